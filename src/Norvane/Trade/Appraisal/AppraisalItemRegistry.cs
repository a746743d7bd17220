namespace Norvane.Trade;

/// <summary>Every appraisable kind, ours and the mods' alike, in the order of registration.</summary>
public static class AppraisalItemRegistry
{
    public const string HAND = "hand";
    public const string RIBWICH = "ribwich";
    public const string PLASMA_FUEL = "plasma_fuel";

    private static List<AppraisalItemType>? types;

    /// <summary>Every kind; to a mod's code, a list of those of the game and of the mods it may act for.</summary>
    public static List<AppraisalItemType> Types => HandedOver(Kinds);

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

    /// <summary>The kind of that id; to a mod's code, none where it is another mod's, as its list leaves it out.</summary>
    public static AppraisalItemType? Get(string id) => Mods.ModLoader.HandedOverOne(Lookup(id), type => type.source);

    /// <summary>The kind the item is of, among those <see cref="Types"/> hands the code running now.</summary>
    public static AppraisalItemType? Find(GameItem? item) => Types.Find(type => type.Matches(item));

    /// <summary>The kind of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static AppraisalItemType? Lookup(string id) => Kinds.Find(type => type.id == id);

    /// <summary>The kind the item is of, whoever's, for the game's own code whoever's code called it.</summary>
    internal static AppraisalItemType? KindOf(GameItem? item) => Kinds.Find(type => type.Matches(item));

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
        var earlier = Lookup(type.id);
        if (Mods.ModLoader.KeptFromEntry("appraisal item", type.id, type.source, earlier is not null, earlier?.source))
            return;
        type.unlockRank = AppraisalRankHelper.ClampRank(type.unlockRank);
        Kinds.RemoveAll(other => other.id == type.id);
        Kinds.Add(type);
    }

    public static int RemoveAll(string source) =>
        Mods.ModLoader.KeptFromSource("appraisal items", source) ? 0 : Kinds.RemoveAll(type => type.source == source);

    /// <summary>The kinds open at this rank; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<AppraisalItemType> GetUnlocked(int rank) => HandedOver(Unlocked(rank));

    /// <summary>The kinds this rank opens; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<AppraisalItemType> GetUnlockedAt(int rank) => HandedOver(UnlockedAt(rank));

    /// <summary>What clients may bring at this rank; to a mod's code, of the game and of the mods it may act for.</summary>
    public static List<AppraisalItemType> GetPool(int rank) => HandedOver(Pool(rank));

    static List<AppraisalItemType> HandedOver(List<AppraisalItemType> kinds) =>
        Mods.ModLoader.HandedOver(kinds, type => type.source);

    /// <summary>The kinds open at this rank, whoever's, for the game's own code whoever's code called it.</summary>
    internal static List<AppraisalItemType> Unlocked(int rank) => Kinds.FindAll(type => type.unlockRank <= rank);

    /// <summary>The kinds this rank opens, whoever's, for the game's own code whoever's code called it.</summary>
    internal static List<AppraisalItemType> UnlockedAt(int rank) => Kinds.FindAll(type => type.unlockRank == rank);

    /// <summary>What clients may bring at this rank, whoever's, for the game's own code whoever's code called it.</summary>
    internal static List<AppraisalItemType> Pool(int rank) => Unlocked(rank).FindAll(type => !IsBlocked(type, rank));

    public static int GetNewestUnlockRank(int rank) =>
        Unlocked(rank).Select(type => type.unlockRank).DefaultIfEmpty().Max();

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
