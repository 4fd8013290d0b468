using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Particles;

/// <summary>
/// A slanted highlight band that sweeps once across the element, left to right, clipped to the
/// element's rectangle: put it on an image's object (after the image) or on a child stretched
/// over it. <see cref="Play"/> starts a sweep from the left; <see cref="ResetEffect"/> hides the band.
/// </summary>
public sealed class UIShine : Graphic, IUpdatable
{
    private float elapsed = -1f;
    private float waited;

    public UIShine()
    {
        RaycastTarget = false;
        Color = new Color(1f, 1f, 1f, 0.45f);
    }

    /// <summary>Band width in canvas units.</summary>
    public float BandWidth { get; set; } = 40f;

    /// <summary>How far the band leans from upright, in degrees (positive leans right at the top).</summary>
    public float Slant { get; set; } = 20f;

    /// <summary>Seconds one sweep takes.</summary>
    public float Duration { get; set; } = 0.6f;

    /// <summary>Sweeps again after <see cref="LoopInterval"/> seconds.</summary>
    public bool Loop { get; set; }

    public float LoopInterval { get; set; } = 2f;

    public bool PlayOnStart { get; set; }

    public bool UseRealTime { get; set; } = true;

    /// <summary>True while a sweep runs.</summary>
    public bool IsPlaying => elapsed >= 0f;

    /// <summary>Sweep progress, 0 to 1, or -1 when idle.</summary>
    public float Progress => elapsed < 0f ? -1f : Math.Clamp(elapsed / MathF.Max(Duration, 1e-4f), 0f, 1f);

    public void Play()
    {
        elapsed = 0f;
        waited = 0f;
    }

    public void ResetEffect()
    {
        elapsed = -1f;
        waited = 0f;
    }

    public void Update()
    {
        var seconds = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (elapsed >= 0f)
        {
            elapsed += seconds;
            if (elapsed >= Duration)
            {
                elapsed = -1f;
                waited = 0f;
            }
        }
        else if (Loop && waited >= 0f)
        {
            waited += seconds;
            if (waited >= LoopInterval)
            {
                Play();
            }
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void Populate(in UIDrawContext context)
    {
        if (elapsed < 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var lean = MathF.Tan(Slant * (MathF.PI / 180f)) * rect.Height;

        // The band starts wholly left of the element and ends wholly right of it.
        var travel = rect.Width + BandWidth + MathF.Abs(lean);
        var left = rect.X - BandWidth - MathF.Max(0f, lean) + (travel * Progress);
        context.DrawList.PushClip(context.ScreenBounds(rect).ToVector4());
        context.AddQuad(
            TextureHandle.None,
            Vector4.Zero,
            new Vector2(left + lean, rect.Y),
            new Vector2(left + lean + BandWidth, rect.Y),
            new Vector2(left + BandWidth, rect.Bottom),
            new Vector2(left, rect.Bottom),
            context.Tint(Color));
        context.DrawList.PopClip();
    }
}
