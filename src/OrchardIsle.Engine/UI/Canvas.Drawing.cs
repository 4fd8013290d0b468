namespace OrchardIsle.Engine.UI;

/// <summary>The depth-first walk that draws the tree: parents before children, siblings in order.</summary>
public sealed partial class Canvas
{
    private void DrawNode(RectTransform node, in UIDrawContext parent, bool isCanvasRoot)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is { } nested && (nested.OverrideSorting || !nested.IsActiveAndEnabled))
        {
            return;
        }

        var alpha = parent.Alpha;
        if (sceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
        }

        // An invisible subtree draws nothing; it may still catch the pointer.
        if (alpha <= 0f)
        {
            return;
        }

        var context = parent.With(node.LocalVisualMatrix() * parent.ToScreen, alpha);
        var masked = sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        if (masked)
        {
            context.DrawList.PushClip(context.ScreenBounds(node.Rect).ToVector4());
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Populate(context);
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } child)
            {
                DrawNode(child, context, isCanvasRoot: false);
            }
        }

        if (masked)
        {
            context.DrawList.PopClip();
        }
    }
}
