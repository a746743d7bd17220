namespace Norvane.Days;

/// <summary>
/// One hireling's night out: twelve steps of looking around, picking the best-looking heap and digging in it, all
/// written down for the morning.
/// </summary>
public sealed class Expedition
{
    private const int Steps = 12;
    private const int FewestSpotted = 2;
    private const int MostSpotted = 4;

    public string id = "";
    public Hireling hireling = null!;
    public ExpeditionLocation expeditionLocation = null!;
    public List<string> logs = [];
    public int turn;
    public int lookAtTurn;
    public List<ExpeditionPoi> spottedPoi = [];

    public void ExecuteExpedition()
    {
        logs.Add("Arrived at " + expeditionLocation.displayName);
        InitTurn();
        for (var step = 0; step < turn; step++)
        {
            if (spottedPoi.Count == 0 || lookAtTurn < turn - 2)
                LookAround();
            else if (ChoosePoi() is { } chosen)
                Visit(chosen);
        }
        logs.Add("Expedition ended.");
        hireling.status = Hireling.HirelingStatus.Complete;
    }

    public void InitTurn() => turn = Steps;

    /// <summary>Asked by nothing in the night's loop, which goes on whatever the hireling's health.</summary>
    public bool CanContinue() => hireling.health > 0;

    public List<GameItem> GetAllItems() => [];

    private void LookAround()
    {
        var seen = Enumerable
            .Range(0, RNG.GetRandomInt(FewestSpotted, MostSpotted))
            .Select(_ => expeditionLocation.PullPOI())
            .OfType<ExpeditionPoi>()
            .ToList();
        logs.Add("Looking around... spotted " + string.Join(", ", seen.Select(poi => poi.displayName)));
        spottedPoi.AddRange(seen);
        lookAtTurn = turn;
    }

    // The best reward for the risk first; among equals, the one spotted first.
    private ExpeditionPoi? ChoosePoi() =>
        spottedPoi.Count == 0 ? null : spottedPoi.OrderByDescending(poi => poi.GetRewardRiskFactor()).First();

    private void Visit(ExpeditionPoi poi)
    {
        logs.Add(poi.actionDisplay);
        if (!RNG.Roll(poi.successChance))
        {
            ExpeditionAccident.ActivateAccident(this);
            return;
        }
        FoundItem(poi.PullLoot());
        spottedPoi.Remove(poi);
    }

    private void FoundItem(GameItem? item)
    {
        if (item is null)
            return;
        logs.Add("Found " + item.name);
        var box = ExpeditionHelper.GetHirelingEquipment(hireling.id);
        var backpack = ExpeditionHelper.GetExpeditionBackpack(hireling.id);
        if (backpack is not null && GraphUtils.TryAddInto(backpack, item))
            return;
        if (box is not null && GraphUtils.TryAddInto(box, item))
            return;
        logs.Add("Could not carry " + item.name + "; there was no space left.");
        item.Destroy();
    }

    /// <summary>The log as a note to hand over, a line at each slash.</summary>
    public GameItem GeneratorLogItem()
    {
        var log = DirectoryMaster.Item("expedition_log", isOwned: true);
        log.SetTag(LogUIManager.LOG_CONTENT_TAG, string.Join("/", logs));
        return log;
    }

    public void DisplayDebugLog()
    {
        Debug.Log("Expedition Log for " + hireling.displayName + " at " + expeditionLocation.displayName);
        logs.ForEach(line => Debug.Log(line));
    }
}

public static class ExpeditionAccident
{
    private const int CutChance = 50;

    /// <summary>Only the dumping grounds have edges to speak of.</summary>
    public static void ActivateAccident(Expedition expedition)
    {
        if (!expedition.expeditionLocation.IsDumpingGrounds())
            return;
        if (RNG.Roll(CutChance))
        {
            expedition.logs.Add("and cut myself on sharp metal!");
            expedition.hireling.Damage(RNG.GetRandomInt(5, 8));
        }
        else
            expedition.logs.Add("and almost cut myself on sharp metal, but managed to avoid injury.");
    }
}
