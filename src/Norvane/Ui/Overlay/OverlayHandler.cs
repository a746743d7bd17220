namespace Norvane.Ui;

/// <summary>
/// Everything that is drawn over the ordinary windows: the tooltip, the modal dialogs and their shade, fades, the log
/// and the voyage's own windows.
/// </summary>
public sealed partial class OverlayHandler : SceneService<OverlayHandler>, Cancelable
{
    public const int defaultBannerWidth = 128;
    public const int defaultBannerHeight = 256;
    public const int defaultButtonWidth = 100;
    public const int defaultButtonHeight = 30;

    const int WideButtonWidth = defaultButtonWidth + 48;
    const float ShadeOpacity = 200 / 255f;

    /// <summary>Larger than any screen.</summary>
    const int LayerSize = 100000;

    TreeNodeRender confirmBackgroundNode = null!;

    /// <summary>How the modal window that was shown last is dismissed.</summary>
    Action? currentCancelAction;
    bool doUpdateInventoryUINextFrame;

    public static OverlayHandler current => Instance;

    public PixelWindow logWindow { get; private set; } = null!;

    // A crew that has not fought or drunk yet would open a blank window and think it broken. Fights are not all
    // that is written here: "nothing has been fought yet" was read beside drinks and arrivals.
    public const string EmptyLogNote =
        "Nothing has been written down yet. Every turn, blow and miss of a fight is written here, as are the crew's drinks and the ship's arrivals.";

    // Going back to the voyage's menu wipes the log, so once a fight has been written the note says so instead.
    const string ClearedLogNote =
        "The log was cleared on the way back from the menu. Every turn, blow and miss of the next fight is written here, as are the crew's drinks and the ship's arrivals.";

    /// <summary>Heads the lines written after the log was wiped, so that a short log does not read as all there was.</summary>
    public const string ClearedAboveNote =
        "The log was cleared on the way back from the menu: what happened before it is no longer written here.";

    bool logIsEmpty;
    bool hasLogged;
    public ScrollableRichTextElement logElement { get; private set; } = null!;

    /// <summary>Its windows stand before anything else of the scene can ask for them.</summary>
    public override int ExecutionOrder => -100;

    /// <summary>Whether a modal window holds the screen, shaded behind it.</summary>
    public bool IsModalShown => confirmBackgroundNode.image.Enabled;

    /// <summary>One of the windows shown over the darkened screen.</summary>
    public bool IsModalWindow(PixelWindow window) =>
        window == itemChooseWindow || window == confirmWindow || window == eventWindow || window == navWindow;

    public bool Cancel()
    {
        var cancel = currentCancelAction;
        cancel?.Invoke();
        return cancel is not null;
    }

    /// <summary>Has the visible windows refresh in the next frame, once, however often this is called.</summary>
    public void UpdateInventoryStateUI() => doUpdateInventoryUINextFrame = true;

    public void UpdateInventoryStateUIImmediately()
    {
        foreach (var window in WindowsHandler.current.visibleWindows.ToArray())
            window.stateChangeActionFunc?.Invoke();
    }

    public void AppendLog(string text, bool scrollDown = true) =>
        AppendLog(new RichTextBuilder().Add(text), scrollDown);

    public void AppendLog(RichTextBuilder textBuilder, bool scrollDown = true)
    {
        // The log read after "Continue" held one line, and nothing said that what came before had been wiped.
        if (logIsEmpty)
            logElement.SetRichText(
                hasLogged ? new RichTextBuilder().Add(ClearedAboveNote, ColorPalette.LightGray) : new RichTextBuilder()
            );
        logIsEmpty = false;
        hasLogged = true;
        logElement.AppendRichText(textBuilder);
        if (scrollDown)
            logElement.SetScroll(1);
    }

    /// <param name="afterAVoyage">What is cleared is a voyage's, maybe written in a scene since unloaded: after the
    /// title screen, "Continue" opened a log that said nothing had been written down yet, after a jump and a fight.</param>
    public void ClearLog(bool afterAVoyage = false)
    {
        hasLogged |= afterAVoyage;
        logElement.SetRichText(
            new RichTextBuilder().Add(hasLogged ? ClearedLogNote : EmptyLogNote, ColorPalette.LightGray)
        );
        logIsEmpty = true;
    }

    protected override void Awake()
    {
        BuildLog();
        BuildChooseItem();
        BuildTooltip();
        BuildConfirmation();
        BuildLayers();
        BuildBarter();
        BuildNav();
        BuildEvent();
    }

    protected override void Update()
    {
        // A cell taken out of the hub and laid under Sell between two refreshes still came off the grid.
        if (currentBarterCharacter is not null)
            NoteGridCells();
        if (doUpdateBarterNextFrame)
            RefreshBarter();

        if (!doUpdateInventoryUINextFrame)
            return;
        try
        {
            UpdateInventoryStateUIImmediately();
        }
        finally
        {
            // Cleared last, or a refresh that touches an item would ask for another, for ever.
            doUpdateInventoryUINextFrame = false;
        }
    }

    static ButtonElement Button(
        string caption,
        ButtonElement.Color color,
        int width = defaultButtonWidth,
        Action? callback = null
    ) => new(caption, width, defaultButtonHeight, callback, color, onClickAudio: "interface_click");

    static GridPixelElement Grid(int columns, int rows, params PixelElement[] elements)
    {
        var grid = new GridPixelElement(columns, rows, isCentered: true);
        foreach (var element in elements)
            grid.Attach(element);
        return grid;
    }

    static PixelWindow OverlayWindow(string? title, PixelElement content)
    {
        var window = new PixelWindow(canMove: false, title);
        window.handler.SetParentOverlayRoot();
        window.Attach(content);
        return window;
    }

    /// <summary>A sheet over the whole screen that swallows clicks while its image is on.</summary>
    static TreeNodeRender Layer(TreeNodeRender root, float opacity)
    {
        var layer = root.AddChild().InitEventHandler();
        layer.MoveTo(-LayerSize / 2, LayerSize / 2).Resize(LayerSize, LayerSize);
        layer.image.Color = Color.Black.WithAlpha(opacity);
        return layer;
    }

    void BuildLog()
    {
        logWindow = new PixelWindow(canMove: true, "Log");
        logWindow.Attach(logElement = new ScrollableRichTextElement(constWidth: true, canResize: false));
        logWindow.ResizePixels(400, 300);
        ClearLog();
    }

    void BuildLayers()
    {
        confirmBackgroundNode = Layer(RenderHandler.current.overlayRoot, ShadeOpacity);
        fadeBackgroundNode = Layer(RenderHandler.current.overlayRoot, ShadeOpacity);
        blockBackgroundNode = Layer(RenderHandler.current.windowRoot, opacity: 0);
        blockBackgroundNode.Events.mouseDownFunc.Add(SayTheFightIsBusy);
    }

    static bool SayTheFightIsBusy(PointerEvent pointer)
    {
        if (GameMaster.InstanceOrNull is { raidManager.combatMaster: not null } master)
            SplashTextManager.Instance.DisplayBusy(pointer.Position, master.raidScene.KeptAt(pointer.Position));
        return true;
    }

    void ShowModal(PixelWindow window, Action cancel)
    {
        confirmBackgroundNode.image.Enabled = true;
        confirmBackgroundNode.rectangle.SetAsLastSibling();
        window.Validate();
        window.Show().Center().rectangle.SetAsLastSibling();
        currentCancelAction = cancel;
    }

    void HideModal(PixelWindow window)
    {
        confirmBackgroundNode.image.Enabled = false;
        window.Hide();
        currentCancelAction = null;
    }

    void HideModalIfVisible(PixelWindow window)
    {
        if (window.IsVisible())
            HideModal(window);
    }
}
