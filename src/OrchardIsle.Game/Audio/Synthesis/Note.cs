namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>A note of a sequence: when it starts and how long it is held, in beats; its note
/// number (60 = middle C, fractions allowed); its loudness in [0, 1].</summary>
public readonly record struct Note(float Beat, float Beats, float Key, float Velocity = 0.8f);
