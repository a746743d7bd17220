/*
 * Runs the inspection window. OnInspectItem resets the contents, records the item, shows the
 * window, then calls the handler of each kind tag the item carries. A handler gives the item to a
 * small and a large view of the same goods, and for cigarettes, stamps and injectors also opens a
 * confront panel. The constructor lays out the views once and they are reused, so what an earlier
 * item left behind has to be cleared before the next is shown. The appraisal panel is updated at
 * the end of OnInspectItem and again from Update while it is showing.
 */
namespace Norvane.Behaviours;

/// <summary>A good under the magnifier, with the means to dispute it or to put a price on it.</summary>
public sealed partial class InspectionUIManager : SceneService<InspectionUIManager>
{
    public readonly Node panel;
    /// <summary>
    /// Null before the first inspection and again after CloseUI; OnInspectItem sets it before the
    /// handlers and the appraisal update run.
    /// </summary>
    public GameItem? currentInspectingItem;

    public readonly CigaretteUI cigaretteUISmall,
        cigaretteUILarge;
    public readonly FuelUI fuelUISmall,
        fuelUILarge;
    public readonly StampUI stampUISmall,
        stampUILarge;
    public readonly InjectorUI injectorUISmall,
        injectorUILarge;
    public readonly RibwichUI ribwichUISmall,
        ribwichUILarge;
    public readonly AppHandUI appHandUISmall,
        appHandUILarge;
    public readonly InsBerryUI insBerryUISmall,
        insBerryUILarge;

    private readonly InspectionTray tray;

    private InspectionUIManager()
    {
        // Between the trade tablet and the guides, which open on the right, and low, over the counters and the stock:
        // the client who laid the goods down stays in view above it, and the tablet that prices them beside it.
        (panel, var title, var content) = StorePanels.Window(
            "Inspection",
            identifier: "",
            new Vector2(624, 770),
            new Vector2(-58, -148),
            CloseUI
        );
        title.Localized("UI", "ui_inspection_title");

        tray = new InspectionTray(content);
        (cigaretteUISmall, cigaretteUILarge) = tray.Lay<CigaretteUI>();
        (fuelUISmall, fuelUILarge) = tray.Lay<FuelUI>();
        (stampUISmall, stampUILarge) = tray.Lay<StampUI>();
        (injectorUISmall, injectorUILarge) = tray.Lay<InjectorUI>();
        (ribwichUISmall, ribwichUILarge) = tray.Lay<RibwichUI>();
        (appHandUISmall, appHandUILarge) = tray.Lay<AppHandUI>();
        (insBerryUISmall, insBerryUILarge) = tray.Lay<InsBerryUI>();
        content
            .AddLabel("", Theme.SmallText, Theme.MutedInk, Alignment.MiddleCenter)
            .Localized("UI", "ui_inspection_hint");

        (confrontPanel, confrontTitleText, confrontClaimText, toggles) = BuildConfrontPanel(content);
        (appraisalPanel, apprisalServiceInputField) = BuildAppraisalPanel(content);
    }

    public Node magnifyingGlass => tray.Glass;
    public Node blockerTray => tray.Root;

    public static InspectionUIManager Create() => new Node(nameof(InspectionUIManager)).Add(new InspectionUIManager());

    public void OnInspectItem(GameItem gameItem)
    {
        NorvaneEntry.Instance.frontInvinvElement.ClearHighlight();
        // Must precede the handlers, which only add to the window: HandlePlasma, for one, closes
        // no confront panel, so one opened for cigarettes would stay up.
        ResetUI();
        currentInspectingItem = gameItem;
        // Let go on the goods, the glass left the pointer on them, and their tooltip came up beside the glass still
        // asking for a magnifier: it waits until the pointer has left them.
        ItemTooltipHandler.current?.QuietUntilLeft(gameItem as TooltipListener);
        OpenUI();

        (string Tag, Action<GameItem> Handle)[] kinds =
        [
            (InsCigaretteHelper.CIGARETTE_TAG, HandleCigarette),
            (PlasmaHelper.PLASMA_CELL_TAG, HandlePlasma),
            (InsStampHelper.FOOD_STAMP_TAG, HandleStamp),
            (InsInjectorHelper.INS_INJECTOR_TAG, HandleInjector),
            (RibwichHelper.RIBWICH_TAG, HandleRibwich),
            (AppHandHelper.HAND_TAG, HandleAppHand),
            (InsBerryUI.KindTag, HandleInsBerry),
        ];
        // Handles each matching tag, not just the first; an item with none of them still opens the
        // window, without a goods view.
        foreach (var kind in kinds.Where(kind => gameItem.IsTag(kind.Tag)))
            kind.Handle(gameItem);
        // ResetUI has turned the appraisal panel off and Update skips it while it is off, so the
        // first update has to be called from here.
        UpdateAppraisalPanel();
    }

    public void OpenUI()
    {
        StorePanels.Show(panel);
        PaperPanelFocusStamp.BumpPanel(panel);
        LayClearOfTheGuides();
        tray.MoveGlass(new Vector2(-20, 0));
    }

    /// <summary>
    /// Clears the contents only: the window's visibility and currentInspectingItem are left as they
    /// were.
    /// </summary>
    public void ResetUI()
    {
        tray.Clear();
        confrontPanel.SetActive(false);
        appraisalPanel.SetActive(false);
        ResetAllConfrontToggle();
    }

    public void CloseUI()
    {
        panel.SetActive(false);
        currentInspectingItem = null;
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
    }

    public void HandleCigarette(GameItem gameItem)
    {
        Show(gameItem, cigaretteUISmall, cigaretteUILarge);
        OpenCigaretteConfrontPanel(gameItem);
    }

    public void HandleStamp(GameItem gameItem)
    {
        Show(gameItem, stampUISmall, stampUILarge);
        OpenStampConfrontPanel(gameItem);
    }

    public void HandleInjector(GameItem gameItem)
    {
        Show(gameItem, injectorUISmall, injectorUILarge);
        OpenInjectorConfrontPanel(gameItem);
    }

    public void HandlePlasma(GameItem gameItem)
    {
        Show(gameItem, fuelUISmall, fuelUILarge);
        PlasmaHelper.PrintDebugFuel(gameItem);
    }

    public void HandleRibwich(GameItem gameItem) => Show(gameItem, ribwichUISmall, ribwichUILarge);

    public void HandleAppHand(GameItem gameItem) => Show(gameItem, appHandUISmall, appHandUILarge);

    public void HandleInsBerry(GameItem gameItem) => Show(gameItem, insBerryUISmall, insBerryUILarge);

    protected override void Update()
    {
        // Tests the whole hierarchy because CloseUI hides only the outer panel, leaving the
        // appraisal panel's own flag as it was; the updates stop once currentInspectingItem is
        // null.
        if (appraisalPanel.ActiveInHierarchy)
            UpdateAppraisalPanel();
    }

    private static void Show(GameItem item, params GoodsView[] views)
    {
        foreach (var view in views)
        {
            // A picture is created inactive, so it is switched on here. OnInit then replaces the
            // old layers, but returns early if the item lacks the view's kind tag, which would
            // leave the previous item's picture showing.
            view.Node.SetActive(true);
            view.OnInit(item);
        }
    }
}
