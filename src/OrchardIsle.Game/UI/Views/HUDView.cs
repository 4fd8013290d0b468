namespace OrchardIsle.Game.UI.Views;

/// <summary>The heads-up display: the one kind of view that closing all views leaves open.</summary>
public class HUDView : UIView
{
    /// <summary>True while the player's hand has room for another card.</summary>
    public bool CanDrawCard => !userData.IsHandFull;
}
