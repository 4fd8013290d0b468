/*
 * Keeps one bit per key value, 0 to 63 in one word and 64 to 127 in the other, so each test or
 * change is a single mask operation.
 */
namespace OrchardIsle.Engine.Input;

/// <summary>A set of keys as a fixed bit field, so input snapshots copy without allocating.</summary>
public struct KeySet
{
    private ulong low;
    private ulong high;

    public readonly bool Contains(Key key)
    {
        var index = (int)key;
        // Shift counts wrap at 64, so a key value of 128 would share the bit of 64.
        return index < 64 ? (low & (1UL << index)) != 0 : (high & (1UL << (index - 64))) != 0;
    }

    public void Add(Key key) => Set(key, true);

    public void Remove(Key key) => Set(key, false);

    public void Clear()
    {
        low = 0;
        high = 0;
    }

    public void Set(Key key, bool present)
    {
        var index = (int)key;
        if (index < 64)
        {
            low = present ? low | (1UL << index) : low & ~(1UL << index);
        }
        else
        {
            high = present ? high | (1UL << (index - 64)) : high & ~(1UL << (index - 64));
        }
    }
}
