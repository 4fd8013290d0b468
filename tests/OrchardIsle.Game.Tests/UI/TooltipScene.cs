using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The shipped content and font, a camera and the tooltip built by its rig with the shipped look.</summary>
internal sealed class TooltipScene : IDisposable
{
    public static readonly TooltipStyle ShippedStyle = TooltipStyle.Load(RepositoryPaths.Content);

    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private static readonly Font ShippedFont = Font.Load(Path.Combine(RepositoryPaths.Content, "fonts"), "Quicksand");

    private readonly Font? previousFont = Font.Default;

    /// <summary>With the shipped font by default, so boxes take the size their texts need.</summary>
    public TooltipScene()
    {
        Font.Default = ShippedFont;
        Host = new HeadlessHost();
        var managers = Host.Scene.CreateObject("Managers");
        managers.AddComponent<ConfigManager>().Use(Shipped);
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        Camera = Host.Scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 4f;
        Labels = TooltipRig.Build(Host.Scene, ShippedStyle);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public LabellingManager Labels { get; }

    public Vector2 ScreenSize => Host.Scene.Screen.Size;

    /// <summary>A crop of <paramref name="kind"/> at a world position, not planted on any tile.</summary>
    public Crop MakeCrop(CardID kind = CardID.Lemon, Vector3 position = default)
    {
        var crop = Host.Scene.CreateObject("Crop").AddComponent<Crop>();
        crop.cardType = kind;
        crop.Transform.Position = position;
        return crop;
    }

    /// <summary>How many boxes of the panel are showing.</summary>
    public int ActiveBoxes()
    {
        var count = 0;
        foreach (var box in Labels.labelList)
        {
            count += box.SceneObject.ActiveInHierarchy ? 1 : 0;
        }

        return count;
    }

    public static List<LabelData> Entries(int count)
    {
        var entries = new List<LabelData>();
        for (var i = 0; i < count; i++)
        {
            entries.Add(new LabelData("Title " + i, "Line " + i));
        }

        return entries;
    }

    /// <summary>The panel's screen rectangle after layout.</summary>
    public Rect PanelOnScreen() => Labels.groupRoot!.ScreenBounds();

    public void Dispose()
    {
        Host.Dispose();
        Font.Default = previousFont;
    }
}
