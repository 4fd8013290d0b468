using System.Numerics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Title;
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

    /// <summary>Sort order of the question before a new game replaces the saved run, above the start screen.</summary>
    public const int NewGameConfirmSortOrder = 310;

    /// <summary>The start screen's panel grows to this height for the saved run's line.</summary>
    public const float StartPanelHeightWithSavedRun = 680f;

    /// <summary>Where the start button moves, as New Game beside Continue, from the panel's bottom centre.</summary>
    public static readonly Vector2 NewGameButtonOffset = new(215f, -150f);

    /// <summary>Width of the notice strip above the start screen's panel, and its margin around the text.</summary>
    public const float StartNoticeWidth = 1260f;
    public const float StartNoticePadding = 28f;

    private static readonly Vector2 StartButtonSize = new(380f, 120f);
    private static readonly Vector2 ContinueButtonOffset = new(-215f, -150f);

    /// <summary>The title screen over the island: the game's name, a tagline and a start button
    /// that closes it and so starts play; Continue, the saved run's line and a notice, hidden until
    /// asked for; and the question before a new game. It starts closed; the view manager opens it.</summary>
    public static StartView BuildStartView(RectTransform parent, UITexts texts, TitleTexts titleTexts)
    {
        System.ArgumentNullException.ThrowIfNull(texts);
        System.ArgumentNullException.ThrowIfNull(titleTexts);
        var root = ViewRoot("Start View", parent, StartViewSortOrder);
        root.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.45f);

        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1040f, 600f));
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, Palette.Parchment).RaycastTarget = false;

        var title = UIElements.Element("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(940f, 170f));
        UIElements.Label(title.SceneObject, texts[UIText.Title], 128f, Palette.WoodDeep);
        var tagline = UIElements.Element("Tagline", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(860f, 110f));
        UIElements.Label(tagline.SceneObject, texts[UIText.Tagline], 40f, Palette.Ink);
        var start = ButtonRig.BuildButton("Start Button", panel.Transform, texts[UIText.StartButton], new Vector2(0.5f, 1f), new Vector2(0f, -110f), StartButtonSize);
        start.onClick += CloseStartView;
        var resume = ButtonRig.BuildButton("Continue Button", panel.Transform, titleTexts[TitleText.ContinueButton], new Vector2(0.5f, 1f), ContinueButtonOffset, StartButtonSize);
        resume.SceneObject.SetActive(false);
        var savedRun = UIElements.Element("Saved Run", panel.Transform, new Vector2(0.5f, 1f), new Vector2(ContinueButtonOffset.X, -58f), new Vector2(560f, 56f), active: false);
        var savedRunText = UIElements.Label(savedRun.SceneObject, string.Empty, 32f, Palette.Ink);
        var (noticePlate, noticeText) = BuildStartNotice(root);

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.4f;
        animation.OutroSeconds = 0.35f;

        var view = root.AddComponent<StartView>();
        view.panel = panel;
        view.startButton = start;
        view.continueButton = resume;
        view.savedRunText = savedRunText;
        view.noticePlate = noticePlate;
        view.noticeText = noticeText;
        view.confirmView = BuildNewGameConfirm(parent, titleTexts, view);
        resume.onClick += view.Continue;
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

    /// <summary>A parchment strip above the start screen's panel for a notice, hidden until one is
    /// shown; it hangs from near the top of the screen and grows down to fit its text.</summary>
    private static (RectTransform Plate, TextElement Text) BuildStartNotice(SceneObject root)
    {
        var plate = UIElements.Element("Notice", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(StartNoticeWidth, 100f), active: false);
        plate.Pivot = new Vector2(0.5f, 0f);
        UIElements.Plate(plate.SceneObject, SpriteNames.PanelFrame, Palette.Parchment).RaycastTarget = false;
        var text = UIElements.Stretched("Text", plate.Transform);
        text.SizeDelta = new Vector2(-2f * StartNoticePadding, -2f * StartNoticePadding);
        return (plate, UIElements.Label(text.SceneObject, string.Empty, 30f, Palette.Ink));
    }

    /// <summary>The question before a new game replaces the saved run: a parchment panel on a dimmed
    /// backdrop that keeps the pointer off the title behind it, with Yes and No; closed.</summary>
    private static NewGameConfirmView BuildNewGameConfirm(RectTransform parent, TitleTexts texts, StartView start)
    {
        var root = ViewRoot("New Game Confirm", parent, NewGameConfirmSortOrder);
        root.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.35f);
        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 440f));
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        panel.SceneObject.AddComponent<FitInsideCanvas>();

        var title = UIElements.Element("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(780f, 100f));
        UIElements.Label(title.SceneObject, texts[TitleText.ConfirmTitle], 64f, Palette.WoodDeep);
        var text = UIElements.Element("Text", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(760f, 100f));
        UIElements.Label(text.SceneObject, texts[TitleText.ConfirmText], 38f, Palette.Ink);
        var buttonSize = new Vector2(280f, 110f);
        var yes = ButtonRig.BuildButton("Yes Button", panel.Transform, texts[TitleText.ConfirmYes], new Vector2(0.5f, 1f), new Vector2(-170f, -95f), buttonSize);
        var no = ButtonRig.BuildButton("No Button", panel.Transform, texts[TitleText.ConfirmNo], new Vector2(0.5f, 1f), new Vector2(170f, -95f), buttonSize);

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.15f;
        animation.OutroSeconds = 0.12f;

        var view = root.AddComponent<NewGameConfirmView>();
        view.startView = start;
        view.yesButton = yes;
        view.noButton = no;
        yes.onClick += view.Yes;
        no.onClick += view.Close;
        Closed(root);
        root.SetActive(true);
        return view;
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
