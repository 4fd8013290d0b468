using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Buttons;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// Builds the views on the 1920x1080 reference canvas, each on a canvas of its own under
/// <c>parent</c> (so enabling the canvas opens it), and the screen transition.
/// </summary>
public static class ViewRig
{
    /// <summary>Sort order of the start screen, above the HUD and the hand.</summary>
    public const int StartViewSortOrder = 300;

    /// <summary>The title screen over the island: the game's name, a tagline and a start button
    /// that closes it and so starts play. It starts closed; the view manager opens it.</summary>
    public static StartView BuildStartView(RectTransform parent, UITexts texts)
    {
        System.ArgumentNullException.ThrowIfNull(texts);
        var root = ViewRoot("Start View", parent, StartViewSortOrder);
        root.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.45f);

        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1040f, 600f));
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, Palette.Parchment).RaycastTarget = false;

        var title = UIElements.Element("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(940f, 170f));
        UIElements.Label(title.SceneObject, texts[UIText.Title], 128f, Palette.WoodDeep);
        var tagline = UIElements.Element("Tagline", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(860f, 110f));
        UIElements.Label(tagline.SceneObject, texts[UIText.Tagline], 40f, Palette.Ink);
        ButtonRig.BuildButton("Start Button", panel.Transform, texts[UIText.StartButton], new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(380f, 120f))
            .onClick += CloseStartView;

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.4f;
        animation.OutroSeconds = 0.35f;

        var view = root.AddComponent<StartView>();
        Closed(root);
        root.SetActive(true);
        return view;
    }

    /// <summary>An open, empty HUD view for the counters and the calendar.</summary>
    public static HUDView BuildHudView(RectTransform parent) => Shell<HUDView>("HUD View", parent, 100);

    /// <summary>An open, empty view for the hand area (see the hand's rig).</summary>
    public static HandView BuildHandView(RectTransform parent) => Shell<HandView>("Hand View", parent, 200);

    /// <summary>The screen transition: a halftone overlay above everything, in the ink colour.</summary>
    public static ScreenTransitionController BuildScreenTransition(Scene scene)
    {
        System.ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("Screen Transition", active: false);
        var mask = scene.CreateObject("Halftone Mask", root.Transform, active: false).AddComponent<HalftoneOverlay>();
        mask.Color = Palette.Ink;
        var controller = root.AddComponent<ScreenTransitionController>();
        controller.halftoneMask = mask;
        controller.halftoneBaseMaterial = HalftoneParameters.CreateMaterial();
        root.SetActive(true);
        return controller;
    }

    private static void CloseStartView()
    {
        if (ViewManager.Instance?.startView is { } start)
        {
            start.Close();
        }
    }

    private static T Shell<T>(string name, RectTransform parent, int sortOrder)
        where T : UIView, new()
    {
        var root = ViewRoot(name, parent, sortOrder);
        var view = root.AddComponent<T>();
        root.SetActive(true);
        return view;
    }

    /// <summary>An inactive object covering <paramref name="parent"/> with a canvas of its own.</summary>
    private static SceneObject ViewRoot(string name, RectTransform parent, int sortOrder)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        var root = UIElements.Stretched(name, parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return root;
    }

    private static void Closed(SceneObject root)
    {
        var canvas = root.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
    }
}
