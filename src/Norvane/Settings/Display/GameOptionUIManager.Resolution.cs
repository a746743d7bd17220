namespace Norvane.Settings;

public sealed partial class GameOptionUIManager
{
    /// <summary>The resolution of a first run: the monitor's own where it is listed, else the largest that fits.</summary>
    public static int MapResolution()
    {
        var (width, height) = Screen.NativeSize;
        var value = NorvaneOption.GetClosestWindowResolution();
        Debug.Log($"Current Monitor Size: {width}x{height}");
        Debug.Log(
            NorvaneOption.IsMonitor16by9()
                ? $"Mapped {width}x{height} to ResMode {value}"
                : "Non 16:9 monitor detected. Using closest supported resolution."
        );
        return value;
    }

    public static bool IsResolutionSupported(int width, int height) =>
        NorvaneOption.GetResolutionValueFromDimensions(width, height) >= 0;
}
