/*
 * The base of the analytics events: a fixed name and a set of parameters that grows as properties
 * are assigned. Derived events pass their name up and add properties of their own, each of which
 * writes through Set under the service's parameter name. The properties can only be written; the
 * sender reads Name and Parameters instead.
 */
namespace Norvane.Run;

/// <summary>One report to the analytics service, which knows each event and parameter by its exact name and type.</summary>
public abstract class AnalyticsEvent(string name)
{
    /// <summary>
    /// Holds just what was assigned. A property left alone sends no parameter, which differs from
    /// sending zero or false.
    /// </summary>
    private readonly OrderedDictionary<string, object> parameters = [];

    public string Name => name;

    public IReadOnlyDictionary<string, object> Parameters => parameters;

    // The parameters that many events share.
    public string Spec
    {
        set => Set("spec", value);
    }
    public int RunNumber
    {
        set => Set("run_number", value);
    }
    public string RunId
    {
        set => Set("run_id", value);
    }
    public bool SkipIntro
    {
        set => Set("skip_intro", value);
    }
    public bool HardMode
    {
        set => Set("hard_mode", value);
    }
    public bool EndlessMode
    {
        set => Set("endless_mode", value);
    }
    public int Day
    {
        set => Set("day", value);
    }
    public int CurrentCredit
    {
        set => Set("current_credit", value);
    }
    public int DaysSinceInspectionLoss
    {
        set => Set("days_since_inspection_loss", value);
    }
    public int LastInspectionLossValue
    {
        set => Set("last_inspection_loss_value", value);
    }
    public int DaysSinceTheft
    {
        set => Set("days_since_theft", value);
    }
    public int LastTheftValue
    {
        set => Set("last_theft_value", value);
    }
    public float TotalPlayTimeSeconds
    {
        set => Set("total_play_time_seconds", value);
    }
    public float RunPlayTimeSeconds
    {
        set => Set("run_play_time_seconds", value);
    }
    public string ItemId
    {
        set => Set("item_id", value);
    }
    public bool HasSecurityGrace
    {
        set => Set("has_security_grace", value);
    }
    public string CustomerId
    {
        set => Set("customer_id", value);
    }

    /// <summary>
    /// Assigning twice replaces the earlier value. The value is boxed with the type of the
    /// property, so an int property stays an int and a float property a float.
    /// </summary>
    protected void Set(string parameter, object value) => parameters[parameter] = value;
}
