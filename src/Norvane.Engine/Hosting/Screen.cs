namespace Norvane.Engine.Hosting;

public enum ScreenMode
{
    Windowed,

    /// <summary>A window that covers the monitor; a smaller screen is scaled up to it.</summary>
    Borderless,

    /// <summary>The monitor itself is switched to the screen's size.</summary>
    Exclusive,
}

/// <summary>The pixels that the game draws on, counted from the bottom left, and the monitor they are shown on.</summary>
public static class Screen
{
    private static (Vector2Int Size, ScreenMode Mode)? request;

    public static Vector2Int Size { get; private set; } = new(1920, 1080);
    public static ScreenMode Mode { get; private set; }
    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The monitor's own size. The host keeps this and the next three up to date.</summary>
    public static Vector2Int NativeSize { get; set; } = new(1920, 1080);

    public static IReadOnlyList<Vector2Int> FullScreenSizes { get; set; } = [new(1920, 1080), new(1280, 720)];
    public static int RefreshRate { get; set; } = 60;
    public static float Dpi { get; set; } = 96;

    /// <summary>How far a phone's notch and rounded corners reach into the screen.</summary>
    public static Insets UnsafeEdges { get; set; }

    public static Rect SafeArea => Bounds.Shrink(UnsafeEdges);

    public static bool VerticalSync { get; set; } = true;

    /// <summary>The most frames to show in a second; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    private static bool cursorVisible = true;
    private static bool cursorLocked;
    private static Func<bool>? pointerKeptFree;

    public static bool CursorVisible
    {
        get => cursorVisible || PointerKeptFree;
        set => cursorVisible = value;
    }

    /// <summary>While locked, the mouse neither moves the pointer nor presses anything.</summary>
    public static bool CursorLocked
    {
        get => cursorLocked && !PointerKeptFree;
        set => cursorLocked = value;
    }

    /// <summary>
    /// Keeps the pointer shown and free while <paramref name="free"/> says so, whatever asks to hide or lock it: the
    /// game's screens where the player must always be able to click. Only the first call counts, which the game makes
    /// as it starts, so that nothing it runs later can take the pointer away there.
    /// </summary>
    public static void KeepPointerFreeWhile(Func<bool> free) =>
        Interlocked.CompareExchange(ref pointerKeptFree, free, null);

    private static bool PointerKeptFree => pointerKeptFree?.Invoke() == true;

    /// <summary>Asks for another size or mode, which may take some frames or be refused.</summary>
    public static void Request(int width, int height, ScreenMode mode)
    {
        request = (new(width, height), mode);
        RequestedBy = HandedOver.Take();
    }

    /// <summary>
    /// The owner of the code that last asked for another size or mode, or told the screen it has one, as the host tells
    /// owners apart (a thread or a timer asks on behalf of whoever set it going); none for the game's own.
    /// </summary>
    public static object? RequestedBy { get; private set; }

    /// <summary>A picture of the scene as it stands.</summary>
    public static Texture Capture()
    {
        var frame = new DrawList();
        Painter.Paint(frame);
        return SoftwareRenderer.Render(frame);
    }

    /// <summary>For the host: what the game has asked for since the last call.</summary>
    public static (Vector2Int Size, ScreenMode Mode)? TakeRequest()
    {
        var taken = request;
        request = null;
        return taken;
    }

    /// <summary>The longest side a screen may have: no monitor is wider, and a renderer refuses a texture past it.</summary>
    public const int LongestSide = 8192;

    /// <summary>
    /// For the host: what the screen has become. A size without area, as when minimised, is ignored, and so is one
    /// longer than <see cref="LongestSide"/>, which could never be drawn.
    /// </summary>
    public static void Adopt(Vector2Int size, ScreenMode mode)
    {
        // The host's own word leaves the asker it carried out in place; anybody else's code that calls this has made
        // the screen what it is as surely as by asking.
        if (HandedOver.Take() is { } changer)
            RequestedBy = changer;
        if (size.X > 0 && size.Y > 0 && size.X <= LongestSide && size.Y <= LongestSide)
            Size = size;
        Mode = mode;
        Canvas.FitAll();
    }
}
