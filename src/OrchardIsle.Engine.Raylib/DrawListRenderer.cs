using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using Raylib_cs;
using Material = OrchardIsle.Engine.Rendering.Material;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Replays a <see cref="DrawList"/> into the window: quads through Raylib's immediate batch,
/// clips as scissor rectangles, material scopes as shader modes with their floats uploaded.
/// Coordinates are logical pixels; Raylib scales them to the framebuffer on high-DPI screens.
/// Replaying allocates nothing once the shaders' parameter names have been seen.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly RaylibGraphicsDevice device;
    private readonly ShaderLibrary shaders = new();
    private readonly ClipStack clips = new();
    private readonly List<Material?> materials = [];

    public DrawListRenderer(RaylibGraphicsDevice device) => this.device = device;

    /// <summary>Logical size of the screen, for shaders that cover it.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Device pixels per logical pixel.</summary>
    public float DpiScale { get; set; } = 1f;

    /// <summary>Draws the list over the current frame; call between BeginDrawing and EndDrawing.</summary>
    public void Replay(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        clips.Clear();
        materials.Clear();
        RaylibApi.BeginBlendMode(BlendMode.AlphaPremultiply);
        var whiteTexture = Rlgl.GetTextureIdDefault();
        for (var i = 0; i < drawList.Count; i++)
        {
            ref readonly var command = ref drawList[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command, whiteTexture);
                    break;
                case DrawCommandKind.PushClip:
                    ApplyClip(clips.Push(command.Clip));
                    break;
                case DrawCommandKind.PopClip:
                    if (clips.Pop(out var outer))
                    {
                        ApplyClip(outer);
                    }
                    else
                    {
                        RaylibApi.EndScissorMode();
                    }

                    break;
                case DrawCommandKind.BeginMaterial:
                    materials.Add(command.Material);
                    ApplyMaterial(command.Material);
                    break;
                case DrawCommandKind.EndMaterial:
                    if (materials.Count > 0)
                    {
                        materials.RemoveAt(materials.Count - 1);
                    }

                    ApplyMaterial(materials.Count > 0 ? materials[^1] : null);
                    break;
            }
        }

        if (clips.Depth > 0)
        {
            RaylibApi.EndScissorMode();
        }

        if (materials.Count > 0)
        {
            RaylibApi.EndShaderMode();
        }

        RaylibApi.EndBlendMode();
    }

    public void Dispose() => shaders.Dispose();

    private void DrawQuad(in DrawCommand command, uint whiteTexture)
    {
        var texture = command.Texture;
        var gpuId = texture.IsNone ? whiteTexture : device.GpuId(texture);
        if (gpuId == 0)
        {
            return;
        }

        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (!texture.IsNone)
        {
            var source = command.Source;
            u0 = source.X / texture.Width;
            v0 = source.Y / texture.Height;
            u1 = (source.X + source.Z) / texture.Width;
            v1 = (source.Y + source.W) / texture.Height;
        }

        var tint = command.Tint;
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpuId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(ToByte(tint.R * alpha), ToByte(tint.G * alpha), ToByte(tint.B * alpha), ToByte(alpha));
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(command.TopLeft.X, command.TopLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(command.BottomLeft.X, command.BottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(command.BottomRight.X, command.BottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(command.TopRight.X, command.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void ApplyClip(Vector4 clip)
    {
        // Raylib scales scissor rectangles by the DPI itself when the high-DPI flag is on.
        var (x, y, width, height) = ClipStack.ToPixels(clip);
        RaylibApi.BeginScissorMode(x, y, width, height);
    }

    private void ApplyMaterial(Material? material)
    {
        if (material is null || !shaders.TryGet(material.ShaderName, out var shader))
        {
            RaylibApi.EndShaderMode();
            return;
        }

        RaylibApi.BeginShaderMode(shader);
        shaders.SetVector2(shader, "_ScreenSize", ScreenSize);
        shaders.SetFloat(shader, "_DpiScale", DpiScale);

        // The material keeps its floats in a dictionary; its struct enumerator does not allocate.
        if (material.Floats is Dictionary<string, float> floats)
        {
            foreach (var (name, value) in floats)
            {
                shaders.SetFloat(shader, name, value);
            }
        }
        else
        {
            foreach (var (name, value) in material.Floats)
            {
                shaders.SetFloat(shader, name, value);
            }
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)((channel * 255f) + 0.5f), 0, 255);
}
