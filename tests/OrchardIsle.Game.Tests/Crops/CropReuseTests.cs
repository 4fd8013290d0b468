/*
 * Checks that a crop object handed out again by its template carries nothing over from its earlier
 * life. The nested Play class sets up a scene, plants a first crop with distinctive values, makes
 * it leave and plants a second. Describe turns the second crop into text at three moments, and the
 * theory compares the texts of a run on one shared template with those of a run on two. The first
 * crop has to leave before the second is planted, or there is no returned crop to reuse. The fact
 * covers a harvest request still queued when the crop is removed.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Text;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

/// <summary>A crop that left the island is made again by the next planting of its kind, and must then
/// be the crop a first planting makes: two fields live through the same play, the first planting its
/// second crop from the template the first crop went back to, the other from a template never used.</summary>
public sealed class CropReuseTests
{
    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// The rows cross both ways of leaving with two places for the second crop: tile (1, 1), where
    /// the first stood and the pointer still rests, and a tile elsewhere.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 2)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 4, 3)]
    public void A_crop_planted_again_after_one_left_starts_as_a_new_crop_would(bool harvested, int x, int y)
    {
        var made = SecondCropThroughItsLife(reuse: false, harvested, x, y);
        var again = SecondCropThroughItsLife(reuse: true, harvested, x, y);

        Assert.Equal(made.Count, again.Count);
        // Comparing one text at a time shows the stage at which the runs part: index 0 is just
        // planted, 1 is half a second later, 2 is ready and hovered.
        for (var i = 0; i < made.Count; i++)
        {
            Assert.Equal(made[i], again[i]);
        }
    }

    [Fact]
    public void A_crop_harvested_before_a_removal_reached_it_is_not_harvested_again_as_the_crop_it_becomes()
    {
        using var play = new Play(reuse: true);
        play.Field.StartCycle();
        var first = play.First;
        first.AddToHarvestQueue();
        first.RemoveObject();

        var again = play.PlantSecond(1, 1);
        Assert.Same(first, again);
        // The old and new crop are the same object, so an entry left in the queue would now point
        // at the new crop and harvest it in the next cycle.
        Assert.Empty(play.Field.Crops.harvestQueue);
        play.Field.StartCycle();
        play.Field.Host.RunFor(1.0);
        // Being ready and still listed after a full cycle shows that the crop grew normally and
        // that no late harvest took it.
        Assert.Equal(CropState.ReadyToHarvest, again.currentState);
        Assert.Contains(again, play.Field.Crops.cropList);
    }

    /// <summary>The second crop's descriptions as it is planted, once its wheel is on, and once it is
    /// ready and hovered, after the first crop left by <paramref name="harvested"/>.</summary>
    private static List<string> SecondCropThroughItsLife(bool reuse, bool harvested, int x, int y)
    {
        using var play = new Play(reuse);
        play.FirstCropLeaves(harvested);
        var second = play.PlantSecond(x, y);
        if (reuse)
        {
            // Without this check the comparison could pass with no reuse at all, since both runs
            // would then describe freshly made crops.
            Assert.Same(play.First, second);
        }
        else
        {
            Assert.NotSame(play.First, second);
            Assert.True(play.First.IsDestroyed || play.First.IsSpare);
        }

        var seen = new List<string> { Describe(second) };
        play.Field.Host.RunFor(0.5);
        seen.Add(Describe(second));
        play.Field.StartCycle();
        play.Field.Host.RunFor(1.0);
        play.HoverTile(x, y);
        Assert.Equal(CropState.ReadyToHarvest, second.currentState);
        // The tint must be the highlight before the last text is taken, otherwise both runs could
        // agree on a crop that was never hovered.
        Assert.Equal(second.highlightMat, second.cropRenderer!.Color);
        seen.Add(Describe(second));
        return seen;
    }

    /// <summary>Everything a player or the game's code can see of a crop: its fields, its parts (active,
    /// placed, scaled, drawn in which order and tint), its tweens, listeners, chain and growth wheel.</summary>
    private static string Describe(Crop crop)
    {
        var text = new StringBuilder();
        // Reflection brings a public field added to Crop later into the comparison by itself.
        // Private state shows only through the properties, parts and listeners appended below.
        foreach (var field in typeof(Crop).GetFields(Fields))
        {
            text.Append(field.Name).Append(" = ").AppendLine(Format(field.GetValue(crop)));
        }

        foreach (var name in new[] { "OnCropMaturedEvent", "OnEndCycleEvent", "Gone", "OnObjectRemovedEvent", "OnCompletePlacementEvent" })
        {
            // Zero stands both for an event without listeners and for a name that Event cannot
            // find, so the names listed here have to match the event fields exactly.
            var handlers = Event(crop, name)?.GetInvocationList().Length ?? 0;
            text.Append(name).Append(" listeners ").Append(handlers).AppendLine();
        }

        text.Append("chain links ").Append(crop.cropChain?.Links ?? -1).AppendLine();
        text.Append("progress ").Append(crop.GrowthProgress.ToString(CultureInfo.InvariantCulture)).Append(", leaf ").Append(crop.LeafYield.ToString(CultureInfo.InvariantCulture)).AppendLine();
        // Only being last among the roots is recorded, not the index itself, so a different number
        // of root objects in the two runs does not count as a difference.
        text.Append("position ").Append(crop.Transform.Position).Append(", root sibling ").Append(crop.Transform.GetSiblingIndex() == crop.Scene.Roots.Count - 1 ? "last" : "not last").AppendLine();
        DescribeParts(crop.Transform, string.Empty, text);
        var wheels = CropIndicatorManager.Instance.progressWheelList;
        var wheel = wheels.Find(w => w.linkedCrop == crop);
        text.Append("wheel ").AppendLine(wheel is null
            ? "none"
            : string.Create(CultureInfo.InvariantCulture, $"active {wheel.SceneObject.ActiveSelf}, fill {wheel.fill!.FillAmount}, text {wheel.durationText!.Text}, sibling {wheel.Transform.GetSiblingIndex()}, scale {wheel.progressWheel!.LocalScale}"));
        return text.ToString();
    }

    /// <summary>
    /// Walks the part tree depth first and indents two spaces per level, so a part that moved to
    /// another parent changes the text even if its own values are the same.
    /// </summary>
    private static void DescribeParts(Transform part, string indent, StringBuilder text)
    {
        text.Append(indent).Append(part.SceneObject.Name).Append(" active ").Append(part.SceneObject.ActiveSelf)
            .Append(" at ").Append(part.LocalPosition).Append(" scale ").Append(part.LocalScale).AppendLine();
        if (part.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            text.Append(indent).Append("  sprite ").Append(renderer.SpriteName).Append(" order ").Append(renderer.SortingOrder).Append(" tint ").Append(renderer.Color).AppendLine();
        }

        if (part.SceneObject.GetComponent<ParticleSystem>() is { } effect)
        {
            text.Append(indent).Append("  particles ").Append(effect.ParticleCount).Append(" playing ").Append(effect.IsPlaying).Append(" order ").Append(effect.SortingOrder).AppendLine();
        }

        if (part.SceneObject.GetComponent<Collider2D>() is { } collider)
        {
            text.Append(indent).Append("  collider enabled ").Append(collider.Enabled).AppendLine();
        }

        for (var i = 0; i < part.ChildCount; i++)
        {
            DescribeParts(part.GetChild(i), indent + "  ", text);
        }
    }

    /// <summary>
    /// Turns a value into text that can match across two separate scenes, which is why scene
    /// objects are reduced to a name or coordinate instead of compared by reference. The order of
    /// cases matters: a string is also an IEnumerable, so after that case "ab" would come out as
    /// "[a, b]".
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        GridTile tile => tile.coord.ToString(),
        Component component => component.SceneObject.Name,
        Tween tween => $"tween playing {tween.IsPlaying}",
        CropChain chain => $"chain of {chain.links.Count}",
        IEnumerable items => "[" + string.Join(", ", Items(items)) + "]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static List<string> Items(IEnumerable items)
    {
        var formatted = new List<string>();
        foreach (var item in items)
        {
            formatted.Add(Format(item));
        }

        return formatted;
    }

    /// <summary>
    /// Reads the delegate behind an event, which C# keeps in a private field of the same name when
    /// the event is declared without accessors. Reflection does not return private fields of base
    /// classes from a derived type, hence the climb through BaseType. The result is null when
    /// nothing is subscribed or no such field exists.
    /// </summary>
    private static Delegate? Event(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) is { } field)
            {
                return field.GetValue(owner) as Delegate;
            }
        }

        return null;
    }

    /// <summary>A field with the pointer and growth wheels, a first Blueberry (generation 1, a bonus
    /// and a trait) planted at (1, 1) and grown, from the template the second crop comes from when
    /// <c>reuse</c> is on.</summary>
    private sealed class Play : IDisposable
    {
        private readonly Template second;

        public Play(bool reuse)
        {
            Field = new CropIslandScene();
            Field.AddInput();
            CropIndicatorRig.Build(Field.Host.Scene);
            Field.Host.RunFrame();
            var first = CropTemplate.Create("crop", CardID.Blueberry);
            // Both templates get the same name and kind, so the second crop's description cannot
            // differ merely because of the template it came from.
            second = reuse ? first : CropTemplate.Create("crop", CardID.Blueberry);
            First = Plant(first, 1, 1, generation: 1, bonusYield: 2, CropTraitType.Aqua);
            Field.Host.RunFor(0.5);
        }

        public CropIslandScene Field { get; }

        public Crop First { get; }

        /// <summary>The first crop grows ready and is hovered, then is harvested by a hold on it or
        /// removed outright, the pointer staying where it was.</summary>
        public void FirstCropLeaves(bool harvested)
        {
            Field.StartCycle();
            Field.Host.RunFor(0.5);
            HoverTile(1, 1);
            if (harvested)
            {
                Field.Host.Input.Press();
                // The button stays down for three frames so that the press is seen as a hold, and
                // the second that follows gives the departure time to finish.
                Field.Host.RunFrames(3);
                Field.Host.Input.Release();
            }
            else
            {
                First.RemoveObject();
            }

            Field.Host.RunFor(1.0);
        }

        /// <summary>
        /// Generation, bonus and traits are all plain here, unlike the first crop's 1, 2 and Aqua,
        /// so a value left behind by the first crop shows up in the description.
        /// </summary>
        public Crop PlantSecond(int x, int y) => Plant(second, x, y, generation: 0, bonusYield: 0);

        public void HoverTile(int x, int y)
        {
            Field.Host.Input.MovePointer(Field.ScreenOf(Field.Tile(x, y)));
            Field.Host.RunFrames(2);
        }

        public void Dispose() => Field.Dispose();

        /// <summary>
        /// Makes a crop from a temporary inactive card. InitData has to run before the card is
        /// destroyed, and rootTile has to be set before OnConfirmPlacement, which takes no tile of
        /// its own. The card is always a Blueberry, so the template must be one too.
        /// </summary>
        private Crop Plant(Template template, int x, int y, int generation, int bonusYield, params CropTraitType[] traits)
        {
            var card = Field.Host.Scene.CreateObject("Card", active: false).AddComponent<Card>();
            card.instantiateVisual = false;
            card.cardID = CardID.Blueberry;
            card.SetGeneration(generation);
            card.bonusYield = bonusYield;
            card.cropTraits.AddRange(traits);
            var crop = template.Instantiate<Crop>(Field.Host.Scene);
            crop.InitData(card);
            card.SceneObject.DestroyImmediate();
            crop.rootTile = Field.Tile(x, y);
            crop.OnConfirmPlacement();
            return crop;
        }
    }
}
