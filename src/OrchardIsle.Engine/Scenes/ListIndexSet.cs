using System.Runtime.CompilerServices;

namespace OrchardIsle.Engine.Scenes;

/// <summary>A component's index in each of the scene's lists, kept inside the component; −1 where it is not in one.</summary>
[InlineArray(5)]
internal struct ListIndexSet
{
    private int index;

    public static ListIndexSet None()
    {
        var set = default(ListIndexSet);
        ((System.Span<int>)set).Fill(-1);
        return set;
    }
}
