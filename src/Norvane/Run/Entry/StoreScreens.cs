/*
 * Shuts the store's open screens in two passes, as NorvaneEntry does when the player leaves.
 * Screens with a closing method of their own go first, through Close, and then Sweep switches off
 * whatever store panels and free-standing draggable windows are still active. The order matters: a
 * panel that Sweep had already switched off would fail the ActiveSelf test in Close, and its
 * closing method would not run. StaysOutside names the panels that the sweep must leave alone.
 */
namespace Norvane.Run;

/// <summary>Closes whatever the player has open in the store.</summary>
public static class StoreScreens
{
    public static void CloseAll()
    {
        CloseKnownScreens();
        if (ZozaNetworkUI.IsOpen)
            ZozaNetworkUI.Close();

        foreach (var screen in Stage.FindAll<StoreUI>())
            Sweep(screen.Node);
        foreach (var draggable in Stage.FindAll<UIDragHandler>().Where(StandsAlone))
            Sweep(draggable.Node);
    }

    /// <summary>These have more to do on closing than to hide.</summary>
    private static void CloseKnownScreens()
    {
        Close<PhoneUIManager>(screen => screen.phonePanel, screen => screen.CloseUI());
        Close<ReputationUIManager>(screen => screen.uiPanel, screen => screen.CloseUI());
        Close<ClienteleUIManager>(screen => screen.panel, screen => screen.CloseUI());
        Close<AdvCalendarUIManager>(screen => screen.UIPanel, screen => screen.CloseUI());
        Close<PaperUIManager>(screen => screen.panel, screen => screen.CloseUI());
        Close<HandnoteUIManager>(screen => screen.panel, screen => screen.ClosePanel());
        Close<MultiPageUIManager>(screen => screen.panel, screen => screen.CloseUI());
        Close<RecordUIManager>(screen => screen.UIPanel, screen => screen.CloseUI());
        Close<LogUIManager>(screen => screen.UIPanel, screen => screen.CloseUI());
        Close<ChemScannerUIManager>(screen => screen.panel, screen => screen.Close());
        Close<WaterScannerUIManager>(screen => screen.panel, screen => screen.Close());
        Close<WaterStripUIManager>(screen => screen.panel, screen => screen.Close());
        Close<ChemFinisherUIManager>(screen => screen.UIPanel, screen => screen.HideUI());
        Close<PlantAnalyserUIManager>(screen => screen.UIPanel, screen => screen.HideUI());
        Close<RecorderUIManager>(screen => screen.UIPanel, screen => screen.CloseUI());
        Close<LabelerUIManager>(screen => screen.panel, screen => screen.CloseUI());
        Close<LabelerBlueUIManager>(screen => screen.panel, screen => screen.CloseUI());
        Close<PCUIManager>(screen => screen.panel, screen => screen.HideUI());
        Close<ExchangeUIManager>(screen => screen.panel, screen => screen.ClosePanel());
        Close<ZozaUIManager>(screen => screen.panel, screen => screen.CloseUI());
    }

    /// <summary>
    /// Does nothing when the screen has no instance, or its panel is null or already inactive, so
    /// closing code runs only for a screen that is open. The panel and the closing method are
    /// passed in because their names differ from screen to screen.
    /// </summary>
    private static void Close<T>(Func<T, Node?> panel, Action<T> close)
        where T : SceneService<T>
    {
        if (SceneService<T>.InstanceOrNull is { } screen && panel(screen) is { ActiveSelf: true })
            close(screen);
    }

    /// <summary>
    /// A draggable counts only when it sits directly under a canvas or the dock root. One nested
    /// deeper is part of another panel: switched off by itself, it would still be off when that
    /// panel is next shown. One without a parent is passed over.
    /// </summary>
    private static bool StandsAlone(UIDragHandler draggable) =>
        draggable.Node.Parent is { } parent
        && (parent.Get<Canvas>() is not null || parent == LetterboxManager.DockRoot);

    private static void Sweep(Node panel)
    {
        // Both loops can reach the same node, and closing one panel may affect another, so the
        // state is checked again for each.
        if (panel is not { IsDestroyed: false, ActiveSelf: true } || StaysOutside(panel))
            return;

        // The negotiation panel is closed through its manager, since merely deactivating the node
        // would skip what CloseUI does.
        if (NegociationUIManager.InstanceOrNull is { } negotiation && negotiation.uiObject == panel)
            negotiation.CloseUI();
        else
            panel.SetActive(false);
    }

    /// <summary>
    /// The whole tree of the escape menu is spared, inactive parts included. A manager that is
    /// absent spares nothing, as its null never equals true or a live panel.
    /// </summary>
    private static bool StaysOutside(Node panel) =>
        MapUIManager.InstanceOrNull?.IsAfterhourPanel(panel) == true
        || panel == StoreUIManager.InstanceOrNull?.darknessPanel
        || EscapeUIManager.InstanceOrNull?.menuPanel.SelfAndDescendants(includeInactive: true).Contains(panel) == true;
}
