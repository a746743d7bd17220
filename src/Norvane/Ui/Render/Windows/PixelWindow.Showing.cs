namespace Norvane.Ui;

public partial class PixelWindow
{
    static long focusStampCounter;

    /// <summary>A locked window can't be shown.</summary>
    public bool isLocked { get; set; }

    /// <summary>Higher for the window that was shown or raised later.</summary>
    public long focusStamp { get; private set; }

    /// <summary>Paper panels draw from the same counter, so that Escape finds whichever of the two kinds is on top.</summary>
    public static long NextFocusStamp() => ++focusStampCounter;

    public bool IsVisible() => rectangle.ActiveSelf;

    /// <summary>When it last came onto the screen, in <see cref="ScreenOrder"/>'s count.</summary>
    public long openedAt { get; private set; }

    /// <summary>Shows the window in the top left corner of the game area.</summary>
    public PixelWindow Show()
    {
        if (!TryActivate())
            return this;

        rectangle.AnchoredPosition = DockAnchorOffset();
        WindowsHandler.TryAddWindow(this);
        if (child is { } content)
        {
            foreach (var inventory in GraphUtils.FindAllChildrenType<GameInventory>(content))
                inventory.ClearHighlight();
        }

        openCallback?.Invoke();
        return this;
    }

    public PixelWindow Show(Vector2 mousePosition, bool fixTooltipBounds = false) =>
        Show(mousePosition, Vector2.Zero, fixTooltipBounds);

    /// <summary>Shows the window at a point of the screen, shifted by some window pixels.</summary>
    /// <param name="fixTooltipBounds">At the screen's edge, jump to the point's other side instead of sliding.</param>
    public PixelWindow Show(Vector2 mousePosition, Vector2 worldTranslation, bool fixTooltipBounds = false)
    {
        if (!TryActivate())
            return this;

        rectangle.LocalPosition = InParentSpace(mousePosition) + worldTranslation;
        if (fixTooltipBounds)
            FixTooltipBounds(worldTranslation);
        else
            FixBounds();
        ToFront();
        SnapToScreenPixels();
        WindowsHandler.TryAddWindow(this);
        openCallback?.Invoke();
        return this;
    }

    public PixelWindow Hide()
    {
        foreach (var item in parentItems)
            item.RememberContentWindowPositionIfMine(this);
        rectangle.SetActive(false);
        UIFamilyLayer.ReleaseWindow(this);
        WindowsHandler.TryRemoveWindow(this);
        return this;
    }

    public PixelWindow Lock()
    {
        Hide();
        isLocked = true;
        return this;
    }

    public PixelWindow Unlock()
    {
        isLocked = false;
        Validate();
        return this;
    }

    /// <param name="force">Raise a fixed window too.</param>
    public void ToFront(bool force = false)
    {
        TakeFocus();
        if (force || canMove)
            rectangle.SetAsLastSibling();
        WindowsHandler.MoveToEnd(this);
    }

    /// <param name="force">Lower a floating window too.</param>
    public void ToBack(bool force = false)
    {
        if (force || !canMove)
            rectangle.SetAsFirstSibling();
    }

    public void RestoreOwnersContentTabs()
    {
        foreach (var item in parentItems)
            item.RestoreContentTabsIfMine(this);
    }

    bool TryActivate()
    {
        if (isLocked)
            return false;

        if (!rectangle.ActiveSelf)
            openedAt = ScreenOrder.Next();
        // Shown anew, it is laid on the screen again, wherever the player had hung it.
        isHung = false;
        rectangle.SetActive(true);
        RestoreOwnersContentTabs();
        TakeFocus();
        EnsureFloatingDock();
        return true;
    }

    void TakeFocus()
    {
        focusStamp = NextFocusStamp();
        if (canMove)
            UIFamilyLayer.BringWindowsToFront(this);
    }
}
