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

    public static Vector2 GetTooltipPositionSimple() => GameInput.mousePosition + new Vector2(25);

    static Vector2 BesidePointer(float x, float y) => GameInput.mousePosition + new Vector2(x + 1, y + 2);

    static Vector2 Within(Rect area, float width, float height)
    {
        var point = BesidePointer(xOffset + GameArea.Width * PointerGap, yOffset);
        return new Vector2(
            Numbers.Clamp(point.X, area.X, area.XMax - width),
            Numbers.Clamp(point.Y, area.Y + height, area.YMax)
        );
    }
}
