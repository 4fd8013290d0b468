/*
 * Measures one headless frame of the HUD together with drawing its canvas into a list. Setup
 * attaches the managers, builds the widgets under one canvas, runs a frame, changes the shown
 * values and then calls HudFrame itself as warm-up. Each HudFrame reuses the host, canvas and list
 * held in fields.
 */
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of the whole HUD (both counters, the stamina jar, the calendar, the level display,
/// the reward label layer and the tally panel) settled, with its canvas drawn. Budget: 0 bytes
/// allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    /// <summary>
    /// Cleared and refilled each frame; a new list per frame would itself count against the
    /// zero-byte budget.
    /// </summary>
    private readonly DrawList drawList = new();
    private HeadlessHost host = null!;
    private Canvas canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        host = new HeadlessHost();
        var scene = host.Scene;
        var managers = BenchManagers.Create(scene, out var game);
        managers.AddComponent<CycleSystem>();
        var stamina = managers.AddComponent<StaminaManager>();
        managers.AddComponent<HarvestManager>();
        managers.SetActive(true);

        var canvasObject = scene.CreateObject("HUD Canvas");
        var root = canvasObject.AddComponent<RectTransform>();
        canvas = canvasObject.AddComponent<Canvas>();
        var look = HudSettings.Load(ContentFolders.Content());
        HudRig.BuildGoldLeafCounter(root, look);
        HudRig.BuildLogisticsPointCounter(root, look);
        HudRig.BuildStaminaJar(root, look);
        HudRig.BuildCalendar(root);
        HudRig.BuildLevelDisplay(root);
        HudRig.BuildRewardEffects(root);
        HudRig.BuildHarvestInfoPanel(root);
        host.RunFrame();

        // Changed after the first frame, so the widgets meet new values while already running.
        game.userData.GoldLeaf = 1234f;
        game.userData.Xp = 70;
        stamina.CurrentStamina = 6;
        // These 120 frames keep the response to the new values, and first-use allocations, out of
        // the measurement.
        for (var i = 0; i < 120; i++)
        {
            HudFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Font.Default = null;
    }

    [Benchmark]
    public int HudFrame()
    {
        host.RunFrame();
        drawList.Clear();
        canvas.Draw(drawList, host.Scene.Screen);
        // Returned so that BenchmarkDotNet consumes a result that depends on the drawing.
        return drawList.Count;
    }
}
