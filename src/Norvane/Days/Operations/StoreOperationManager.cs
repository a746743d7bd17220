/*
 * Plans operations for the five powers and queues them as future events. OnDayStart runs the
 * handlers in turn, and they fill availableOperations; QueueOperation draws one id, finds its
 * blueprint, builds the event and hands it to StoreEventManager. That manager's active and future
 * events are the record of who is busy, so no second list is kept here. Last, TellTrustedStore
 * reveals the plans of powers whose perk the store has.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>The station's five powers. Each night each may plan one operation, a station event four days off.</summary>
public sealed partial class StoreOperationManager
{
    private const int DaysOfPlanning = 4;

    /// <summary>
    /// The id must match the one its recipe gives to Article: the draw looks for it here, while the
    /// queue is searched by the event's identifier. The recipes are passed as methods, so an event
    /// is built when its plan is drawn.
    /// </summary>
    public static readonly List<StoreEventBlueprint> operationBlueprints =
    [
        Plan("rev_mobilization_secret", OperationListRev.MobilizationSecret),
        Plan("rev_mobilization", OperationListRev.Mobilization),
        Plan("rev_raid_upper_level", OperationListRev.RaidUpperLevel),
        Plan("raid_security", OperationListRev.RaidSecurity),
        Plan("sec_increase_patrols", OperationListSec.IncreasePatrols),
        Plan("crackdown", OperationListSec.Crackdown),
        Plan("sec_raid_black_market", OperationListSec.RaidBlackMarket),
        Plan("sec_raid_revolution", OperationListSec.RaidRevolution),
        Plan("sec_budget_increase", OperationListSec.BudgetIncrease),
        Plan("sec_martial_law", OperationListSec.MartialLaw),
        Plan("ll_riot", OperationListLL.Riot),
        Plan("ll_worker_strike", OperationListLL.WorkerStrike),
        Plan("ul_medical_aid", OperationListUL.MedicalAid),
        Plan("ul_household_relief", OperationListUL.HouseholdRelief),
        Plan("bm_gang_war", OperationListBM.GangWar),
        Plan("bm_illegal_weapon_shipment", OperationListBM.IllegalWeaponShipment),
    ];

    // Each from 0 to 100.
    public int lowerLevelUnrest = 25;
    /// <summary>
    /// Starting at 50 makes the upper level generous from the first night. With unrest still at 25,
    /// household relief is then the candidate.
    /// </summary>
    public int upperLevelFriendliness = 50;
    public int revPower;
    /// <summary>
    /// If nothing else moves it, security's first turn makes this 4, and only a budget increase is
    /// possible.
    /// </summary>
    public int secPower;
    public int blackMarketPower;

    /// <summary>What the power whose turn it is could do.</summary>
    public List<string> availableOperations = [];

    private static StoreEventManager Events => StoreEventManager.Current;

    /// <summary>
    /// A query, not a stored list: it reads futurEvents again on each pass and so includes what was
    /// queued a moment ago.
    /// </summary>
    private static IEnumerable<StoreEvent> Planned => Events.futurEvents.Where(queued => queued.isFactionOperation);

    /// <summary>Runs in the night, while the day counter still shows the day that is ending.</summary>
    public void OnDayStart()
    {
        Debug.Log("Handling Operation");
        // Unrest and the revolution are brought up to date before security measures its threats.
        // The black market follows later, so security sees its power before tonight's clamp.
        HandleLowerLevel();
        HandleRevolution();
        HandleSecurity();
        HandleUpperLevel();
        HandleBlackMarket();
        // Comes after all the handlers, so that a plan made tonight can be shared tonight.
        TellTrustedStore();
        foreach (var operation in Planned)
            Debug.Log("Currently Queued Operation: " + operation.identifier);
    }

    /// <summary>
    /// An unknown faction gives false, so its plans are not revealed by TellTrustedStore.
    /// </summary>
    public bool CanPlayerKnowFactionOperation(string faction) =>
        faction switch
        {
            FACTION_LOWER_LEVEL => IsPerkUnlocked(StoreReputationPerk.LLTIPS),
            FACTION_UPPER_LEVEL => IsPerkUnlocked(StoreReputationPerk.UL_GOSSIP),
            FACTION_REVOLUTION => IsPerkUnlocked(StoreReputationPerk.REV_FRIEND),
            FACTION_SECURITY => IsPerkUnlocked(StoreReputationPerk.SEC_TRUSTED),
            FACTION_BLACK_MARKET => IsPerkUnlocked(StoreReputationPerk.BM_NETWORK),
            _ => false,
        };

    /// <summary>A power does one thing at a time.</summary>
    public bool CanFactionQueueOperation(string faction) =>
        !Events
            .GetActiveEvents()
            .Concat(Events.futurEvents)
            .Any(other => other.isFactionOperation && other.sourceFaction == faction);

    /// <summary>
    /// An id is listed once at most, which keeps the draw even. False means it was listed already
    /// or may not be queued now.
    /// </summary>
    public bool AddPossibleOperation(string operationID)
    {
        if (availableOperations.Contains(operationID) || !CanQueueThisOperation(operationID))
            return false;
        availableOperations.Add(operationID);
        return true;
    }

    /// <summary>
    /// Blocks by id, where CanFactionQueueOperation blocks by faction. The cooldown is what this
    /// adds for a power that is otherwise idle.
    /// </summary>
    public bool CanQueueThisOperation(string operationID) =>
        !IsOperationActive(operationID) && !IsOperationOnCooldown(operationID) && !IsOperationInQueue(operationID);

    public bool IsOperationActive(string operationID) => Events.IsEventActive(operationID);

    public bool IsOperationOnCooldown(string operationID) => Events.IsEventOnCooldown(operationID);

    public bool IsOperationInQueue(string operationID) =>
        Events.futurEvents.Exists(queued => queued.identifier == operationID);

    public void QueueOperation()
    {
        if (availableOperations.Count == 0)
        {
            Debug.Log("No Available Operation to Queue");
            return;
        }

        var id = RNG.GetRandomElement(availableOperations);
        // Emptied before the lookup, so the next power starts clean even when no blueprint is
        // found.
        availableOperations.Clear();
        // Covers a missing blueprint and one without a function alike: the power's turn passes
        // with nothing queued.
        if (operationBlueprints.Find(plan => plan.identifier == id)?.storeEventFunc is not { } make)
        {
            Debug.Log($"Error: Operation Blueprint not found for {id} Did you forget to add it to the list?");
            return;
        }
        Debug.Log("Queueing New Operation: " + id);
        // Queued as unknown, which is what lets TellTrustedStore pick it out later.
        Events.QueueFuturEvent(make(), DaysOfPlanning, IsKnown: false);
    }

    // Candidates are picked evenly, so the weight is never read.
    private static StoreEventBlueprint Plan(string id, Func<StoreEvent> make) => new(make, odd: 1, id);

    private void TellTrustedStore()
    {
        // ToList fixes the result before the flags change. Without it the count below would run
        // the query again, find each plan already known, and write no log entry.
        var shared = Planned.Where(plan => !plan.IsKnown && CanPlayerKnowFactionOperation(plan.sourceFaction)).ToList();
        shared.ForEach(plan => plan.IsKnown = true);
        // One entry for the night, however many plans were shared.
        if (shared.Count > 0)
            NightLog.FactionOperationDateShared();
    }
}
