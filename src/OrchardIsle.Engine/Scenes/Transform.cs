using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent, and its place among
/// its siblings. Local values are stored; world values are computed on read from a cached matrix
/// that is invalidated, for this transform and everything below it, when a local value or the
/// parent changes.
/// </summary>
/// <remarks>
/// Rotation is kept as Euler angles in degrees, applied z first, then x, then y. The 2D game draws
/// only z; world angles are the sum of the angles up the chain, which is exact for rotations about z.
/// Sibling order is the drawing and hit-testing order: later siblings are drawn on top.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent, or null for a root object of the scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Goes up whenever this transform or anything below it gains or loses a child or a
    /// component, is switched on or off, or is reordered among its siblings: what a walk of the
    /// subtree looking for particular parts would see differently.</summary>
    internal int StructureVersion { get; private set; }

    /// <summary>Goes up each time the world matrix is invalidated after it was last computed (by a
    /// change here or above): a value worked out from <see cref="LocalToWorld"/> stays valid while
    /// this stands still.</summary>
    internal int WorldVersion { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space as Euler angles in degrees (the sum up the chain).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? localEulerAngles : Parent.EulerAngles + localEulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>Scale in world space: the product of the scales up the chain.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The matrix that takes points from this transform's space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix();
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    /// <summary>Takes a point from this transform's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Takes a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : Vector3.Zero;

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null makes it a root), as its last
    /// child. With <paramref name="keepWorldPosition"/> the local values change so the object stays
    /// where it is in the world; otherwise the local values are kept and the object moves with its
    /// new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        ThrowIfDestroyed();
        if (newParent is not null)
        {
            newParent.ThrowIfDestroyed();
        }

        if (newParent == Parent)
        {
            return;
        }

        if (newParent is not null)
        {
            if (newParent.SceneObject.Scene != SceneObject.Scene)
            {
                throw new InvalidOperationException("A transform can only be parented within its own scene.");
            }

            for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.Parent)
            {
                if (ancestor == this)
                {
                    throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under itself or its own descendant.");
                }
            }
        }

        var worldPosition = Position;
        var worldAngles = EulerAngles;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        DetachFromParent();
        Parent = newParent;
        if (newParent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            newParent.children.Add(this);
        }

        MarkStructureChanged();

        if (keepWorldPosition)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            localEulerAngles = newParent is null ? worldAngles : worldAngles - newParent.EulerAngles;
            MarkWorldDirty();
            Position = worldPosition;
        }
        else
        {
            MarkWorldDirty();
        }

        SceneObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        var siblings = Siblings;
        var from = siblings.IndexOf(this);
        var to = Math.Clamp(index, 0, siblings.Count - 1);

        // One shift of the siblings in between, rather than a removal and an insertion that each
        // move every sibling after them: a wheel taking its place among thousands moves only as far
        // as it goes.
        var span = CollectionsMarshal.AsSpan(siblings);
        if (from < to)
        {
            span.Slice(from + 1, to - from).CopyTo(span[from..]);
        }
        else if (from > to)
        {
            span.Slice(to, from - to).CopyTo(span[(to + 1)..]);
        }

        span[to] = this;
        MarkStructureChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when <paramref name="other"/> is this transform or lies anywhere below it.</summary>
    public bool IsAncestorOf(Transform other)
    {
        for (var t = other; t is not null; t = t.Parent)
        {
            if (t == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts a just-made object, with no components yet, under <paramref name="parent"/> as its
    /// last child at the local origin.</summary>
    internal void AttachNew(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkWorldDirty();
        MarkStructureChanged();
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            Parent.children.Remove(this);
            Parent.MarkStructureChanged();
        }
    }

    /// <summary>Moves <see cref="StructureVersion"/> on here and on every transform above.</summary>
    internal void MarkStructureChanged()
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
        {
            transform.StructureVersion++;
        }

        SceneObject.Scene.MarkStructureChanged();
    }

    // A destroyed transform left its siblings; putting it back would leave a dead object in the tree.
    private void ThrowIfDestroyed() => ObjectDisposedException.ThrowIf(SceneObject.IsDestroyed, SceneObject);

    private List<Transform> Siblings => Parent is null ? SceneObject.Scene.RootTransforms : Parent.children;

    private Matrix4x4 LocalMatrix()
    {
        const float degreesToRadians = MathF.PI / 180f;
        return Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateRotationZ(localEulerAngles.Z * degreesToRadians)
            * Matrix4x4.CreateRotationX(localEulerAngles.X * degreesToRadians)
            * Matrix4x4.CreateRotationY(localEulerAngles.Y * degreesToRadians)
            * Matrix4x4.CreateTranslation(localPosition);
    }

    private void MarkWorldDirty()
    {
        SceneObject.Scene.MarkDrawChanged();
        MarkWorldDirtyBelow();
    }

    private void MarkWorldDirtyBelow()
    {
        // A dirty transform's descendants are dirty too: computing a child's world matrix
        // always computes its parent's first.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        WorldVersion++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldDirtyBelow();
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
