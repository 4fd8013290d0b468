using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Keeps the hand along the bottom of the screen, centred, on a canvas of any size: the hand's
/// points (its curve, where cards come from and go to, the drop band, the arrow's start) are laid
/// out on the 1920x1080 reference canvas from its top-left corner, so on a canvas of another size
/// (another interface size, another window shape) they move by the difference, and the hand is
/// laid out again. On the reference canvas nothing moves.
/// </summary>
public sealed class HandScreenAnchor : Component, IUpdatable
{
    /// <summary>The canvas the hand's points are authored on.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private readonly List<(Transform Point, Vector3 Authored)> points = [];
    private Vector2 offset;
    private Canvas? canvas;

    public CardController? hand;

    /// <summary>How far the points stand from where they were authored, in canvas units.</summary>
    public Vector2 Offset => offset;

    /// <summary>Adds a point that keeps its authored place relative to the bottom centre.</summary>
    public void Add(Transform point)
    {
        System.ArgumentNullException.ThrowIfNull(point);
        points.Add((point, point.LocalPosition - new Vector3(offset, 0f)));
    }

    public void Update()
    {
        canvas ??= SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            return;
        }

        var size = canvas.RootCanvas.Size;
        var wanted = new Vector2((size.X - ReferenceSize.X) * 0.5f, size.Y - ReferenceSize.Y);
        if (!float.IsFinite(wanted.X) || !float.IsFinite(wanted.Y) || wanted == offset)
        {
            return;
        }

        offset = wanted;
        for (var i = 0; i < points.Count; i++)
        {
            points[i].Point.LocalPosition = points[i].Authored + new Vector3(offset, 0f);
        }

        hand?.UpdateSlotsPosition(0, 0f);
    }
}
