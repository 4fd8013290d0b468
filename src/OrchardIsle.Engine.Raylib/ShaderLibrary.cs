using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Raylib.Shaders;
using OrchardIsle.Engine.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// The compiled shaders by material shader name, and the uniform locations of their parameters.
/// Locations are looked up once per name and cached, since Raylib's string lookups copy the name
/// to native memory on every call. Needs an open window.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint Shader, string Name), int> locations = [];
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    public ShaderLibrary() => Add(HalftoneParameters.ShaderName, HalftoneShaderSource.Fragment);

    /// <summary>Compiles a fragment shader (GLSL 330) under a material shader name.</summary>
    public void Add(string name, string fragmentSource)
    {
        var shader = RaylibApi.LoadShaderFromMemory(null, fragmentSource);
        if (!RaylibApi.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error($"The shader '{name}' did not compile; materials using it draw plainly.");
            return;
        }

        shaders[name] = shader;
    }

    /// <summary>The shader for a material; false (reported once per name) when there is none.</summary>
    public bool TryGet(string name, out Shader shader)
    {
        if (shaders.TryGetValue(name, out shader))
        {
            return true;
        }

        if (reportedUnknown.Add(name))
        {
            Log.Warning($"There is no shader named '{name}'; its materials draw plainly.");
        }

        return false;
    }

    /// <summary>Sets a float uniform of the shader, if the shader uses it.</summary>
    public unsafe void SetFloat(Shader shader, string name, float value)
    {
        var location = Location(shader, name);
        if (location >= 0)
        {
            RaylibApi.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    public unsafe void SetVector2(Shader shader, string name, System.Numerics.Vector2 value)
    {
        var location = Location(shader, name);
        if (location >= 0)
        {
            RaylibApi.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);
        }
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            RaylibApi.UnloadShader(shader);
        }

        shaders.Clear();
        locations.Clear();
    }

    private int Location(Shader shader, string name)
    {
        if (!locations.TryGetValue((shader.Id, name), out var location))
        {
            location = RaylibApi.GetShaderLocation(shader, name);
            locations.Add((shader.Id, name), location);
        }

        return location;
    }
}
