/*
 * Works out whether a store panel lies under the pointer, passes the closing of a panel on to the
 * screen that owns it, and tells built-in windows from those an item opened. CheckRaycast
 * refreshes hoveringStoreUI, which TryTrashHoveredItem reads, so the flag is only as fresh as the
 * last call. It asks in a fixed order and stops at the first answer: menus, dock, raised windows,
 * then the three store canvases.
 */
namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    /// <summary>The pointer is over one of the store's panels, so the items under it are out of reach.</summary>
    public bool hoveringStoreUI;

    /// <summary>
    /// One buffer serves all the raycasts here: HitsOn empties and refills it, so a result has to
    /// be used up before the next call.
    /// </summary>
    readonly List<Graphic> hits = [];

    /// <summary>Tells the screen behind a panel that the panel was hidden.</summary>
    public void CloseUI(string? identifier)
    {
        var paper = PaperUIManager.InstanceOrNull;
        // Each arm only picks the action, which runs at the end. A null or empty identifier closes
        // nothing, a screen that does not exist is passed over, and an identifier without an arm
        // logs an error, so a new panel needs its own arm.
        Action? close = identifier switch
        {
            null or "" => null,
            "network_upgrade" => () => ZozaUIManager.InstanceOrNull?.CloseUI(),
            "aquascan" => () => WaterScannerUIManager.InstanceOrNull?.Close(),
            "plant_analyser" => () => PlantAnalyserUIManager.InstanceOrNull?.HideUI(),
            "chem_scanner" => () => ChemScannerUIManager.InstanceOrNull?.CloseUI(),
            "reputation" => () => ReputationUIManager.InstanceOrNull?.CloseUI(),
            "adv_calendar" => () => AdvCalendarUIManager.InstanceOrNull?.CloseUI(),
            "labeler_blue" => () => LabelerBlueUIManager.InstanceOrNull?.CloseUI(),
            "security_record" => () => RecordUIManager.InstanceOrNull?.CloseUI(),
            "multi_page" => () => MultiPageUIManager.InstanceOrNull?.CloseUI(),
            "negociation_ui" => () => NegociationUIManager.InstanceOrNull?.CloseUI(),
            "recorder_ui" => () => RecorderUIManager.InstanceOrNull?.CloseUI(),
            "exchange_ui" => () => ExchangeUIManager.InstanceOrNull?.ClosePanel(),
            "newspaper_ui" => () => NewsUIManager.InstanceOrNull?.CloseUI(),
            "mentor_note" => () => paper?.CloseUI(),
            "wanted_paper" => () => paper?.CloseWantedPaper(),
            "aug_guide" => () => paper?.CloseAugIdGuide(),
            "cig_guide" => () => paper?.CloseCigaretteGuide(),
            "injector_guide" => () => paper?.CloseInjectorGuide(),
            "stamp_guide" => () => paper?.CloseStampGuide(),
            "zov_card" => () => paper?.OnZovCardClosed(),
            _ => () => Debug.LogError($"StoreUIManager: CloseUI called with unknown identifier: {identifier}"),
        };
        close?.Invoke();
    }

    /// <summary>
    /// Asks just the notebook, the newspaper and the negotiation screen, without going through
    /// CloseUI's identifiers.
    /// </summary>
    public void CloseAllUI()
    {
        NotebookUIManager.InstanceOrNull?.CloseUI();
        NewsUIManager.InstanceOrNull?.CloseUI();
        NegociationUIManager.InstanceOrNull?.CloseUI();
    }

    /// <summary>Whether the window is part of the store itself, and not one that an item opened.</summary>
    public bool IsInnateWindow(PixelWindow? window) =>
        window is not null
        && (
            window == OverlayHandler.InstanceOrNull?.GetTooltipWindow()
            || NorvaneEntry.InstanceOrNull is { } entry && BuiltInWindows(entry).Contains(window)
        );

    /// <summary>
    /// Without a NorvaneEntry only the tooltip window is innate, so any other visible window is
    /// counted.
    /// </summary>
    public int GetNonInnateWindowCount() =>
        WindowsHandler.current.visibleWindows.Count(window => !IsInnateWindow(window));

    public void CheckRaycast()
    {
        // The game menu and the options stand on canvases of their own, over the store, and keep it out of reach.
        if (EscapeUIManager.InstanceOrNull is { menuPanel.ActiveSelf: true } || gameOptionUIManager is { IsOpen: true })
        {
            hoveringStoreUI = true;
            return;
        }
        // A hit on the dock settles it: a panel gives true and a window false, whatever lies on
        // the other canvases. Without one, a window on the raised canvas gives false before the
        // store's panels are asked.
        var onDock = HitsOn(LetterboxManager.DockCanvas).Find(hit => IsPanel(hit) || IsWindow(hit));
        hoveringStoreUI = onDock is not null
            ? IsPanel(onDock)
            : !HitsOn(UIFamilyLayer.RaisedCanvas).Exists(IsWindow)
                && (
                    HasPanelAtPointer(primaryCanvas)
                    || HasPanelAtPointer(secondaryCanvas)
                    || HasPanelAtPointer(additionalCanvas)
                );
    }

    /// <summary>
    /// Entries may be null, so IsInnateWindow turns a null window away first; it would otherwise
    /// match an unset slot.
    /// </summary>
    static PixelWindow?[] BuiltInWindows(NorvaneEntry entry) =>
        [
            entry.invWindow,
            entry.docInvWindow,
            entry.faucetWindow,
            entry.cassettePlayerWindow,
            entry.hiddenWindow,
            entry.backInvWindow,
            entry.drainInvWindow,
            entry.frontInvWindow,
            entry.showcaseWindow,
            entry.trashInvWindow,
            entry.responseWindow,
            entry.responseWindowClosable,
            entry.afterhourWindow,
            entry.hirelingWindow,
            entry.vendingMachineWindow,
            entry.vendingFountainWindow,
        ];

    static bool IsPanel(Graphic hit) => hit.Node.GetInParents<StoreUI>() is not null;

    static bool IsWindow(Graphic hit) => hit.Node.Get<TreeNodeRender>() is not null;

    bool HasPanelAtPointer(Canvas canvas) => HitsOn(canvas).Exists(IsPanel);

    /// <summary>
    /// A missing or disabled canvas gives an empty list, which callers read as nothing hit.
    /// </summary>
    List<Graphic> HitsOn(Canvas? canvas)
    {
        hits.Clear();
        if (canvas is { IsActiveAndEnabled: true })
            canvas.Raycast(GameInput.mousePosition, hits);
        return hits;
    }
}
