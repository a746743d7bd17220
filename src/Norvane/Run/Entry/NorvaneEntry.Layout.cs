/*
 * Positions and sizes the store's windows in canvas units, with y running negative downwards.
 * Update calls Validate on every frame, which does nothing until the canvas size changes or the
 * caller forces it; then PlaceWindows sets each position, and the scale and docked panels follow.
 * An afterhour location may lend its own counter positions. The grid methods change a shape
 * through Resize without going through PlaceWindows.
 */
namespace Norvane.Run;

// Where the windows stand. The room is painted to these very numbers, whole-number divisions included.
public sealed partial class NorvaneEntry
{
    /// <summary>How items tell that they lie on the back counter.</summary>
    public const string BackCounterIdentifier = "backInv";

    private const float CounterGridInUse = 0.75f;

    /// <summary>The canvas that the windows were last placed for.</summary>
    public int canvasWidth = -1;
    public int canvasHeight = -1;

    public static void ShowFrontArea() => Instance.ShowFrontWindow();

    public static void HideFrontArea() => Instance.HideFrontWindow();

    public static void UpdateScaleFactor() =>
        Debug.Log(
            $"UI scale for game area {LetterboxManager.GameAreaWidth}x{LetterboxManager.GameAreaHeight}: {PixelScale.Apply()}"
        );

    public void SetAspectRatio() => LetterboxManager.Refresh();

    /// <summary>Places the windows again if the canvas has changed its size, or in any case when forced.</summary>
    public void Validate(bool force)
    {
        // The settings may ask before the scene has started.
        if (invWindow is null)
            return;

        var canvas = RenderHandler.current.windowUICanvas.Node.Size;
        // Fractions are cut off before comparing, so a change of less than a whole unit may not
        // trigger a new placement.
        var (width, height) = ((int)canvas.X, (int)canvas.Y);
        if (!force && (width, height) == (canvasWidth, canvasHeight))
            return;

        (canvasWidth, canvasHeight) = (width, height);
        PlaceWindows(width, height);
        UpdateScaleFactor();
        PixelWindow.ReclampDockedWindows();
        UIDragHandler.ReclampDockedPanels();
    }

    /// <summary>
    /// A location's position wins. Otherwise the height is divided as an integer first: 1080 gives
    /// 10, so y is -522, not -563.76.
    /// </summary>
    public Vector2 GetBackInvPosition(int newCanvasWidth, int newCanvasHeight) =>
        CurrentLocation?.GetBackCounterPosition(newCanvasWidth, newCanvasHeight)
        ?? new Vector2(Centred(backInvWindow, newCanvasWidth), newCanvasHeight / 100 * -52.2f);

    /// <summary>
    /// Also moves the front window when a location lends a position. Otherwise the arguments go
    /// unused in the result, which follows from where the back counter stands now.
    /// </summary>
    public Vector2 GetFrontInvPosition(int newCanvasWidth, int newCanvasHeight) =>
        CurrentLocation?.GetFrontCounterPosition(newCanvasWidth, newCanvasHeight) is { } lent
            ? frontInvWindow.rectangle.AnchoredPosition = lent
            : AboveBackCounter();

    /// <summary>
    /// The position is set after Show, which may move the window, and ignores any position lent by
    /// a location.
    /// </summary>
    public void ShowFrontWindow() => frontInvWindow.Show().rectangle.AnchoredPosition = AboveBackCounter();

    public void HideFrontWindow() => frontInvWindow.Hide();

    public void ShowFrontCounters() => FadeCounters(CounterGridInUse, AlmostUnseen);

    public void HideFrontCounters() => FadeCounters(Unseen, Unseen);

    public void ResetFrontCounterGrid() => Resize(frontInvinvElement, COUNTER_WIDTH, COUNTER_HEIGHT, frontInvWindow);

    /// <summary>For an afterhour location that spreads its goods on the counter.</summary>
    public void ExpandFrontCounterGrid() => Resize(frontInvinvElement, 14, 21, frontInvWindow);

    public void SetSmallInv() => Resize(invElement, StartingPerk.IsAscetic() ? 16 : 20, StockRows, invWindow);

    public void SetBigInv() => Resize(invElement, 28, StockRows, invWindow);

    /// <summary>
    /// Forced, because the layout can change while the canvas keeps its size.
    /// </summary>
    private void OnLetterboxLayoutChanged()
    {
        NorvaneOption.InstanceOrNull?.ApplyPixelPerfectCamera();
        Validate(force: true);
    }

    private void PlaceWindows(int width, int height)
    {
        // Hundredths of the canvas, rounded down: 1920 by 1080 gives column 19 and row 10, so the
        // drain lands at 133, -910. The float divisions below keep their fractions.
        var (row, column) = (height / 100, width / 100);
        Place(invWindow, new(Centred(invWindow, width), row * -73));
        Place(backInvWindow, GetBackInvPosition(width, height));
        backInvinvElement.identifier = BackCounterIdentifier;
        // Has to follow the back counter, whose new position it may be measured from.
        Place(frontInvWindow, GetFrontInvPosition(width, height));
        Place(showcaseWindow, new(width / 7.599f, row * -25.9f));
        Place(docInvWindow, new(width / 1.2435f, row * -39));
        Place(hiddenWindow, new(width / 1.2195f, row * -17.5f));
        Place(trashInvWindow, new(width / 5.2f, row * -69));
        Place(faucetWindow, new(width / 12.4f, row * -52));
        Place(cassettePlayerWindow, new(width / 1.0928f, row * -49));
        PlaceResponse(responseWindow);
        PlaceResponse(responseWindowClosable);

        // It stands on the bottom edge, so its size has to be known first.
        afterhourWindow.Validate();
        // With a height of 300 on a canvas of 1080, y is -780, which puts the lower edge at -1080.
        afterhourWindow.rectangle.AnchoredPosition = new(
            width / 2.1f - afterhourWindow.widthPixels / 2,
            afterhourWindow.heightPixels - height
        );

        Place(drainInvWindow, new(column * 7, row * -91));
        Place(vendingFountainWindow, new(column * 36.9f, row * -14.9f));
        Place(vendingMachineWindow, new(width / 100f * 58.6f, row * -15));
    }

    /// <summary>
    /// Reads the stored canvas size, so Validate must assign those fields before PlaceWindows runs.
    /// </summary>
    private void PlaceResponse(PixelWindow window) =>
        Place(window, new(Centred(window, canvasWidth), canvasHeight / 100 * -40));

    /// <summary>
    /// Adding the front window's height rests its lower edge on the back counter's upper edge: -522
    /// and a height of 200 give -322.
    /// </summary>
    private Vector2 AboveBackCounter() =>
        backInvWindow.rectangle.AnchoredPosition + new Vector2(0, frontInvWindow.heightPixels);

    /// <summary>
    /// Changes the back counter and the display case; the front counter's own transparency is
    /// untouched. A value of 1 is fully see-through.
    /// </summary>
    private void FadeCounters(float grids, float windows)
    {
        backInvinvElement.SetTransparency(grids);
        backInvWindow.SetTransparency(windows);
        showcaseElement.SetTransparency(grids);
        showcaseWindow.SetTransparency(windows);
    }

    private static int Centred(PixelWindow window, int canvasWidth) => canvasWidth / 2 - window.widthPixels / 2;

    private static void Place(PixelWindow window, Vector2 position)
    {
        window.rectangle.AnchoredPosition = position;
        window.Validate();
    }

    private static void Resize(GameGridInventory grid, int columns, int rows, PixelWindow window)
    {
        // The grid takes its new shape first, so that the window validates against the new size.
        grid.SetShape(columns, rows).Validate();
        window.Validate();
    }
}
