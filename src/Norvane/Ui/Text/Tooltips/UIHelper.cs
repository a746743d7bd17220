namespace Norvane.Ui;

/// <summary>Where on the screen a tooltip's top left corner goes. It hangs down and to the right of that point.</summary>
public static class UIHelper
{
    public const float xOffset = 0;
    public const float yOffset = 0;

    /// <summary>The share of the game area's width that lies between the pointer and the tooltip.</summary>
    const float PointerGap = 0.007f;

    static Rect GameArea => LetterboxManager.GameArea;

    public static Vector2 GetTooltipPosition(float tooltipWidth, float tooltipHeight) =>
        Within(GameArea, tooltipWidth, tooltipHeight);

    public static Vector2 GetTooltipPositionScreenBounds(float tooltipWidth, float tooltipHeight) =>
        Within(Screen.Bounds, tooltipWidth, tooltipHeight);

    /// <summary>Only kept off the bottom edge.</summary>
    public static Vector2 GetTooltipPosition(
        float tooltipWidth,
        float tooltipHeight,
        float xCustomOffset,
        float yCustomOffset
    )
    {
        var point = BesidePointer(xCustomOffset, yCustomOffset);
        return point with { Y = Math.Max(point.Y, GameArea.Y + tooltipHeight) };
    }

    /// <summary>How many places <see cref="PlaceClearOf"/> knows.</summary>
    public const int PlacesClearOfCount = 5;

    /// <summary>
    /// One of the places for a tooltip that keep it off the thing it tells about: beside the pointer first, then below
    /// the thing, above it, to its right or to its left, nearest the pointer first. Each is kept inside the game area, or
    /// the screen when docked. The tooltip tries them every frame it is up, so they are worked out on the stack.
    /// </summary>
    public static Vector2 PlaceClearOf(int place, Rect subject, float width, float height, bool docked)
    {
        var area = docked ? Screen.Bounds : GameArea;
        if (place == 0)
            return Within(area, width, height);
        var gap = GameArea.Width * PointerGap + 1;
        var pointer = GameInput.mousePosition;
        Span<Vector2> around =
        [
            Inside(area, new(pointer.X + gap, subject.Y - gap), width, height),
            Inside(area, new(pointer.X + gap, subject.YMax + gap + height), width, height),
            Inside(area, new(subject.XMax + gap, pointer.Y), width, height),
            Inside(area, new(subject.X - gap - width, pointer.Y), width, height),
        ];
        var middle = new Vector2(width / 2, -height / 2);
        Span<float> distance = stackalloc float[around.Length];
        for (var i = 0; i < around.Length; i++)
            distance[i] = Vector2.Distance(around[i] + middle, pointer);
        // Nearest first; of two as near, the one named first.
        for (var i = 1; i < around.Length; i++)
        for (var j = i; j > 0 && distance[j - 1].CompareTo(distance[j]) > 0; j--)
        {
            (around[j - 1], around[j]) = (around[j], around[j - 1]);
            (distance[j - 1], distance[j]) = (distance[j], distance[j - 1]);
        }
        return around[place - 1];
    }

    /// <summary>
    /// To the right of a thing, for a note about it that stays up once the pointer has gone: level with its top, or
    /// with its foot. Kept inside the game area, or the screen when docked.
    /// </summary>
    public static Vector2 PlaceRightOf(Rect subject, float width, float height, bool levelWithTop, bool docked)
    {
        var area = docked ? Screen.Bounds : GameArea;
        var gap = GameArea.Width * PointerGap + 1;
        var top = levelWithTop ? subject.YMax : subject.Y + height;
        return Inside(area, new(subject.XMax + gap, top), width, height);
    }

    /// <summary>
    /// To the left of a thing and below it, its top no higher than <paramref name="below"/>: a corner for a tooltip
    /// hemmed in beside the thing on every side. Kept inside the game area, or the screen when docked.
    /// </summary>
    public static Vector2 PlaceLeftBelow(Rect subject, float below, float width, float height, bool docked)
    {
        var area = docked ? Screen.Bounds : GameArea;
        var gap = GameArea.Width * PointerGap + 1;
        return Inside(area, new(subject.X - gap - width, Math.Min(subject.Y, below) - gap), width, height);
    }

    /// <summary>Screen pixels kept between a tooltip and what it stands beside.</summary>
    public static float Gap => GameArea.Width * PointerGap + 1;

    /// <summary>Left of the subject, standing on a line below it.</summary>
    public static Vector2 PlaceLeftAbove(Rect subject, float above, float width, float height, bool docked)
    {
        var area = docked ? Screen.Bounds : GameArea;
        var gap = GameArea.Width * PointerGap + 1;
        return Inside(area, new(subject.X - gap - width, above + gap + height), width, height);
    }

    /// <summary>A corner moved just far enough for the whole box to stand on the screen.</summary>
    public static Vector2 KeptInside(Vector2 corner, float width, float height, bool docked) =>
        Inside(docked ? Screen.Bounds : GameArea, corner, width, height);

    public static Vector2 GetTooltipPositionSimple() => GameInput.mousePosition + new Vector2(25);

    static Vector2 BesidePointer(float x, float y) => GameInput.mousePosition + new Vector2(x + 1, y + 2);

    static Vector2 Within(Rect area, float width, float height) =>
        Inside(area, BesidePointer(xOffset + GameArea.Width * PointerGap, yOffset), width, height);

    static Vector2 Inside(Rect area, Vector2 corner, float width, float height) =>
        new(Numbers.Clamp(corner.X, area.X, area.XMax - width), Numbers.Clamp(corner.Y, area.Y + height, area.YMax));
}
