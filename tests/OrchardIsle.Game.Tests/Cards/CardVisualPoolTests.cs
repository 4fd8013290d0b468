/*
 * Checks that a visual freed by a deleted card is reused for the next one dealt and carries
 * nothing over. The first card is given as much state as possible: hybrid tag, traits, generation
 * 2, a hover, a press and raised sorting. It is deleted in that state, and a plain lemon dealt
 * afterwards must get the same visual object with its text, tags, colour, scale, rotation and
 * position all matching the new card.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardVisualPoolTests : IDisposable
{
    private readonly HandScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_card_dealt_after_one_left_takes_its_visual_showing_nothing_of_the_card_before()
    {
        scene.UserData.unlockedTechniques.Add(TechniqueType.HiddenTrait);
        scene.Deal(1, CardID.RubyLime);
        var first = scene.Hand.cards[0];
        first.cropTraits.AddRange([CropTraitType.Aqua, CropTraitType.Chain]);
        first.SetGeneration(2);
        var visual = first.cardVisual!;
        var face = (CropCardAppearance)visual.cardAppearance!;
        // Read before the pointer touches the card, since hovering and pressing change the scale.
        var authoredScale = visual.Transform.LocalScale;
        Assert.True(face.hybridTag!.ActiveSelf);
        Assert.True(face.traitTag[1].SceneObject.ActiveSelf);

        // Held up and raised over the hand when it leaves, mid-animation.
        scene.MovePointer(scene.ScreenOf(first));
        scene.Host.Input.Press();
        scene.Host.RunFrames(3);
        Assert.True(visual.canvas!.OverrideSorting);
        scene.Hand.DeleteCard(first, 0f);
        scene.Host.RunFrame();
        scene.Host.Input.Release();
        // The pointer leaves the hand before the next deal; resting there it could hover the new
        // card and alter the scale and sorting checked below.
        scene.MovePointer(new Vector2(5f, 5f));

        scene.Deal(1, CardID.Lemon);
        var second = scene.Hand.cards[0];

        // Without this the later checks would prove little, as a newly built visual would pass
        // them too.
        Assert.Same(visual, second.cardVisual);
        Assert.Same(second, visual.parentCard);
        Assert.True(visual.SceneObject.ActiveInHierarchy);
        Assert.Equal(ConfigManager.Instance.cardConfig.GetConfig(CardID.Lemon)!.name, face.titleText!.Text);
        Assert.Equal(CropCardAppearance.HarvestLine(ConfigManager.Instance.cropYieldConfig.GetConfig(CardID.Lemon).goldYield, second.Generation), face.descriptionText!.Text);
        Assert.False(face.hybridTag.ActiveSelf);
        // The number of tags shown must equal the new card's own trait count, whatever it is, so a
        // tag left on by the first card fails.
        for (var i = 0; i < face.traitTag.Length; i++)
        {
            Assert.Equal(i < second.cropTraits.Count, face.traitTag[i].SceneObject.ActiveSelf);
        }

        Assert.Equal(ConfigManager.Instance.cardAppearanceConfig.GetConfig(second.Generation).cardColor, face.tierIndicators[0].Color);
        Assert.False(visual.canvas.OverrideSorting);
        Assert.Equal(authoredScale, visual.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, visual.shakeParent!.LocalEulerAngles);
        Assert.Equal(visual.startPosition, visual.shakeParent.LocalPosition);
        Assert.False(visual.indicator!.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(second.CanvasPosition, new Vector2(visual.Transform.LocalPosition.X, visual.Transform.LocalPosition.Y)) < 0.01f);
    }
}
