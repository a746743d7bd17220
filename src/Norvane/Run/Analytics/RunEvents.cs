/*
 * The events of a run's course, each fixing its name for the service and adding the parameters no
 * other event shares. Those without a body rely wholly on the shared ones from AnalyticsEvent.
 * Properties may be renamed freely in code, but the strings given to Set are what the service
 * knows.
 */
namespace Norvane.Run;

public sealed class NewGameStartedEvent() : AnalyticsEvent("new_game_started");

/// <summary>
/// Carries a single perk, so a run with three starting perks yields three of these.
/// </summary>
public sealed class StartingPerkSelectedEvent() : AnalyticsEvent("starting_perk_selected")
{
    public string PerkId
    {
        set => Set("perk_id", value);
    }
}

public sealed class LoadGameEvent() : AnalyticsEvent("load_game");

public sealed class LeaveToMainMenuEvent() : AnalyticsEvent("leave_to_main_menu");

public sealed class GameExitEvent() : AnalyticsEvent("game_exit");

public sealed class OnSleepEvent() : AnalyticsEvent("on_sleep")
{
    public int EstimatedTotalWealth
    {
        set => Set("estimated_total_wealth", value);
    }
    /// <summary>
    /// One of the fixed words from AfterhourActivityName, or the location's own id when it has no
    /// word there.
    /// </summary>
    public string AfterHourActivity
    {
        set => Set("after_hour_activity", value);
    }
    /// <summary>
    /// This and the other reputations are 0 when the faction isn't found.
    /// </summary>
    public int RepLowerLevel
    {
        set => Set("rep_lower_level", value);
    }
    public int RepUpperLevel
    {
        set => Set("rep_upper_level", value);
    }
    public int RepSecurity
    {
        set => Set("rep_security", value);
    }
    public int RepBlackMarket
    {
        set => Set("rep_black_market", value);
    }
    public int RepRevolution
    {
        set => Set("rep_revolution", value);
    }
    public int RepTourist
    {
        set => Set("rep_tourist", value);
    }
    public int RepChurch
    {
        set => Set("rep_church", value);
    }
    public int RepCartel
    {
        set => Set("rep_cartel", value);
    }
    public bool IsInsuranceActive
    {
        set => Set("is_insurance_active", value);
    }
    public bool IsAlarmActive
    {
        set => Set("is_alarm_active", value);
    }
}

public sealed class GameOverEvent() : AnalyticsEvent("game_over")
{
    /// <summary>
    /// Sent exactly as the caller of TrackGameOver words it.
    /// </summary>
    public string GameoverReason
    {
        set => Set("gameover_reason", value);
    }
}
