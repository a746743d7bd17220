namespace Norvane.Trade;

/// <summary>
/// The tablet on which every deal with the client at the counter is made. It owns neither goods nor money: it reads
/// the store and the two counters, and its buttons call the store.
/// </summary>
public sealed partial class NegociationUIManager : SceneService<NegociationUIManager>
{
    public const string WINDOW_ID = "negotiation_tablet";

    // Spelt this way in saved games.
    public const string STORE_UI_IDENTIFIER = "negociation_ui";

    /// <summary>Any larger, and the tablet would hide the corner of the stock where new goods are put.</summary>
    private const float FullZoom = 0.9f;

    public Template? windowTemplate = TabletWindows.TemplateOf("negotiation", root => new NegotiationTabletFrame(root));
    public Node? uiObject;
    public readonly Voice audioSourceCashRegister = NorvaneAudioPlayer.VoiceOf("cash_register");
    public CustomUIWindow? window;
    public NegotiationTabletFrame? frame;
    public StoreUI? storeUI;

    public bool IsOpen => uiObject is { ActiveSelf: true, IsDestroyed: false };

    public float CurrentZoomScale => uiObject?.Scale.X ?? 1;

    public static StoreClient? Client => Store.CurrentClient;

    private static PlayerStore Store => PlayerStore.Instance;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    private static NorvaneAudioPlayer? Sounds => NorvaneAudioPlayer.InstanceOrNull;

    private NegotiationTabletFrame Frame => frame ?? throw new InvalidOperationException("The tablet has no window.");

    public static bool IsTradeLocked() =>
        Store.isClientBeingArrested || Store.isHandlingShootout || StoreUIManager.InstanceOrNull is { isShot: true };

    public void OpenUI()
    {
        if (uiObject is null)
            return;

        HideConfirmPanel();
        var wasOpen = IsOpen;
        // Come up by itself, as a client's goods are laid out, it stays under what the player had in front: over the
        // wanted posters, opened while the seller talked, it hid their title, their faces and the goods. Only what was
        // touched since the client came: the Papers Tray, left open from the day before, hid the list and the funds.
        var inFront = wasOpen || isOpenedByHand ? default : StoreUIManager.InstanceOrNull?.Topmost(uiObject);
        var touched = inFront?.Window?.focusStamp ?? PaperPanelFocusStamp.GetStamp(inFront?.Panel);
        if (touched < StoreUIManager.InstanceOrNull?.FocusAsTheClientCame)
            inFront = default;
        // Brought up to date while open, as when a good is laid out from a machine's window over it, it stays where
        // it lies among the windows: in front, it took the Escape meant for the window the player was working in, and
        // a seller's goods, laid one by one, raised it over the posters again with each.
        if (!wasOpen || window is { IsVisible: false })
            window?.Show();
        if (!wasOpen)
        {
            PaperPanelFocusStamp.BumpPanel(uiObject);
            PlaceAtHome();
        }
        // The papers the store laid where it comes up were not put over it by the player: they make way, and it opens
        // in front of them.
        var madeWay = wasOpen ? [] : PaperUIManager.InstanceOrNull?.MakeWayFor(uiObject) ?? [];
        if (!wasOpen && RepublicLogoUIManager.InstanceOrNull is { } film && film.GiveWayTo(uiObject))
            madeWay.Add(film.panel);
        if (madeWay.Count > 0)
            PaperPanelFocusStamp.BumpPanel(uiObject);
        if (inFront is { Panel: { } panel } && !madeWay.Contains(panel))
            PaperPanelFocusStamp.BumpPanel(panel);
        else if (inFront is { Window: { } other })
            other.ToFront();
        DialogSettingUIManager.InstanceOrNull?.KeepInFront();
        ZozaNetworkUI.KeepInFront();
        if (wasOpen)
        {
            RefreshUI();
            return;
        }

        RefreshNow();
        Sounds?.PlayMatched();
    }

    public void CloseUI()
    {
        HideConfirmPanel();

        // Also when someone else has hidden the tablet already, or the panel would be left hanging in the air.
        BargainUIManager.InstanceOrNull?.CloseUI();
        isOpenedByHand = false;
        if (!IsOpen)
            return;

        window?.Hide();
        Sounds?.PlayUnMatched();
    }

    /// <summary>The player brought the tablet out by hand, and it stays out for them with nothing on it.</summary>
    private bool isOpenedByHand;

    public void ToggleUI()
    {
        if (IsOpen)
            CloseUI();
        else
        {
            isOpenedByHand = true;
            OpenUI();
        }
    }

    public void OnResizeClick()
    {
        storeUI?.ToggleZoom();
        Sounds?.Play();
        frame?.resizeTooltip.Refresh();
    }

    public void OnBargainClick()
    {
        BargainUIManager.InstanceOrNull?.ToggleUI();
        if (frame is not null)
            TooltipManager.InstanceOrNull?.HideTooltip(frame.bargainTooltip);
        RefreshBargainControl();
    }

    private static bool IsOnTheBar(NegotiationTabletFrame frame, Vector2 point)
    {
        var tablet = ScreenArea.Of(frame.panel);
        var bar = tablet.Height * TabletStyle.SCREEN_Y / TabletStyle.PANEL_H;
        return tablet.Contains(point) && point.Y >= tablet.YMax - bar;
    }

    protected override void Start()
    {
        (window, frame) = TabletWindows.Create<NegotiationTabletFrame>(
            this,
            "negotiation tablet",
            WINDOW_ID,
            windowTemplate,
            draggable: true
        );
        if (frame is null)
            return;

        // Held by its bar alone, as a window by its title: a drag that began on its casing, beside the goods or over
        // the display case under it, took the whole tablet into the middle of the screen.
        window?.Rect?.Get<UIDragHandler>()?.grip = point => IsOnTheBar(frame, point);
        uiObject = frame.Node;
        uiObject.Name = "NegotiationTablet";
        uiObject.SetActive(false);

        storeUI = uiObject.GetOrAdd<StoreUI>();
        (storeUI.isPaperUI, storeUI.zoomable, storeUI.zoomRoot) = (true, true, uiObject);
        (storeUI.identifier, storeUI.zoomScaleNormal) = (STORE_UI_IDENTIFIER, FullZoom);

        frame.closeButton.Clicked += CloseUI;
        frame.resizeButton.Clicked += OnResizeClick;
        frame.zoomLevel = () => storeUI?.GetSavedZoom() ?? 1;
        frame.bargainButton.Clicked += OnBargainClick;
    }
}
