/*
 * Holds the plans for the music tracks and turns a plan into a SoundDesign. SoundCatalog designs
 * every plan in the two track lists, renders or loads the results together, then finds each track
 * again by its plan's name. Names must therefore differ across both lists: two equal ones would
 * share a cache file and a result slot.
 */
using System.Collections.Generic;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>The game's music: gentle main tracks for the island and a livelier one for the market.</summary>
public static class MusicDesigns
{
    /// <summary>Peak level of every track, in dBFS.</summary>
    public const float PeakDecibels = -3f;

    /// <summary>
    /// The numbers in a section are chords as zero-based scale degrees: 0 is the chord on the key
    /// note, 4 the one on the fifth.
    /// </summary>
    public static readonly TrackPlan MorningTide = new(
        "Morning Tide",
        Seed: 1101,
        BeatsPerMinute: 84f,
        Key: 62,
        [
            new([0, 5, 3, 4], Melody: false),
            new([0, 5, 3, 4, 0, 5, 3, 4], Melody: true),
            new([3, 4, 2, 5, 3, 4, 0, 4], Melody: true),
            new([0, 5, 3, 4], Melody: false),
        ]);

    public static readonly TrackPlan OrchardShade = new(
        "Orchard Shade",
        Seed: 2207,
        BeatsPerMinute: 76f,
        Key: 65,
        [
            new([0, 2, 3, 0], Melody: false),
            new([0, 2, 3, 0, 5, 3, 0, 4], Melody: true),
            new([5, 3, 0, 4, 1, 4, 0, 4], Melody: true),
        ])
    {
        BusyArpeggio = false,
    };

    public static readonly TrackPlan MarketDay = new(
        "Market Day",
        Seed: 3313,
        BeatsPerMinute: 100f,
        Key: 67,
        [
            new([0, 3, 4, 0], Melody: false),
            new([0, 3, 4, 0, 5, 1, 4, 0], Melody: true),
            new([3, 0, 4, 5, 3, 0, 1, 4], Melody: true),
            new([0, 3, 4, 0, 5, 1, 4, 0], Melody: true),
            new([0, 3, 4, 0], Melody: false),
        ])
    {
        Lead = Timbres.Marimba,
        Percussion = true,
    };

    public static IReadOnlyList<TrackPlan> MainTracks { get; } = [MorningTide, OrchardShade];

    public static IReadOnlyList<TrackPlan> MarketTracks { get; } = [MarketDay];

    /// <summary>
    /// The variant is ignored because a track has just one. Loops keeps RenderClip from trimming or
    /// fading the ends, which would leave an audible gap at the seam.
    /// </summary>
    public static SoundDesign Design(TrackPlan plan) => new(plan.Name, 1, PeakDecibels, _ => TrackComposer.Render(plan)) { Loops = true };
}
