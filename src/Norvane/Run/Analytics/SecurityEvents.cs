/*
 * The events of inspections and customer reports, filled by the security half of NorvaneAnalytics.
 * Run, day, customer and security grace come from the shared properties of AnalyticsEvent.
 */
namespace Norvane.Run;

public sealed class InspectorArrivedEvent() : AnalyticsEvent("inspector_arrived")
{
    /// <summary>
    /// "shady", "lazy" or "normal".
    /// </summary>
    public string InspectorType
    {
        set => Set("inspector_type", value);
    }
    public bool IsFromShowcase
    {
        set => Set("is_from_showcase", value);
    }
}

public sealed class InspectionBribeEvent() : AnalyticsEvent("inspection_bribe")
{
    public int BribeAmount
    {
        set => Set("bribe_amount", value);
    }
}

public sealed class OnInspectedEvent() : AnalyticsEvent("on_inspected")
{
    public string OutcomeType
    {
        set => Set("outcome_type", value);
    }
    public bool HasSmugglerBay
    {
        set => Set("has_smuggler_bay", value);
    }
    public int TotalLostItemValue
    {
        set => Set("total_lost_item_value", value);
    }
    public int TotalLostItemCount
    {
        set => Set("total_lost_item_count", value);
    }
    /// <summary>
    /// Set apart from the shared HasSecurityGrace, since grace may be unlocked and yet not used.
    /// </summary>
    public bool UsedSecurityGrace
    {
        set => Set("used_security_grace", value);
    }
}

public sealed class WantedNotReportedEvent() : AnalyticsEvent("wanted_not_reported");

public sealed class CustomerReportedEvent() : AnalyticsEvent("customer_reported")
{
    /// <summary>
    /// "wanted", "contraband", "stolen" or "legal"; just one is sent, even when several apply.
    /// </summary>
    public string ReportType
    {
        set => Set("report_type", value);
    }
}
