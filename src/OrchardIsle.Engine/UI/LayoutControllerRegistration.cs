using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>Counts a layout controller with its root canvas while it runs, so canvases with no
/// layout skip the per-frame layout pass.</summary>
internal struct LayoutControllerRegistration
{
    private Canvas? canvas;

    public void Register(Component owner)
    {
        canvas = owner.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is not null)
        {
            canvas.LayoutControllerCount++;
        }
    }

    public void Unregister()
    {
        if (canvas is not null)
        {
            canvas.LayoutControllerCount--;
            canvas = null;
        }
    }
}
