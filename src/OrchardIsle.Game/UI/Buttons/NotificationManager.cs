/*
 * Turns two game events into pop-up messages. At start it subscribes to the user data's level
 * change and, if a technique manager exists, to its mastery notice; each handler passes a text to
 * the notification pop-up. The publishers and delegates are kept in fields so that destruction
 * undoes exactly those subscriptions.
 */
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>Announces each new level, which brings a new technique to study, and each mastered
/// technique, in the notification pop-up.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>The announcement shown at a level-up.</summary>
    public const string NewTechniqueText = "New Technique Available";

    private System.Action? showNotification;
    private System.Action<string>? showMastered;
    /// <summary>
    /// Remembered so that OnDestroyed detaches from the object subscribed to, even if the game
    /// manager's userData refers to another one by then.
    /// </summary>
    private UserData? subscribedData;
    private TechniqueManager? subscribedTechniques;

    public void ShowNotification()
    {
        // With no pop-up in existence the announcement is dropped, not queued.
        if (NotificationPopup.TryGetInstance(out var popup))
        {
            popup.ShowPopup(NewTechniqueText);
        }
    }

    private static void ShowMastered(string notice)
    {
        if (NotificationPopup.TryGetInstance(out var popup))
        {
            popup.ShowPopup(notice);
        }
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        showNotification ??= ShowNotification;
        // Removing before adding leaves one subscription if this runs again on the same data;
        // otherwise one level-up would call the handler twice.
        subscribedData.OnLevelChangedEvent -= showNotification;
        subscribedData.OnLevelChangedEvent += showNotification;
        // The lookup happens only here, so a technique manager that appears later is not listened
        // to.
        if (TechniqueManager.TryGetInstance(out var techniques))
        {
            subscribedTechniques = techniques;
            showMastered ??= ShowMastered;
            techniques.OnMasteredNotice -= showMastered;
            techniques.OnMasteredNotice += showMastered;
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null && showNotification is not null)
        {
            subscribedData.OnLevelChangedEvent -= showNotification;
        }

        if (subscribedTechniques is not null && showMastered is not null)
        {
            subscribedTechniques.OnMasteredNotice -= showMastered;
        }
    }
}
