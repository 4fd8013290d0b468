/*
 * Assembles the objects that show and drive a conversation, and returns the runner that ties them
 * together. Build creates an inactive root with the runner and the input component, then the click
 * catcher and the bubble, and gives the same runner to the catcher, the input and the bubble's
 * view. BuildBubble lays out the plate and passes the style's values to the view, with Quote
 * making the marks and Presets one avatar per speaker. The root is activated last, when the
 * references are in place. Even then nothing shows yet, because the catcher and avatars are
 * inactive and the bubble has zero scale.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// Builds the conversation layer on a canvas of its own above the views: the runner, the speech
/// bubble (a portrait with the speaker's name at its left, the growing plate with the text and
/// quote marks) and the click catcher behind it.
/// </summary>
public static class DialogueRig
{
    private static readonly Vector2 ContainerSize = new(1000f, 240f);
    private static readonly Vector2 ContainerOffset = new(0f, 330f);
    private const float PortraitSize = 128f;
    /// <summary>
    /// Measured from the container's left edge. The portrait takes the first 128 units, which
    /// leaves a gap of 42 before the plate.
    /// </summary>
    private const float PlateLeft = 170f;
    private const float QuoteSize = 64f;
    private const float NameSize = 28f;

    public static DialogueRunner Build(RectTransform parent, DialogueLibrary library, SpeechStyle style, Font font)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(library);
        System.ArgumentNullException.ThrowIfNull(style);
        System.ArgumentNullException.ThrowIfNull(font);
        // Stays inactive until the end of Build, so the components below are not live while their
        // fields are still unset.
        var rootRect = UIElements.Stretched("Dialogue", parent.Transform, active: false);
        var root = rootRect.SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = style.SortOrder;

        var runner = root.AddComponent<DialogueRunner>();
        runner.library = library;

        // Starts inactive; DialogueInput switches it on and off with the conversation. That
        // component therefore sits on the root: on the catcher itself it would be switched off
        // along with it.
        var catcher = UIElements.Stretched("Click Catcher", root.Transform, active: false);
        // Fully transparent, so the island stays visible; the image gives the pointer something to
        // hit across the screen.
        catcher.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        catcher.SceneObject.AddComponent<DialogueClickCatcher>().runner = runner;
        var input = root.AddComponent<DialogueInput>();
        input.runner = runner;
        input.catcher = catcher.SceneObject;

        var view = BuildBubble(root, style, font);
        view.runner = runner;
        root.SetActive(true);
        return runner;
    }

    private static SpeechBubbleView BuildBubble(SceneObject root, SpeechStyle style, Font font)
    {
        var container = UIElements.Element("Speech Bubble", root.Transform, new Vector2(0.5f, 0f), ContainerOffset, ContainerSize);
        // Hides the bubble by scale while leaving its object active; the view receives the scale
        // to grow to as targetScale.
        container.Transform.LocalScale = Vector3.Zero;

        // The starting size is the padding alone, which leaves no room for text until the view
        // resizes the plate.
        var plate = UIElements.Element("Bubble", container.Transform, new Vector2(0f, 0.5f), new Vector2(PlateLeft, 0f), style.TextPadding * 2f);
        // With the pivot on the left edge, a wider plate grows to the right, away from the
        // portrait.
        plate.Pivot = new Vector2(0f, 0.5f);
        var background = UIElements.Plate(plate.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        background.Color = style.BubbleColor;
        // Lets clicks on the plate through to the catcher, which is what advances the
        // conversation.
        background.RaycastTarget = false;

        var textRect = UIElements.Stretched("Line", plate.Transform);
        // Keeps the text inset by the padding on each side at whatever size the plate has: with a
        // padding of 40, a plate 500 wide leaves 420 for the text.
        textRect.SizeDelta = -style.TextPadding * 2f;
        var text = UIElements.Label(textRect.SceneObject, string.Empty, style.FontSize, Palette.Ink);
        text.Font = font;
        text.HorizontalAlignment = HorizontalAlignment.Left;

        var view = container.SceneObject.AddComponent<SpeechBubbleView>();
        view.container = container.Transform;
        view.bubbleBG = background;
        view.text = text;
        view.targetScale = style.TargetScale;
        view.animationDelay = style.AnimationDelay;
        view.bubbleResizeDuration = style.BubbleResizeDuration;
        view.typingSpeed = style.TypingSpeed;
        view.popUpVolume = style.PopUpVolume;
        view.typingVolume = style.TypingVolume;
        view.wrapWidth = style.WrapWidth;
        view.lineHeight = style.LineHeight;
        view.estimatePadding = style.EstimatePadding;
        view.textPadding = style.TextPadding;
        // Built from the same font the label draws with, so that widths the view works out match
        // the text on show. A change of font has to reach both.
        view.widthFont = new FontFaceAdvances(font.Regular);
        // The marks are children of the plate, anchored to opposite corners, so they move with
        // those corners as it resizes.
        view.quoteImage =
        [
            Quote(plate, "\u201C", new Vector2(0f, 0f), new Vector2(24f, 44f), font),
            Quote(plate, "\u201D", new Vector2(1f, 1f), new Vector2(-22f, -18f), font),
        ];
        view.appearancePresets = Presets(container, style, font);
        return view;
    }

    private static TextElement Quote(RectTransform plate, string mark, Vector2 anchor, Vector2 offset, Font font)
    {
        var rect = UIElements.Element("Quote", plate.Transform, anchor, offset, new Vector2(QuoteSize));
        var quote = UIElements.Label(rect.SceneObject, mark, QuoteSize, Palette.Ink);
        quote.Font = font;
        return quote;
    }

    /// <summary>
    /// Makes one preset per entry of style.Speakers, in the same order. Each avatar starts
    /// inactive, and its preset carries the object so that the view can show the right one.
    /// </summary>
    private static AppearancePreset[] Presets(RectTransform container, SpeechStyle style, Font font)
    {
        var presets = new AppearancePreset[style.Speakers.Count];
        for (var i = 0; i < presets.Length; i++)
        {
            var look = style.Speakers[i];
            // Half the portrait's size as offset places its left edge on the container's: centred
            // at 64, it spans 0 to 128.
            var avatar = UIElements.Element(look.Name, container.Transform, new Vector2(0f, 0.5f), new Vector2(PortraitSize / 2f, -10f), new Vector2(PortraitSize), active: false);
            var portrait = UIElements.Plate(avatar.SceneObject, look.Portrait, look.Color);
            portrait.RaycastTarget = false;
            // A child of the avatar, so the name appears and disappears with the portrait. At 168
            // wide it reaches 20 past the portrait on each side, still 22 short of the plate.
            var nameRect = UIElements.Element("Name", avatar.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(PortraitSize + 40f, NameSize + 8f));
            var name = UIElements.Label(nameRect.SceneObject, look.Name, NameSize, look.Color);
            name.Font = font;
            presets[i] = new AppearancePreset(look.Speaker, look.Color, avatar.SceneObject);
        }

        return presets;
    }
}
