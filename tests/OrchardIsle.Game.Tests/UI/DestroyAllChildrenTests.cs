/*
 * Checks when DestroyAllChildren takes effect: at run time the three children stay counted until
 * the frame ends, in editor mode they are gone on return, and either way the parent survives and
 * is returned for chaining.
 */
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class DestroyAllChildrenTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Children_go_at_the_end_of_the_frame_at_run_time_and_at_once_in_editor_mode(bool isEditorMode, int childrenUntilFrameEnds)
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Parent").Transform;
        for (var i = 0; i < 3; i++)
        {
            host.Scene.CreateObject($"Child {i}", parent);
        }

        var returned = parent.DestroyAllChildren(isEditorMode);

        Assert.Same(parent, returned);
        Assert.Equal(childrenUntilFrameEnds, parent.ChildCount);
        host.RunFrame();
        Assert.Equal(0, parent.ChildCount);
        Assert.False(parent.SceneObject.IsDestroyed);
    }
}
