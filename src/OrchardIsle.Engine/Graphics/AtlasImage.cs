using System.Collections.Generic;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>A painted atlas: RGBA bytes (straight alpha, rows top to bottom) and where each sprite lies.</summary>
public sealed record AtlasImage(int Width, int Height, byte[] Rgba, IReadOnlyList<AtlasRegion> Regions);

/// <summary>One sprite's place in an atlas: its texel rectangle (x, y, width, height) and sprite settings.</summary>
public sealed record AtlasRegion(string Name, Vector4 Source, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);
