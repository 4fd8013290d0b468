/*
 * Follows the floating reward labels and harvest particles through simulated time. The constructor
 * builds the label manager inside a HUD scene, Spawn asks it for a label, and the tests step the
 * host forward to check text, fade, position and removal. The time steps within a test add up, so
 * changing one shifts the moment of each later check.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.Tests.UI;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class RewardEffectTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly RewardEffectManager rewards;

    public RewardEffectTests() => rewards = hud.Build(HudRig.BuildRewardEffects);

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// The plus sign is a fixed prefix, which is why a loss of 12 reads "+-12". The count has not
    /// left zero at 0.09 seconds and has reached the amount by 0.34.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.GoldLeaf, 36, "+36<sprite=0>")]
    [InlineData(ResourceType.LogisticsPoint, 3, "+3<sprite=4>")]
    [InlineData(ResourceType.GoldLeaf, 0, "+0<sprite=0>")]
    [InlineData(ResourceType.GoldLeaf, -12, "+-12<sprite=0>")]
    public void A_label_shows_plus_zero_then_counts_to_the_amount_with_the_resource_icon(ResourceType type, int amount, string shown)
    {
        var label = Spawn(new Vector2(600f, 400f), type, amount);
        var text = label.rewardAmountText!;

        Assert.StartsWith("+0<sprite=", text.Text);
        hud.Host.RunFor(0.09);
        Assert.StartsWith("+0<sprite=", text.Text);
        hud.Host.RunFor(0.25);

        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void A_negative_amount_counts_down_through_negative_values()
    {
        var label = Spawn(new Vector2(600f, 400f), ResourceType.GoldLeaf, -40);

        // This moment falls inside the count, so the pattern asks only for a negative number and
        // not for a particular one.
        hud.Host.RunFor(0.16);

        Assert.Matches(@"^\+-\d+<sprite=0>$", label.rewardAmountText!.Text);
    }

    [Fact]
    public void A_label_rises_100_units_fades_in_holds_and_fades_out_and_is_gone_after_a_second()
    {
        var label = Spawn(new Vector2(600f, 400f), ResourceType.GoldLeaf, 10);
        var group = label.canvasGroup!;
        var start = label.Transform.LocalPosition;
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, group.Alpha, 3);

        hud.Host.RunFor(0.21);
        Assert.Equal(1f, group.Alpha, 2);
        hud.Host.RunFor(0.4);
        Assert.Equal(1f, group.Alpha, 2);
        // A smaller Y is higher up here. At 0.61 seconds the label must have climbed more than 30
        // units while still fully opaque.
        Assert.True(label.Transform.LocalPosition.Y < start.Y - 30f);
        hud.Host.RunFor(0.3);
        Assert.InRange(group.Alpha, 0f, 0.5f);

        hud.Host.RunFor(0.15);
        Assert.True(label.IsDestroyed);
        Assert.Equal(0, rewards.Transform.ChildCount);
    }

    [Fact]
    public void The_backdrop_widens_with_the_counted_text()
    {
        // Font.Default is static and outlives this test, so the previous font is put back in the
        // finally block even when an assertion fails.
        var previousFont = Font.Default;
        Font.Default = Font.Load(System.IO.Path.Combine(RepositoryPaths.Content, "fonts"), "Quicksand");
        try
        {
            var label = Spawn(new Vector2(600f, 400f), ResourceType.GoldLeaf, 123456);
            var start = label.backdrop!.SizeDelta.X;

            hud.Host.RunFor(0.35);

            Assert.True(label.backdrop.SizeDelta.X > start + 20f);
        }
        finally
        {
            Font.Default = previousFont;
        }
    }

    [Fact]
    public void A_label_starts_on_its_screen_point()
    {
        var label = Spawn(new Vector2(640f, 360f), ResourceType.GoldLeaf, 5);
        var rect = label.SceneObject.GetComponent<Engine.UI.RectTransform>()!;

        var bounds = rect.ScreenBounds();

        // The requested point must be the centre of the label's bounds, not a corner, to one
        // decimal place.
        Assert.Equal(640f, bounds.X + (bounds.Width / 2f), 1);
        Assert.Equal(360f, bounds.Y + (bounds.Height / 2f), 1);
    }

    [Fact]
    public void Several_harvests_in_quick_succession_float_several_labels_at_once()
    {
        var first = Spawn(new Vector2(500f, 400f), ResourceType.GoldLeaf, 10);
        hud.Host.RunFor(0.1);
        var second = Spawn(new Vector2(700f, 400f), ResourceType.GoldLeaf, 20);
        var third = Spawn(new Vector2(900f, 400f), ResourceType.GoldLeaf, 30);

        Assert.Equal(3, rewards.Transform.ChildCount);
        // The first label is now 1.05 seconds old and gone, while the other two are 0.95 old and
        // still floating. Another 0.1 seconds takes them past their end as well.
        hud.Host.RunFor(0.95);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal("+30<sprite=0>", third.rewardAmountText!.Text);
        hud.Host.RunFor(0.1);
        Assert.Equal(0, rewards.Transform.ChildCount);
    }

    [Fact]
    public void Without_a_label_template_a_harvest_spawns_nothing_and_says_so_once()
    {
        using var log = new LogCapture();
        rewards.rewardEffectPrefab = null;

        rewards.SpawnRewardEffect(Vector2.Zero, ResourceType.GoldLeaf, 5);
        // The second call is what tests "once": both spawn nothing, but only one log line may
        // mention the missing template.
        rewards.SpawnRewardEffect(Vector2.Zero, ResourceType.GoldLeaf, 5);

        Assert.Equal(0, rewards.Transform.ChildCount);
        Assert.Single(log.Lines, line => line.Contains("no label template", StringComparison.Ordinal));
    }

    [Fact]
    public void Harvest_particles_play_where_the_crop_stood()
    {
        var particles = HudRig.BuildParticleEffects(hud.Scene);
        hud.Host.RunFrame();
        var at = new Vector3(3f, -2f, 0f);

        particles.PlayHarvestVFX(at);

        Assert.Equal(at, particles.harvestFX!.Transform.Position);
        Assert.Equal(1, particles.harvestFX.ParticleCount);
        // The particle's own position is two-dimensional, so only X and Y of the crop's position
        // carry over, while the system's transform takes all three.
        Assert.Equal(new Vector2(3f, -2f), particles.harvestFX.Simulation.Particles[0].Position);
    }

    [Fact]
    public void Without_a_particle_system_a_harvest_plays_no_particles_and_raises_no_error()
    {
        var particles = hud.Scene.CreateObject("Particles").AddComponent<ParticleEffectManager>();
        hud.Host.RunFrame();

        particles.PlayHarvestVFX(Vector3.One);
        hud.Host.RunFrame();

        Assert.Empty(hud.Host.Faults);
    }

    /// <summary>
    /// Returns the label just spawned, relying on the manager adding new labels as its last child.
    /// It needs a label template to be set, because without one no child is added.
    /// </summary>
    private RewardEffect Spawn(Vector2 at, ResourceType type, int amount)
    {
        rewards.SpawnRewardEffect(at, type, amount);
        var child = rewards.Transform.GetChild(rewards.Transform.ChildCount - 1);
        return child.SceneObject.GetComponent<RewardEffect>()!;
    }
}
