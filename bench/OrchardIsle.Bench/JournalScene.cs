using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI.Journal;

namespace OrchardIsle.Bench;

/// <summary>The game's whole scene on the headless host, in play (first hand dealt), with the
/// journal closed, and a draw of every interface canvas.</summary>
internal sealed class JournalScene : IDisposable
{
    private readonly DrawList drawList = new();
    private readonly Canvas canvas;

    public JournalScene()
    {
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        Host = new HeadlessHost();
        Host.Scene.Screen.Resize(1280, 720);
        var folder = ContentFolders.Content();
        var content = MainSceneContent.Load(folder) with { ShowStartView = false, Guidance = false };
        Parts = MainScene.Build(Host.Scene, content);
        Journal = Parts.Journal!;
        canvas = Journal.View.SceneObject.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        Host.RunFor(3.0);
    }

    public HeadlessHost Host { get; }

    public MainSceneParts Parts { get; }

    public JournalParts Journal { get; }

    /// <summary>Runs one frame and draws the interface; returns the quads drawn.</summary>
    public int Frame()
    {
        Host.RunFrame();
        drawList.Clear();
        canvas.Draw(drawList, Host.Scene.Screen);
        return drawList.Count;
    }

    public void Dispose()
    {
        Host.Dispose();
        Font.Default = null;
    }
}
