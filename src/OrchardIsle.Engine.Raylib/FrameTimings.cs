namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Where the time of one window frame went, in milliseconds: the wait for the frame's turn, the
/// scene's update (input, components, tweens, audio), the render pipeline filling the draw list,
/// the replay of the list into the GPU's batch, and presenting it (the buffer swap).
/// </summary>
public readonly record struct FrameTimings(double Wait, double Update, double DrawList, double Replay, double Present);
