using System.Collections.Generic;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// A named shader with float parameters (for instance "_HalftoneFade"). The window backend maps
/// <see cref="ShaderName"/> to a compiled shader; headless, a material only carries its values.
/// </summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, float> floats = [];

    public string ShaderName { get; } = shaderName;

    /// <summary>The parameters set so far, for the backend to upload.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The parameter's value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
