namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>One component of an instrument's tone: a shape at <see cref="Ratio"/> times the note's
/// frequency, at <see cref="Amplitude"/>, fading away by <see cref="Damping"/> (per second, 0 =
/// held) so bright overtones die before the body of a plucked or struck note.</summary>
public readonly record struct Partial(float Ratio, float Amplitude, Waveform Shape = Waveform.Sine, float Damping = 0f);
