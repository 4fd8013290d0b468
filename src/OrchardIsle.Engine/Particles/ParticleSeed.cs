namespace OrchardIsle.Engine.Particles;

/// <summary>A seed from an effect's name that is the same in every run (string hash codes are not).</summary>
internal static class ParticleSeed
{
    public static int From(string name)
    {
        // FNV-1a over the UTF-16 code units.
        var hash = 2166136261u;
        for (var i = 0; i < name.Length; i++)
        {
            hash = (hash ^ name[i]) * 16777619u;
        }

        return (int)hash;
    }
}
