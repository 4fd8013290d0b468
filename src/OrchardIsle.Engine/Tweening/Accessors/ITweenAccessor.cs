namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>Reads and writes the value a tween animates. Implemented by small structs, so a
/// generic tween calls them without boxing.</summary>
internal interface ITweenAccessor<TValue>
{
    TValue Get();

    void Set(TValue value);
}
