namespace Norvane.Days;

// The intel slip: a paper that counts down to an event's first day.
public sealed partial class StoreEvent
{
    private const string SlipDaysLeft = "SLIP_DATA";

    // The slip outlives this object across a save, so it carries what it needs to rewrite itself.
    private const string SlipEventName = "SLIP_EVENT_NAME";
    private const string SlipEventDuration = "SLIP_EVENT_DURATION";

    /// <summary>Makes an intel slip count down each night. Any other slip is left alone.</summary>
    public static void InstallSlipCountdown(GameItem slip)
    {
        if (slip.IsTag(SlipDaysLeft))
            slip.onCycleEndSlotItemFunc = (item, _, _) => CountDown(item);
    }

    public string GetSlipEventName() => GetDisplayName();

    public string BuildSlipBody(int daysUntil) => SlipBody(GetSlipEventName(), daysUntil, duration);

    public GameItem CreateSlip(int timer)
    {
        var slip = DirectoryMaster
            .Item("slip", isOwned: true)
            .SetName(LocHelper.GetLocalizedMechanic("mech_intel_slip_name"))
            .SetTag("SLIP_TITLE", LocHelper.GetLocalizedMechanic("mech_intel_slip_title"))
            .SetTag("SLIP_BODY", BuildSlipBody(timer))
            .SetTag(SlipDaysLeft, timer)
            .SetTag(SlipEventName, GetSlipEventName())
            .SetTag(SlipEventDuration, duration);
        InstallSlipCountdown(slip);
        return slip;
    }

    public StoreEvent CreateAndAddSlip(int timer)
    {
        PlayerStore.Instance.Deliver(CreateSlip(timer));
        return this;
    }

    private static void CountDown(GameItem slip)
    {
        var daysLeft = slip.GetTagInt(SlipDaysLeft) - 1;
        if (daysLeft < 0)
        {
            slip.Destroy();
            return;
        }

        var body = SlipBody(slip.GetTagString(SlipEventName), daysLeft, slip.GetTagInt(SlipEventDuration));
        slip.SetTag(SlipDaysLeft, daysLeft).SetTag("SLIP_BODY", body);
    }

    private static string SlipBody(string? name, int daysUntil, int lasts) =>
        daysUntil == 0
            ? LocHelper.GetLocalizedMechanic("mech_intel_slip_body_today", name, lasts)
            : LocHelper.GetLocalizedMechanic("mech_intel_slip_body_days", name, daysUntil, lasts);
}
