/*
 * Runs a visit to the dumping ground by passing its steps to ScavHelper and VarelloStoryline. The
 * figures appear in one of two ways: the map's own panel is updated through UpdateScavUI, or,
 * where the map has none, BuildPanel makes three labels that RefreshLabels fills. Arrive resets
 * the scavenging before anything is drawn, Tick keeps the panel in use current, and both Tick and
 * Leave show the storyline the afterhour inventory.
 */
namespace Norvane.Days;

/// <summary>Where everything from the upper level ends up, and the store's cheapest supplier.</summary>
public sealed class DumpingGroundLocation : AfterhourLocation
{
    public const string ATTEMPTS = "afterhour_attempts";
    public const string MINOR = "afterhour_minor";
    public const string MAJOR = "afterhour_major";

    private const float ButtonGap = 8;

    /// <summary>The panel built for the place when the map has none of its own.</summary>
    public CustomUIWindow? panel;

    private static MapUIManager? Map => MapUIManager.InstanceOrNull;

    public override string Id => DUMPING_GROUND;

    public override Node? StageObject => Map?.scavengingScene;

    public override Node? PanelObject => Map?.UIScavengingPanel;

    public override bool AllowsHazardousWaste => true;

    public override bool CountsDumpedWaste => true;

    public override string GetTitle() => LocHelper.GetLocalizedUI("ui_transit_dumping_ground");

    /// <summary>
    /// With no store the place counts as discovered, and the short circuit keeps the perk from
    /// being asked about then.
    /// </summary>
    public override bool IsDiscovered() => !PlayerStore.HasInstance || !StartingPerk.IsMaimed();

    public override void Arrive()
    {
        ScavHelper.ResetScavenging();
        Map?.UpdateScavUI();
        VarelloStoryline.OnArriveDumpingGround();
    }

    public override void Leave() => VarelloStoryline.OnLeaveDumpingGround(NorvaneEntry.Instance.afterhourInventory);

    public override void Tick()
    {
        if (PanelObject is not null)
            Map?.UpdateScavUI();
        else
            RefreshLabels();
        VarelloStoryline.TickDumpingGround(NorvaneEntry.Instance.afterhourInventory);
    }

    public override void BuildPanel(CustomUIBuilder builder)
    {
        // The handle must be stored before RefreshLabels runs, which returns early without it and
        // would leave the new labels blank.
        panel = builder.Handle;
        builder
            .AddLabel("", ATTEMPTS)
            .AddLabel("", MINOR)
            .AddLabel("", MAJOR)
            .AddSpace(ButtonGap)
            .AddButton(LocHelper.GetLocalizedUI("afterhour_scavenge_action"), OnScavenge);
        RefreshLabels();
    }

    public void OnScavenge()
    {
        ScavHelper.ScavengeDumpingGrounds();
        RefreshLabels();
    }

    public void RefreshLabels()
    {
        // Covers both a panel never built and one whose window is gone, since the field is not
        // cleared on leaving.
        if (panel is not { IsAlive: true })
            return;
        SetIfChanged(ATTEMPTS, ScavHelper.AttemptsLine());
        SetIfChanged(MINOR, ScavHelper.MinorWoundLine());
        SetIfChanged(MAJOR, ScavHelper.MajorWoundLine());
    }

    /// <summary>
    /// Tick comes through here again and again, so the text is written only when it differs. An id
    /// the panel lacks, or an element without text, is passed over.
    /// </summary>
    public void SetIfChanged(string id, string text)
    {
        if (panel?.Get(id) is { text: not null } element && element.GetText() != text)
            element.SetText(text);
    }
}
