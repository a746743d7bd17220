namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    int lastEscapeResolvedFrame = -1;

    /// <summary>Closes the topmost thing, or opens the menu. Several listeners may ask, so it acts once a frame.</summary>
    public bool ResolveEscape()
    {
        if (lastEscapeResolvedFrame == Time.Frame)
            return true;

        SpendEscape();
        if (RunSummaryUI.IsOpen)
            return true;
        if (gameOptionUIManager is { IsOpen: true } options)
            options.CloseUI();
        else if (EndOfDayUIManager.InstanceOrNull is { IsOpen: true } endOfDay)
            endOfDay.CloseUI();
        else if (escapeUIManager is { menuPanel.ActiveSelf: true } menu)
            menu.CloseEscapeMenu();
        else if (ZozaNetworkUI.IsOpen)
            ZozaNetworkUI.Close();
        else if (!CancelSomething())
            escapeUIManager?.OpenEscapeMenu();
        return true;
    }

    /// <summary>Closes whichever movable window or paper panel was touched last. A panel wins a tie.</summary>
    public bool CloseTopmostEscapeTarget()
    {
        var (window, panel) = Topmost();
        if (panel is not null)
            ClosePanel(panel);
        else if (window is not null)
            WindowsHandler.CloseWindow(window);
        return panel is not null || window is not null;
    }

    /// <summary>
    /// The movable window or paper panel touched last, leaving out the panel holding one that is coming up; at most one
    /// of the two is given. A panel wins a tie.
    /// </summary>
    public (PixelWindow? Window, Node? Panel) Topmost(Node? exceptPanel = null)
    {
        var window = WindowsHandler
            .current.visibleWindows.Where(window => window.canMove)
            .OrderBy(window => window.focusStamp)
            .LastOrDefault();
        var panel = paperUICanvasObject
            .Children.Where(child => child.ActiveSelf && !child.IsDestroyed)
            .Concat(UIDragHandler.GetActiveDockedPanels(paperUICanvasObject))
            .Where(child => exceptPanel?.IsWithin(child) != true)
            .OrderBy(PaperPanelFocusStamp.GetStamp)
            .LastOrDefault();
        return panel is not null && (window is null || window.focusStamp <= PaperPanelFocusStamp.GetStamp(panel))
            ? (null, panel)
            : (window, null);
    }

    /// <summary>This frame's Escape has done its one thing.</summary>
    internal void SpendEscape() => lastEscapeResolvedFrame = Time.Frame;

    static void ClosePanel(Node panel)
    {
        if (NegociationUIManager.InstanceOrNull is { } tablet && panel == tablet.uiObject)
            tablet.CloseUI();
        else if (PhoneUIManager.InstanceOrNull is { } phone && panel == phone.phonePanel)
            phone.CloseUI();
        else
            panel.SetActive(false);
    }

    // The pointer menus stand above every window, the escape menu's included, so they go first.
    bool CancelSomething() =>
        ItemContextHandler.current?.Cancel() == true
        || OverlayHandler.InstanceOrNull?.Cancel() == true
        || ItemSelectHandler.current?.Cancel() == true
        || ItemMultiSelectHandler.current?.Cancel() == true
        || CloseTopmostEscapeTarget()
        || ItemMouseDragHandler.current?.Cancel() == true;
}
