using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Contracts;
using OrchardIsle.Game.UI.Inventory;
using OrchardIsle.Game.UI.Journal;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Options;
using OrchardIsle.Game.UI.Radial;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>The parts of a built main scene that its host, its bot and its tests reach for.</summary>
public sealed record MainSceneParts(Island Island, Camera Camera, CardController Hand, EventSystem Events)
{
    /// <summary>The start screen's start button, or null when the scene has no start view.</summary>
    public RectTransform? StartButton { get; init; }

    /// <summary>The end-cycle control on the interface, or null.</summary>
    public RectTransform? EndCycleButton { get; init; }

    /// <summary>The gold-leaf counter of the HUD, or null.</summary>
    public ResourceTextBinder? GoldLeafCounter { get; init; }

    /// <summary>The HUD's tear-off calendar, or null.</summary>
    public Calendar? Calendar { get; init; }

    /// <summary>What the host tells the player in the notice banner, or null.</summary>
    public HostNotices? Notices { get; init; }

    /// <summary>The journal and its controls, or null.</summary>
    public JournalParts? Journal { get; init; }

    /// <summary>The HUD's journal button, or null.</summary>
    public JournalButton? JournalButton { get; init; }

    /// <summary>The inventory and placement mode, or null.</summary>
    public InventoryParts? Inventory { get; init; }

    /// <summary>The HUD's inventory button, or null.</summary>
    public CustomUIButton? InventoryButton { get; init; }
    /// <summary>The contract board and its controls, or null.</summary>
    public ContractBoardParts? ContractBoard { get; init; }

    /// <summary>The HUD's slot of the followed contract, or null.</summary>
    public ContractSlot? ContractSlot { get; init; }
    /// <summary>The market, its research board and the closing screen, or null.</summary>
    public MarketParts? Market { get; init; }

    /// <summary>The HUD's market button, or null.</summary>
    public MarketButton? MarketButton { get; init; }

    /// <summary>The conversation runner; its StartDialogue plays a conversation by title. Null in a
    /// scene without dialogue.</summary>
    public DialogueRunner? Dialogue { get; init; }

    /// <summary>The pause menu, the options and the player's settings, or null.</summary>
    public OptionsParts? Options { get; init; }
    /// <summary>The radial menu opened by holding the right button over the island, or null.</summary>
    public RadialMenuView? RadialMenu { get; init; }
    /// <summary>The tutorials' manager with its pop-up; null in a scene without guidance.</summary>
    public TutorialManager? Tutorials { get; init; }

    /// <summary>The hint above the hand once Combine is mastered; null in a scene without guidance.</summary>
    public CombineTutorial? CombineHint { get; init; }

    /// <summary>What starts the conversations in play; null in a scene without guidance.</summary>
    public ConversationTriggers? Conversations { get; init; }

    /// <summary>Whether the start screen is still up.</summary>
    /// <summary>The title screen (built even when the scene starts without it).</summary>
    public StartView? StartView { get; init; }

    /// <summary>Where the run is saved, when it is.</summary>
    public SaveSlot? Saves { get; init; }

    /// <summary>What saves the run as play goes on, when the scene saves it.</summary>
    public RunAutosave? Autosave { get; init; }

    public System.Func<bool> IsStartViewOpen { get; init; } = static () => false;

    public bool StartViewOpen() => IsStartViewOpen();

    public Vector2 StartButtonScreen() => StartButton is null ? Vector2.Zero : CenterOnScreen(StartButton);

    public Vector2? EndCycleButtonScreen() => EndCycleButton is null ? null : CenterOnScreen(EndCycleButton);

    /// <summary>The screen point at the middle of <paramref name="rect"/>.</summary>
    public static Vector2 CenterOnScreen(RectTransform rect)
    {
        var bounds = rect.ScreenBounds();
        return bounds.Center;
    }
}
