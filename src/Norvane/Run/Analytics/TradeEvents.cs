/*
 * Analytics events for trade and store actions. Each class passes a fixed event name to the
 * AnalyticsEvent base, and its write-only properties hand their value to Set under a fixed key, so
 * a property that is never assigned makes no Set call. Events without properties carry only their
 * name.
 */
namespace Norvane.Run;

public sealed class ZozaUIOpenedEvent() : AnalyticsEvent("zoza_ui_opened");

public sealed class ZozaUpgradePurchasedEvent() : AnalyticsEvent("zoza_upgrade_purchased")
{
    public string UpgradeId
    {
        set => Set("upgrade_id", value);
    }
}

public sealed class BusinessPermitBoughtEvent() : AnalyticsEvent("business_permit_bought");

public sealed class AppraisalGuildInteractionEvent() : AnalyticsEvent("appraisal_guild_interaction")
{
    public string AppraisalAction
    {
        set => Set("appraisal_action", value);
    }
}

public sealed class AppraisalSentEvent() : AnalyticsEvent("appraisal_sent")
{
    public int AppraisalActualValue
    {
        set => Set("appraisal_actual_value", value);
    }
    /// <summary>
    /// Goes under its own key, beside appraisal_actual_value, so one assignment does not stand in
    /// for the other.
    /// </summary>
    public int AppraisalSentValue
    {
        set => Set("appraisal_sent_value", value);
    }
}

public sealed class ConfrontEvent() : AnalyticsEvent("confront")
{
    public string Outcome
    {
        set => Set("outcome", value);
    }
    public string ConfrontType
    {
        set => Set("confront_type", value);
    }
}

public sealed class ItemOfInterestAcquisitionEvent() : AnalyticsEvent("item_of_interest_acquisition")
{
    public string MachineId
    {
        set => Set("machine_id", value);
    }
    public int MachineryBoughtCount
    {
        set => Set("machinery_bought_count", value);
    }
}
