using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI;

/// <summary>Scene helpers shared by the displays.</summary>
public static partial class CustomExtensions
{
    /// <summary>
    /// Destroys every child of <paramref name="t"/> and returns <paramref name="t"/>. In editor mode
    /// the children go at once, so the child count drops immediately; at run time (the form the game
    /// uses) their destruction is requested for the end of the frame, so until then they still
    /// exist and still count.
    /// </summary>
    public static Transform DestroyAllChildren(this Transform t, bool isEditorMode = false)
    {
        if (isEditorMode)
        {
            while (t.ChildCount > 0)
            {
                t.GetChild(0).SceneObject.DestroyImmediate();
            }
        }
        else
        {
            for (var i = 0; i < t.ChildCount; i++)
            {
                t.GetChild(i).SceneObject.Destroy();
            }
        }

        return t;
    }
}
