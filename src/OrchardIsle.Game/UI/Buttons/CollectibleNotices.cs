using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>Tells the player what a find on the island gave, in the notification pop-up: each
/// collectible in the scene when this starts is followed until it is taken.</summary>
public sealed class CollectibleNotices : Component
{
    private readonly List<CollectibleObject> followed = [];
    private readonly Action<CollectibleObject> announce;

    public CollectibleNotices() => announce = Announce;

    /// <summary>The notice of <paramref name="found"/>, with "{card}" replaced by the name of its card.</summary>
    public static string NoticeOf(CollectibleObject found)
    {
        ArgumentNullException.ThrowIfNull(found);
        return found.notice.Replace("{card}", CardName(found.id), StringComparison.Ordinal);
    }

    protected override void OnStart()
    {
        Unfollow();
        Scene.FindAll(followed);
        for (var i = 0; i < followed.Count; i++)
        {
            followed[i].OnCollectedEvent += announce;
        }
    }

    protected override void OnDestroyed() => Unfollow();

    private static string CardName(CardID id)
    {
        if (ConfigManager.TryGetInstance(out var config))
        {
            foreach (var crop in config.cropConfig.Collection)
            {
                if (crop.id == id && !string.IsNullOrEmpty(crop.displayName))
                {
                    return crop.displayName;
                }
            }
        }

        return id.ToString();
    }

    private void Announce(CollectibleObject found)
    {
        found.OnCollectedEvent -= announce;
        followed.Remove(found);
        if (NotificationPopup.TryGetInstance(out var popup))
        {
            popup.ShowPopup(NoticeOf(found));
        }
    }

    private void Unfollow()
    {
        for (var i = 0; i < followed.Count; i++)
        {
            followed[i].OnCollectedEvent -= announce;
        }

        followed.Clear();
    }
}
