namespace OrchardIsle.Game.Audio.Synthesis;

/// <summary>The basic shapes an oscillator makes.</summary>
public enum Waveform
{
    Sine = 0,
    Triangle = 1,
    Square = 2,
    Saw = 3,
}
