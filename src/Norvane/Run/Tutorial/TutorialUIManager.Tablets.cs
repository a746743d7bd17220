/*
 * Hangs the bargain and nightly service bubbles under a tablet's node, each placed by its own
 * anchor, pivot and offset. The lesson's hints and the debug report both go through ShowOnTablet,
 * which attaches the bubble and then activates it. Nothing here moves a bubble back, so
 * CloseAllTutorial, which walks the manager's own children, hides the two bargain bubbles by name.
 * KeepTabletHintsReadable later rescales attached bubbles and places the bargain ones again from
 * the same fields.
 */
namespace Norvane.Run;

// The three bubbles that move onto a tablet, so as to follow it about.
public sealed partial class TutorialUIManager
{
    public TabletHintPlacement bargainHintPlacement = TabletHintPlacement.DEFAULT_BARGAIN_HINT;
    public TabletHintPlacement bargain2HintPlacement = TabletHintPlacement.DEFAULT_BARGAIN2_HINT;
    public TabletHintPlacement nightlyServiceHintPlacement = TabletHintPlacement.DEFAULT_NIGHTLY_HINT;

    private static Node? EndOfDayTablet => EndOfDayUIManager.InstanceOrNull?.UI;

    private static Node? NegotiationTablet => NegociationUIManager.InstanceOrNull?.uiObject;

    /// <summary>
    /// Safe to repeat: a bubble already on the tablet is not reparented, but its placement, scale
    /// and arrow are set afresh. With either node null it changes nothing.
    /// </summary>
    public static void AttachHintToTablet(Node? hint, Node? tabletRoot, TabletHintPlacement placement)
    {
        if (hint is null || tabletRoot is null)
            return;
        if (hint.Parent != tabletRoot)
            hint.SetParent(tabletRoot);
        // On a tablet the bubble goes where the tablet's own placement says, and moves with it.
        hint.Get<FloatingNote>()?.places = [];
        hint.AnchorMin = hint.AnchorMax = placement.anchor;
        (hint.Pivot, hint.AnchoredPosition, hint.Scale) = (placement.pivot, placement.offset, Vector2.One);
        TutorialHint.ArrowAt(hint, placement.pivot);
        hint.SetAsLastSibling();
    }

    /// <summary>
    /// Sets the fields alone; a nightly bubble already showing stays where it is until it is next
    /// attached.
    /// </summary>
    public void ResetTabletHintPlacements()
    {
        bargainHintPlacement = TabletHintPlacement.DEFAULT_BARGAIN_HINT;
        bargain2HintPlacement = TabletHintPlacement.DEFAULT_BARGAIN2_HINT;
        nightlyServiceHintPlacement = TabletHintPlacement.DEFAULT_NIGHTLY_HINT;
    }

    /// <returns>A report for the developer console, or null for a name that is no tablet's bubble.</returns>
    public string? ShowTabletHintForDebug(string name, bool show) =>
        name switch
        {
            "nightly" => Demonstrate(name, show, tutorialNightlyService, EndOfDayTablet, nightlyServiceHintPlacement),
            "bargain" => Demonstrate(name, show, tutorialBargain, NegotiationTablet, bargainHintPlacement),
            "bargain2" => Demonstrate(name, show, tutorialBargain2, NegotiationTablet, bargain2HintPlacement),
            _ => null,
        };

    private static string Demonstrate(string name, bool show, Node hint, Node? tablet, TabletHintPlacement placement)
    {
        if (hint.IsDestroyed)
            return $"The '{name}' bubble is not assigned on TutorialUIManager.";
        // Hiding comes before the tablet check because it needs no tablet.
        if (!show)
        {
            hint.SetActive(false);
            return $"{name} bubble hidden.";
        }
        if (tablet is null)
            return "Its tablet does not exist yet (the store scene creates it on start).";

        ShowOnTablet(hint, tablet, placement);
        // The second half is read back from the node after attaching, so the placement asked for
        // can be compared with what the bubble holds.
        return $"{name} bubble shown on {tablet.Name}"
            + (tablet.ActiveInHierarchy ? "." : "; it appears once that tablet is open.")
            + $" placement anchor={placement.anchor} pivot={placement.pivot} offset={placement.offset};"
            + $" now parent={hint.Parent?.Name} anchorMin={hint.AnchorMin} pivot={hint.Pivot}"
            + $" anchoredPosition={hint.AnchoredPosition} size={hint.Size}";
    }

    /// <summary>
    /// With no tablet the bubble is still activated, under whatever parent it has.
    /// </summary>
    private static void ShowOnTablet(Node hint, Node? tablet, TabletHintPlacement placement)
    {
        AttachHintToTablet(hint, tablet, placement);
        hint.SetActive(true);
    }
}
