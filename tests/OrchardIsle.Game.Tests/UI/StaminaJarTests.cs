/*
 * Checks the HUD's stamina jar through the whole chain, from stamina and upgrade level down to
 * fill height, colours, marks and number. The constructor has HudScene build the jar with HudRig
 * and HudScene.Look, and xUnit makes a new instance for each case, so no jar state carries over. A
 * test changes the data through hud, lets simulated time run with hud.Host.RunFor so that glides
 * can finish, then compares the jar with values worked out from the same look.
 */
using System;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class StaminaJarTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly StaminaBinder jar;
    private readonly StaminaJarSettings look = HudScene.Look.staminaJar;

    public StaminaJarTests() => jar = hud.Build(canvas => HudRig.BuildStaminaJar(canvas, HudScene.Look));

    public void Dispose() => hud.Dispose();

    private CustomSlider Slider => jar.slider!;

    private RectTransform Fill => Slider.fill!;

    [Fact]
    public void Before_the_first_cycle_the_jar_is_empty_at_its_lowest_height_with_only_the_first_mark()
    {
        hud.Host.RunFor(0.3);

        Assert.Equal(0f, jar.sliderValue);
        Assert.Equal(0f, Slider.value);
        Assert.Equal(0f, Fill.Rect.Height, 3);
        Assert.Equal(look.startY, jar.rect!.SizeDelta.Y, 3);
        Assert.True(jar.mark[0].ActiveSelf);
        for (var i = 1; i < jar.mark.Length; i++)
        {
            Assert.False(jar.mark[i].ActiveSelf);
        }
    }

    [Fact]
    public void A_full_jar_glides_up_in_the_gradient_colour_with_a_brighter_lid()
    {
        hud.EndCycle();
        hud.Host.RunFor(0.3);

        Assert.Equal(1f, jar.sliderValue);
        Assert.Equal(1f, Slider.value);
        Assert.Equal(jar.rect!.Rect.Height * look.maxAnchorY, Fill.Rect.Height, 2);
        Assert.Equal(look.gradient.Evaluate(1f), jar.fillColor!.Color);
        Assert.Equal(jar.GetLidColor(), jar.lid!.Color);
    }

    [Fact]
    public void Spending_stamina_lowers_the_fill_to_the_new_share()
    {
        hud.EndCycle();
        hud.Stamina.CurrentStamina = 4;

        // With 4 stamina the share to reach is 0.4. After 0.1 s the value must lie strictly
        // between that and the full 1, so a jump and a glide that never starts both fail; after
        // 0.25 s in total it must have arrived.
        hud.Host.RunFor(0.1);
        Assert.InRange(Slider.value, 0.41f, 0.99f);
        hud.Host.RunFor(0.15);

        Assert.Equal(0.4f, Slider.value, 4);
        Assert.Equal(look.gradient.Evaluate(0.4f), jar.fillColor!.Color);
    }

    [Theory]
    [InlineData("#000000", 25, 25, 25)]
    [InlineData("#FFFFFF", 255, 255, 255)]
    [InlineData("#E6100A", 255, 41, 35)]
    public void The_lid_is_the_fill_colour_brightened_by_25_of_255_and_capped(string fill, int red, int green, int blue)
    {
        // A single key gives one colour at every position, so the stamina level does not matter
        // here. For #E6100A the channels are 230, 16 and 10; adding 25 gives 255, 41 and 35, while
        // white would reach 280 and is held at 255. The alpha of 0.3 must not reach the lid, which
        // stays opaque.
        jar.gradient = new ColorGradient { keys = [new(0f, Color.FromHex(fill).WithAlpha(0.3f))] };

        var lid = jar.GetLidColor();

        Assert.Equal(red / 255f, lid.R, 4);
        Assert.Equal(green / 255f, lid.G, 4);
        Assert.Equal(blue / 255f, lid.B, 4);
        Assert.Equal(1f, lid.A);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Stamina_upgrades_grow_the_jar_and_show_more_marks(int level, int lastShownMark)
    {
        hud.UserData.EnergyLevel = level;
        hud.UserData.LogisticsPoint++;
        hud.Host.RunFor(0.3);

        // Level 5 is the full height, so level 3 gives 0.6 of the way from startY to endY. Marks
        // do not follow the same scale: levels 1, 3 and 5 show marks up to index 0, 2 and 3.
        var share = level / 5f;
        Assert.Equal(look.startY + (share * (look.endY - look.startY)), jar.rect!.SizeDelta.Y, 2);
        Assert.Equal(look.width, jar.rect.SizeDelta.X);
        for (var i = 0; i < jar.mark.Length; i++)
        {
            Assert.Equal(i <= lastShownMark, jar.mark[i].ActiveSelf);
        }
    }

    [Fact]
    public void The_stamina_number_follows_the_stamina_with_the_stamina_icon()
    {
        var number = jar.staminaText!;
        Assert.Equal("<sprite=0>0", number.Text);
        Assert.Equal(SpriteNames.StaminaIcon, number.SpriteTable!.NameOf(0));

        hud.EndCycle();
        // No time is run after this change, so the number has to update at once, unlike the fill,
        // which glides.
        hud.Stamina.CurrentStamina = 7;

        Assert.Equal("<sprite=0>7", number.Text);
    }

    [Theory]
    [InlineData(0f, 0.1f, 0.9f, 0.1f)]
    [InlineData(0.5f, 0.1f, 0.9f, 0.5f)]
    [InlineData(2f, 0f, 1f, 1f)]
    [InlineData(-1f, 0.2f, 0.8f, 0.2f)]
    public void The_custom_slider_raises_the_fill_between_its_anchors(float value, float low, float high, float height)
    {
        Slider.minAnchorY = low;
        Slider.maxAnchorY = high;

        // The bounds are set before Value, so this assignment works with them. The fill keeps
        // AnchorMax.Y at 1 and grows by moving AnchorMin.Y: a height of 0.1 puts it at 0.9. Values
        // beyond the bounds stop there, so -1 with a lower bound of 0.2 gives 0.2.
        Slider.Value = value;

        Assert.Equal(1f - height, Fill.AnchorMin.Y, 4);
        Assert.Equal(1f, Fill.AnchorMax.Y);
        Assert.Equal(0f, Fill.AnchorMin.X);
        Assert.Equal(1f, Fill.AnchorMax.X);
    }
}
