using System;
using System.IO;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>What the host of the scene (the window, the autoplay) tells the player, in the notice
/// banner, with the texts of ui/texts.json.</summary>
public sealed class HostNotices(NoticeBanner banner, UITexts texts)
{
    private const string FilePlaceholder = "{file}";

    public NoticeBanner Banner { get; } = banner;

    /// <summary>A screenshot was saved at <paramref name="path"/>; the notice names its file.</summary>
    public void ScreenshotSaved(string path) =>
        Banner.Show(texts[UIText.ScreenshotSaved].Replace(FilePlaceholder, Path.GetFileName(path), StringComparison.Ordinal));

    /// <summary>The autoplay has played its cycles and handed the input back.</summary>
    public void AutoplayFinished() => Banner.Show(texts[UIText.AutoplayFinished]);
}
