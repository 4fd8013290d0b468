namespace OrchardIsle.Game.Art;

/// <summary>The names of the buttons' and pop-ups' painted sprites.</summary>
public static class InterfaceSpriteNames
{
    /// <summary>A greyed button plate, for a button that cannot be pressed.</summary>
    public const string ButtonDisabled = "button_disabled";

    /// <summary>A soft golden rim drawn around a button under the pointer.</summary>
    public const string ButtonHighlight = "button_highlight";

    /// <summary>The notification pop-up's icon: a sprouting star.</summary>
    public const string NotificationIcon = "icon_notification";
}
