namespace Norvane.Combat;

/// <summary>A happening of a fight that runs for some combat turns: a charge counting down, a storm.</summary>
public sealed class CombatEvent
{
    public enum TargetType
    {
        PlayerTeam,
        AiTeam,
        All,
        None,
        Special,
    }

    public enum EventType
    {
        Countdown,
    }

    public enum UpdateType
    {
        TurnStart,
        TurnEnd,
    }

    public string name = "";
    public string description = "";
    public TargetType targetType;
    public EventType eventType;
    public UpdateType updateType;
    public int duration;

    public Action<CombatManager, CombatEvent>? InitCallback;
    public Action<CombatManager, CombatEvent>? UpdateCallback;
    public Action<CombatManager, CombatEvent>? ExpiredCallback;

    /// <summary>Counts one turn off; true when this was the last. An event of no duration never runs out.</summary>
    public bool UpdateEvent(CombatManager combatManager)
    {
        var wasLast = duration == 1;
        duration--;
        if (wasLast)
        {
            ExpiredCallback?.Invoke(combatManager, this);
            return true;
        }
        UpdateCallback?.Invoke(combatManager, this);
        return false;
    }
}
