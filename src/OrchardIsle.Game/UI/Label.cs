using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>One box of the tooltip panel: a title line over a rich-text content line.</summary>
public sealed class Label : Component
{
    /// <summary>The box's layout rectangle.</summary>
    public RectTransform? root;

    public TextElement? titleText;

    public TextElement? contentText;

    /// <summary>Writes both lines and shows only those that have text, so a title-only or
    /// content-only entry leaves no empty line behind.</summary>
    public void SetLabel(LabelData data)
    {
        var title = data.title ?? string.Empty;
        var content = data.content ?? string.Empty;
        titleText?.SceneObject.SetActive(title.Length > 0);
        contentText?.SceneObject.SetActive(content.Length > 0);
        if (titleText is not null)
        {
            titleText.Text = title;
        }

        if (contentText is not null)
        {
            contentText.Text = content;
        }
    }

    /// <summary>Lays the box out now, then waits for the end of the frame.</summary>
    public IEnumerator RebuildLayout()
    {
        if (root is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        }

        yield return Wait.EndOfFrame;
    }
}
