using System;
using System.Numerics;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// Where the slices, dividers and selection of a radial menu lie. Angles are degrees about the
/// screen's view axis, counter-clockwise positive, 0 pointing up; the arc of
/// <see cref="MenuAngle"/> degrees is centred on up, and slice 0 is the first one clockwise from
/// its left end. Radii are in hundreds of canvas units and measure the drawn ring itself.
/// </summary>
public readonly record struct RadialMenuGeometry(float MenuAngle, float InnerRadius, float OuterRadius, int ItemCount)
{
    /// <summary>Canvas units per unit of an authored radius.</summary>
    public const float RadiusUnit = 100f;

    /// <summary>The angle of one slice.</summary>
    public float Step => ItemCount > 0 ? MenuAngle / ItemCount : MenuAngle;

    /// <summary>Whether the arc closes into a whole ring.</summary>
    public bool IsFullRing => MenuAngle >= 360f;

    /// <summary>The rotation of slice <paramref name="slice"/> (from 0): its middle.</summary>
    public float SliceRotation(int slice) => (MenuAngle * 0.5f) - (Step * slice) - (Step * 0.5f);

    /// <summary>The rotation that puts a clockwise fill of one step from up over slice <paramref name="slice"/>.</summary>
    public float SelectionRotation(int slice) => SliceRotation(slice) + (Step * 0.5f);

    /// <summary>How many dividers the menu draws: one between each two neighbouring slices, which
    /// for a whole ring includes the seam between the last slice and the first.</summary>
    public int DividerCount => ItemCount < 2 ? 0 : IsFullRing ? ItemCount : ItemCount - 1;

    /// <summary>The rotation of divider <paramref name="divider"/> (from 0): the boundary after
    /// slice <paramref name="divider"/> clockwise, or for a whole ring the one before it.</summary>
    public float DividerRotation(int divider) =>
        (MenuAngle * 0.5f) - (Step * (IsFullRing ? divider : divider + 1));

    /// <summary>The ring's radii in screen pixels, for a canvas drawn at <paramref name="canvasScale"/>
    /// screen pixels per canvas unit.</summary>
    public (float Inner, float Outer) ScreenRadii(float canvasScale) =>
        (InnerRadius * RadiusUnit * canvasScale, OuterRadius * RadiusUnit * canvasScale);

    /// <summary>The slice under <paramref name="pointer"/> for a menu centred at
    /// <paramref name="centre"/> (screen pixels, y down), or -1 when the pointer is inside the hub,
    /// beyond the ring or past the ends of a partial arc.</summary>
    public int SliceAt(Vector2 centre, Vector2 pointer, float canvasScale)
    {
        if (ItemCount <= 0 || MenuAngle <= 0f)
        {
            return -1;
        }

        var offset = pointer - centre;
        var distance = offset.Length();
        var (inner, outer) = ScreenRadii(canvasScale);
        if (distance < inner || distance > outer)
        {
            return -1;
        }

        // Counter-clockwise from up on a y-down screen, then clockwise from the arc's left end.
        var angle = MathF.Atan2(-offset.X, -offset.Y) * (180f / MathF.PI);
        var fromLeftEnd = Wrap((MenuAngle * 0.5f) - angle);
        var slice = (int)MathF.Floor(fromLeftEnd * ItemCount / MenuAngle);
        return slice < ItemCount ? slice : -1;
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
