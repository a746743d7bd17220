namespace Norvane.Settings;

// Getting the screen into the size and mode the player chose, and keeping it there.
public sealed partial class NorvaneOption
{
    // The values of fullscreenMode.
    public const int Exclusive = 0;
    public const int Borderless = 1;
    public const int Windowed = 2;

    public const int MIN_FPS_CAP = 60;
    public const int BACKGROUND_FPS_CAP = 10;
    public const float DISPLAY_RECOVERY_COOLDOWN = 3;
    public const int DISPLAY_RECOVERY_SETTLE_FRAMES = 5;

    const int ResizePatienceFrames = 30;
    const int Uncapped = -1;

    bool appHasFocus = true;
    bool recoveringDisplay;
    float lastDisplayRecovery = -100;

    bool UsesListedSize => fullscreenMode == Windowed || IsMonitor16by9();

    public static void ApplyPixelPerfectCamera(bool pixelPerfect) =>
        NorvaneEntry.InstanceOrNull?.pixelPerfectCamera?.Enabled = pixelPerfect;

    /// <summary>Makes stored values usable on this monitor, which may not be the one they were chosen on.</summary>
    /// <returns>Whether one had to change.</returns>
    public bool ClampResolutionToAvailable()
    {
        if (UsesListedSize)
        {
            var (width, height) = Resolution.Of(resolution);
            if (IsResolutionAvailableForMode(width, height, fullscreenMode))
                return false;
            resolution = GetClosestWindowResolution();
            return true;
        }

        if (GetBorderlessDivisors().Contains(borderlessDivisor))
            return false;
        borderlessDivisor = 1;
        return true;
    }

    public void ResolveTargetDisplay(out int targetW, out int targetH, out bool pixelPerfect)
    {
        GetResolutionDimensions(resolution, out targetW, out targetH, out pixelPerfect);
        if (UsesListedSize)
            return;

        var isDivided = fullscreenMode == Borderless && GetBorderlessDivisors().Contains(borderlessDivisor);
        (targetW, targetH) = NativeSizeOver(isDivided ? borderlessDivisor : 1);
        pixelPerfect = false;
    }

    public ScreenMode ConfiguredFullScreenMode() =>
        fullscreenMode switch
        {
            Exclusive => ScreenMode.Exclusive,
            Borderless => ScreenMode.Borderless,
            _ => ScreenMode.Windowed,
        };

    /// <summary>Takes in changes made outside the options window, such as by the window manager.</summary>
    public void SyncDisplayStateFromScreen()
    {
        fullscreenMode = Screen.Mode switch
        {
            ScreenMode.Exclusive => Exclusive,
            ScreenMode.Windowed => Windowed,
            _ => Borderless,
        };
        if (GetResolutionValueFromDimensions(Screen.Width, Screen.Height) is >= 0 and var listed)
            resolution = listed;

        var divisor = GetBorderlessDivisorFromDimensions(Screen.Width, Screen.Height);
        if (fullscreenMode == Borderless && !IsMonitor16by9() && divisor > 0)
            borderlessDivisor = divisor;
    }

    /// <summary>
    /// Whole-pixel zoom holds only while the window has the size that was chosen for it, and that size is a whole
    /// multiple of the art's. A window resized from outside zooms smoothly, as the panels over the room do, or the room
    /// would be drawn at another scale than they, shrunk into a frame with its fixtures at the old scale.
    /// </summary>
    public void ApplyPixelPerfectCamera()
    {
        ResolveTargetDisplay(out var width, out var height, out var pixelPerfect);
        ApplyPixelPerfectCamera(
            pixelPerfect
                && Screen.Size == new Vector2Int(width, height)
                && new Resolution(Screen.Width, Screen.Height).PixelPerfect
        );
    }

    public void ApplyFpsCap()
    {
        Screen.VerticalSync = false;
        Screen.TargetFrameRate =
            !appHasFocus && fpsCapWhileMinimized ? BACKGROUND_FPS_CAP
            : enableFpsCap ? GetFpsCap()
            : Uncapped;
    }

    protected override void OnEnable() => App.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => App.FocusChanged -= OnFocusChanged;

    void OnFocusChanged(bool hasFocus)
    {
        appHasFocus = hasFocus;
        ApplyFpsCap();
        if (hasFocus && !recoveringDisplay)
            StartRoutine(RecoverDisplayAfterFocus());
    }

    void ApplyScreen()
    {
        ResolveTargetDisplay(out var width, out var height, out var pixelPerfect);
        Debug.Log($"{width}x{height}");
        var target = new Vector2Int(width, height);
        Screen.Request(width, height, ConfiguredFullScreenMode());
        ApplyPixelPerfectCamera(pixelPerfect);
        StartRoutine(WaitForResolutionThenAdjust(target));
    }

    // A system may take its time over a new size, or ignore the request while it is still changing modes.
    IEnumerator<Wait> WaitForResolutionThenAdjust(Vector2Int target)
    {
        for (var frame = 0; frame < 2 * ResizePatienceFrames && Screen.Size != target; frame++)
        {
            if (frame == ResizePatienceFrames)
                Screen.Request(target.X, target.Y, Screen.Mode);
            yield return Wait.NextFrame;
        }

        LetterboxManager.Refresh();
        ApplyFpsCap();
        NorvaneEntry.InstanceOrNull?.SetAspectRatio();
        NorvaneEntry.InstanceOrNull?.Validate(true);
    }

    // Switching back to a full-screen game can leave it at the desktop's size, after a few frames of flicker.
    IEnumerator<Wait> RecoverDisplayAfterFocus()
    {
        recoveringDisplay = true;
        var size = Screen.Size;
        for (var settled = 0; appHasFocus && settled < DISPLAY_RECOVERY_SETTLE_FRAMES; size = Screen.Size)
        {
            yield return Wait.NextFrame;
            settled = Screen.Size == size ? settled + 1 : 0;
        }
        recoveringDisplay = false;

        if (appHasFocus && fullscreenMode != Windowed)
            RestoreDisplay();
    }

    void RestoreDisplay()
    {
        ResolveTargetDisplay(out var width, out var height, out var pixelPerfect);
        if (Screen.Size == new Vector2Int(width, height))
        {
            ApplyPixelPerfectCamera(pixelPerfect);
            return;
        }

        // Changing the mode can itself cost and return the focus, which without a pause would never end.
        if (Time.UnscaledNow - lastDisplayRecovery < DISPLAY_RECOVERY_COOLDOWN)
            return;

        lastDisplayRecovery = Time.UnscaledNow;
        Debug.Log(
            $"[Display] Restoring {width}x{height} {ConfiguredFullScreenMode()} after focus "
                + $"(was {Screen.Width}x{Screen.Height} {Screen.Mode})"
        );
        ApplyScreen();
    }
}
