using System;
using System.Globalization;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The player's level on the HUD: a badge with the level number, the level's reputation title and
/// an XP bar towards the next level with "gained / needed" on it. On every XP change the bar and
/// its figures count smoothly to the new total; a level rise starts the bar over from empty.
/// </summary>
public sealed class LevelDisplay : Component
{
    /// <summary>Seconds of the count to a new XP total.</summary>
    public const float CountSeconds = 0.4f;

    public TextElement? levelText;
    public TextElement? titleText;

    /// <summary>The bar, an image filled from the left by the progress within the level.</summary>
    public Image? xpFill;

    /// <summary>"gained / needed" within the level; "MAX" at the highest level.</summary>
    public TextElement? xpText;

    /// <summary>The XP total on display.</summary>
    public float shownXp;

    private readonly Action refresh;
    private readonly Action onLevelChanged;
    private readonly Action<float> countStep;
    private Tween? countTween;
    private bool subscribed;
    private int writtenGained = -1;
    private int writtenNeeded = -1;

    public LevelDisplay()
    {
        refresh = Refresh;
        onLevelChanged = OnLevelChanged;
        countStep = ShowXp;
    }

    /// <summary>Writes the title and counts the bar to the player's XP.</summary>
    public void Refresh()
    {
        if (!TryGetLevels(out var levels))
        {
            return;
        }

        var userData = GameManager.Instance.userData;
        if (titleText is not null)
        {
            titleText.Text = levels.GetConfig(userData.Level).title ?? string.Empty;
        }

        countTween?.Kill();
        var (start, _) = userData.CurrentXpRange;
        var from = Math.Max(shownXp, start);
        countTween = Scene.Tweens.Value(from, userData.Xp, CountSeconds, countStep)
            .SetEase(Ease.OutQuad)
            .SetRealTime()
            .SetLink(SceneObject);
    }

    /// <summary>Writes the level number on the badge.</summary>
    public void OnLevelChanged()
    {
        if (levelText is not null && GameManager.IsInstanceValid)
        {
            levelText.Text = GameManager.Instance.userData.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        if (!GameManager.IsInstanceValid)
        {
            return;
        }

        var userData = GameManager.Instance.userData;
        userData.OnXpChangedEvent += refresh;
        userData.OnLevelChangedEvent += onLevelChanged;
        subscribed = true;
        shownXp = userData.Xp;
        Refresh();
        countTween?.Complete();
        OnLevelChanged();
    }

    protected override void OnDestroyed()
    {
        if (subscribed && GameManager.IsInstanceValid)
        {
            var userData = GameManager.Instance.userData;
            userData.OnXpChangedEvent -= refresh;
            userData.OnLevelChangedEvent -= onLevelChanged;
        }
    }

    private static bool TryGetLevels(out UserLevelConfig levels)
    {
        levels = null!;
        if (!GameManager.IsInstanceValid || !ConfigManager.TryGetInstance(out var config) || config.userLevelConfig.Collection.Count == 0)
        {
            return false;
        }

        levels = config.userLevelConfig;
        return true;
    }

    /// <summary>Shows <paramref name="xp"/> against the current level's range.</summary>
    private void ShowXp(float xp)
    {
        shownXp = xp;
        if (!TryGetLevels(out var levels))
        {
            return;
        }

        var userData = GameManager.Instance.userData;
        if (userData.Level >= levels.MaxLevel)
        {
            SetFill(1f);
            WriteFigures(0, 0, atMax: true);
            return;
        }

        var (start, next) = userData.CurrentXpRange;
        var gained = (int)MathF.Round(xp - start, MidpointRounding.ToEven);
        var needed = next - start;
        SetFill(needed <= 0 ? 0f : Math.Clamp((xp - start) / needed, 0f, 1f));
        WriteFigures(gained, needed, atMax: false);
    }

    private void SetFill(float progress)
    {
        if (xpFill is not null)
        {
            xpFill.FillAmount = progress;
        }
    }

    private void WriteFigures(int gained, int needed, bool atMax)
    {
        if (atMax)
        {
            needed = -1;
        }

        if (xpText is null || (gained == writtenGained && needed == writtenNeeded))
        {
            return;
        }

        writtenGained = gained;
        writtenNeeded = needed;
        if (atMax)
        {
            xpText.Text = "MAX";
            return;
        }

        // The bar counts up frame by frame; the figures go into the text's own buffer, so nothing is allocated.
        Span<char> figures = stackalloc char[32];
        gained.TryFormat(figures, out var length, default, CultureInfo.InvariantCulture);
        " / ".CopyTo(figures[length..]);
        length += 3;
        needed.TryFormat(figures[length..], out var neededLength, default, CultureInfo.InvariantCulture);
        xpText.SetText(figures[..(length + neededLength)]);
    }
}
