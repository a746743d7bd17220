namespace Norvane.Settings;

// What the player's monitor can show.
public sealed partial class NorvaneOption
{
    const float AspectTolerance = 0.05f;
    const int LargestDivisor = 8;
    const int SmallestDividedHeight = 1080;

    public static bool IsMonitor16by9(float tolerance = AspectTolerance)
    {
        var matches = IsMonitor16by9Unlogged(tolerance);
        Debug.Log($"Monitor Aspect Ratio: {NativeRatio}, Is 16:9: {matches}");
        return matches;
    }

    /// <summary>The same answer, for what asks every frame and would fill the log.</summary>
    public static bool IsMonitor16by9Unlogged(float tolerance = AspectTolerance) =>
        MathF.Abs(NativeRatio - 16f / 9) <= tolerance;

    static float NativeRatio => (float)Screen.NativeSize.X / Screen.NativeSize.Y;

    /// <summary>1, and each number that divides the monitor evenly and still leaves a picture of 1080 rows.</summary>
    public static List<int> GetBorderlessDivisors() =>
        [
            1,
            .. Enumerable
                .Range(2, LargestDivisor - 1)
                .Where(divisor => NativeSizeOver(divisor) * divisor == Screen.NativeSize)
                .TakeWhile(divisor =>
                    NativeSizeOver(divisor) is var size && Math.Min(size.Y, size.X * 9 / 16) >= SmallestDividedHeight
                ),
        ];

    public static Vector2Int NativeSizeOver(int divisor) =>
        new(Screen.NativeSize.X / divisor, Screen.NativeSize.Y / divisor);

    public static void GetResolutionDimensions(int resValue, out int width, out int height, out bool pixelPerfect)
    {
        var chosen = Resolution.Of(resValue);
        (width, height, pixelPerfect) = (chosen.Width, chosen.Height, chosen.PixelPerfect);
    }

    /// <returns>-1 for a size that is not on the list.</returns>
    public static int GetResolutionValueFromDimensions(int width, int height) =>
        Resolution.All.ToList().IndexOf(new Resolution(width, height));

    /// <returns>-1 unless the size is a whole fraction of the monitor's.</returns>
    public static int GetBorderlessDivisorFromDimensions(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return -1;

        var divisor = Screen.NativeSize.X / width;
        return new Vector2Int(width, height) * divisor == Screen.NativeSize ? divisor : -1;
    }

    // A borderless window larger than the monitor hangs off every edge, so borderless must fit like a window does.
    public static bool IsResolutionAvailableForMode(int width, int height, int fullscreenMode) =>
        (fullscreenMode == Exclusive && Screen.FullScreenSizes.Contains(new Vector2Int(width, height)))
        || new Resolution(width, height).FitsIn(Screen.NativeSize);

    /// <summary>The largest size that fits on the monitor, or the smallest when none does.</summary>
    public static int GetClosestWindowResolution()
    {
        var bySize = Resolution.All.Index().OrderBy(choice => choice.Item.Width).ToList();
        return bySize.LastOrDefault(choice => choice.Item.FitsIn(Screen.NativeSize), bySize[0]).Index;
    }

    public static int GetFpsCap() => Math.Max(MIN_FPS_CAP, Screen.RefreshRate);
}
