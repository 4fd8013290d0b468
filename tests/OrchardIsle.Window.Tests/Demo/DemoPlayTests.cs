/*
 * Plays the demo scene in-process by feeding pointer input to a headless host and reading the
 * scene objects afterwards. The constructor loads the font, the inline sprites and the content
 * before it builds the scene, then runs a few frames. Tests look objects up by name, turn their
 * screen bounds into pointer positions, and click or drag there. Input takes effect as frames run,
 * so a test must advance the host before it checks a result.
 */
using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Demo;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Window.Tests.Demo;

/// <summary>The --demo scene played like a person through the headless host: no window, no sound.</summary>
public sealed class DemoPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// host and an untouched scene.
    /// </summary>
    private readonly HeadlessHost host = new();

    public DemoPlayTests()
    {
        // Font.Default and InlineSpriteTable.Default are static, and both are set before the scene
        // is built so that its text can rely on them.
        var content = ContentFolder();
        Font.Default = Font.Load(Path.Combine(content, "fonts"), "Quicksand");
        InlineSpriteTable.Default = InlineSpriteTable.Parse(File.ReadAllText(Path.Combine(content, "fonts", "inline-sprites.txt")), "inline-sprites.txt");
        DemoScene.Build(host.Scene, ContentLoader.Load(content));
        host.RunFrames(3);
    }

    public void Dispose()
    {
        host.Dispose();
        // The default font is static and would otherwise outlive this test's host.
        Font.Default = null;
    }

    [Fact]
    public void Clicking_plant_reports_the_press()
    {
        var clicks = Text("Clicks");
        var before = clicks.Text;

        host.Click(Centre("Plant Button"));

        Assert.NotEqual(before, clicks.Text);
        Assert.Contains("Plant", clicks.Text, StringComparison.Ordinal);
        // The scene is new for this test, so the total after a single click has to be exactly one.
        Assert.Contains("1 in all", clicks.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_dragged_onto_the_drop_zone_is_planted()
    {
        Drag(Centre("Card"), Centre("Drop Zone"));

        Assert.Equal("Planted!", Text("Drop Label").Text);
    }

    [Fact]
    public void A_card_dropped_elsewhere_glides_home()
    {
        var card = Rect("Card");
        var home = card.AnchoredPosition;
        var start = Centre("Card");

        Drag(start, start + new Vector2(-300f, -250f));
        // Without this check a card that never left its place would pass the test, because it
        // would also be found at home at the end.
        Assert.NotEqual(home, card.AnchoredPosition);
        host.RunFor(1.0);

        Assert.Equal("Drop the card here", Text("Drop Label").Text);
        // The glide is allowed to end within half a unit of home, as an exact comparison of floats
        // could fail on a tiny remainder.
        Assert.True(Vector2.Distance(home, card.AnchoredPosition) < 0.5f, $"The card rests at {card.AnchoredPosition}, not home at {home}.");
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps as a hand would, releases at <paramref name="to"/>.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        // The pointer arrives one frame before the press, and the press gets a frame of its own
        // before the first move, so the scene sees hover, press and drag as separate events.
        host.Input.MovePointer(from);
        host.RunFrame();
        host.Input.Press();
        host.RunFrame();
        const int steps = 12;
        for (var step = 1; step <= steps; step++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 until
            // the last step. Step 1 lies a twelfth of the way along and step 12 lies exactly on
            // the target, so the release happens there.
            host.Input.MovePointer(Vector2.Lerp(from, to, step / (float)steps));
            host.RunFrame();
        }

        host.Input.Release();
        host.RunFrame();
    }

    private Vector2 Centre(string name) => Rect(name).ScreenBounds().Center;

    private RectTransform Rect(string name) => Find(name).GetComponent<RectTransform>()!;

    private TextElement Text(string name) => Find(name).GetComponent<TextElement>()!;

    /// <summary>The element of that name on the demo's canvas (the painted world has its own "Card").</summary>
    private SceneObject Find(string name)
    {
        var roots = host.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            // Only roots named Demo Canvas are searched, and the search goes on to the next root
            // if one of them lacks the name.
            if (roots[i].SceneObject.Name == "Demo Canvas" && Find(roots[i], name) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"The demo has no object named '{name}'.");
    }

    /// <summary>
    /// Searches depth first, testing a node before its children, so the first match in child order
    /// wins when a name occurs twice. Null tells the caller to go on with the next sibling.
    /// </summary>
    private static SceneObject? Find(Transform transform, string name)
    {
        if (transform.SceneObject.Name == name)
        {
            return transform.SceneObject;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (Find(transform.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static string ContentFolder() =>
        ContentLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("No content folder beside or above the tests.");
}
