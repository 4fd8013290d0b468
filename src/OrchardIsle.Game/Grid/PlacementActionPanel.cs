using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Grid;

/// <summary>The panel of placement actions, sliding in and out. Without an authored animation it
/// grows in and shrinks out; asking for the move it is already making does nothing.</summary>
public sealed class PlacementActionPanel : Component
{
    private const float Seconds = 0.2f;

    private Tween? motion;

    public bool IsShowing { get; private set; }

    public void Show()
    {
        if (IsShowing)
        {
            return;
        }

        IsShowing = true;
        motion?.Kill();
        SceneObject.SetActive(true);
        motion = Transform.TweenLocalScale(1f, Seconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        motion?.Kill();
        motion = Transform.TweenLocalScale(0f, Seconds).SetEase(Ease.InBack).OnComplete(Deactivate);
    }

    private void Deactivate() => SceneObject.SetActive(false);
}
