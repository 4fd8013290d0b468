using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Cameras;

/// <summary>
/// An orthographic view of the world. The camera looks at its transform's x and y; world y points
/// up, screen y down. <see cref="OrthographicSize"/> is half the view's height in world units, so
/// the screen shows Screen.Height / (2 x size) logical pixels per world unit at every aspect ratio.
/// The camera's rotation is not used.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>Half the view height in world units; above 0.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Orthographic size must be a finite number above 0.");
            }

            field = value;
        }
    } = 5f;

    /// <summary>The colour the world is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(0x2E, 0x6F, 0x8E);

    /// <summary>Layers of the objects this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The first enabled camera of the active scene, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var active = Scene.Active;
            for (var i = 0; i < EnabledCameras.Count; i++)
            {
                if (EnabledCameras[i].Scene == active)
                {
                    return EnabledCameras[i];
                }
            }

            return null;
        }
    }

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 Position
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }

        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Logical pixels per world unit at the current screen height.</summary>
    public float PixelsPerUnit => ViewMaths.PixelsPerUnit(Scene.Screen.Height, OrthographicSize);

    /// <summary>The screen point (logical pixels, origin top left) of a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world) => ViewMaths.WorldToScreen(world, Position, OrthographicSize, Scene.Screen.Size);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point (z = 0) under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var world = ViewMaths.ScreenToWorld(screen, Position, OrthographicSize, Scene.Screen.Size);
        return new Vector3(world, 0f);
    }

    /// <summary>The world rectangle in view: min x, min y, max x, max y.</summary>
    public Vector4 ViewBounds => ViewMaths.ViewBounds(Position, OrthographicSize, Scene.Screen.Size);

    protected override void OnEnabled() => EnabledCameras.Add(this);

    protected override void OnDisabled() => EnabledCameras.Remove(this);
}
