using System;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

/// <summary>
/// The player's whole state for one run, with its change events: gold leaf, XP and level,
/// logistics, the orchard, the card pools and hand, techniques, research, harvest statistics,
/// tutorial flags and the rarity pool. Reached as <c>GameManager.Instance.userData</c>. Derived
/// values read the content tables through <see cref="ConfigManager"/> at the moment of use.
/// Events are raised synchronously after the change, in the order each member states.
/// </summary>
public sealed partial class UserData
{
    /// <summary>Preference key under which the XP total is written (never read back).</summary>
    public const string XpPreferenceKey = "XP";

    private int xp;
    private float goldLeaf;
    private float goldLeafAccumulated;
    private int logisticsPoint;

    /// <summary>Raised after every change of XP.</summary>
    public event Action? OnXpChangedEvent;

    /// <summary>Raised when a change of XP raises the level (once, however many levels).</summary>
    public event Action? OnLevelChangedEvent;

    /// <summary>Raised whenever a quantity that objectives measure changes.</summary>
    public event Action? OnUpdateObjectiveEvent;

    /// <summary>Raised after every change of gold leaf.</summary>
    public event Action? OnGoldLeafChangedEvent;

    /// <summary>Raised after logistics points change.</summary>
    public event Action? OnLogisticsPointChangedEvent;

    /// <summary>Total XP. Setting it raises <see cref="OnXpChangedEvent"/>, writes the total to the
    /// preference store, then, when the level rose, <see cref="OnLevelChangedEvent"/> and
    /// <see cref="OnUpdateObjectiveEvent"/>.</summary>
    public int Xp
    {
        get => xp;
        set
        {
            var old = xp;
            xp = value;
            OnXpChangedEvent?.Invoke();
            Preferences.Store.SetInt(XpPreferenceKey, value);
            if (GetLevelFromXp(value) > GetLevelFromXp(old))
            {
                OnLevelChangedEvent?.Invoke();
                OnUpdateObjectiveEvent?.Invoke();
            }
        }
    }

    /// <summary>The level that the level table gives for <see cref="Xp"/>.</summary>
    public int Level => GetLevelFromXp(xp);

    /// <summary>(XP at which the current level began, XP at which the next begins).</summary>
    public (int Start, int Next) CurrentXpRange => ConfigManager.Instance.userLevelConfig.GetLevelXpRange(Level);

    /// <summary>Gold leaf held. Setting it higher first adds the gain to
    /// <see cref="GoldLeafAccumulated"/> and raises <see cref="OnUpdateObjectiveEvent"/> (listeners
    /// still see the old amount), then stores and raises <see cref="OnGoldLeafChangedEvent"/>.
    /// No lower bound: buyers test the price first.</summary>
    public float GoldLeaf
    {
        get => goldLeaf;
        set
        {
            var difference = value - goldLeaf;
            if (difference > 0f)
            {
                goldLeafAccumulated += difference;
                OnUpdateObjectiveEvent?.Invoke();
            }

            goldLeaf = value;
            OnGoldLeafChangedEvent?.Invoke();
        }
    }

    /// <summary>Total gold leaf ever gained; spending never lowers it. Setting it raises <see cref="OnUpdateObjectiveEvent"/>.</summary>
    public float GoldLeafAccumulated
    {
        get => goldLeafAccumulated;
        set
        {
            goldLeafAccumulated = value;
            OnUpdateObjectiveEvent?.Invoke();
        }
    }

    /// <summary>Unspent logistics points. Setting raises <see cref="OnLogisticsPointChangedEvent"/>.</summary>
    public int LogisticsPoint
    {
        get => logisticsPoint;
        set
        {
            logisticsPoint = value;
            OnLogisticsPointChangedEvent?.Invoke();
        }
    }

    /// <summary>The level that the level table gives for <paramref name="xp"/>.</summary>
    public int GetLevelFromXp(int xp) => ConfigManager.Instance.userLevelConfig.GetLevelFromXp(xp);

    /// <summary>Prepares the run's data once the game manager exists: the tutorial flags.</summary>
    public void LoadData() => LoadTutorialData();
}
