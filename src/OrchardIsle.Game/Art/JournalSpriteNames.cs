using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Art;

/// <summary>The names of the journal's painted sprites.</summary>
public static class JournalSpriteNames
{
    /// <summary>The journal's leather cover, nine-sliced.</summary>
    public const string Cover = "journal_cover";

    /// <summary>A parchment page, nine-sliced.</summary>
    public const string Page = "journal_page";

    /// <summary>The fold between the two pages, stretched along its length.</summary>
    public const string Spine = "journal_spine";

    /// <summary>A tab's ribbon, pale so each tab can be tinted; nine-sliced.</summary>
    public const string Tab = "journal_tab";

    /// <summary>The closed journal on the HUD's button.</summary>
    public const string BookIcon = "journal_book_icon";

    /// <summary>The red dot that calls the player to the journal.</summary>
    public const string Dot = "journal_dot";

    public const string CardBack = "technique_card_back";
    public const string Lock = "journal_lock";
    public const string Checkmark = "journal_checkmark";
    public const string NotchSlot = "logistics_notch_slot";
    public const string NotchFill = "logistics_notch_fill";
    public const string NotchLock = "logistics_notch_lock";
    public const string StarLit = "journal_star_lit";
    public const string StarUnlit = "journal_star_unlit";
    public const string Close = "journal_close";
    public const string Arrow = "journal_arrow";
    public const string ArrowLeft = "journal_arrow_left";

    /// <summary>A soft band of light for a shine sweeping over a page.</summary>
    public const string Shine = "journal_shine";

    /// <summary>The front picture of a technique's card.</summary>
    public static string CardFront(TechniqueType technique) => technique switch
    {
        TechniqueType.Combine => "technique_combine",
        TechniqueType.CrossPollinate => "technique_cross_pollinate",
        TechniqueType.HiddenTrait => "technique_hidden_trait",
        TechniqueType.SoilStudy => "technique_soil_study",
        TechniqueType.Irrigation => "technique_irrigation",
        TechniqueType.ChainTogether => "technique_chain_together",
        TechniqueType.CropRotation => "technique_crop_rotation",
        TechniqueType.HiddenPotential => "technique_hidden_potential",
        _ => "technique_variety",
    };
}
