namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>One axis (0 = x, 1 = y, 2 = z) of a transform's vector; the other axes are left
/// as they are at each step, so other tweens may move them meanwhile.</summary>
internal readonly struct TransformAxisAccessor(TransformVectorAccessor vector, int axis) : ITweenAccessor<float>
{
    public float Get() => vector.Get()[axis];

    public void Set(float value)
    {
        var current = vector.Get();
        current[axis] = value;
        vector.Set(current);
    }
}
