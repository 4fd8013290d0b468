using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The drawing of one frame as a flat list of commands, replayed in order by the backend (later
/// commands on top). The storage grows to the largest frame and is reused, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Goes up at every <see cref="Clear"/>: while it stands still, the commands already
    /// in the list are the ones that were added since.</summary>
    internal int ClearCount { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref commands[index];
        }
    }

    public void Clear()
    {
        Count = 0;
        ClearCount++;
    }

    /// <summary>Drops every command after the first <paramref name="count"/>, which stay as they were.</summary>
    internal void KeepFirst(int count) => Count = Math.Min(count, Count);

    /// <summary>A quad given by its four screen corners (top-left, top-right, bottom-right, bottom-left).</summary>
    public void AddQuad(TextureHandle texture, Vector4 source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        ref var command = ref Next(DrawCommandKind.Quad);
        command.Texture = texture;
        command.Source = source;
        command.TopLeft = topLeft;
        command.TopRight = topRight;
        command.BottomRight = bottomRight;
        command.BottomLeft = bottomLeft;
        command.Tint = tint;
    }

    /// <summary>A quad whose corners each take their own texel point, in the same corner order;
    /// <see cref="DrawCommand.Source"/> is set to the texel bounds.</summary>
    public void AddMappedQuad(
        TextureHandle texture,
        Vector2 topLeft,
        Vector2 topRight,
        Vector2 bottomRight,
        Vector2 bottomLeft,
        Vector2 sourceTopLeft,
        Vector2 sourceTopRight,
        Vector2 sourceBottomRight,
        Vector2 sourceBottomLeft,
        Color tint)
    {
        var min = Vector2.Min(Vector2.Min(sourceTopLeft, sourceTopRight), Vector2.Min(sourceBottomRight, sourceBottomLeft));
        var max = Vector2.Max(Vector2.Max(sourceTopLeft, sourceTopRight), Vector2.Max(sourceBottomRight, sourceBottomLeft));
        AddQuad(texture, new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y), topLeft, topRight, bottomRight, bottomLeft, tint);
        ref var command = ref commands[Count - 1];
        command.HasCornerSources = true;
        command.SourceTopLeft = sourceTopLeft;
        command.SourceTopRight = sourceTopRight;
        command.SourceBottomRight = sourceBottomRight;
        command.SourceBottomLeft = sourceBottomLeft;
    }

    /// <summary>An axis-aligned quad covering the screen rectangle (x, y, width, height).</summary>
    public void AddRectangle(TextureHandle texture, Vector4 source, Vector4 destination, Color tint)
    {
        var topLeft = new Vector2(destination.X, destination.Y);
        var bottomRight = new Vector2(destination.X + destination.Z, destination.Y + destination.W);
        AddQuad(texture, source, topLeft, new Vector2(bottomRight.X, topLeft.Y), bottomRight, new Vector2(topLeft.X, bottomRight.Y), tint);
    }

    public void PushClip(Vector4 rectangle) => Next(DrawCommandKind.PushClip).Clip = rectangle;

    public void PopClip() => Next(DrawCommandKind.PopClip);

    public void BeginMaterial(Material material) => Next(DrawCommandKind.BeginMaterial).Material = material;

    public void EndMaterial() => Next(DrawCommandKind.EndMaterial);

    private ref DrawCommand Next(DrawCommandKind kind)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var command = ref commands[Count++];
        command = default;
        command.Kind = kind;
        return ref command;
    }
}
