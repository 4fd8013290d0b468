using System.Collections.Generic;
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>The rendered music: the main playlist's tracks and the market's.</summary>
public sealed record MusicCollection(IReadOnlyList<AudioClip> MainTracks, IReadOnlyList<AudioClip> MarketTracks);
