namespace OrchardIsle.Game.UI.Radial;

/// <summary>The actions a radial menu item can name: the content table refuses any other id.</summary>
public static class RadialActionIds
{
    public const string Journal = "journal";
    public const string Market = "market";
    public const string Inventory = "inventory";
    public const string EndCycle = "end cycle";
    public const string Options = "options";

    /// <summary>Every id an item may name, in the order a fault message lists them.</summary>
    public static readonly string[] All = [Journal, Market, Inventory, EndCycle, Options];

    public static bool IsKnown(string id) => System.Array.IndexOf(All, id) >= 0;
}
