namespace Norvane.Paper;

public static partial class PaperStarters
{
    /// <summary>
    /// Close, zoom, flip buttons and the page number for a book shown at <paramref name="scale"/> times its design
    /// size. Chrome is sized for the screen, so a book shown twice as large gets chrome half as large in design units.
    /// </summary>
    public static List<PaperElementData> DefaultChrome(
        Vector2 design,
        float scale,
        bool close,
        bool zoom,
        bool flip,
        bool pageIndicator
    )
    {
        var (width, height) = (design.X, design.Y);
        var s = scale > 0 ? 1 / scale : 1;
        var chrome = new List<PaperElementData>();
        if (close)
            chrome.Add(Button(PaperAction.CLOSE, width - 34 * s, 5 * s, 28 * s, 30 * s));
        if (zoom)
            chrome.Add(Button(PaperAction.ZOOM, width - 81 * s, 7 * s, 28 * s, 30 * s));
        if (flip)
        {
            chrome.Add(Button(PaperAction.FLIP_LEFT, width / 2 - 66 * s, height - 44 * s, 32 * s, 32 * s));
            chrome.Add(Button(PaperAction.FLIP_RIGHT, width / 2 + 38.5f * s, height - 43 * s, 28 * s, 30 * s));
        }
        if (pageIndicator)
        {
            var indicator = Place(PaperAction.PAGE_INDICATOR, width / 2 - 33 * s, height - 55.5f * s, 66 * s, 50 * s);
            indicator.style = PaperTextStyle.PAGE_NUMBER;
            indicator.align = "center";
            indicator.valign = "middle";
            indicator.wrap = false;
            chrome.Add(indicator);
        }
        return chrome;
    }

    /// <summary>To the nearest half unit, halves to even.</summary>
    internal static float Round(float value) => MathF.Round(value * 2, MidpointRounding.ToEven) / 2;

    private static PaperElementData Button(string action, float x, float y, float w, float h)
    {
        var button = Place(action, x, y, w, h);
        button.type = PaperElementType.BUTTON;
        return button;
    }

    private static PaperElementData Place(string action, float x, float y, float w, float h) =>
        new()
        {
            action = action,
            id = action,
            x = Round(x),
            y = Round(y),
            w = Round(w),
            h = Round(h),
        };
}
