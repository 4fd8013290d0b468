using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Behaviours;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Market;

/// <summary>
/// Builds the market on the 1920×1080 reference canvas: the sky with a far island, the sea and
/// its waves, the boardwalk with its stalls and the two boards, the gold-leaf counter and the way
/// back; above it the research board (see MarketRig.Research.cs) and the closing screen (see
/// MarketRig.ThankYou.cs). Every view starts closed.
/// </summary>
public static partial class MarketRig
{
    /// <summary>Sort order of the market: above the HUD, the hand and the journal's place, below
    /// its own boards.</summary>
    public const int MarketSortOrder = 230;

    public const int ResearchSortOrder = 240;

    /// <summary>Sort order of the closing screen: above the market, below the start screen.</summary>
    public const int ThankYouSortOrder = 280;

    internal const float Width = 1920f;
    internal const float Height = 1080f;
    internal const float Horizon = 500f;
    internal const float Boardwalk = 760f;

    private static readonly Vector2 BoardSize = new(418f, 484f);
    private static readonly Vector2 StallSize = new(440f, 462f);

    /// <summary>Builds the market, its research board and the closing screen under <paramref name="parent"/>.</summary>
    public static MarketParts Build(RectTransform parent, MarketTexts texts, HudSettings hud)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(texts);
        System.ArgumentNullException.ThrowIfNull(hud);
        var root = ViewRoot("Market View", parent, MarketSortOrder);
        var rect = root.GetComponent<RectTransform>()!;

        // The sky and sea fill the screen and catch the pointer, so the island behind stays still.
        var scene = UIElements.Stretched("Scene", root.Transform);
        BuildSeaside(scene);
        Stall(scene, "Red Stall", 250f, Palette.Ember);
        Stall(scene, "Blue Stall", 1670f, Palette.Sky);
        var standIn = Stall(scene, "Contract Board Stand-in", 1170f, Palette.Leaf);

        var (research, _) = BuildBoard(scene, "Research Board", 750f, texts[MarketText.ResearchBoard], texts[MarketText.ResearchBoardTooltip]);
        var (contracts, contractBoard) = BuildBoard(scene, "Contract Board", 1170f, texts[MarketText.ContractBoard], texts[MarketText.ContractBoardTooltip]);
        PinNotes(research.SceneObject.GetComponent<RectTransform>()!, true);
        PinNotes(contracts.SceneObject.GetComponent<RectTransform>()!, false);

        foreach (var (x, y) in new[] { (560f, 190f), (1480f, 140f), (1610f, 230f) })
        {
            var gull = Centred(scene, "Gull", x, y, MarketArt.GullWidth, MarketArt.GullHeight);
            Picture(gull, MarketSpriteNames.Gull, Color.White);
            var flap = gull.SceneObject.AddComponent<SineMove>();
            flap.frequency = 0.5f + (x * 0.0001f);
            flap.magnitude = 12f;
        }

        HudRig.BuildGoldLeafCounter(rect, hud);
        var sign = Centred(scene, "Sign", Width * 0.5f, 70f, 420f, 96f);
        Picture(sign, SpriteNames.PanelFrame, Palette.WoodLight, sliced: true);
        Text(Box(sign, "Label", 0f, 0f, 420f, 90f), texts[MarketText.MarketSign], 54f, Palette.Ink);

        var back = ButtonRig.BuildButton("Back Button", rect.Transform, texts[MarketText.Back], new Vector2(0f, 1f), new Vector2(270f, -90f), new Vector2(460f, 110f));
        Tooltip(back.SceneObject.GetComponent<RectTransform>()!, texts[MarketText.Back], texts[MarketText.BackTooltip]);

        // No intro or outro: the screen transition covers the market's coming and going.
        var view = root.AddComponent<MarketView>();
        view.backButton = back;
        view.researchBoardButton = research;
        view.contractBoardButton = contracts;
        view.contractBoard = contractBoard;
        view.contractBoardStandIn = standIn.SceneObject;

        var researchParts = BuildResearchView(parent, texts, hud);
        view.researchView = researchParts.View;
        var thankYou = BuildThankYouView(parent, texts);
        Closed(root);
        root.SetActive(true);
        return new MarketParts
        {
            View = view,
            BackButton = back,
            ResearchBoard = research,
            ContractBoard = contracts,
            Research = researchParts.View,
            ResearchCloseButton = researchParts.Close,
            Slots = researchParts.Slots,
            ThankYou = thankYou.View,
            KeepFarmingButton = thankYou.KeepFarming,
        };
    }

    /// <summary>The sky, the far island, the sea with its rolling waves and the boardwalk; shared
    /// with the closing screen, which has the sea without the boardwalk.</summary>
    internal static void BuildSeaside(RectTransform scene, bool boardwalk = true, float farIslandX = 1340f)
    {
        // Plain plates under the stretched gradients, whose outermost texels fade at the screen's edges.
        // The sky's covers the whole screen, the sea's lies over it: one plain opaque plate over the
        // screen lets the window leave out everything the market hides.
        Picture(Box(scene, "Sky Plate", 0f, 0f, Width, Height), string.Empty, MarketArt.SkyPlate).RaycastTarget = true;
        Picture(Box(scene, "Sea Plate", 0f, Horizon, Width, Height - Horizon), string.Empty, MarketArt.SeaDeep).RaycastTarget = true;
        var sky = Box(scene, "Sky", -20f, 0f, Width + 40f, Horizon + 4f);
        Picture(sky, MarketSpriteNames.Sky, Palette.SkyLight);
        Picture(Centred(scene, "Far Island", farIslandX, Horizon - 60f, 480f, 140f), MarketSpriteNames.FarIsland, Color.White);
        var sea = Box(scene, "Sea", -20f, Horizon, Width + 40f, Height - Horizon);
        Picture(sea, MarketSpriteNames.Sea, MarketArt.SeaLight);
        for (var row = 0; row < 4; row++)
        {
            var y = Horizon + 30f + (row * 70f);
            var strip = Box(scene, "Waves " + row, row % 2 == 0 ? -40f : -140f, y, Width + 300f, 40f + (row * 6f));
            for (var x = 0f; x < Width + 300f; x += MarketArt.WavesWidth)
            {
                Picture(Box(strip, "Crest", x, 0f, MarketArt.WavesWidth, 40f + (row * 6f)), MarketSpriteNames.Waves, Color.White.WithAlpha(0.5f + (row * 0.15f)));
            }

            var bob = strip.SceneObject.AddComponent<SineMove>();
            bob.frequency = 0.35f + (row * 0.1f);
            bob.magnitude = 5f + (row * 2f);
        }

        if (!boardwalk)
        {
            return;
        }

        var walk = Box(scene, "Boardwalk", 0f, Boardwalk, Width, Height - Boardwalk);
        for (var x = 0f; x < Width; x += MarketArt.PlanksWidth * 1.5f)
        {
            Picture(Box(walk, "Planks", x, 0f, MarketArt.PlanksWidth * 1.5f, Height - Boardwalk), MarketSpriteNames.Planks, Color.White);
        }

        Picture(Box(scene, "Edge", 0f, Boardwalk - 6f, Width, 12f), SpriteNames.PanelFrame, Palette.WoodDeep);
    }

    /// <summary>A stall standing on the boardwalk at <paramref name="x"/>, its awning striped in
    /// <paramref name="colour"/>.</summary>
    private static RectTransform Stall(RectTransform scene, string name, float x, Color colour)
    {
        var stall = Centred(scene, name, x, Boardwalk - 40f, StallSize.X, StallSize.Y);
        Picture(stall, MarketSpriteNames.Stall, Color.White);
        var scale = StallSize.X / MarketArt.StallWidth;
        Picture(Box(stall, "Stripes", 0f, 0f, StallSize.X, MarketArt.StripesHeight * scale), MarketSpriteNames.AwningStripes, colour);
        return stall;
    }

    /// <summary>A notice board standing on the boardwalk at <paramref name="x"/>, with a sign
    /// plate for its name; the whole board is the button.</summary>
    private static (CustomUIButton Button, SceneObject Root) BuildBoard(RectTransform scene, string name, float x, string label, string tooltip)
    {
        var rect = Centred(scene, name, x, Boardwalk - 60f, BoardSize.X, BoardSize.Y, active: false);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Palette.WoodLight;
        if (rect.Scene.Sprites.TryGet(MarketSpriteNames.Board, out var sprite))
        {
            image.Sprite = sprite;
            image.Color = Color.White;
        }

        var highlight = UIElements.Stretched("Highlight", rect.Transform, active: false).SceneObject;
        Picture(highlight.GetComponent<RectTransform>()!, InterfaceSpriteNames.ButtonHighlight, Palette.GoldLight.WithAlpha(0.55f), sliced: true);
        var plate = Centred(rect, "Sign", BoardSize.X * 0.5f, BoardSize.Y - 56f, 300f, 76f);
        Picture(plate, SpriteNames.PanelFrame, Palette.Parchment, sliced: true);
        Text(Box(plate, "Label", 0f, 0f, 300f, 72f), label, 40f, Palette.Ink);

        var button = rect.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        button.highlight = highlight;
        button.highlightScale = new Vector3(0.96f, 0.96f, 1f);
        Tooltip(rect, label, tooltip);
        rect.SceneObject.SetActive(true);
        return (button, rect.SceneObject);
    }

    /// <summary>Notes pinned on a board: on the research board they carry research icons.</summary>
    private static void PinNotes(RectTransform board, bool research)
    {
        var places = new[] { new Vector2(120f, 170f), new Vector2(214f, 150f), new Vector2(306f, 178f), new Vector2(160f, 282f), new Vector2(262f, 270f) };
        for (var i = 0; i < places.Length; i++)
        {
            var note = Centred(board, "Note " + i, places[i].X, places[i].Y, MarketArt.NoteWidth, MarketArt.NoteHeight);
            note.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i % 2 == 0 ? -1f : 1f) * (4f + (i * 1.5f)));
            Picture(note, MarketSpriteNames.Note, Color.White);
            if (research)
            {
                var icon = ResearchIconArt.Icons[1 + (i * 2 % (ResearchIconArt.Icons.Length - 1))].Name;
                Picture(Centred(note, "Icon", MarketArt.NoteWidth * 0.5f, 66f, 56f, 56f), icon, Color.White);
            }
        }
    }

    internal static void Tooltip(RectTransform rect, string title, string content)
    {
        var item = rect.SceneObject.AddComponent<LabelledItem>();
        item.rootPos = rect;
        item.waitDuration = 0.35f;
        item.canClicked = true;
        item.labelData.Add(new LabelData(title, content));
    }

    /// <summary>An inactive object covering <paramref name="parent"/> with a canvas of its own.</summary>
    internal static SceneObject ViewRoot(string name, RectTransform parent, int sortOrder)
    {
        var root = UIElements.Stretched(name, parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return root;
    }

    internal static void Closed(SceneObject root)
    {
        var canvas = root.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
    }
}
