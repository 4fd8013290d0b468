/*
 * Runs the harvest tally through the real action system and checks what the panel shows, what it
 * leaves alone and which skip action it issues. The constructor builds the panel beside two text
 * binders, one for gold and one for crop yield, and records the skip action through a reaction.
 * Tests set yield and multiplier on the harvest manager, perform a TallyHarvestGA and read the
 * texts. Performing only starts an action; the frames run afterwards carry it to its end.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class HarvestInfoPanelTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly HarvestInfoPanel panel;
    private readonly ResourceTextBinder gold;
    private readonly ResourceTextBinder yield;
    /// <summary>
    /// Stays null until a tally issues its skip action, so null also proves that no tally ran.
    /// </summary>
    private SkipTextBinderEffectGA? skip;

    public HarvestInfoPanelTests()
    {
        // Set before the widgets are built, so that they start out showing 100 instead of counting
        // up to it.
        hud.UserData.GoldLeaf = 100f;
        panel = hud.Build(HudRig.BuildHarvestInfoPanel);
        gold = hud.Build(canvas => HudRig.BuildGoldLeafCounter(canvas, HudScene.Look));
        yield = gold.SceneObject.AddComponent<ResourceTextBinder>();
        yield.resourceType = ResourceType.CropYield;
        hud.Host.RunFrame();
        ActionSystem.SubscribeReaction<SkipTextBinderEffectGA>(action => skip = action, ReactionTiming.Pre);
    }

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Ties go to the even neighbour: 5 × 0.5 = 2.5 gives 2, while 7 × 0.5 = 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(5f, 0.5f, 2)]
    [InlineData(7f, 0.5f, 4)]
    [InlineData(3f, 1f, 3)]
    public void The_tallied_amount_is_yield_times_multiplier_rounded_half_to_even(float cropYield, float multiplier, int amount)
    {
        hud.Harvest.CurrentCropYield = cropYield;
        hud.Harvest.CurrentMultiplier = multiplier;

        Assert.Equal(amount, HarvestInfoPanel.HarvestAmount());
    }

    [Fact]
    public void A_tally_counts_the_final_figure_down_into_the_gold_figure_and_resets_the_panel()
    {
        hud.Harvest.CurrentCropYield = 20f;
        hud.Harvest.CurrentMultiplier = 2f;

        Perform(new TallyHarvestGA());

        Assert.Equal([ResourceType.GoldLeaf, ResourceType.CropYield, ResourceType.GoldLeaf], skip!.resourceType);
        // 20 × 2 = 40 is counted into the 100 already owned, which makes 140.
        Assert.Equal("140", panel.currentGoldText!.Text);
        Assert.Equal("0", panel.finalYieldText!.Text);
        Assert.False(panel.finalYieldText.SceneObject.ActiveSelf);
        Assert.Equal("0", panel.yieldText!.Text);
        Assert.Equal("1", panel.multiplierText!.Text);
        Assert.Equal(1f, panel.titleText!.Color.A, 3);
        // The tally only moves the displayed figures; the player's actual gold is not credited
        // here.
        Assert.Equal(100f, hud.UserData.GoldLeaf);
        Assert.Equal(0f, panel.panelGroup!.Alpha);
    }

    [Fact]
    public void While_the_tally_runs_the_panel_and_its_final_figure_show()
    {
        hud.Harvest.CurrentCropYield = 40f;
        // Calls the action system directly, because the Perform helper would wait until the tally
        // is over.
        hud.Game.ActionSystem.Perform(new TallyHarvestGA());

        hud.Host.RunFor(0.5);

        Assert.Equal(1f, panel.panelGroup!.Alpha);
        Assert.True(panel.finalYieldText!.SceneObject.ActiveSelf);
        Assert.True(hud.Game.ActionSystem.IsPerforming);
    }

    [Fact]
    public void A_tally_of_nothing_finishes_at_once_and_shows_nothing()
    {
        hud.Harvest.CurrentCropYield = 0f;

        Perform(new TallyHarvestGA());

        Assert.NotNull(skip);
        // With a yield of 0 no sequence is created, yet the skip action still goes out.
        Assert.Null(panel.tallyHarvestSequence);
        Assert.Equal(0f, panel.panelGroup!.Alpha);
    }

    [Fact]
    public void The_skip_the_tally_adds_lets_the_next_gold_and_yield_changes_pass_unshown()
    {
        hud.Harvest.CurrentCropYield = 0f;
        Perform(new TallyHarvestGA());

        Assert.True(gold.skipEffect);
        Assert.True(yield.skipEffect);
        hud.UserData.GoldLeaf = 500f;
        hud.Host.RunFor(0.5);
        // The gold is now 500, but the skipped binder keeps its old text even after half a second.
        Assert.Equal("100", gold.resourceText!.Text);
    }

    [Fact]
    public void A_disabled_panel_detaches_its_tally()
    {
        panel.Enabled = false;
        hud.Harvest.CurrentCropYield = 40f;

        Perform(new TallyHarvestGA());

        // The action itself still completes; without the panel's handler there is neither an
        // animation nor a skip action.
        Assert.Null(panel.tallyHarvestSequence);
        Assert.Null(skip);
    }

    private void Perform(GameAction action)
    {
        hud.Game.ActionSystem.Perform(action);
        // RunUntil returns false if the condition is not met, so a tally that hangs fails here
        // instead of in a later assertion.
        Assert.True(hud.Host.RunUntil(() => !hud.Game.ActionSystem.IsPerforming));
    }
}
