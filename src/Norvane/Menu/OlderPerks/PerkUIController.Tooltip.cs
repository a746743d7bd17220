/*
 * Builds the tooltip that perk plates share and moves it between its home parent and a dock.
 * ShowTooltip docks it before activating it, and HideTooltip takes it home before deactivating it.
 * While tooltipDocked is true, the home fields hold the place to return to, so each docking is
 * meant to be followed by a restore. Update keeps a visible tooltip by the pointer, and a layout
 * change that leaves no dock canvas hides it.
 */
namespace Norvane.Menu;

public sealed partial class PerkUIController
{
    public readonly Node startingPerkTooltip;
    public readonly Label startingPerkTooltipTitle;
    public readonly Label startingPerkTooltipDescription;
    public readonly Label startingPerkTooltipCost;
    public readonly Label startingPerkTooltipIncompatible;

    /// <summary>Where the tooltip goes while it is shown, when the letterbox has no dock.</summary>
    public Node? tooltipHost;

    private bool tooltipDocked;
    private Node? tooltipHomeParent;
    private int tooltipHomeSiblingIndex;
    private Vector2 tooltipHomeLocalScale = Vector2.One;

    private PerkUIController(Node canvas)
    {
        var panel = startingPerkTooltip = canvas
            .AddPanel(Skin.Meta, "tooltip")
            .Pin(Anchor.BottomLeft, size: new Vector2(420, 0))
            .Fitted();
        // The panel must not catch the pointer, or it could cover the perk under it and set off
        // that perk's exit event.
        panel.Get<Image>()!.RaycastTarget = false;
        panel.SetActive(false);
        startingPerkTooltipTitle = panel.AddHeading(Skin.Meta);
        startingPerkTooltipDescription = panel.AddLabel(size: Theme.SmallText);
        startingPerkTooltipCost = panel.AddLabel(size: Theme.SmallText, color: NewGameStyle.PERK_TOOLTIP_COST);
        startingPerkTooltipIncompatible = panel.AddLabel(size: Theme.SmallText, color: red);
    }

    public void ShowTooltip()
    {
        DockTooltip();
        // Comes after docking, because sibling order counts only under the current parent.
        startingPerkTooltip.SetAsLastSibling();
        startingPerkTooltip.SetActive(true);
    }

    public void HideTooltip()
    {
        RestoreTooltipFromDock();
        startingPerkTooltip.SetActive(false);
    }

    /// <summary>Only the letterbox's dock is drawn over its bars.</summary>
    public void DockTooltip()
    {
        // A second call while docked must stop here, or the dock itself would be recorded as the
        // home. With neither a dock root nor a host, the tooltip is shown where it already is.
        if (tooltipDocked || (LetterboxManager.DockRoot ?? tooltipHost) is not { } dock)
            return;

        tooltipHomeParent = startingPerkTooltip.Parent;
        tooltipHomeSiblingIndex = startingPerkTooltip.SiblingIndex;
        tooltipHomeLocalScale = startingPerkTooltip.Scale;
        startingPerkTooltip.SetParent(dock, keepPlace: true);
        tooltipDocked = true;
    }

    public void RestoreTooltipFromDock()
    {
        if (!tooltipDocked)
            return;

        // Cleared even when the home is gone; the tooltip then stays under its present parent.
        tooltipDocked = false;
        if (tooltipHomeParent is not { IsDestroyed: false } home)
            return;

        startingPerkTooltip.SetParent(home, keepPlace: true);
        startingPerkTooltip.SiblingIndex = tooltipHomeSiblingIndex;
        // Set after the change of parent, so that the recorded scale has the last word.
        startingPerkTooltip.Scale = tooltipHomeLocalScale;
    }

    public void OnLetterboxLayoutChanged()
    {
        // A tooltip docked in tooltipHost is hidden here too, since the test asks only for the
        // letterbox's canvas.
        if (!tooltipDocked || LetterboxManager.DockCanvas is not null)
            return;

        // No pointer exit comes with this hiding, so the flag is cleared by hand.
        StartingPerkElement.showTooltip = false;
        HideTooltip();
    }

    protected override void Awake() => LetterboxManager.LayoutChanged += OnLetterboxLayoutChanged;

    protected override void Update()
    {
        if (StartingPerkElement.showTooltip && startingPerkTooltip.ActiveSelf)
            NewGamePerkTooltip.PlaceByPointer(startingPerkTooltip);
    }

    protected override void OnDestroy()
    {
        LetterboxManager.LayoutChanged -= OnLetterboxLayoutChanged;
        // The dock outlives the scene.
        startingPerkTooltip.Destroy();
    }
}
