using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Behaviours;

/// <summary>
/// An object with a front and a back face that shows its back while its local scale along
/// <see cref="FlipAxis"/> is below <see cref="ScaleThreshold"/>, so tweening the scale through zero
/// turns it over. The faces are swapped, and <see cref="OnFlip"/> raised, in the frame the scale
/// crosses the threshold.
/// </summary>
public class TwoSidedObject : Component, IUpdatable
{
    /// <summary>The axis the object turns about.</summary>
    public enum Axis
    {
        x,
        y,
        z,
    }

    private Transform? flipTransform;
    private bool initialized;

    public SceneObject? Front;
    public SceneObject? Back;
    public Axis FlipAxis = Axis.x;
    public float ScaleThreshold;

    /// <summary>With it, <see cref="IfEditor"/> writes <see cref="ScaleValue"/> into the scale.</summary>
    public bool DebugMode;

    /// <summary>The preview scale along the axis, for <see cref="DebugMode"/>.</summary>
    public float ScaleValue = 1f;

    /// <summary>Raised when the faces swap.</summary>
    public event Action? OnFlip;

    /// <summary>True while the back face shows.</summary>
    public bool BackVisible { get; private set; }

    public void Update()
    {
        if (!initialized)
        {
            Initialization();
        }

        var backNow = GetScaleValue() < ScaleThreshold;
        if (backNow != BackVisible)
        {
            Front?.SetActive(BackVisible);
            Back?.SetActive(!BackVisible);
            OnFlip?.Invoke();
        }

        BackVisible = backNow;
    }

    /// <summary>Shows the face the current scale calls for.</summary>
    public virtual void Initialization()
    {
        initialized = true;
        BackVisible = GetScaleValue() < ScaleThreshold;
        Front?.SetActive(!BackVisible);
        Back?.SetActive(BackVisible);
    }

    /// <summary>The preview aid of the look's authors: initialises, and with
    /// <see cref="DebugMode"/> writes <see cref="ScaleValue"/> into the scale along the axis.</summary>
    public virtual void IfEditor()
    {
        if (!initialized)
        {
            Initialization();
        }

        if (!DebugMode)
        {
            return;
        }

        var target = flipTransform ??= Transform;
        var scale = target.LocalScale;
        target.LocalScale = FlipAxis switch
        {
            Axis.x => scale with { X = ScaleValue },
            Axis.y => scale with { Y = ScaleValue },
            _ => scale with { Z = ScaleValue },
        };
    }

    /// <summary>The local scale along <see cref="FlipAxis"/>.</summary>
    public virtual float GetScaleValue()
    {
        Vector3 scale = (flipTransform ??= Transform).LocalScale;
        return FlipAxis switch
        {
            Axis.x => scale.X,
            Axis.y => scale.Y,
            _ => scale.Z,
        };
    }

    protected override void OnStart()
    {
        if (!initialized)
        {
            Initialization();
        }
    }
}
