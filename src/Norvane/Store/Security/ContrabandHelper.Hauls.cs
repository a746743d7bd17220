namespace Norvane.Store;

// What a heap of forbidden goods amounts to, on the counter or in a ship's hold.
public static partial class ContrabandHelper
{
    private const float StolenRewardShare = 0.04f;

    /// <summary>The worst of the goods. Stolen goods rank between low and mid contraband, and answer with their tag.</summary>
    public static string GetHighestContrabandLevel(IReadOnlyList<GameItem> items)
    {
        var highest = items.Select(NamedLevel).DefaultIfEmpty().Max();
        return highest < 2 && items.Any(IsStolen) ? StolenHelper.STOLEN_TAG : LevelNames[highest];
    }

    public static int GetHighestContrabandLevelInt(IEnumerable<GameItem> items) =>
        items.Select(item => item.GetTagInt(CONTRABAND_LEVEL)).DefaultIfEmpty().Max();

    public static int GetContrabandValue(IEnumerable<GameItem> items) => GetFineAmount(items.Where(IsContraband));

    public static int GetFineAmount(IEnumerable<GameItem> items) => (int)items.Sum(item => item.unitValue);

    public static int GetReportReward(IEnumerable<GameItem> items) =>
        items.Sum(item => ContrabandReward(item) + StolenReward(item));

    /// <summary>Looking away gets dearer as the run goes on, and cheaper among friends.</summary>
    public static int GetBribeAmount() =>
        Math.Clamp((StoreStation.GetDayCounter() - StoreReputation.GetSecReputation()) * 2 + 100, 40, 400);

    public static List<GameItem> FindAllContrabandItem(GameItem ship, bool includeHiddenItem) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .FindAll(item => IsContraband(item) && (includeHiddenItem || !item.IsTag(ITEM_HIDDEN_TAG)));

    public static int GetAllContrabandItemValue(
        GameItem ship,
        bool includeHiddenItem,
        List<GameItem>? contraband = null
    ) => (int)(contraband ?? FindAllContrabandItem(ship, includeHiddenItem)).Sum(item => item.GetValue());

    /// <summary>A patrol's luck with a ship: the richer the cargo, the harder it is to miss.</summary>
    public static bool CheckIfContrabandWasFound(GameItem ship, int contraBandValue) =>
        contraBandValue switch
        {
            <= 100 => RNG.Roll(10),
            <= 400 => RNG.Roll(25),
            <= 750 => RNG.Roll(35),
            <= 1000 => RNG.Roll(50),
            <= 2000 => RNG.Roll(90),
            _ => true,
        };

    /// <summary>Low contraband earns a lecture, but stays with its owner.</summary>
    public static List<GameItem> GetSeizedItems(IEnumerable<GameItem> items) =>
        [.. items.Where(item => LevelName(item) != CONTRABAND_LEVEL_LOW)];

    public static void DisposeContraband(IEnumerable<GameItem> items)
    {
        NorvaneEntry.InstanceOrNull?.DeselectDragItem(nonOwnedOnly: false);

        // A search lists a container before its contents, so going backwards empties it first.
        foreach (var item in Enumerable.Reverse(GetSeizedItems(items)))
            item.Destroy();
    }

    private static int ContrabandReward(GameItem item) =>
        (IsContraband(item) ? item.GetTagInt(CONTRABAND_LEVEL) : 0) switch
        {
            2 => 25,
            3 => 40,
            4 => 60,
            _ => 0,
        };

    private static int StolenReward(GameItem item) =>
        IsStolen(item) ? RNG.MultiplyAndRound(item.GetNegociatedValue(), StolenRewardShare) : 0;
}
