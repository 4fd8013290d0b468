/*
 * Assembles the demo scene in code. Build sets up the managers first, then the world, a step that
 * also loads the sprites and creates the camera looked up later, and last the event system, canvas
 * and console. The interface is made through Text and Button, which both go through Element, so
 * layer and top-left placement are decided in one place. The click count and the labels that
 * change live on in the event handlers that captured them.
 */
using System.Globalization;
using System.Numerics;
using System.Threading.Tasks;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Debugging;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Demo;

/// <summary>
/// The platform end to end, for <c>--demo</c>: the painted world with its camera, and over it a
/// panel laid out by a layout group with rich text, buttons that answer the pointer with a particle
/// burst, a slider, a card to drag onto a drop zone, sparkles in the world and the debug console.
/// </summary>
internal static class DemoScene
{
    private static readonly Color Cream = Color.FromHex("#FFF6E2");
    /// <summary>
    /// Text gives this colour to every label it makes; the button and drop zone labels replace it
    /// afterwards.
    /// </summary>
    private static readonly Color Bark = Color.FromHex("#5A3B22");

    /// <summary>
    /// When art is given, DemoWorld.Build waits for the task, so this call blocks until the art is
    /// ready and throws if preparing it failed. With null the art is painted during the call.
    /// </summary>
    public static void Build(Scene scene, ContentTables tables, Task<Engine.Graphics.PreparedAtlas>? art = null)
    {
        // The managers the sound and the player's settings live in.
        var managers = scene.CreateObject("Managers", active: false);
        // The object stays inactive until ConfigManager has its tables, so both managers become
        // active with the content in place.
        managers.AddComponent<ConfigManager>().Use(tables);
        managers.AddComponent<GameManager>();
        managers.SetActive(true);

        // Has to run before the camera lookup below and before the card asks for its frame sprite,
        // since it provides both.
        DemoWorld.Build(scene, art);
        AddSparkles(scene);

        // Look a little to the left, so the painted world sits clear of the panel.
        if (scene.FindFirst<Camera>() is { } camera)
        {
            // The painted panel stands at x 1.3, so with the camera at -1.6 it appears 2.9 units
            // right of the view's centre. The position is within the camera's pan limits of -6 to
            // 6.
            camera.Transform.LocalPosition = new Vector3(-1.6f, 0f, 0f);
        }

        var events = scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvas = scene.CreateObject("Demo Canvas");
        // Element copies its parent's layer once, at creation, so the canvas needs the UI layer
        // before anything is built under it.
        canvas.Layer = events.UILayer;
        var root = canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        BuildPanel(scene, root);
        BuildCardAndDropZone(scene, root);

        var console = scene.CreateObject("Debug Console").AddComponent<DebugConsole>();
        console.Register("hello", "Says hello back.", () => console.Execute("help"));
    }

    private static void BuildPanel(Scene scene, RectTransform root)
    {
        var panel = Element(scene, "Panel", root, new Vector2(48f, 48f), new Vector2(620f, 470f));
        var frame = panel.SceneObject.AddComponent<Image>();
        frame.Type = ImageType.RoundedRectangle;
        frame.CornerRadius = 28f;
        frame.Color = Cream.WithAlpha(0.94f);
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(32f, 32f, 28f, 28f);
        layout.Spacing = 18f;
        // The group sets the children's widths, which is why the elements below can be created
        // with a width of 0.
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandHeight = false;

        Text(scene, panel, "Title", "<b>Orchard Isle</b>", 58f);
        Text(scene, panel, "Harvest", "Harvest <color=#6E9E2F><b>+1,250</b></color> <sprite=0>   and <b>40</b> <sprite=1>", 34f);
        var clicks = Text(scene, panel, "Clicks", "Press a button to plant a seed.", 28f);

        var row = Element(scene, "Buttons", panel, Vector2.Zero, new Vector2(0f, 92f));
        // The panel's group controls child heights, so the row states its 92 here as well as in
        // its own size.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 92f;
        var rowLayout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 24f;
        rowLayout.ControlChildWidth = true;
        rowLayout.ControlChildHeight = true;

        var burst = Element(scene, "Burst", panel, Vector2.Zero, new Vector2(10f, 10f));
        // Keeps the burst out of the vertical group, so the position set next stays; its x of 310
        // is half the panel's width of 620.
        burst.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        burst.AnchoredPosition = new Vector2(310f, 330f);
        var particles = burst.SceneObject.AddComponent<UIParticleBurst>();
        particles.Settings.StartColor = Color.FromHex("#F7C948");
        particles.Settings.EndColor = Color.FromHex("#DDFE7E").WithAlpha(0f);
        particles.BurstCount = 28;

        // Both handlers capture this one counter, while each has its own label: Plant pressed
        // twice and then Harvest gives "Harvest pressed, 3 in all."
        var planted = 0;
        foreach (var label in new[] { "Plant", "Harvest" })
        {
            var button = Button(scene, row, label);
            button.Clicked += () =>
            {
                planted++;
                clicks.Text = string.Format(CultureInfo.CurrentCulture, "<b>{0}</b> pressed, {1} in all.", label, planted);
                particles.Play();
            };
        }

        var volume = Text(scene, panel, "Volume", "Volume 80%", 28f);
        var track = Element(scene, "Slider", panel, Vector2.Zero, new Vector2(0f, 30f));
        track.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Type = ImageType.RoundedRectangle;
        trackImage.CornerRadius = 15f;
        trackImage.Color = Bark.WithAlpha(0.25f);
        var fill = Element(scene, "Fill", track, Vector2.Zero, Vector2.Zero);
        fill.StretchToParent();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Type = ImageType.RoundedRectangle;
        fillImage.CornerRadius = 15f;
        fillImage.Color = Color.FromHex("#7BB661");
        // The Slider sits on the track, so the fill lets the pointer through to it.
        fillImage.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The cast drops the fraction: 0.8 shows 80%, while 0.999 shows 99%.
        slider.ValueChanged += value => volume.Text = "Volume " + ((int)(value * 100f)).ToString(CultureInfo.CurrentCulture) + "%";
        // Set last, once the fill and the handler are connected, and in step with the label's
        // initial 80%.
        slider.Value = 0.8f;
    }

    private static void BuildCardAndDropZone(Scene scene, RectTransform root)
    {
        // The zone covers x 48 to 348 and the card starts at 430, so they are 82 apart until the
        // card is dragged.
        var zone = Element(scene, "Drop Zone", root, new Vector2(48f, 600f), new Vector2(300f, 400f));
        var zoneFrame = zone.SceneObject.AddComponent<Image>();
        zoneFrame.Type = ImageType.RoundedRectangle;
        zoneFrame.CornerRadius = 24f;
        zoneFrame.FrameThickness = 6f;
        zoneFrame.Color = Cream;
        var zoneLabel = Text(scene, zone, "Drop Label", "Drop the card here", 30f);
        zoneLabel.HorizontalAlignment = HorizontalAlignment.Center;
        zoneLabel.VerticalAlignment = VerticalAlignment.Middle;
        zoneLabel.Color = Cream;
        zoneLabel.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        var dropZone = zone.SceneObject.AddComponent<DemoDropZone>();
        dropZone.Frame = zoneFrame;
        dropZone.Label = zoneLabel;

        var card = Element(scene, "Card", root, new Vector2(430f, 640f), new Vector2(240f, 340f));
        var face = card.SceneObject.AddComponent<Image>();
        // If the sprites hold no card frame, the face is left without a sprite and the card is
        // still built.
        if (scene.Sprites.TryGet(SpriteNames.CardFrame, out var cardSprite))
        {
            face.Sprite = cardSprite;
        }

        // The title sits on the frame's name band, the hint on the parchment below it.
        var title = Text(scene, card, "Card Title", "<b>Lemon</b>", 34f);
        // The title covers y 210 to 264 and the hint 268 to 308, both inside the card's height of
        // 340.
        Place(title, new Vector2(0f, 210f), new Vector2(240f, 54f));
        var hint = Text(scene, card, "Card Hint", "Drag me", 26f);
        Place(hint, new Vector2(0f, 268f), new Vector2(240f, 40f));

        var draggable = card.SceneObject.AddComponent<DemoDraggable>();
        // Without Rect the card would not move: DemoDraggable skips its begin and drag work while
        // it is null.
        draggable.Rect = card;
    }

    private static void AddSparkles(Scene scene)
    {
        // Created inactive so that the settings are complete before the system, which plays on
        // start, becomes active.
        var sparkles = scene.CreateObject("Sparkles", active: false);
        sparkles.Transform.LocalPosition = new Vector3(0.85f, -1.3f, 0f);
        var system = sparkles.AddComponent<ParticleSystem>();
        system.Settings.Looping = true;
        // With lifetimes of 1.2 to 2 seconds, this rate keeps roughly 29 to 48 sparkles alive once
        // it has settled.
        system.Settings.EmissionRate = 24f;
        system.Settings.MinLifetime = 1.2f;
        system.Settings.MaxLifetime = 2f;
        system.Settings.MinSpeed = 0.2f;
        system.Settings.MaxSpeed = 0.5f;
        system.Settings.Spread = 70f;
        system.Settings.StartSize = 0.16f;
        system.Settings.EndSize = 0f;
        system.Settings.StartColor = Color.FromHex("#FFF3B0");
        system.Settings.EndColor = Color.FromHex("#F7C948").WithAlpha(0f);
        // Above the sorting orders DemoWorld uses, 0 for the panel and 3 for the icons.
        system.SortingOrder = 5;
        system.PlayOnStart = true;
        sparkles.SetActive(true);
    }

    private static void Place(TextElement text, Vector2 position, Vector2 size)
    {
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        // The words ignore the pointer, so a press on them reaches the card behind and can start a
        // drag.
        text.RaycastTarget = false;
        // Never null for a label made by Text, because Element adds the RectTransform first.
        var rect = text.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static DemoButton Button(Scene scene, RectTransform parent, string label)
    {
        var rect = Element(scene, label + " Button", parent, Vector2.Zero, new Vector2(200f, 92f));
        var face = rect.SceneObject.AddComponent<Image>();
        face.Type = ImageType.RoundedRectangle;
        face.CornerRadius = 22f;
        var button = rect.SceneObject.AddComponent<DemoButton>();
        button.Face = face;
        // Idle is read from the button component, so the face gets its colour only after that
        // component exists.
        face.Color = button.Idle;
        var text = Text(scene, rect, label + " Label", "<b>" + label + "</b>", 34f);
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Color = Color.White;
        text.RaycastTarget = false;
        text.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        return button;
    }

    private static TextElement Text(Scene scene, RectTransform parent, string name, string content, float size)
    {
        // The width starts at 0 and the caller has to supply one, through a layout group,
        // StretchToParent or Place. The height is 1.4 times the font size, so 34 gives 47.6.
        var rect = Element(scene, name, parent, Vector2.Zero, new Vector2(0f, size * 1.4f));
        var text = rect.SceneObject.AddComponent<TextElement>();
        text.Text = content;
        text.FontSize = size;
        text.Color = Bark;
        text.Wrap = true;
        return text;
    }

    /// <summary>An element with its top-left corner at <paramref name="position"/> in its parent.</summary>
    private static RectTransform Element(Scene scene, string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var sceneObject = scene.CreateObject(name, parent.Transform);
        sceneObject.Layer = parent.SceneObject.Layer;
        var rect = sceneObject.AddComponent<RectTransform>();
        // With both anchors and the pivot at zero, SizeDelta is the actual size and the position
        // is measured from the parent's corner: (48, 600) with size (300, 400) covers x 48 to 348
        // and y 600 to 1000.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
