using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The targeting arrow: a chain of nodes along a cubic curve from the arrow's own position to
/// <see cref="endPos"/>, crowding toward the head, each turned along the chain and a little
/// smaller than the one before. Positions are canvas units of the arrow's parent.
/// </summary>
public sealed class BezierArrows : Component, IUpdatable
{
    public CanvasGroup? canvasGroup;
    public Template? arrowHeadPrefab;
    public Template? arrowNodePrefab;
    public int nodeCount;
    public float scaleFactor = 1f;

    /// <summary>Share of the images that fade in from the origin when fading is asked for.</summary>
    public float fadeRange = 0.5f;

    /// <summary>The arrow's target point.</summary>
    public Vector3 endPos;

    /// <summary>Body nodes from the origin end, then the head.</summary>
    public readonly List<Transform> nodes = [];

    /// <summary>P0 origin, P1, P2, P3 end.</summary>
    public readonly Vector2[] controlPoints = new Vector2[4];

    /// <summary>Place P1 and P2 from P0 along the way to P3, per axis.</summary>
    public readonly Vector2[] controlPointsFactors = [new(-0.1f, 0.3f), new(0.1f, 1.3f)];

    /// <summary>Every image under the arrow, in depth-first order.</summary>
    public readonly List<Image> images = [];

    /// <summary>Where along the curve node <paramref name="index"/> of <paramref name="count"/> sits:
    /// log2(i / (n - 1) + 1), so the nodes crowd toward the head.</summary>
    public static float NodeParameter(int index, int count) =>
        count <= 1 ? 1f : MathF.Log2((index / (float)(count - 1)) + 1f);

    /// <summary>The cubic Bezier point at <paramref name="t"/>.</summary>
    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var r = 1f - t;
        return (r * r * r * p0) + (3f * r * r * t * p1) + (3f * r * t * t * p2) + (t * t * t * p3);
    }

    public void SetEndPos(Vector3 pos) => endPos = pos;

    /// <summary>Colours every image; with <paramref name="hasFade"/> the first share of them in scene
    /// order (the head, then the beads nearest it) ramps up from transparent, so the arrow fades
    /// into the preview it points at, and the rest keep the ramp's last alpha, so no step shows
    /// where the ramp ends.</summary>
    public void SetArrowColor(Color color, bool hasFade)
    {
        var fadeEnd = (fadeRange * images.Count) - 1f;
        var alpha = color.A;
        for (var i = 0; i < images.Count; i++)
        {
            if (hasFade && i < fadeEnd)
            {
                alpha = color.A * (i / fadeEnd);
            }

            images[i].Color = color.WithAlpha(alpha);
        }
    }

    public void Update()
    {
        var count = nodes.Count;
        if (count == 0)
        {
            return;
        }

        var origin = Transform.LocalPosition;
        var p0 = new Vector2(origin.X, origin.Y);
        var p3 = new Vector2(endPos.X, endPos.Y);
        var span = p3 - p0;
        var p1 = p0 + (span * controlPointsFactors[0]);
        var p2 = p0 + (span * controlPointsFactors[1]);
        controlPoints[0] = p0;
        controlPoints[1] = p1;
        controlPoints[2] = p2;
        controlPoints[3] = p3;

        // Nodes are children of the arrow, so they are placed relative to its origin.
        for (var i = 0; i < count; i++)
        {
            var point = Bezier(p0, p1, p2, p3, NodeParameter(i, count)) - p0;
            var node = nodes[i];
            node.LocalPosition = new Vector3(point, i);
            node.LocalScale = new Vector3((1f - (0.03f * i)) * scaleFactor, (1f - (0.03f * i)) * scaleFactor, 1f);
            if (i >= 1)
            {
                var step = point - new Vector2(nodes[i - 1].LocalPosition.X, nodes[i - 1].LocalPosition.Y);
                node.LocalEulerAngles = new Vector3(0f, 0f, AngleFromUp(step));
            }
        }

        if (count > 1)
        {
            nodes[0].LocalEulerAngles = nodes[1].LocalEulerAngles;
        }
    }

    /// <summary>Signed degrees, counter-clockwise on screen, from straight up to <paramref name="direction"/> (y down).</summary>
    public static float AngleFromUp(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Atan2(-direction.X, -direction.Y) * (180f / MathF.PI);

    protected override void OnCreated()
    {
        if (arrowNodePrefab is not null)
        {
            for (var i = 0; i < nodeCount; i++)
            {
                nodes.Add(arrowNodePrefab.Instantiate(Scene, Transform).Transform);
            }

            nodes.Reverse();
        }

        if (arrowHeadPrefab is not null)
        {
            var head = arrowHeadPrefab.Instantiate(Scene, Transform).Transform;
            head.SetAsFirstSibling();
            nodes.Add(head);
        }

        SceneObject.GetComponentsInChildren(images, includeInactive: true);
    }
}
