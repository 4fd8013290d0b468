/*
 * Builds three independent displays for gains: floating reward labels, a harvest particle effect
 * and the harvest tally panel. Each method creates its objects, fills the public fields of one
 * component and returns that component, which does the showing later; nothing is played here. The
 * labels and the tally belong under a canvas rectangle, while the particles are created straight
 * in the scene.
 */
using System.Numerics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Crops;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    private const float RewardFontSize = 46f;
    /// <summary>
    /// The backdrop takes this size less 8 in height, and its corner radius follows from that, so a
    /// change here reshapes the whole label.
    /// </summary>
    private static readonly Vector2 RewardLabelSize = new(260f, 64f);

    /// <summary>The reward label manager covering <paramref name="canvasRoot"/>, a screen canvas,
    /// with its label template: a bold gold "+N" and icon.</summary>
    public static RewardEffectManager BuildRewardEffects(RectTransform canvasRoot)
    {
        var root = Stretched(canvasRoot, "Reward Effects");
        var manager = root.SceneObject.AddComponent<RewardEffectManager>();
        // Read outside the template's lambda, which captures it, so a label made later gets the
        // same layer as the manager's root.
        var layer = root.SceneObject.Layer;
        manager.rewardEffectPrefab = new Template("Reward Label", label =>
        {
            label.Layer = layer;
            var rect = label.AddComponent<RectTransform>();
            // Both anchors on the parent's top-left corner make the label a fixed 260 by 64,
            // whatever the canvas size, with its position measured from that corner.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = RewardLabelSize;
            var group = label.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            var backdrop = Element(rect, "Backdrop", new Vector2(0.5f), Vector2.Zero, new Vector2(RewardLabelSize.X, RewardLabelSize.Y - 8f));
            var plate = backdrop.SceneObject.AddComponent<Image>();
            plate.Type = ImageType.RoundedRectangle;
            // Half the height gives fully round ends: (64 - 8) / 2 = 28 on a backdrop 56 high.
            plate.CornerRadius = (RewardLabelSize.Y - 8f) / 2f;
            plate.Color = ArtPalette.Ink.WithAlpha(0.6f);
            plate.RaycastTarget = false;
            // Made after the backdrop so that the amount draws on top of it.
            var text = Label(Stretched(rect, "Amount"), RewardFontSize, ArtPalette.GoldLight);
            var effect = label.AddComponent<RewardEffect>();
            effect.canvasGroup = group;
            effect.rewardAmountText = text;
            effect.backdrop = backdrop;
        }, startsActive: false);
        return manager;
    }

    /// <summary>The harvest particle manager with its particle system in world space: one soft golden
    /// puff per harvest that swells, rises and fades where the crop stood.</summary>
    public static ParticleEffectManager BuildParticleEffects(Scene scene)
    {
        var managerObject = scene.CreateObject("Particle Effects");
        var manager = managerObject.AddComponent<ParticleEffectManager>();
        var system = scene.CreateObject("Harvest FX", managerObject.Transform).AddComponent<ParticleSystem>();
        var settings = system.Settings;
        settings.MaxParticles = 32;
        // At a steady speed a puff rises between 0.3 × 0.55 = 0.165 and 0.5 × 0.7 = 0.35 units in
        // its life, so it stays near the crop while growing to about three times its starting
        // size.
        settings.MinLifetime = 0.55f;
        settings.MaxLifetime = 0.7f;
        settings.MinSpeed = 0.3f;
        settings.MaxSpeed = 0.5f;
        settings.Direction = 90f;
        settings.StartSize = 0.35f;
        settings.EndSize = 1.1f;
        settings.StartColor = ArtPalette.GoldLight;
        // Ends at zero alpha, so a puff has faded out by the time its life is over and does not
        // vanish abruptly.
        settings.EndColor = ArtPalette.Gold.WithAlpha(0f);
        if (scene.Sprites.TryGet(SpriteNames.GoldLeafIcon, out var sprite))
        {
            system.Sprite = sprite;
        }

        manager.harvestFX = system;
        return manager;
    }

    /// <summary>The harvest tally panel at the top centre: title, the yield and multiplier, the
    /// final figure and the gold figure it counts into. It shows only while a tally runs.</summary>
    public static HarvestInfoPanel BuildHarvestInfoPanel(RectTransform parent)
    {
        var root = Element(parent, "Harvest Info Panel", new Vector2(0.5f, 0f), new Vector2(0f, Margin), new Vector2(420f, 200f));
        Picture(root, SpriteNames.PanelFrame, ArtPalette.Parchment, sliced: true);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Hidden by opacity, not by deactivating the object: HarvestInfoPanel attaches its tally
        // performer when enabled and detaches it when disabled, so an inactive panel could not
        // answer a tally.
        group.Alpha = 0f;

        var title = Label(Element(root, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(380f, 44f)), 34f, ArtPalette.Ink);
        title.Text = "Harvest";
        var yield = Label(Element(root, "Yield", new Vector2(0f, 0f), new Vector2(30f, 70f), new Vector2(170f, 50f)), 38f, ArtPalette.Ink);
        // This "0" and the multiplier's "1" are the same resting values that the panel's
        // ResetFigures writes back after a tally.
        yield.Text = "0";
        var multiplier = Label(Element(root, "Multiplier", new Vector2(1f, 0f), new Vector2(-30f, 70f), new Vector2(170f, 50f)), 38f, ArtPalette.LeafDeep);
        multiplier.Text = "1";
        // Shares the title's place: it spans 10 to 66 from the top, the title 16 to 60. The tally
        // fades the title out before this figure pops in, and fades the title back in as the
        // figure goes.
        var final = Label(Element(root, "Final Yield", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(380f, 56f)), 48f, ArtPalette.GoldDeep);
        final.SceneObject.SetActive(false);
        var gold = Label(Element(root, "Current Gold", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(380f, 56f)), 44f, ArtPalette.GoldDeep);
        gold.Text = "0";

        var panel = root.SceneObject.AddComponent<HarvestInfoPanel>();
        panel.titleText = title;
        panel.finalYieldText = final;
        panel.yieldText = yield;
        panel.multiplierText = multiplier;
        panel.currentGoldText = gold;
        panel.panelGroup = group;
        return panel;
    }
}
