/*
 * Compares the allocation of 60 frames before and after the HUD widgets are added to one scene, so
 * the scene's own cost cancels out and only a difference made by the widgets fails the test.
 */
using System;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class HudAllocationTests : IDisposable
{
    private readonly HudScene hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void A_settled_hud_adds_no_allocation_to_a_frame()
    {
        // Comes before the baseline, so that both measurements see a scene that has been through a
        // cycle change.
        hud.EndCycle();
        var baseline = Measure();

        var look = HudScene.Look;
        HudRig.BuildGoldLeafCounter(hud.Canvas, look);
        HudRig.BuildLogisticsPointCounter(hud.Canvas, look);
        HudRig.BuildStaminaJar(hud.Canvas, look);
        HudRig.BuildCalendar(hud.Canvas);
        HudRig.BuildLevelDisplay(hud.Canvas);
        HudRig.BuildRewardEffects(hud.Canvas);
        HudRig.BuildHarvestInfoPanel(hud.Canvas);
        HudRig.BuildParticleEffects(hud.Scene);
        hud.UserData.GoldLeaf = 500f;
        hud.UserData.Xp = 30;
        hud.Stamina.CurrentStamina = 3;
        // Lets the changes to gold, experience and stamina play out, as only the settled state is
        // compared.
        hud.Host.RunFor(1.0);

        Assert.Equal(baseline, Measure());
    }

    private long Measure()
    {
        // These frames run unmeasured, to keep start-up work out of the result.
        hud.Host.RunFrames(30);
        return SteadyAllocation.Measure(() => hud.Host.RunFrames(60));
    }
}
