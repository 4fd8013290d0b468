using System.Numerics;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>
/// A menu icon of three bars that morphs between three stacked bars (open) and a cross (closed)
/// in 0.2 s of real time; a new morph completes the running one first.
/// </summary>
public sealed class OpenMenuAnimation : CustomUIAnimation
{
    /// <summary>Seconds of a morph.</summary>
    public const float MorphSeconds = 0.2f;

    private static readonly Vector2 ClosedMiddleBar = new(30f, 2f);
    private static readonly Vector2 OpenMiddleBar = new(20f, 2f);
    private static readonly Vector2 RestingMiddleBar = new(30f, 2.5f);

    public Image? topBar;
    public Image? midBar;
    public Image? bottomBar;
    public Vector2 normalBarSize = new(30f, 2.5f);
    public Vector2 openBarSize = new(30f, 2.5f);
    public bool isOpen;
    public Sequence? openSequence;
    public Sequence? closeSequence;

    public override void PlayAnimation()
    {
        if (isOpen)
        {
            CloseMenu();
        }
        else
        {
            OpenMenu();
        }
    }

    /// <summary>Spreads the bars into three stacked lines.</summary>
    public void OpenMenu()
    {
        isOpen = true;
        CompleteBoth();
        openSequence = Morph(normalBarSize, 10f, 0f, OpenMiddleBar);
    }

    /// <summary>Folds the bars into a cross.</summary>
    public void CloseMenu()
    {
        isOpen = false;
        CompleteBoth();
        closeSequence = Morph(openBarSize, 0f, 45f, ClosedMiddleBar);
    }

    /// <summary>The crossed look, at once.</summary>
    public void SetCloseState()
    {
        Place(topBar, normalBarSize, 0f, -45f);
        Place(bottomBar, normalBarSize, 0f, 45f);
        if (midBar is not null)
        {
            midBar.Size = RestingMiddleBar;
        }
    }

    protected override void OnStart() => SetCloseState();

    protected override void OnDestroyed()
    {
        openSequence?.Kill();
        closeSequence?.Kill();
    }

    private static void Place(Image? bar, Vector2 size, float y, float degrees)
    {
        if (bar is null)
        {
            return;
        }

        bar.Size = size;
        bar.Transform.LocalPosition = new Vector3(0f, y, 0f);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    private void CompleteBoth()
    {
        openSequence?.Complete();
        closeSequence?.Complete();
    }

    /// <summary>Top bar to -<paramref name="y"/> turned by -<paramref name="degrees"/>, bottom bar
    /// mirrored, middle bar resized, all together.</summary>
    private Sequence Morph(Vector2 barSize, float y, float degrees, Vector2 middle)
    {
        var sequence = Scene.Tweens.Sequence();
        // Canvas y runs down, so the top bar rises to -y.
        AddBar(sequence, topBar, barSize, -y, -degrees);
        AddBar(sequence, bottomBar, barSize, y, degrees);
        if (midBar is not null)
        {
            sequence.Join(midBar.TweenSize(middle, MorphSeconds));
        }

        return sequence.SetRealTime().SetLink(SceneObject);
    }

    private static void AddBar(Sequence sequence, Image? bar, Vector2 size, float y, float degrees)
    {
        if (bar is null)
        {
            return;
        }

        sequence.Join(bar.TweenSize(size, MorphSeconds));
        sequence.Join(bar.Transform.TweenLocalPositionY(y, MorphSeconds));
        sequence.Join(bar.Transform.TweenLocalEulerAngles(new Vector3(0f, 0f, degrees), MorphSeconds));
    }
}
