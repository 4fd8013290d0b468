/*
 * Assembles the pop-up's objects in code and hands them to the component that animates them. A
 * root canvas holds a panel, and the panel holds an icon and a text with its typing reveal. The
 * root is created inactive and switched on last, once the references are set, while panel and text
 * stay inactive until the pop-up's sequence shows them.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Audio.Sounds;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>Builds the notification pop-up at the top of the screen and its manager.</summary>
public static class NotificationRig
{
    private static readonly Vector2 StartSize = new(150f, 150f);
    private static readonly Vector2 EndSize = new(720f, 150f);

    /// <summary>The pop-up on a canvas of its own above the views, letting the pointer through.</summary>
    public static NotificationPopup BuildNotificationPopup(RectTransform parent)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        var rootRect = UIElements.Stretched("Notification", parent.Transform, active: false);
        var root = rootRect.SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = 500;
        canvas.ReceivesPointer = false;

        var panelRect = UIElements.Element("Popup", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 140f), StartSize, active: false);
        var panel = UIElements.Plate(panelRect.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        var intro = panelRect.SceneObject.AddComponent<UIAnimation>();
        intro.Intro = UIAnimationPreset.ScalePop;
        intro.Outro = UIAnimationPreset.ScalePop;

        // Anchored to the panel's left edge, 75 units in: the centre of the 150-wide starting
        // panel, and still at the left end once it widens to 720.
        var iconRect = UIElements.Element("Icon", panelRect.Transform, new Vector2(0f, 0.5f), new Vector2(StartSize.X * 0.5f, 0f), new Vector2(96f, 96f));
        var icon = UIElements.Plate(iconRect.SceneObject, InterfaceSpriteNames.NotificationIcon, Palette.Gold);
        icon.Type = ImageType.Simple;

        var textRect = UIElements.Stretched("Text", panelRect.Transform, active: false);
        // A negative size delta insets the text from the panel, so the full 720 by 150 panel
        // leaves it 570 by 126; the shift of 75 - 24 = 51 moves it right, away from the icon.
        textRect.SizeDelta = new Vector2(-StartSize.X, -24f);
        textRect.AnchoredPosition = new Vector2(StartSize.X * 0.5f - 24f, 0f);
        UIElements.Label(textRect.SceneObject, string.Empty, 46f, Palette.Ink);
        var reveal = textRect.SceneObject.AddComponent<TextReveal>();

        var popup = root.AddComponent<NotificationPopup>();
        popup.root = root;
        popup.popup = panel;
        popup.notificationIcon = icon;
        popup.text = reveal;
        // These sizes replace the pop-up's own defaults of 140 by 140 and 620 by 140, keeping its
        // tween in step with the layout built here.
        popup.startSizeDelta = StartSize;
        popup.endSizeDelta = EndSize;
        popup.popupSFX = SoundNames.Ding;
        popup.popupAnimation = intro;
        // Sits on the root because the outro hides only the panel and text, so the listener's
        // object stays active between messages.
        root.AddComponent<NotificationManager>();
        root.AddComponent<CollectibleNotices>();
        root.SetActive(true);
        return popup;
    }
}
