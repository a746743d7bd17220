namespace Norvane.Space;

/// <summary>
/// The inset of the voyage's bars, which stand flush with the screen's corners. At 1280 by 720 the voyage is drawn at
/// its own size, and a window's usual inset of two pixels left the clock's first line against the top of the screen,
/// the last row of keys against its foot and "@" against its right edge, as if cut off.
/// </summary>
static class BarInset
{
    const int Usual = 2;
    const float LeastOnScreen = 4;

    /// <summary>The inset, in the canvas's units, that keeps at least four of the screen's pixels clear.</summary>
    public static int AtScale(float scale) => Math.Max(Usual, (int)MathF.Ceiling(LeastOnScreen / scale));

    /// <summary>
    /// Sets the bars' inset for the canvas's present scale. The keys stand apart by the inset, and the bar of keys
    /// keeps as much of its own ground again between them and its frame: flush against the frame, a key's dark rim ran
    /// into the bar's and the keys in the corner read as cut off by the screen's edges. "@" is as wide as the bar's
    /// keys less ">>" and the inset that parts the two. The bars are measured again.
    /// </summary>
    public static void Apply(Keys keys, params PixelWindow[] bars)
    {
        var inset = AtScale(RenderHandler.current.windowUICanvas.ScaleFactor);
        foreach (var bar in bars)
            bar.xPadding = bar.yPadding = inset;
        keys.bar.xPadding = keys.bar.yPadding = 2 * inset;
        keys.until.ResizePixels(keys.widthOfTheWaits - inset, keys.until.heightPixels);
        keys.waits.SetSpacing(inset, 0);
        keys.column.SetSpacing(0, inset);
        foreach (var bar in bars.Append(keys.bar))
            bar.Validate();
    }

    /// <summary>A bar of keys: its column, the row of waits at its foot, "@" in that row and the width the row fills.</summary>
    public readonly record struct Keys(
        PixelWindow bar,
        GridPixelElement column,
        GridPixelElement waits,
        ButtonElement until,
        int widthOfTheWaits
    );
}
