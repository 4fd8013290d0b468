/*
 * Renders the game's effect, ambience and music designs and measures the resulting clips for peak,
 * onset, silence and the jump at the loop point. Designs go through SoundCatalog.RenderClip and
 * the clips through ClipMeasurement.Of, with no cache or scene involved. A short tune defined here
 * stands in for the long tracks wherever music has to be rendered; the real tracks are only
 * checked for their planned length. The limits are the rules that a new or changed design must
 * meet.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Audio.Synthesis;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class SoundDesignTests
{
    /// <summary>Every effect the game asks for by name.</summary>
    public static readonly TheoryData<string> RequiredEffects = new(
        "CardHover", "Hover", "Click", "Confirm", "DrawCard", "Discard", "Evolve", "Crossbreed", "Empty", "Snap",
        "Dig", "Grow", "Ding", "Harvest", "Counter", "Coin", "Error", "Purchase", "Speech Bubble Pop Up", "Typing", "Tear");

    /// <summary>
    /// At 120 beats a minute a beat lasts 0.5 s, so the 8 s expected below are 16 beats, or 4 for
    /// each of the four degrees listed in the two sections.
    /// </summary>
    private static readonly TrackPlan ShortTrack = new(
        "Test Tune",
        Seed: 5,
        BeatsPerMinute: 120f,
        Key: 60,
        [new([0, 4], Melody: false), new([5, 3], Melody: true)])
    {
        Percussion = true,
    };

    [Theory]
    [MemberData(nameof(RequiredEffects))]
    public void Every_named_effect_has_one_to_three_audible_variants_peaking_at_most_minus_one_dbfs(string name)
    {
        var design = Find(name);
        Assert.InRange(design.Variants, 1, 3);
        for (var variant = 0; variant < design.Variants; variant++)
        {
            var clip = SoundCatalog.RenderClip(design, variant);
            var measured = ClipMeasurement.Of(clip);

            // The lower bound catches a variant too quiet to hear, the upper one a variant that
            // leaves too little headroom.
            Assert.InRange(measured.PeakDecibels, -30f, SoundDesign.MaximumPeakDecibels);
            // An onset later than 20 ms would make the sound lag behind the action that triggers
            // it.
            Assert.True(measured.OnsetSeconds < 0.02f, $"{clip.Name} starts late");
            Assert.True(measured.LongestSilenceSeconds < clip.Length * 0.5f, $"{clip.Name} is mostly silence");
            Assert.True(clip.Length is > 0.01f and < 3f);

            // Faded edges: a one-shot neither starts nor stops with a click.
            Assert.Equal(0f, clip.Samples[0]);
            // The last sample need not be exactly zero; 0.001 of full scale is 60 dB down.
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.001f);
        }
    }

    [Fact]
    public void Effect_names_are_unique_and_variant_names_tell_the_variants_apart()
    {
        var names = new HashSet<string>();
        foreach (var design in EffectDesigns.All)
        {
            // Add returns false for a name already in the set, so a duplicate fails here.
            Assert.True(names.Add(design.Name));
        }

        // A design with one variant keeps its bare name. Others get the zero-based index plus one,
        // so index 1 of Click is "Click 2".
        Assert.Equal("Empty", Find("Empty").VariantName(0));
        Assert.Equal("Click 2", Find("Click").VariantName(1));
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        // Variant indices 1 and 2 are used below, so this design needs three variants.
        var design = Find("Dig");
        var first = SoundCatalog.RenderClip(design, 1).Samples.ToArray();
        var second = SoundCatalog.RenderClip(design, 1).Samples.ToArray();
        var other = SoundCatalog.RenderClip(design, 2).Samples.ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.Equal(TrackComposer.Render(ShortTrack).Left, TrackComposer.Render(ShortTrack).Left);
    }

    [Fact]
    public void A_composed_track_has_the_planned_length_and_loops_without_a_jump()
    {
        var clip = SoundCatalog.RenderClip(MusicDesigns.Design(ShortTrack), 0);
        var measured = ClipMeasurement.Of(clip);

        Assert.Equal(8f, clip.Length, 2);
        // The frame count must match exactly, because extra or missing frames would shift the beat
        // on each pass of the loop.
        Assert.Equal(SynthBuffer.ToFrames(ShortTrack.Seconds), clip.FrameCount);
        Assert.Equal(MusicDesigns.PeakDecibels, measured.PeakDecibels, 2);
        // Zero rules out a gap anywhere, including a faded tail before the loop point.
        Assert.Equal(0f, measured.LongestSilenceSeconds);
        Assert.True(measured.LoopJump < 0.02f);
    }

    [Fact]
    public void The_game_has_two_main_tracks_and_a_market_track_of_a_minute_or_more()
    {
        Assert.True(MusicDesigns.MainTracks.Count >= 2);
        Assert.True(MusicDesigns.MarketTracks.Count >= 1);
        foreach (var plan in MusicDesigns.MainTracks)
        {
            Assert.True(plan.Seconds >= 60f, plan.Name);
        }

        foreach (var plan in MusicDesigns.MarketTracks)
        {
            Assert.True(plan.Seconds >= 60f, plan.Name);
        }
    }

    /// <summary>
    /// The rows are indices into AmbienceDesigns.All, so a bed added there is tested only once it
    /// has a row here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Ambience_beds_loop_without_a_jump_or_a_gap(int index)
    {
        var clip = SoundCatalog.RenderClip(AmbienceDesigns.All[index], 0);
        var measured = ClipMeasurement.Of(clip);

        Assert.True(clip.Length >= 10f);
        Assert.True(measured.PeakDecibels <= SoundDesign.MaximumPeakDecibels);
        Assert.Equal(0f, measured.LongestSilenceSeconds);
        Assert.True(measured.LoopJump < 0.02f, $"{clip.Name} jumps by {measured.LoopJump}");
    }

    /// <summary>
    /// Degrees count scale steps from the key, seven to an octave: 2 is the major third, 60 + 4 =
    /// 64, and 7 is the octave, 72. The negative rows matter because C# division truncates toward
    /// zero: -1 / 7 is 0 with remainder -1, which must become the seventh step of the octave below,
    /// 59.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(2, 64)]
    [InlineData(7, 72)]
    [InlineData(-1, 59)]
    [InlineData(-7, 48)]
    public void Scale_degrees_map_to_notes_of_the_major_scale(int degree, int note) =>
        Assert.Equal(note, TrackComposer.ScaleNote(60, degree));

    private static SoundDesign Find(string name)
    {
        foreach (var design in EffectDesigns.All)
        {
            if (design.Name == name)
            {
                return design;
            }
        }

        // Throwing makes a missing effect fail with its name instead of a null reference later in
        // the test.
        throw new InvalidOperationException($"No design named {name}.");
    }
}
