namespace OrchardIsle.Game.Audio;

/// <summary>One ambience loop as content/audio/ambience.json names it: the bed, its volume (0 to
/// 1) and its fade-in in seconds.</summary>
public sealed record AmbienceLoop(string Clip, float Volume, float FadeDuration);
