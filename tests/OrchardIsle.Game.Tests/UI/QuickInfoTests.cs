/*
 * Tests the small bubble shown over a planting preview: what it contains and where it floats. Its
 * content depends on the StaminaManager in the scene and on the crop passed to ShowQuickInfo, so
 * the first test sets stamina before the call. The second test looks at position alone.
 */
using System.Globalization;
using System.Numerics;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class QuickInfoTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void Over_a_preview_the_bubble_shows_the_harvest_or_only_the_no_stamina_icon(int stamina, bool canPlant)
    {
        using var scene = new TooltipScene();
        var manager = scene.Host.Scene.CreateObject("Stamina").AddComponent<StaminaManager>();
        manager.CurrentStamina = stamina;
        var crop = scene.MakeCrop();
        // A panel is opened first so that the test can tell whether showing the bubble closes it.
        scene.Labels.ShowLabel(new Vector2(300f, 200f), TooltipScene.Entries(1));

        scene.Labels.ShowQuickInfo(new Vector3(1f, 0.5f, 0f), crop);

        Assert.True(scene.Labels.quickInfoBubble!.SceneObject.ActiveSelf);
        // The text and the icon exclude each other: stamina of 5 shows the yield, and 0 shows just
        // the icon.
        Assert.Equal(canPlant, scene.Labels.quickInfoText!.SceneObject.ActiveSelf);
        Assert.Equal(!canPlant, scene.Labels.noStaminaIcon!.ActiveSelf);
        Assert.True(scene.Labels.IsShowing, "The bubble leaves the panel as it is.");
        if (canPlant)
        {
            Assert.Equal("<sprite=0>" + crop.LeafYield.ToString(CultureInfo.InvariantCulture), scene.Labels.quickInfoText.Text);
            // A multiplier other than exactly 1 counts as a bonus, so a reduced yield would take
            // the bonus colour too.
            var expected = crop.GetBonusMultiplier() != 1f ? scene.Labels.hasBonusColor : scene.Labels.normalColor;
            Assert.Equal(expected, scene.Labels.quickInfoText.Color);
        }
    }

    [Fact]
    public void The_bubble_floats_centred_above_the_preview()
    {
        using var scene = new TooltipScene();
        var preview = new Vector3(0.5f, -0.5f, 0f);

        scene.Labels.ShowQuickInfo(preview, scene.MakeCrop());

        // The anchor lies 0.65 world units above the preview. The bubble's bottom edge rests on it
        // and its centre lines up with it, both within half a pixel.
        var anchor = scene.Camera.WorldToScreen(preview + new Vector3(0f, 0.65f, 0f));
        var bounds = scene.Labels.quickInfoBubble!.ScreenBounds();
        Assert.Equal(anchor.X, bounds.Center.X, 0.5f);
        Assert.Equal(anchor.Y, bounds.Bottom, 0.5f);
    }
}
