/*
 * Builds the closing screen and returns its view with the "Keep farming" button. The scene is
 * added from back to front: sea, shore with trees, gulls, boat, then the panel with the text.
 * Nothing moves the boat or fills in the figures here; the method gives ThankYouView the boat with
 * its two end points and the five empty text lines, and switches the root on once these are set.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Behaviours;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Market;

public static partial class MarketRig
{
    private const float FiguresLeft = 1130f;
    private const float FiguresWidth = 720f;

    /// <summary>The closing screen: the home shore at the bottom left, the boat that leaves it for
    /// the far island on the horizon, gulls overhead, and a parchment panel with the farewell, the
    /// run's figures and "Keep farming".</summary>
    private static (ThankYouView View, CustomUIButton KeepFarming) BuildThankYouView(RectTransform parent, MarketTexts texts)
    {
        var root = ViewRoot("Thank You View", parent, ThankYouSortOrder);
        var scene = UIElements.Stretched("Scene", root.Transform);
        BuildSeaside(scene, boardwalk: false, farIslandX: 820f);
        // Starts 60 units left of the scene and reaches 60 below Height, so the picture's left and
        // bottom edges stay out of sight.
        var shore = Box(scene, "Home Shore", -60f, Height - 300f, 960f, 360f);
        Picture(shore, MarketSpriteNames.Shore, Color.White);
        foreach (var (x, y, kind) in new[] { (120f, 60f, "lemon"), (250f, 40f, "lychee"), (380f, 80f, "blueberry") })
        {
            // The trees are children of the shore, so their positions count from its corner: the
            // lemon tree at x = 120 stands at 60 in the scene.
            Picture(Centred(shore, "Tree", x, y, 144f, 168f), CropSpriteNames.Plant(kind), Color.White);
        }

        // Each gull gets its own frequency, so the three do not rise and fall in step.
        foreach (var (x, y, frequency) in new[] { (380f, 170f, 0.6f), (520f, 230f, 0.45f), (720f, 150f, 0.7f) })
        {
            var gull = Centred(scene, "Gull", x, y, MarketArt.GullWidth, MarketArt.GullHeight);
            Picture(gull, MarketSpriteNames.Gull, Color.White);
            var flap = gull.SceneObject.AddComponent<SineMove>();
            flap.frequency = frequency;
            flap.magnitude = 14f;
        }

        // The boat rides a bobbing float, which the voyage carries across the sea.
        var boat = Centred(scene, "Boat", 980f, 820f, MarketArt.BoatWidth, MarketArt.BoatHeight);
        var hull = UIElements.Stretched("Hull", boat.Transform);
        Picture(hull, MarketSpriteNames.Boat, Color.White);
        // The bobbing sits on the child hull, leaving the parent's position free for the voyage;
        // on a single transform the two movements would both write the same position.
        var bob = hull.SceneObject.AddComponent<SineMove>();
        bob.frequency = 0.8f;
        bob.magnitude = 8f;

        var panel = Box(scene, "Panel", FiguresLeft - 40f, 120f, FiguresWidth + 80f, 840f);
        Picture(panel, JournalSpriteNames.Page, Palette.Parchment, sliced: true);
        Text(Box(panel, "Heading", 30f, 40f, FiguresWidth + 20f, 90f), texts[MarketText.ThankYouHeading], 52f, Palette.WoodDeep);
        Text(Box(panel, "Message", 50f, 140f, FiguresWidth - 20f, 140f), texts[MarketText.ThankYouMessage], 30f, Palette.Ink);
        var figures = new TextElement[5];
        for (var i = 0; i < figures.Length; i++)
        {
            // Lines are 68 apart and 60 high, so the fifth starts at 310 + 4 * 68 = 582 and ends
            // at 642, above the button at the panel's bottom.
            var line = Box(panel, "Figure " + i, 90f, 310f + (i * 68f), FiguresWidth - 100f, 60f);
            figures[i] = Text(line, string.Empty, 36f, Palette.Ink, Engine.Text.HorizontalAlignment.Left);
        }

        var keepFarming = ButtonRig.BuildButton("Keep Farming Button", panel.Transform, texts[MarketText.KeepFarming], new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(420f, 112f));

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.6f;
        animation.OutroSeconds = 0.4f;

        var view = root.AddComponent<ThankYouView>();
        view.animator = animation;
        view.texts = texts;
        view.keepFarmingButton = keepFarming;
        view.boat = boat.Transform;
        // Read after the boat has been placed, so the voyage follows any change to its position
        // above. The end lies 120 to the left and 350 higher, taking the centre from (980, 820) to
        // (860, 470), near the far island's x of 820.
        view.boatStart = boat.Transform.LocalPosition;
        view.boatEnd = boat.Transform.LocalPosition + new Vector3(-120f, -350f, 0f);
        // The index decides which figure stands on which line, from top to bottom. A further
        // figure needs a longer array, a field in the view and room above the button.
        view.cyclesText = figures[0];
        view.goldLeafText = figures[1];
        view.cropsText = figures[2];
        view.kindsText = figures[3];
        view.levelText = figures[4];
        Closed(root);
        root.SetActive(true);
        return (view, keepFarming);
    }
}
