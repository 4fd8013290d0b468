namespace OrchardIsle.Game.UI;

/// <summary>Numeric extensions for displays.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Maps <paramref name="value"/> linearly from [<paramref name="from1"/>, <paramref name="to1"/>]
    /// to [<paramref name="from2"/>, <paramref name="to2"/>]. Not clamped: values outside the first
    /// range extrapolate. <paramref name="from1"/> must differ from <paramref name="to1"/>.
    /// </summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);
}
