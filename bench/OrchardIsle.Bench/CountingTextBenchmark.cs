using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// Frames of the HUD while its gold-leaf counter and level bar count up to new totals, canvas drawn:
/// each iteration starts a count (outside the measured frames: starting it makes its tweens) and
/// measures eight of its frames, in each of which the texts show new figures. Budget: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class CountingTextBenchmark
{
    private const int CountFrames = 8;

    private readonly DrawList drawList = new();
    private HeadlessHost host = null!;
    private Canvas canvas = null!;
    private UserData userData = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        host = new HeadlessHost();
        var scene = host.Scene;
        var managers = BenchManagers.Create(scene, out var game);
        managers.AddComponent<HarvestManager>();
        managers.SetActive(true);
        userData = game.userData;

        var canvasObject = scene.CreateObject("HUD Canvas");
        var root = canvasObject.AddComponent<RectTransform>();
        canvas = canvasObject.AddComponent<Canvas>();
        HudRig.BuildGoldLeafCounter(root, HudSettings.Load(ContentFolders.Content()));
        HudRig.BuildLevelDisplay(root);
        host.RunFor(1.0);
        for (var i = 0; i < 4; i++)
        {
            StartCount();
            CountingFrames();
            host.RunFor(0.5);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Font.Default = null;
    }

    [IterationSetup]
    public void StartCount()
    {
        round++;
        userData.GoldLeaf += 2_000f + (round % 7 * 111f);
        userData.Xp += 3;
        Frame();
    }

    [IterationCleanup]
    public void LetCountEnd() => host.RunFor(0.5);

    [Benchmark(OperationsPerInvoke = CountFrames)]
    public int CountingFrames()
    {
        var drawn = 0;
        for (var i = 0; i < CountFrames; i++)
        {
            drawn += Frame();
        }

        return drawn;
    }

    private int Frame()
    {
        host.RunFrame();
        drawList.Clear();
        canvas.Draw(drawList, host.Scene.Screen);
        return drawList.Count;
    }
}
