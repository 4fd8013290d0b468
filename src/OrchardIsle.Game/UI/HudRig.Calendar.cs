using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Audio.Sounds;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

public static partial class HudRig
{
    /// <summary>Pages on the calendar's pad.</summary>
    public const int CalendarPageCount = 3;

    private const float PageNumberSize = 64f;

    /// <summary>The tear-off calendar at the top right: a board holding a pad of pages, the front page drawn last.</summary>
    public static Calendar BuildCalendar(RectTransform parent)
    {
        var board = Element(parent, "Calendar", TopRight, new Vector2(-Margin, Margin), new Vector2(HudArt.BoardWidth, HudArt.BoardHeight));
        Picture(board, HudSpriteNames.CalendarBoard, ArtPalette.Wood);
        var pad = Element(board, "Pages", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(HudArt.PageWidth, HudArt.PageHeight));

        // Later children draw on top, so the pages behind the front one are made first.
        var pages = new CalendarPage[CalendarPageCount];
        for (var i = CalendarPageCount - 1; i >= 0; i--)
        {
            pages[i] = Page(pad, i);
        }

        var calendar = board.SceneObject.AddComponent<Calendar>();
        calendar.tearSfx = SoundNames.Tear;
        calendar.pagesQueue.AddRange(pages);
        return calendar;
    }

    private static CalendarPage Page(RectTransform pad, int index)
    {
        var rect = Stretched(pad, "Page " + (index + 1));
        Picture(rect, HudSpriteNames.CalendarPage, ArtPalette.Cream);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var numberRect = Element(rect, "Cycle Number", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(HudArt.PageWidth - 20f, 80f));
        numberRect.Pivot = new Vector2(0.5f, 0f);
        var number = Label(numberRect, PageNumberSize, ArtPalette.Ink);
        var page = rect.SceneObject.AddComponent<CalendarPage>();
        page.canvasGroup = group;
        page.cycleNumberText = number;
        return page;
    }
}
