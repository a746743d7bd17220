namespace Norvane.Settings;

// The rules of the options window's display section. The seven fixed sizes only make sense in a window or on a
// 16:9 monitor; on any other, full screen is the monitor's own size or a whole fraction of it.
public static partial class GameOptionRegistry
{
    public const string OPTION_RESOLUTION = "resolution";
    public const string OPTION_FULLSCREEN = "fullscreen";

    static bool monitorIs16by9 = true;

    public static void RefreshMonitorInfo() => monitorIs16by9 = NorvaneOption.IsMonitor16by9();

    public static List<string> ResolutionOptions()
    {
        var recommended = $" ({LocHelper.GetLocalizedUI("option_graphic_recommended")})";
        return [.. Resolution.All.Select(choice => SizeText(choice.Size) + (choice.PixelPerfect ? recommended : ""))];
    }

    public static List<string> FullscreenOptions() =>
        [.. LocalizedLines.UI("option_graphic_fullscreen", "option_graphic_borderless", "option_graphic_windowed")];

    public static bool FullscreenLetterboxed(IPendingValues pending) =>
        !monitorIs16by9 && pending.GetIndex(OPTION_FULLSCREEN) != NorvaneOption.Windowed;

    /// <summary>
    /// Whether full screen would draw the game at a size other than the monitor's and stretch it over the screen: a
    /// size chosen on a smaller monitor is kept on a larger one, where the smaller layout filled it unannounced.
    /// </summary>
    public static bool FullscreenStretched(IPendingValues pending) =>
        monitorIs16by9
        && pending.GetIndex(OPTION_FULLSCREEN) != NorvaneOption.Windowed
        && StretchesOverTheScreen(Resolution.Of(pending.GetIndex(OPTION_RESOLUTION)).Size);

    // A size larger than the screen is drawn smaller on it, which needs no word.
    static bool StretchesOverTheScreen(Vector2Int drawn) =>
        drawn.X < Screen.NativeSize.X && drawn.Y < Screen.NativeSize.Y;

    /// <summary>The display section's note: the black bars of a monitor of another shape, or the stretched picture.</summary>
    public static bool DisplayNoteVisible(IPendingValues pending) =>
        FullscreenLetterboxed(pending) || FullscreenStretched(pending);

    /// <summary>
    /// What the title screen says of the stored size while it is stretched over the screen, else nothing. Asked every
    /// frame, as the screen takes its size a few frames after the title is up.
    /// </summary>
    public static string StretchedNote()
    {
        if (NorvaneOption.InstanceOrNull is not { } settings || settings.fullscreenMode == NorvaneOption.Windowed)
            return "";
        var drawn = Resolution.Of(settings.resolution).Size;
        return !NorvaneOption.IsMonitor16by9Unlogged() || !StretchesOverTheScreen(drawn)
            ? ""
            : LocHelper.GetLocalizedMainMenu(
                "option_note_stretched_title",
                SizeInWords(drawn),
                SizeInWords(Screen.NativeSize)
            );
    }

    public static string DisplayNote() =>
        !monitorIs16by9 || GameOptionUIManager.InstanceOrNull is not { } pending
            ? LocHelper.GetLocalizedMainMenu("option_note")
            : LocHelper.GetLocalizedMainMenu(
                "option_note_stretched",
                SizeInWords(Resolution.Of(pending.GetIndex(OPTION_RESOLUTION)).Size),
                SizeInWords(Screen.NativeSize)
            );

    public static bool ResolutionIgnored(IPendingValues pending) => ResolutionOverride(pending)?.options?.Count == 1;

    public static DropdownOverride? ResolutionOverride(IPendingValues pending) =>
        monitorIs16by9
            ? null
            : pending.GetIndex(OPTION_FULLSCREEN) switch
            {
                NorvaneOption.Exclusive => new DropdownOverride { options = [SizeText(Screen.NativeSize)] },
                NorvaneOption.Borderless => BorderlessSizes(NorvaneOption.GetBorderlessDivisors()),
                _ => null,
            };

    static DropdownOverride BorderlessSizes(List<int> divisors) =>
        new()
        {
            options = divisors.ConvertAll(divisor => SizeText(NorvaneOption.NativeSizeOver(divisor))),
            index = Math.Max(0, divisors.IndexOf(Settings.borderlessDivisor)),
            apply = index => Settings.borderlessDivisor = divisors[Math.Clamp(index, 0, divisors.Count - 1)],
        };

    static string SizeText(Vector2Int size) => $"{size.X} x {size.Y}";

    // Within a sentence a size is never broken over two lines.
    static string SizeInWords(Vector2Int size) => $"{size.X}\u00A0x\u00A0{size.Y}";
}
