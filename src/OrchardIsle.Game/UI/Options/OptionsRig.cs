/*
 * Lays out two closed views in code, the pause menu and the options, and hands their controls back
 * in one OptionsParts. Build runs the two builders in turn, then makes the SettingsApplier over
 * the same PlayerSettings that the options view edits, so a choice made in the view reaches the
 * applier through that shared object. Both builders follow one order: an inactive root from
 * ViewRoot, a panel with its title, the controls and the view wired to them, and Finish last to
 * activate the root. Positions are measured to element centres, downwards from the panel's top
 * edge where the vertical anchor is 0 and upwards from its bottom edge where it is 1 with a
 * negative offset.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI.Options;

/// <summary>
/// Builds the pause menu and the options on the reference canvas, each a parchment panel on a
/// dimmed backdrop that keeps the pointer off everything behind it, both closed; and the applier
/// of the settings. The pause menu's buttons stand in one column, so another fits in when the
/// panel is authored taller.
/// </summary>
public static class OptionsRig
{
    /// <summary>Sort order of the pause menu: above the journal, the start screen and the tooltips.</summary>
    public const int PauseMenuSortOrder = 400;

    /// <summary>Sort order of the options, above the pause menu they open from.</summary>
    public const int OptionsSortOrder = 410;

    private const float ButtonWidth = 500f;
    private const float ButtonHeight = 100f;
    /// <summary>
    /// Distance between the centres of neighbouring buttons, not the gap: with buttons 100 high,
    /// 126 leaves 26 between them.
    /// </summary>
    private const float ButtonSpacing = 126f;
    private const float TitleHeight = 110f;
    /// <summary>
    /// Used twice: as the margin between the panel's sides and a row, and inside the row as the
    /// margin before the label and after the control.
    /// </summary>
    private const float RowInset = 50f;
    /// <summary>
    /// The label ends 50 + 440 = 490 from the row's left and the control begins 50 + 480 = 530 from
    /// its right, so they stay apart while a row is at least 1020 wide, which takes an options
    /// panel of 1120.
    /// </summary>
    private const float LabelWidth = 440f;
    private const float ControlWidth = 480f;
    private const float ArrowWidth = 92f;
    private const float ArrowHeight = 64f;
    private const float HandleSize = 40f;
    private const float TrackHeight = 18f;

    /// <summary>Builds both views under <paramref name="parent"/>, with the settings of the preference store.</summary>
    public static OptionsParts Build(RectTransform parent, OptionsContent content, PlayerSettings settings)
    {
        // The checks come before any object is created, so a null argument leaves the scene as it
        // was.
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(content);
        System.ArgumentNullException.ThrowIfNull(settings);
        var (pause, resume, options, saveAndQuit, quit) = BuildPauseMenu(parent, content);
        var (view, back) = BuildOptions(parent, content, settings);
        // Created inactive so that the settings are in place before SettingsApplier.OnStart runs:
        // it subscribes to their Changed event and applies them only if the field is set by then.
        // It has an object apart from both views because its Update has to follow the window's
        // mode and focus whether or not a menu is open.
        var applier = parent.Scene.CreateObject("Settings", active: false).AddComponent<SettingsApplier>();
        applier.settings = settings;
        applier.SceneObject.SetActive(true);
        // The sliders can be taken as non-null here because BuildOptions assigns all three before
        // it returns the view.
        return new OptionsParts(pause, view, settings, applier)
        {
            ResumeButton = resume,
            OptionsButton = options,
            SaveAndQuitButton = saveAndQuit,
            QuitButton = quit,
            BackButton = back,
            MasterSlider = view.masterSlider!,
            SfxSlider = view.sfxSlider!,
            MusicSlider = view.musicSlider!,
        };
    }

    private static (PauseMenuView View, CustomUIButton Resume, CustomUIButton Options, CustomUIButton SaveAndQuit, CustomUIButton Quit) BuildPauseMenu(RectTransform parent, OptionsContent content)
    {
        var root = ViewRoot("Pause Menu", parent, PauseMenuSortOrder, content);
        var panel = Panel(root, content.PausePanelSize, content);
        Title(panel, content[OptionsText.PauseTitle], content);

        // Centre of the first button: 110 + 40 + 50 = 200, so its top edge is at 150, 10 below the
        // title's end at 140. The others follow at 326, 452 and 578, and the last one ends at 628,
        // which the authored panel height has to exceed.
        var first = TitleHeight + 40f + (ButtonHeight * 0.5f);
        var resume = ColumnButton(panel, "Resume Button", content[OptionsText.ResumeButton], first);
        var options = ColumnButton(panel, "Options Button", content[OptionsText.OptionsButton], first + ButtonSpacing);
        var saveAndQuit = ColumnButton(panel, "Save And Quit Button", content[OptionsText.SaveAndQuitButton], first + (2f * ButtonSpacing));
        var quit = ColumnButton(panel, "Quit Button", content[OptionsText.QuitButton], first + (3f * ButtonSpacing));

        // The view must exist before the clicks are wired, as the handlers are methods bound to
        // this instance.
        var view = root.AddComponent<PauseMenuView>();
        resume.onClick += view.Close;
        options.onClick += view.ShowOptions;
        saveAndQuit.onClick += view.SaveAndQuitToTitle;
        quit.onClick += view.Quit;
        Finish(root);
        return (view, resume, options, saveAndQuit, quit);
    }

    private static (OptionsView View, CustomUIButton Back) BuildOptions(RectTransform parent, OptionsContent content, PlayerSettings settings)
    {
        var root = ViewRoot("Options View", parent, OptionsSortOrder, content);
        var panel = Panel(root, content.OptionsPanelSize, content);
        Title(panel, content[OptionsText.OptionsTitle], content);

        // Added ahead of the rows because Row registers itself through view.AddRow. The root is
        // still inactive, which leaves time to fill in the fields that OptionsView.OnCreated
        // reads; a slider or choice still null there would get no change handler.
        var view = root.AddComponent<OptionsView>();
        view.settings = settings;
        view.content = content;
        // Rows start at 140, where the title ends. Each row call moves y on by one RowHeight, so
        // the order of these calls sets both the place on the panel and the index by which the Up
        // and Down keys walk the rows.
        var y = TitleHeight + 30f;
        view.masterSlider = SliderRow(view, panel, OptionsText.MasterVolume, OptionsText.MasterVolumeHint, ref y, content);
        view.sfxSlider = SliderRow(view, panel, OptionsText.SfxVolume, OptionsText.SfxVolumeHint, ref y, content);
        view.musicSlider = SliderRow(view, panel, OptionsText.MusicVolume, OptionsText.MusicVolumeHint, ref y, content);
        view.windowModeChoice = ChoiceRow(view, panel, OptionsText.WindowMode, OptionsText.WindowModeHint, ref y, content);
        view.interfaceScaleChoice = ChoiceRow(view, panel, OptionsText.InterfaceScale, OptionsText.InterfaceScaleHint, ref y, content);
        view.muteChoice = ChoiceRow(view, panel, OptionsText.MuteWhenUnfocused, OptionsText.MuteWhenUnfocusedHint, ref y, content);
        view.animationSpeedChoice = ChoiceRow(view, panel, OptionsText.AnimationSpeed, OptionsText.AnimationSpeedHint, ref y, content);

        // y now lies just past the last row. The hint covers y + 10 to y + 90, so it moves down by
        // itself when a row is added, while the panel's height does not grow with it.
        var hint = UIElements.Element("Hint", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, y + 50f), new Vector2(content.OptionsPanelSize.X - (2f * RowInset), 80f));
        view.hintText = UIElements.Label(hint.SceneObject, content[OptionsText.KeysHint], content.HintSize, content.HintColor);

        // Hung from the bottom edge, covering 40 to 140 above it. To keep clear of the hint, the
        // panel must be at least y + 90 + 140 high; with seven rows of 70, for example, y is 630
        // and the height 860.
        var back = ButtonRig.BuildButton("Back Button", panel.Transform, content[OptionsText.BackButton], new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(ButtonWidth * 0.8f, ButtonHeight));
        back.onClick += view.Close;
        view.backButton = back;
        Finish(root);
        return (view, back);
    }

    /// <summary>
    /// OptionsView.ChangeSelected finds the control by searching the row's children, for a Slider
    /// first and a ChoiceStepper second, so a row should hold just one of them.
    /// </summary>
    private static Slider SliderRow(OptionsView view, RectTransform panel, OptionsText label, OptionsText hint, ref float y, OptionsContent content)
    {
        var row = Row(view, panel, label, hint, ref y, content);
        // The area is one handle narrower than the control, 440 of 480, so a knob centred on
        // either end reaches 20 beyond it and still stays within the control's width.
        var area = UIElements.Element("Slider", row.Transform, new Vector2(1f, 0.5f), new Vector2(-RowInset - (ControlWidth * 0.5f), 0f), new Vector2(ControlWidth - HandleSize, HandleSize), active: false);

        // The track is the slider's own image, so a press anywhere along it sets the value.
        var track = area.SceneObject.AddComponent<Image>();
        // Fully transparent: this image only takes the pointer, over the handle's full height of
        // 40, while the thinner groove below draws the visible track. The groove, fill, knob and
        // rim all give up the pointer so that the press reaches this one.
        track.Color = content.TrackColor.WithAlpha(0f);
        var groove = UIElements.Element("Groove", area.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(ControlWidth - HandleSize, TrackHeight));
        Rounded(groove, content.TrackColor, TrackHeight * 0.5f).RaycastTarget = false;

        var fill = UIElements.Element("Fill", area.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchored from the left to the right end at mid-height. With a SizeDelta.X of 0 the width
        // comes from the anchors alone, and the height is the fixed 18.
        fill.AnchorMin = new Vector2(0f, 0.5f);
        fill.AnchorMax = new Vector2(1f, 0.5f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(0f, TrackHeight);
        Rounded(fill, content.FillColor, TrackHeight * 0.5f).RaycastTarget = false;

        var handle = UIElements.Element("Handle", area.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HandleSize));
        var knob = Rounded(handle, content.HandleColor, HandleSize * 0.5f);
        knob.RaycastTarget = false;
        // Stretched over the knob with the same corner radius of 20, so the 4 thick frame follows
        // the knob's edge.
        var rim = UIElements.Stretched("Rim", handle.Transform);
        var ring = Rounded(rim, content.FillColor, HandleSize * 0.5f);
        ring.FrameThickness = 4f;
        ring.RaycastTarget = false;

        // The slider gets its fill and handle while the area is still inactive, and the area is
        // switched on only when both are set.
        var slider = area.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        area.SceneObject.SetActive(true);
        return slider;
    }

    private static ChoiceStepper ChoiceRow(OptionsView view, RectTransform panel, OptionsText label, OptionsText hint, ref float y, OptionsContent content)
    {
        var row = Row(view, panel, label, hint, ref y, content);
        // Like the slider's area, inactive until the stepper has its two buttons and its text.
        var area = UIElements.Element("Choice", row.Transform, new Vector2(1f, 0.5f), new Vector2(-RowInset - (ControlWidth * 0.5f), 0f), new Vector2(ControlWidth, ArrowHeight), active: false);
        var arrow = new Vector2(ArrowWidth, ArrowHeight);
        var previous = ButtonRig.BuildButton("Previous", area.Transform, content[OptionsText.PreviousChoice], new Vector2(0f, 0.5f), new Vector2(ArrowWidth * 0.5f, 0f), arrow);
        var next = ButtonRig.BuildButton("Next", area.Transform, content[OptionsText.NextChoice], new Vector2(1f, 0.5f), new Vector2(-ArrowWidth * 0.5f, 0f), arrow);
        // The arrows sit flush with both ends and take 92 each, leaving 480 - 184 - 20 = 276 for
        // the value, 10 clear of either arrow. OptionsView.ShowChoices supplies what is shown
        // here.
        var value = UIElements.Element("Value", area.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(ControlWidth - (2f * ArrowWidth) - 20f, ArrowHeight));
        var text = UIElements.Label(value.SceneObject, string.Empty, content.LabelSize, content.TextColor);

        var choice = area.SceneObject.AddComponent<ChoiceStepper>();
        choice.previousButton = previous;
        choice.nextButton = next;
        choice.valueText = text;
        area.SceneObject.SetActive(true);
        return choice;
    }

    /// <summary>A row at <paramref name="y"/> from the panel's top, with its band and label; moves <paramref name="y"/> past it.</summary>
    private static RectTransform Row(OptionsView view, RectTransform panel, OptionsText label, OptionsText hint, ref float y, OptionsContent content)
    {
        var width = content.OptionsPanelSize.X - (2f * RowInset);
        // The element is 6 lower than RowHeight, which leaves a gap of 6 between the bands of
        // neighbouring rows.
        var row = UIElements.Element(label + " Row", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, y + (content.RowHeight * 0.5f)), new Vector2(width, content.RowHeight - 6f));
        // Keeps its pointer target on, unlike the slider's drawn parts, since
        // OptionsRow.OnPointerEnter depends on the band to select the row.
        var band = Rounded(row, content.SelectedRowColor, 14f);

        var text = UIElements.Element("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(RowInset + (LabelWidth * 0.5f), 0f), new Vector2(LabelWidth, content.RowHeight));
        UIElements.Label(text.SceneObject, content[label], content.LabelSize, content.TextColor).HorizontalAlignment = HorizontalAlignment.Left;

        var options = row.SceneObject.AddComponent<OptionsRow>();
        // The band and its colour must be set before AddRow, which calls SetSelected(false) to
        // make the band transparent; without a band that call does nothing and the row would start
        // out lit.
        options.band = band;
        options.selectedColor = content.SelectedRowColor;
        options.hint = hint;
        view.AddRow(options);
        y += content.RowHeight;
        return row;
    }

    private static CustomUIButton ColumnButton(RectTransform panel, string name, string label, float y) =>
        ButtonRig.BuildButton(name, panel.Transform, label, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(ButtonWidth, ButtonHeight));

    /// <summary>
    /// Covers 30 to 140 from the panel's top; both column starts are reckoned from that. The width
    /// is read from panel.SizeDelta, so the panel must already have its size.
    /// </summary>
    private static void Title(RectTransform panel, string text, OptionsContent content)
    {
        var title = UIElements.Element("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f + (TitleHeight * 0.5f)), new Vector2(panel.SizeDelta.X - 80f, TitleHeight));
        UIElements.Label(title.SceneObject, text, content.TitleSize, content.TitleColor);
    }

    private static RectTransform Panel(SceneObject root, Vector2 size, OptionsContent content)
    {
        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, size);
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, content.PanelColor);
        panel.SceneObject.AddComponent<FitInsideCanvas>();
        return panel;
    }

    /// <summary>
    /// Adds a new Image to the object. A radius of half the height gives round ends, as with 9 on
    /// the 18 high groove, and a full circle on the 40 square knob.
    /// </summary>
    private static Image Rounded(RectTransform rect, Color color, float radius)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = radius;
        image.Color = color;
        return image;
    }

    /// <summary>An inactive, closed view object covering <paramref name="parent"/> on a canvas of its
    /// own, with the backdrop that takes the pointer and a short fade in and out.</summary>
    private static SceneObject ViewRoot(string name, RectTransform parent, int sortOrder, OptionsContent content)
    {
        var root = UIElements.Stretched(name, parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        // With the canvas off and deaf to the pointer, Finish can activate the root without the
        // menu showing or its backdrop blocking the scene.
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        root.AddComponent<Image>().Color = content.BackdropColor;

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.15f;
        animation.OutroSeconds = 0.12f;
        return root;
    }

    /// <summary>
    /// Has to be the last step of a builder, because activation lets the view start work on the
    /// fields and controls it was given.
    /// </summary>
    private static void Finish(SceneObject root) => root.SetActive(true);
}
