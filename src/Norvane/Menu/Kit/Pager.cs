/*
 * Keeps the open page of a list and the two arrows that change it, without holding the list
 * itself. The owner passes the list to Show, draws the part it gets back, and calls Show again
 * when Turned is raised. Page sizes must be above zero, as they are divided by.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;

namespace Norvane.Menu;

/// <summary>A pair of arrows that page through a list.</summary>
public sealed class Pager
{
    public readonly Button prevButton;
    public readonly Button nextButton;
    private readonly int pageSize;

    public Pager(Node parent, string name, float prevX, float nextX, float y, int pageSize)
    {
        this.pageSize = pageSize;
        prevButton = Arrow(
            $"{name}_prev",
            prevX,
            SpriteSheets.Get(NewGamePanelFrame.Sheet, "prev"),
            SpriteSheets.Get(NewGamePanelFrame.Sheet, "prev_hover"),
            direction: -1
        );
        nextButton = Arrow(
            $"{name}_next",
            nextX,
            SpriteSheets.Get(NewGamePanelFrame.Sheet, "next"),
            SpriteSheets.Get(NewGamePanelFrame.Sheet, "next_hover"),
            direction: 1
        );

        Button Arrow(string arrowName, float x, Sprite normal, Sprite hover, int direction) =>
            NewIconButton(parent, arrowName, x, y, ARROW_SIZE, normal, hover, onClick: () => TurnPage(direction));
    }

    public event Action? Turned;

    public int Page { get; private set; }

    public int PageCount { get; private set; }

    /// <summary>
    /// With a page size of 3, index 7 is on page 2, counted from 0. This neither updates the arrows
    /// nor raises Turned, so call Show afterwards.
    /// </summary>
    public void Reveal(int index) => Page = index / pageSize;

    /// <summary>Sets the arrows for a list, and answers the part of it on the open page.</summary>
    public List<T> Show<T>(IReadOnlyCollection<T> all)
    {
        // Rounds up: 7 items at 3 per page make 3 pages. An empty list still has one page.
        PageCount = Math.Max(1, (all.Count + pageSize - 1) / pageSize);
        // Keeps the page valid when the list has become shorter since the last call.
        Page = Math.Min(Page, PageCount - 1);
        SetArrow(prevButton, enabled: Page > 0);
        SetArrow(nextButton, enabled: Page + 1 < PageCount);
        return [.. all.Skip(Page * pageSize).Take(pageSize)];
    }

    public void TurnPage(int direction)
    {
        // Show must have run first, since it sets the PageCount of at least 1 that this range
        // needs. At either end the page stays the same, and neither sound nor event follows.
        var page = Math.Clamp(Page + direction, 0, PageCount - 1);
        if (page == Page)
            return;

        Page = page;
        PlayClick();
        Turned?.Invoke();
    }
}
