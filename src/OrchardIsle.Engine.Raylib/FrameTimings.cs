namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Where the time of one window frame went, in milliseconds, in the order the frame spends it:
/// the scene's update (input, components, tweens, audio), the render pipeline filling the draw
/// list, the replay of the list into the GPU's batch, the driver drawing it, the wait for the
/// frame's turn, and presenting it (the buffer swap).
/// </summary>
public readonly record struct FrameTimings(double Update, double DrawList, double Replay, double Draw, double Wait, double Present);
