namespace OrchardIsle.Engine.UI;

/// <summary>The depth-first walk that draws the tree: parents before children, siblings in order.</summary>
public sealed partial class Canvas
{
    private void DrawNode(RectTransform node, in UIDrawContext parent, bool isCanvasRoot)
    {
        var sceneObject = node.SceneObject;

        // Below the root the walk only comes down through active parents, so the object's own flag says it all.
        if (isCanvasRoot ? !sceneObject.ActiveInHierarchy : !sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        // One look through the components finds the first canvas, group and mask, as three searches would.
        var components = sceneObject.Components;
        Canvas? nested = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    nested ??= canvas;
                    break;
                case CanvasGroup canvasGroup:
                    group ??= canvasGroup;
                    break;
                case RectMask rectMask:
                    mask ??= rectMask;
                    break;
            }
        }

        if (!isCanvasRoot && nested is not null && (nested.OverrideSorting || !nested.IsActiveAndEnabled))
        {
            return;
        }

        var alpha = parent.Alpha;
        if (group is { IsActiveAndEnabled: true })
        {
            alpha *= group.Alpha;
        }

        // An invisible subtree draws nothing; it may still catch the pointer.
        if (alpha <= 0f)
        {
            return;
        }

        var context = parent.With(node.LocalVisualMatrix() * parent.ToScreen, alpha);
        var masked = mask is { IsActiveAndEnabled: true };
        if (masked)
        {
            context.DrawList.PushClip(context.ScreenBounds(node.Rect).ToVector4());
        }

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
