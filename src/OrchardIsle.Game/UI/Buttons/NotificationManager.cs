using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>Announces each new level, which brings a new technique to study, in the notification pop-up.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>The announcement shown at a level-up.</summary>
    public const string NewTechniqueText = "New Technique Available";

    private System.Action? showNotification;
    private UserData? subscribedData;

    public void ShowNotification()
    {
        if (NotificationPopup.TryGetInstance(out var popup))
        {
            popup.ShowPopup(NewTechniqueText);
        }
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        showNotification ??= ShowNotification;
        subscribedData.OnLevelChangedEvent -= showNotification;
        subscribedData.OnLevelChangedEvent += showNotification;
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null && showNotification is not null)
        {
            subscribedData.OnLevelChangedEvent -= showNotification;
        }
    }
}
