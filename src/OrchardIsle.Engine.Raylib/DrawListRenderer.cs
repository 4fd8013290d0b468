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
    private uint openTexture;

    // The texture of the quad before and its GPU name: runs of quads share a texture, so most
    // quads need no lookup.
    private int lastTextureId;
    private uint lastGpuId;

    public DrawListRenderer(RaylibGraphicsDevice device) => this.device = device;

    /// <summary>Logical size of the screen, for shaders that cover it.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Commands of the last replay left out because a <see cref="ScreenCover"/> hid them.</summary>
    public int CoveredCommandCount { get; private set; }

    /// <summary>Device pixels per logical pixel.</summary>
    public float DpiScale { get; set; } = 1f;

    /// <summary>Draws the list over the current frame; call between BeginDrawing and EndDrawing.</summary>
    public void Replay(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        clips.Clear();
        materials.Clear();
        lastTextureId = 0;
        RaylibApi.BeginBlendMode(BlendMode.AlphaPremultiply);
        var whiteTexture = Rlgl.GetTextureIdDefault();
        var first = ScreenCover.Find(drawList, ScreenSize);
        CoveredCommandCount = first;
        for (var i = first; i < drawList.Count; i++)
        {
            ref readonly var command = ref drawList[i];
            if (command.Kind == DrawCommandKind.Quad)
            {
                DrawQuad(command, whiteTexture);
                continue;
            }

            // Clips and shaders flush the batch, so the quads before them are sent first.
            CloseQuads();
            switch (command.Kind)
            {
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

        CloseQuads();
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
        // A quad tinted fully transparent changes no pixel under premultiplied blending (a hidden
        // backdrop, a hit area), yet a software rasteriser would fill every pixel of it; only a
        // shader could make something of it.
        if (materials.Count == 0 && ToByte(Math.Clamp(command.Tint.A, 0f, 1f)) == 0)
        {
            return;
        }

        var texture = command.Texture;
        uint gpuId;
        if (texture.IsNone)
        {
            gpuId = whiteTexture;
        }
        else if (texture.Id == lastTextureId)
        {
            gpuId = lastGpuId;
        }
        else
        {
            gpuId = device.GpuId(texture);
            lastTextureId = texture.Id;
            lastGpuId = gpuId;
        }

        if (gpuId == 0)
        {
            return;
        }

        // Texture coordinates per corner: top-left, bottom-left, bottom-right, top-right.
        float u0 = 0f, v0 = 0f, u1 = 0f, v1 = 1f, u2 = 1f, v2 = 1f, u3 = 1f, v3 = 0f;
        if (!texture.IsNone)
        {
            float width = texture.Width, height = texture.Height;
            if (command.HasCornerSources)
            {
                // A mapped quad (a radial fill's wedge) names the texel under each corner.
                (u0, v0) = (command.SourceTopLeft.X / width, command.SourceTopLeft.Y / height);
                (u1, v1) = (command.SourceBottomLeft.X / width, command.SourceBottomLeft.Y / height);
                (u2, v2) = (command.SourceBottomRight.X / width, command.SourceBottomRight.Y / height);
                (u3, v3) = (command.SourceTopRight.X / width, command.SourceTopRight.Y / height);
            }
            else
            {
                var source = command.Source;
                var left = source.X / width;
                var top = source.Y / height;
                var right = (source.X + source.Z) / width;
                var bottom = (source.Y + source.W) / height;
                (u0, v0, u1, v1, u2, v2, u3, v3) = (left, top, left, bottom, right, bottom, right, top);
            }
        }

        // Quads of one texture share one Begin/End: the batch splits itself when it fills up.
        if (gpuId != openTexture)
        {
            CloseQuads();
            Rlgl.SetTexture(gpuId);
            Rlgl.Begin((int)DrawMode.Quads);
            openTexture = gpuId;
        }

        var tint = command.Tint;
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        Rlgl.Color4ub(ToByte(tint.R * alpha), ToByte(tint.G * alpha), ToByte(tint.B * alpha), ToByte(alpha));
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(command.TopLeft.X, command.TopLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(command.BottomLeft.X, command.BottomLeft.Y);
        Rlgl.TexCoord2f(u2, v2);
        Rlgl.Vertex2f(command.BottomRight.X, command.BottomRight.Y);
        Rlgl.TexCoord2f(u3, v3);
        Rlgl.Vertex2f(command.TopRight.X, command.TopRight.Y);
    }

    private void CloseQuads()
    {
        if (openTexture != 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
            openTexture = 0;
        }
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
