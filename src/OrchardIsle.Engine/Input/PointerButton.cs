namespace OrchardIsle.Engine.Input;

/// <summary>The buttons of the pointer; touch arrives as the primary button.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
