namespace OrchardIsle.Engine.Storage;

/// <summary>The type of a stored preference value.</summary>
internal enum PreferenceKind
{
    Float = 0,
    Int = 1,
    String = 2,
}
