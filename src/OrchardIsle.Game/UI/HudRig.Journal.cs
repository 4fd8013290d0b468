using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Behaviours;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    private const float JournalButtonSize = 132f;
    private const float StarSize = 26f;
    private const float StarSpacing = 27f;

    /// <summary>The journal button below the counters: the closed book, with a pulsing dot that
    /// calls the player in.</summary>
    public static JournalButton BuildJournalButton(RectTransform parent)
    {
        var root = Element(parent, "Journal Button", TopLeft, new Vector2(Margin + 8f, (Margin * 2.5f) + (CounterSize.Y * 2f)), new Vector2(JournalButtonSize, JournalButtonSize));
        root.SceneObject.SetActive(false);
        var image = root.SceneObject.AddComponent<Image>();
        image.Color = ArtPalette.Cream;
        if (root.Scene.Sprites.TryGet(JournalSpriteNames.BookIcon, out var book))
        {
            image.Sprite = book;
            image.Color = Engine.Mathematics.Color.White;
        }

        var button = root.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        var dot = Element(root, "Dot", new Vector2(1f, 0f), new Vector2(-4f, 6f), new Vector2(44f, 44f));
        dot.Pivot = new Vector2(0.5f);
        Picture(dot, JournalSpriteNames.Dot, ArtPalette.EmberDeep);
        var pulse = dot.SceneObject.AddComponent<Pulse>();
        pulse.targetScale = 1.25f;
        pulse.duration = 0.45f;
        pulse.ignoreTimeScale = true;

        var journal = root.SceneObject.AddComponent<JournalButton>();
        journal.button = button;
        journal.notification = dot.SceneObject;
        root.SceneObject.SetActive(true);
        return journal;
    }

    /// <summary>A star per level under the level display's XP bar, lit up to the player's level,
    /// kept by a <see cref="UserInfoPanel"/> that also writes the display's title.</summary>
    public static UserInfoPanel AddLevelStars(LevelDisplay display, UserLevelConfig levels)
    {
        System.ArgumentNullException.ThrowIfNull(display);
        System.ArgumentNullException.ThrowIfNull(levels);
        var root = display.SceneObject.GetComponent<RectTransform>()!;
        var count = levels.MaxLevel;
        var row = Element(root, "Level Stars", TopLeft, new Vector2(HudArt.BadgeSize + 10f, 84f), new Vector2(count * StarSpacing, StarSize));
        var lit = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var place = new Vector2(i * StarSpacing, 0f);
            Picture(Element(row, "Unlit " + (i + 1), TopLeft, place, new Vector2(StarSize, StarSize)), JournalSpriteNames.StarUnlit, Engine.Mathematics.Color.White.WithAlpha(0.7f));
            var star = Element(row, "Lit " + (i + 1), TopLeft, place, new Vector2(StarSize, StarSize));
            Picture(star, JournalSpriteNames.StarLit, Engine.Mathematics.Color.White);
            lit[i] = star.SceneObject;
        }

        // The bar counts smoothly in the level display, so the panel writes the title and stars only.
        var panel = root.SceneObject.AddComponent<UserInfoPanel>();
        panel.titleText = display.titleText;
        panel.stars = lit;
        return panel;
    }
}
