using System;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Cameras;

/// <summary>
/// Pans the camera by dragging and zooms it with the wheel about the pointer, within limits. The
/// game sets <see cref="Locked"/> every frame the pointer is over its interface or a card is
/// dragged; while locked nothing pans or zooms and a drag in progress ends. Runs in the late
/// update, after the game's updates have set the lock for the frame.
/// </summary>
public sealed class TouchCameraController : Component, ILateUpdatable
{
    private Vector2 pressPosition;
    private Vector2 anchorWorld;
    private bool armed;

    /// <summary>The camera moved; by default the one on this object.</summary>
    public Camera? Camera { get; set; }

    /// <summary>True while input is over a locked area: no panning or zooming.</summary>
    public bool Locked { get; set; }

    public PointerButton PanButton { get; set; } = PointerButton.Primary;

    /// <summary>Logical pixels the pointer must travel before a press becomes a pan, so taps stay taps.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Smallest orthographic size (closest zoom), in world units.</summary>
    public float MinOrthographicSize { get; set; } = 2f;

    /// <summary>Largest orthographic size (farthest zoom), in world units.</summary>
    public float MaxOrthographicSize { get; set; } = 12f;

    /// <summary>How much one wheel step scales the view; above 1.</summary>
    public float ZoomFactorPerStep { get; set; } = 1.15f;

    /// <summary>The rectangle the camera's centre stays in: min x, min y, max x, max y. Null: anywhere.</summary>
    public Vector4? PositionLimits { get; set; }

    /// <summary>True while a press has turned into a pan.</summary>
    public bool IsPanning { get; private set; }

    public void LateUpdate()
    {
        var camera = Camera ?? SceneObject.GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }

        var input = Scene.Input;
        if (Locked)
        {
            armed = false;
            IsPanning = false;
            return;
        }

        Pan(camera, input);
        Zoom(camera, input);
    }

    private void Pan(Camera camera, InputState input)
    {
        if (input.WasButtonPressed(PanButton) && input.IsPointerInside)
        {
            armed = true;
            IsPanning = false;
            pressPosition = input.PointerPosition;
            anchorWorld = To2(camera.ScreenToWorld(pressPosition));
        }

        if (!armed)
        {
            return;
        }

        if (!input.IsButtonDown(PanButton))
        {
            armed = false;
            IsPanning = false;
            return;
        }

        if (!IsPanning && Vector2.Distance(input.PointerPosition, pressPosition) >= DragThreshold)
        {
            IsPanning = true;
        }

        if (IsPanning)
        {
            // Keep the world point grabbed at the press under the pointer.
            var underPointer = To2(camera.ScreenToWorld(input.PointerPosition));
            camera.Position = ClampPosition(camera.Position + anchorWorld - underPointer);
        }
    }

    private void Zoom(Camera camera, InputState input)
    {
        var steps = input.Scroll.Y;
        if (steps == 0f || !input.IsPointerInside)
        {
            return;
        }

        var pointer = input.PointerPosition;
        var before = To2(camera.ScreenToWorld(pointer));
        var factor = MathF.Pow(MathF.Max(1.0001f, ZoomFactorPerStep), -steps);
        var low = MathF.Min(MinOrthographicSize, MaxOrthographicSize);
        var high = MathF.Max(MinOrthographicSize, MaxOrthographicSize);
        camera.OrthographicSize = Math.Clamp(camera.OrthographicSize * factor, low, high);

        // The world point under the pointer stays under it.
        var after = To2(camera.ScreenToWorld(pointer));
        camera.Position = ClampPosition(camera.Position + before - after);
    }

    private Vector2 ClampPosition(Vector2 position)
    {
        if (PositionLimits is not { } limits)
        {
            return position;
        }

        return new Vector2(
            Math.Clamp(position.X, MathF.Min(limits.X, limits.Z), MathF.Max(limits.X, limits.Z)),
            Math.Clamp(position.Y, MathF.Min(limits.Y, limits.W), MathF.Max(limits.Y, limits.W)));
    }

    private static Vector2 To2(Vector3 value) => new(value.X, value.Y);
}
