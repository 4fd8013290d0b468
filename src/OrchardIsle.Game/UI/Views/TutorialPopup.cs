namespace OrchardIsle.Game.UI.Views;

/// <summary>The tutorial pop-up view, so far only its closing.</summary>
public sealed class TutorialPopup : UIView
{
    public void ClosePopup() => Close();
}
