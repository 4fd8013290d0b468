using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>Keeps the island camera still while the pointer is over the interface or a card is
/// being dragged, and brings it home on request.</summary>
public sealed class CameraController : Singleton<CameraController>, IUpdatable
{
    private const float CenterSeconds = 0.5f;

    /// <summary>The platform's drag-to-pan, wheel-to-zoom controller of the camera rig.</summary>
    public TouchCameraController? touchCamera;

    /// <summary>Where the camera rig stood when this controller was created.</summary>
    public Vector3 startPos;

    public static bool IsOverUI => Utility.IsPointerOverUI();

    /// <summary>A card is being dragged; the card tells the input manager.</summary>
    public static bool IsDragging => InputManager.Instance?.isDraggingCard ?? false;

    /// <summary>A press that began on a grid object is held (harvesting by sweeping over crops).</summary>
    public static bool IsHoldingObject => InputManager.Instance?.IsHoldingObject ?? false;

    public static bool CanDrag => !IsOverUI && !IsDragging && !IsHoldingObject;

    /// <summary>Tweens the camera rig back to where it started.</summary>
    public void CenterCamera()
    {
        var rig = Rig;
        rig.KillTweens();
        rig.TweenPosition(startPos, CenterSeconds).SetEase(Ease.InOutSine);
    }

    public void Update()
    {
        if (touchCamera is not null)
        {
            touchCamera.Locked = !CanDrag;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        touchCamera ??= SceneObject.GetComponent<TouchCameraController>();
        startPos = Rig.Position;
    }

    private Transform Rig => touchCamera?.Transform ?? Transform;
}
