using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One technique in the journal: a card that shows its back until the technique is mastered, its
/// title and description, and below them the learn button (while it can be studied), the locked
/// label (while the level is too low), the study progress or the checkmark. Redrawn on every level
/// rise, mastered technique and change of the study queue. A card mastered while out of sight
/// turns over the next time it is shown.
/// </summary>
public sealed class TechniqueUI : Component
{
    /// <summary>Seconds of the card turning over when its technique is mastered.</summary>
    public const float FlipSeconds = 0.5f;

    private readonly Action updateUI;
    private readonly Action learn;
    private UserData? subscribedData;
    private TechniqueManager? subscribedManager;
    private CustomUIButton? wiredButton;
    private Tween? unlockSequence;
    private Tween? flipTween;

    public TechniqueUI()
    {
        updateUI = UpdateUI;
        learn = OnLearnButtonClicked;
    }

    public TechniqueType id;
    public TextElement? titleText;
    public TextElement? descriptionText;

    /// <summary>The card, scaled to -1 across while its back shows.</summary>
    public Transform? cardRoot;

    public CustomUIButton? learnButton;

    /// <summary>The study time, with an hourglass.</summary>
    public TextElement? learnPriceText;

    public SceneObject? checkmark;
    public SceneObject? lockedLabel;
    public TextElement? lockedText;
    public SceneObject? progressRoot;
    public TextElement? progressText;
    public SceneObject? lockedIcon;
    public SceneObject? activeIcon;

    /// <summary>The journal's texts.</summary>
    public JournalTexts texts = JournalTexts.Empty;

#pragma warning disable IDE1006 // the journal reads the entry under these names
    public TechniqueConfigData data => ConfigManager.Instance.techniqueConfig.GetConfig(id);
#pragma warning restore IDE1006

    public bool HasMasteredTechnique => GameManager.Instance.userData.unlockedTechniques.Contains(id);

    public bool IsLearning => TechniqueManager.TryGetInstance(out var manager) && manager.IsLearning(id);

    /// <summary>True while the card still shows its back though the technique is mastered.</summary>
    public bool IsFlipPending => HasMasteredTechnique && cardRoot is not null && cardRoot.LocalScale.X < 0f && flipTween is not { IsDone: false };

    public void UpdateUI()
    {
        if (!GameManager.IsInstanceValid || !ConfigManager.TryGetInstance(out _))
        {
            return;
        }

        var row = data;
        var userData = GameManager.Instance.userData;
        var mastered = HasMasteredTechnique;
        var tooLow = userData.Level < row.requiredLevel;
        var learning = IsLearning;
        var canLearn = TechniqueManager.TryGetInstance(out var manager) && manager.CanLearnNewTechnique;

        SetText(titleText, row.title);
        SetText(descriptionText, row.description);
        learnButton?.SceneObject.SetActive(!tooLow && !mastered && !learning && canLearn);
        lockedLabel?.SetActive(tooLow && !mastered);
        SetText(lockedText, texts.Format(JournalText.LockedFormat, row.requiredLevel));

        // A mastered card turns over where the player can see it (see PlayPendingFlip); an
        // unmastered one shows its back at once.
        if (cardRoot is not null && !mastered)
        {
            flipTween?.Kill();
            cardRoot.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        lockedIcon?.SetActive(tooLow);
        activeIcon?.SetActive(!tooLow);
        checkmark?.SetActive(mastered);
        SetText(learnPriceText, StudyTimeText(row.unlockPrice));
        progressRoot?.SetActive(learning);
        if (learning && manager is not null)
        {
            SetText(progressText, texts.Format(JournalText.ProgressFormat, manager.GetRemainingCycle(id)));
        }
    }

    /// <summary>The study time: "FREE" below one cycle, else an hourglass and the cycles.</summary>
    public string StudyTimeText(int cycles) => cycles < 1
        ? texts[JournalText.Free]
        : texts.Format(cycles == 1 ? JournalText.StudyTimeOneFormat : JournalText.StudyTimeManyFormat, cycles);

    /// <summary>Turns a mastered card that still shows its back to its front, through zero.</summary>
    public void PlayPendingFlip()
    {
        if (!IsFlipPending)
        {
            return;
        }

        flipTween = cardRoot!.TweenLocalScale(Vector3.One, FlipSeconds).SetEase(Ease.OutBack).SetRealTime().SetLink(SceneObject);
    }

    public void OnLearnButtonClicked()
    {
        if (TechniqueManager.TryGetInstance(out var manager))
        {
            manager.AddTechniqueToLearningQueue(id);
        }
    }

    public void UnlockTechnique() => GameManager.Instance.userData.UnlockTechnique(id);

    /// <summary>Folds the card to a quarter of its width, then masters the technique at once.</summary>
    public void PlayUnlockTechniqueSequence()
    {
        unlockSequence?.Complete();
        if (cardRoot is null)
        {
            UnlockTechnique();
            return;
        }

        var scale = cardRoot.LocalScale;
        unlockSequence = cardRoot.TweenLocalScale(scale with { X = 0.25f }, 0.5f).SetEase(Ease.InBack).OnComplete(UnlockTechnique).SetLink(SceneObject);
    }

    protected override void OnStart()
    {
        if (learnButton is not null)
        {
            wiredButton = learnButton;
            learnButton.onClick -= learn;
            learnButton.onClick += learn;
        }

        if (GameManager.IsInstanceValid)
        {
            subscribedData = GameManager.Instance.userData;
            subscribedData.OnLevelChangedEvent += updateUI;
            subscribedData.OnUnlockTechnique += updateUI;
        }

        if (TechniqueManager.TryGetInstance(out var manager))
        {
            subscribedManager = manager;
            manager.OnUpdateProgression += updateUI;
        }

        UpdateUI();
    }

    protected override void OnDestroyed()
    {
        if (wiredButton is not null)
        {
            wiredButton.onClick -= learn;
        }

        if (subscribedData is not null)
        {
            subscribedData.OnLevelChangedEvent -= updateUI;
            subscribedData.OnUnlockTechnique -= updateUI;
        }

        if (subscribedManager is not null)
        {
            subscribedManager.OnUpdateProgression -= updateUI;
        }

        unlockSequence?.Kill();
        flipTween?.Kill();
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null && element.Text != text)
        {
            element.Text = text;
        }
    }
}
