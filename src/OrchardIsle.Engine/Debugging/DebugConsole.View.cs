using System.Numerics;
using System.Text;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Debugging;

/// <summary>The console's panel: its own canvas over everything, a dark band along the top of the
/// screen and a text with the output and the command line. Built the first time it opens.</summary>
public sealed partial class DebugConsole
{
    private readonly StringBuilder viewText = new();
    private Canvas? canvas;
    private TextElement? text;

    /// <summary>The console canvas's sort order; above the game's own canvases.</summary>
    public int SortOrder { get; set; } = 10_000;

    /// <summary>The text showing output and the command line, once built.</summary>
    public TextElement? View => text;

    private void SetOpen(bool open)
    {
        IsOpen = open;
        if (open && canvas is null)
        {
            BuildView();
        }

        canvas?.SceneObject.SetActive(open);
        RefreshView();
    }

    private void BuildView()
    {
        var root = Scene.CreateObject("Debug Console Canvas", Transform, active: false);
        root.AddComponent<RectTransform>();
        canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;

        var panel = Scene.CreateObject("Panel", root.Transform);
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.AnchorMin = Vector2.Zero;
        panelRect.AnchorMax = new Vector2(1f, 0.4f);
        panelRect.SizeDelta = Vector2.Zero;
        panel.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.07f, 0.85f);

        var label = Scene.CreateObject("Text", panel.Transform);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.StretchToParent();
        labelRect.SizeDelta = new Vector2(-48f, -32f);
        text = label.AddComponent<TextElement>();
        text.FontSize = 28f;
        text.RichText = false;
        text.VerticalAlignment = Text.VerticalAlignment.Bottom;
        text.RaycastTarget = false;
    }

    private void RefreshView()
    {
        if (text is null || !IsOpen)
        {
            return;
        }

        viewText.Clear();
        for (var i = 0; i < output.Count; i++)
        {
            viewText.Append(output[i]).Append('\n');
        }

        viewText.Append("> ").Append(InputLine).Append('_');
        text.Text = viewText.ToString();
    }
}
