/*
 * Builds the C4 and storm events and holds the callbacks they run. Both come from one helper and
 * differ only in name, duration and callbacks. The object keeps no state of its own: a callback
 * reads the remaining turns from the event it is handed, so several events can count down side by
 * side.
 */
namespace Norvane.Combat;

/// <summary>The timed happenings of a fight: a planted charge and a storm.</summary>
public sealed class DirectoryCombatEvent
{
    public static DirectoryCombatEvent Instance { get; } = new();

    /// <summary>Goes off at the start of the next combat turn, and takes everyone in the room with it.</summary>
    public CombatEvent CreateC4Event() =>
        Countdown("C4", 1, CallbackC4EventInit, CallbackC4EventUpdate, CallbackC4EventExpired);

    /// <summary>Hurts everyone at the next two turn starts, then passes.</summary>
    public CombatEvent CreateStormEvent() =>
        Countdown("Storm", 3, CallbackStormEventInit, CallbackStormEventUpdate, CallbackStormEventExpired);

    /// <summary>
    /// Called as the event is added, with the duration still 1, so the line reads "1 turn".
    /// </summary>
    public void CallbackC4EventInit(CombatManager combatManager, CombatEvent combatEvent) =>
        CombatLog.slog($"C4 planted! It's going to explode in {CombatLog.Turns(combatEvent.duration)}!");

    public void CallbackC4EventUpdate(CombatManager combatManager, CombatEvent combatEvent) =>
        CombatLog.slog($"The C4 is going to explode in {CombatLog.Turns(combatEvent.duration)}!");

    /// <summary>
    /// The charge does its damage only here; its update just logs the countdown. These red lines go
    /// to the log without passing through the heard callback, unlike the storm's.
    /// </summary>
    public void CallbackC4EventExpired(CombatManager combatManager, CombatEvent combatEvent)
    {
        CombatLog.slog("C4 explodes!!");
        combatManager.AppliedCombatEffectToAll(DirectoryMaster.CombatAbilityEffect("c4_damage"), null);
    }

    public void CallbackStormEventInit(CombatManager combatManager, CombatEvent combatEvent) =>
        CombatLog.log(
            $"Storm started! It will last {CombatLog.Turns(combatEvent.duration)}!",
            ColorPalette.VeryLightGray
        );

    /// <summary>
    /// Here the damage comes with each update, and expiry only logs the end.
    /// </summary>
    public void CallbackStormEventUpdate(CombatManager combatManager, CombatEvent combatEvent)
    {
        CombatLog.log(
            $"The Storm is raging and will end in {CombatLog.Turns(combatEvent.duration)}!",
            ColorPalette.VeryLightGray
        );
        combatManager.AppliedCombatEffectToAll(DirectoryMaster.CombatAbilityEffect("storm_effect"), null);
    }

    public void CallbackStormEventExpired(CombatManager combatManager, CombatEvent combatEvent) =>
        CombatLog.log("The Storm ended!", ColorPalette.VeryLightGray);

    /// <summary>
    /// The TurnStart type means only the turn start pass updates these events; the turn end pass
    /// skips them. Each call makes a new event with its own duration.
    /// </summary>
    static CombatEvent Countdown(
        string name,
        int duration,
        Action<CombatManager, CombatEvent> init,
        Action<CombatManager, CombatEvent> update,
        Action<CombatManager, CombatEvent> expired
    ) =>
        new()
        {
            name = name,
            duration = duration,
            updateType = CombatEvent.UpdateType.TurnStart,
            targetType = CombatEvent.TargetType.All,
            eventType = CombatEvent.EventType.Countdown,
            InitCallback = init,
            UpdateCallback = update,
            ExpiredCallback = expired,
        };
}
