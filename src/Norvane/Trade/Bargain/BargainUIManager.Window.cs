/*
 * Runs the bargain panel beside the tablet: builds it, docks it, shows and hides it, and turns
 * button presses into bargains. Start calls CreateWindow, which leaves the panel hidden; until
 * that has worked, opening, docking and refreshing do nothing. While the panel is open, Update
 * refreshes it, so the buttons follow the client, the dialogue and the trade lock without being
 * told of changes. What may be offered, and what has been, is decided by CanOffer and IsOffered
 * rather than here.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Trade;

// The panel that slides out of the tablet's side.
public sealed partial class BargainUIManager
{
    public const string WINDOW_ID = "bargain_panel";

    /// <summary>From the tablet's middle to the panel's.</summary>
    private const float DockOffset = TABLET_OPEN_EDGE + (BARGAIN_W - PANEL_W) / 2;

    public Template? panelTemplate = TabletWindows.TemplateOf("bargain", root => new BargainPanelFrame(root));
    public Node? uiObject;
    public CustomUIWindow? window;
    public BargainPanelFrame? frame;

    private ZoomFollower? follower;
    private BargainPanelDock? dock;

    /// <summary>
    /// False for a panel that was never built, is hidden or has been destroyed, so callers need no
    /// null check of their own.
    /// </summary>
    public bool IsOpen => uiObject is { ActiveSelf: true, IsDestroyed: false };

    public static bool IsDialoguePlaying() => DialogUIManager.InstanceOrNull?.GetCurrentDialog() is not null;

    /// <summary>
    /// Comparing with true makes a missing client object count as standing still.
    /// </summary>
    public static bool IsClientMoving() => StoreClientMono.InstanceOrNull?.IsMoving() == true;

    public static bool IsStoreDisrupted() => NegociationUIManager.IsTradeLocked();

    public void CreateWindow()
    {
        (window, frame) = TabletWindows.Create<BargainPanelFrame>(
            this,
            "bargain panel",
            WINDOW_ID,
            panelTemplate,
            draggable: false
        );
        // Without a frame, uiObject stays null, and that is what makes OpenUI and DockToTablet
        // return early.
        if (frame is null)
            return;

        uiObject = frame.Node;
        uiObject.Name = "BargainPanel";
        follower = uiObject.Add<ZoomFollower>();
        dock = uiObject.Add<BargainPanelDock>();
        BuildFooter(frame);
        uiObject.SetActive(false);
    }

    public void OpenUI()
    {
        if (uiObject is null)
            return;

        DockToTablet();
        uiObject.SetActive(true);
        ZozaNetworkUI.KeepInFront();
        builtLayoutKey = null;
        RefreshUI();
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();
        TutorialUIManager.InstanceOrNull?.OnBargainUIOpened();
    }

    public void CloseUI()
    {
        // Keeps a second close from playing the sound and telling the tutorial again.
        if (!IsOpen)
            return;

        uiObject?.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();
        TutorialUIManager.InstanceOrNull?.OnBargainUIClosed();
    }

    public void ToggleUI()
    {
        if (IsOpen)
            CloseUI();
        else
            OpenUI();
    }

    public void DockToTablet()
    {
        if (uiObject is not { } panel || NegociationUIManager.InstanceOrNull?.uiObject is not { } tablet)
            return;

        // The anchors and position copied below are relative to the parent, so both must hang from
        // the same one.
        if (panel.Parent != tablet.Parent)
            panel.SetParent(tablet.Parent);
        var zoom = tablet.Scale.X;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (tablet.AnchorMin, tablet.AnchorMax, tablet.Pivot);
        // The offset is in unscaled units, so it shrinks and grows with the tablet: at a zoom of
        // 0.5 the panel sits half of DockOffset away.
        panel.AnchoredPosition = tablet.AnchoredPosition + new Vector2(DockOffset * zoom, 0);
        panel.Scale = new Vector2(zoom);
        follower?.SetTarget(tablet, masterNormalScale: 1, zoom);
        dock?.tablet = tablet;
    }

    public void RefreshUI()
    {
        if (frame is null)
            return;

        UpdateGroupVisibility();
        // Worked out once for all groups, since none of these conditions depends on the kind of
        // bargain.
        var isLocked =
            IsDialoguePlaying()
            || IsClientMoving()
            || StoreUIManager.InstanceOrNull is { isAboutToStartMainDialog: true }
            || IsStoreDisrupted();
        foreach (var group in groups)
        {
            var isAllowed = !isLocked && CanOffer(group.type);
            foreach (var (button, percent) in group.buttons.Zip(group.percents))
            {
                button.SetInteractable(isAllowed);
                // Set even while locked, so a bargain already tried stays marked on a button that
                // can no longer be pressed.
                button.SetSelected(IsOffered(group.type, percent));
            }
        }
    }

    public void OnBargainButton(BargainType type, int percent)
    {
        NorvaneAudioPlayer.InstanceOrNull?.Play();
        switch (type)
        {
            case BargainType.Discount:
                OfferDiscount(percent);
                break;
            case BargainType.Markup:
                OfferMarkup(percent);
                break;
            case BargainType.BuyingMarkup:
                OfferBuyingMarkup(percent);
                break;
            case BargainType.BuyingDiscount:
                DemandBuyingDiscount(percent);
                break;
            case BargainType.Blackmail:
                Blackmail();
                break;
            case BargainType.Threaten:
                ThreatenAug();
                break;
        }
        // Shows the outcome at once instead of waiting for the next Update.
        RefreshUI();
    }

    protected override void Start() => CreateWindow();

    protected override void Update()
    {
        if (IsOpen)
            RefreshUI();
    }
}
