namespace Norvane.Desktop;

/// <summary>The window, kept in step with <see cref="Screen"/>: it carries out what the game asks for, and reports back.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_Window* window;
    private Vector2Int? fullScreenSize;
    private bool isShown;

    // Without a window manager nobody makes a window full screen: it is laid over the monitor by hand instead.
    private bool coversDisplayByHand;

    private GameWindow(string title, Vector2Int size)
    {
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = Sdl.Require(SDL_CreateWindow(title, size.X, size.Y, flags), "the window");
        SDL_SetWindowMinimumSize(window, 640, 360);
        Renderer = new SdlRenderer(window);
        SetIcon(SpriteSheets.Find("App/icon"));
        ReportMonitor();
        ReportScreen();
    }

    public SdlRenderer Renderer { get; }

    internal bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The window's size in the points that mouse positions come in.</summary>
    internal Vector2 SizeInPoints
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;

    /// <summary>Opens a window, which stays hidden until its first frame. Null when there is no display.</summary>
    public static GameWindow? Open(string title, Vector2Int size)
    {
        SDL_SetAppMetadata(title, App.Version, "norvane");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return null;

        // Without a display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"))
            return new GameWindow(title, size);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return null;
    }

    /// <summary>Shows a frame; the first one also shows the window.</summary>
    public void Show(DrawList frame)
    {
        Renderer.VerticalSync = Screen.VerticalSync;
        if (!isShown)
            isShown = SDL_ShowWindow(window);
        Renderer.Show(frame);
    }

    /// <summary>Shows the words alone, the window with them if no frame has shown it yet.</summary>
    public void ShowWords(string words)
    {
        if (!isShown)
            isShown = SDL_ShowWindow(window);
        Renderer.ShowWords(words);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>From points counted from the window's top left to the game's screen pixels.</summary>
    internal Vector2 ToScreen(Vector2 point)
    {
        var place = Renderer.PlaceOf(Screen.Size);
        var pixel = (point * PixelsPerPoint - place.Min) / place.Size * Screen.Size;
        // The pointer stands in the middle of its pixel, so that the top row is not beyond the screen's edge.
        return new Vector2(MathF.Floor(pixel.X) + 0.5f, Screen.Height - MathF.Floor(pixel.Y) - 0.5f);
    }

    internal void FollowGame()
    {
        // A hidden window may not go full screen: the stored size and mode wait for the first frame to show it.
        if (isShown && Screen.TakeRequest() is var (size, mode))
            Resize(size, mode);
        if (Screen.CursorLocked != SDL_GetWindowRelativeMouseMode(window))
            SDL_SetWindowRelativeMouseMode(window, Screen.CursorLocked);
        if (Screen.CursorVisible != SDL_CursorVisible())
            _ = Screen.CursorVisible ? SDL_ShowCursor() : SDL_HideCursor();

        // Text entry is on only while it is wanted, or an input method would swallow the game's shortcuts.
        var wantsText = TextField.Focused is not null;
        if (wantsText != SDL_TextInputActive(window))
            _ = wantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    internal void ReportScreen()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var size = new Vector2Int(width, height);
        if (coversDisplayByHand)
            Screen.Adopt(fullScreenSize ?? size, ScreenMode.Borderless);
        else if (!Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
            Screen.Adopt(size, ScreenMode.Windowed);
        else
            Screen.Adopt(
                fullScreenSize ?? size,
                SDL_GetWindowFullscreenMode(window) is null ? ScreenMode.Borderless : ScreenMode.Exclusive
            );
    }

    internal void ReportMonitor()
    {
        var display = SDL_GetDisplayForWindow(window);
        var desktop = SDL_GetDesktopDisplayMode(display);
        if (desktop is null)
            return;
        Screen.NativeSize = PixelsOf(desktop);
        Screen.RefreshRate = desktop->refresh_rate > 0 ? Numbers.RoundToInt(desktop->refresh_rate) : 60;
        Screen.Dpi = 96 * SDL_GetWindowDisplayScale(window);

        int count;
        var modes = SDL_GetFullscreenDisplayModes(display, &count);
        var sizes = new List<Vector2Int>();
        for (var i = 0; i < count; i++)
            sizes.Add(PixelsOf(modes[i]));
        SDL_free(modes);
        Screen.FullScreenSizes = [.. sizes.Distinct()];
    }

    private static Vector2Int PixelsOf(SDL_DisplayMode* mode) =>
        Vector2Int.Round(new Vector2(mode->w, mode->h) * mode->pixel_density);

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;

    private void Resize(Vector2Int size, ScreenMode mode)
    {
        var display = SDL_GetDisplayForWindow(window);
        fullScreenSize = mode == ScreenMode.Windowed ? null : size;
        if (coversDisplayByHand)
        {
            coversDisplayByHand = false;
            SDL_SetWindowBordered(window, true);
        }

        if (mode == ScreenMode.Windowed)
        {
            SDL_SetWindowFullscreen(window, false);
            SDL_RestoreWindow(window);
            SDL_SyncWindow(window);
            // A size remembered from a larger monitor would put the window's edges, and its buttons, off this one.
            var points = FitOn(display, Vector2Int.Round((Vector2)size / PixelsPerPoint));
            var centred = SDL_WINDOWPOS_CENTERED_DISPLAY(display);
            SDL_SetWindowSize(window, points.X, points.Y);
            SDL_SetWindowPosition(window, centred, centred);
        }
        else
        {
            // A size that the monitor cannot switch to is shown scaled, as in a borderless window.
            SDL_DisplayMode closest;
            var switches =
                mode == ScreenMode.Exclusive
                && SDL_GetClosestFullscreenDisplayMode(display, size.X, size.Y, 0, true, &closest);
            SDL_SetWindowFullscreenMode(window, switches ? &closest : null);
            Sdl.Try(SDL_SetWindowFullscreen(window, true), "go full screen");
            SDL_SyncWindow(window);
            if (!Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
                CoverByHand(display);
        }
        SDL_SyncWindow(window);
        ReportScreen();
    }

    private static Vector2Int FitOn(SDL_DisplayID display, Vector2Int points)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable) || usable.w <= 0 || usable.h <= 0)
            return points;
        // Shrunk as a whole, so that the window keeps the game's shape.
        var scale = Math.Min(1, Math.Min((float)usable.w / points.X, (float)usable.h / points.Y));
        return Vector2Int.Round((Vector2)points * scale);
    }

    private void CoverByHand(SDL_DisplayID display)
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(display, &bounds))
            return;
        SDL_SetWindowFullscreen(window, false);
        SDL_SetWindowBordered(window, false);
        SDL_SetWindowPosition(window, bounds.x, bounds.y);
        SDL_SetWindowSize(window, bounds.w, bounds.h);
        coversDisplayByHand = true;
    }

    private void SetIcon(Sprite? icon)
    {
        if (icon is null)
            return;

        // Task bars smooth whatever they enlarge, so the pixel art is handed over large.
        const int Side = 256;
        var pixels = stackalloc Pixel[Side * Side];
        for (var i = 0; i < Side * Side; i++)
            pixels[i] = icon.GetPixel(i % Side * icon.Width / Side, icon.Height - 1 - i / Side * icon.Height / Side);
        var surface = SDL_CreateSurfaceFrom(Side, Side, TextureCache.PixelFormat, (nint)pixels, Side * sizeof(Pixel));
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
