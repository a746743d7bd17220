namespace Norvane.Trade;

/// <summary>Every appraisable kind, ours and the mods' alike, in the order of registration.</summary>
public static class AppraisalItemRegistry
{
    public const string HAND = "hand";
    public const string RIBWICH = "ribwich";
    public const string PLASMA_FUEL = "plasma_fuel";

    private static List<AppraisalItemType>? types;

    /// <summary>Every kind; to a mod's code, a list of those of the game and of the mods it may act for.</summary>
    public static List<AppraisalItemType> Types => Mods.ModLoader.HandedOver(Kinds, type => type.source);

    static List<AppraisalItemType> Kinds =>
        types ??= [
            Vanilla(
                HAND,
                AppraisalRankHelper.RANK_JUNIOR,
                AppHandHelper.HAND_TAG,
                "hand_guide",
                PreBuiltItemHelper.CreateHandRandom,
                AppHandHelper.GetCorrectValue
            ),
            Vanilla(
                RIBWICH,
                AppraisalRankHelper.RANK_APPRAISER,
                RibwichHelper.RIBWICH_TAG,
                "ribwich_guide",
                PreBuiltItemHelper.CreateRibwichRandom,
                RibwichHelper.GetCorrectValue
            ),
            Vanilla(
                PLASMA_FUEL,
                AppraisalRankHelper.RANK_SENIOR,
                PlasmaHelper.PLASMA_CELL_TAG,
                "fuel_guide",
                () => PreBuiltItemHelper.CreatePlasmaRandom(PlasmaHelper.BaseValue),
                PlasmaHelper.GetCorrectValue
            ),
        ];

    public static IReadOnlyList<AppraisalItemType> GetAll() => Types;

    public static AppraisalItemType? Get(string id) => Kinds.Find(type => type.id == id);

    public static AppraisalItemType? Find(GameItem? item) => Kinds.Find(type => type.Matches(item));

    /// <summary>Replaces any kind of the same identifier, whoever registered it.</summary>
    public static void Register(AppraisalItemType? type)
    {
        if (type is not { id.Length: > 0, createRandom: not null, getCorrectValue: not null })
        {
            Debug.LogError(
                "[AppraisalItemRegistry] An appraisal item needs an id, a createRandom and a getCorrectValue"
            );
            return;
        }
        var earlier = Get(type.id);
        if (Mods.ModLoader.KeptFromEntry("appraisal item", type.id, type.source, earlier is not null, earlier?.source))
            return;
        type.unlockRank = AppraisalRankHelper.ClampRank(type.unlockRank);
        Kinds.RemoveAll(other => other.id == type.id);
        Kinds.Add(type);
    }

    public static int RemoveAll(string source) =>
        Mods.ModLoader.KeptFromSource("appraisal items", source) ? 0 : Kinds.RemoveAll(type => type.source == source);

    public static List<AppraisalItemType> GetUnlocked(int rank) => Kinds.FindAll(type => type.unlockRank <= rank);

    public static List<AppraisalItemType> GetUnlockedAt(int rank) => Kinds.FindAll(type => type.unlockRank == rank);

    /// <summary>What clients may bring at this rank.</summary>
    public static List<AppraisalItemType> GetPool(int rank) =>
        GetUnlocked(rank).FindAll(type => !IsBlocked(type, rank));

    public static int GetNewestUnlockRank(int rank) =>
        GetUnlocked(rank).Select(type => type.unlockRank).DefaultIfEmpty().Max();

    public static AppraisalItemType? GetLowestRankType() => Kinds.MinBy(type => type.unlockRank);

    /// <summary>The newest kinds cannot be refused: they are the work that the rank is paid for.</summary>
    public static bool CanBlock(AppraisalItemType type, int rank) =>
        type.unlockRank < GetNewestUnlockRank(rank) && type.unlockRank <= rank;

    public static bool IsBlocked(AppraisalItemType type, int rank) =>
        PlayerStore.Instance.appraisalBlacklist?.Contains(type.id) == true && CanBlock(type, rank);

    private static AppraisalItemType Vanilla(
        string id,
        int rank,
        string tag,
        string guide,
        Func<GameItem> create,
        Func<GameItem, int> value
    ) =>
        new()
        {
            id = id,
            itemId = id,
            unlockRank = rank,
            guideItemId = guide,
            createRandom = create,
            getCorrectValue = value,
            isType = item => item.IsTag(tag),
        };
}
