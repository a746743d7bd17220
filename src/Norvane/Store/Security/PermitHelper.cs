/*
 * Moves the player's goods between contraband and restricted status as permits come and go. Held
 * lists the active permits as pairs of type and level. Granting one legalises matching goods
 * already owned, OnNewItemCreated does the same for goods that arrive later, and revoking turns
 * restricted goods back into contraband. The restricted type on an item preserves its former
 * level, which is how RemoveRestrictedClass can restore it.
 */
namespace Norvane.Store;

/// <summary>
/// A permit covers types of goods at exactly one contraband level. While it is held they are restricted instead:
/// legal to sell, at half the mark-up.
/// </summary>
public static class PermitHelper
{
    public const string PERMIT_ITEM_TAG = "PERMIT_ITEM_TAG";
    public const string PERMIT_ITEM_TYPE = "PERMIT_ITEM_TYPE";
    public const string PERMIT_ITEM_LEVEL = "PERMIT_ITEM_LEVEL";
    public const string PERMIT_ITEM_COUNT = "PERMIT_ITEM_COUNT";

    /// <summary>The classes of the levels 1 to 3. Nobody issues a permit for critical goods.</summary>
    internal static readonly string[] RestrictedTypes =
    [
        TypeHelper.RESTRICTED_1,
        TypeHelper.RESTRICTED_2,
        TypeHelper.RESTRICTED_3,
    ];

    /// <summary>
    /// Tuples compare by value, so Contains and RemoveAll match on type and level together.
    /// </summary>
    private static List<(string Type, int Level)> Held => PlayerStore.Instance.ActivePermits;

    private static List<GameItem> OwnedItems =>
        NorvaneEntry.Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true);

    /// <summary>
    /// The types go under numbered tags counted from 1: two types fill PERMIT_ITEM_TAG1 and
    /// PERMIT_ITEM_TAG2. TypesOn reads back as many as PERMIT_ITEM_COUNT says, so the count and the
    /// numbering must agree.
    /// </summary>
    public static void InitPermitItem(GameItem gameItem, int level, params IReadOnlyList<string> itemTypes)
    {
        gameItem.EnableTag(PERMIT_ITEM_TAG);
        gameItem.SetTag(PERMIT_ITEM_COUNT, itemTypes.Count).SetTag(PERMIT_ITEM_LEVEL, level);
        foreach (var (index, type) in itemTypes.Index())
            gameItem.SetTag(TypeTag(index + 1), type);
    }

    /// <summary>
    /// A permit that names several types adds one entry to Held for each of them. An item without
    /// the permit tag yields no types and grants nothing.
    /// </summary>
    public static void GrantedFromPermit(GameItem permit)
    {
        var level = permit.GetTagInt(PERMIT_ITEM_LEVEL);
        foreach (var type in TypesOn(permit))
            Grant(level, type, covers: item => item.IsGameItemType(type));
    }

    public static void OnPermitGranted(int contrabandLevel, string itemType) =>
        Grant(contrabandLevel, itemType, covers: item => IsCoveredType(item, itemType));

    /// <summary>
    /// Goods are looked up by their restricted class, because they carry no contraband status while
    /// the permit covers them. Grant doesn't check for a permit already held, so RemoveAll is
    /// needed to clear repeated entries.
    /// </summary>
    public static void OnPermitRevoked(int contrabandLevel, string itemType)
    {
        foreach (var item in OwnedItems)
            if (ContrabandHelper.GetRestrictedLevel(item) == contrabandLevel && item.IsGameItemType(itemType))
                RemoveRestrictedClass(item);
        Held.RemoveAll(permit => permit == (itemType, contrabandLevel));
        FindAndDeletePermitItem(contrabandLevel, itemType);
    }

    public static void OnNewItemCreated(GameItem gameItem)
    {
        if (!ContrabandHelper.IsContraband(gameItem))
            return;

        var level = ContrabandHelper.GetContrabandLevel(gameItem);
        // The levels must be equal: a level 3 permit does nothing for a level 2 item.
        if (Held.Exists(permit => permit.Level == level && IsCoveredType(gameItem, permit.Type)))
            Legalise(gameItem);
    }

    /// <summary>
    /// Can be repeated, because goods legalised earlier are no longer contraband and
    /// OnNewItemCreated passes them by.
    /// </summary>
    public static void ReapplyPermits() => OwnedItems.ForEach(OnNewItemCreated);

    public static bool HavePermit(string itemType, int contrabandLevel) => Held.Contains((itemType, contrabandLevel));

    public static bool IsGunPermitI() => HavePermit(TypeHelper.FIREARM, 1);

    public static bool IsGunPermitII() => HavePermit(TypeHelper.FIREARM, 2);

    public static bool IsGunPermitIII() => HavePermit(TypeHelper.FIREARM, 3);

    public static bool IsNoGunPermit() => !IsGunPermitI() && !IsGunPermitII() && !IsGunPermitIII();

    /// <summary>
    /// A gun frame counts as a firearm through its tag, even without the firearm type.
    /// </summary>
    public static bool IsCoveredType(GameItem gameItem, string itemType) =>
        gameItem.IsGameItemType(itemType) || (itemType == TypeHelper.FIREARM && gameItem.IsTag("GUN_FRAME_TAG"));

    public static void SetRestrictedClass(GameItem gameItem)
    {
        // ElementAtOrDefault gives null for an index outside the array, so levels 0 and 4, at
        // indexes -1 and 3, set no class.
        if (RestrictedTypes.ElementAtOrDefault(ContrabandHelper.GetContrabandLevel(gameItem) - 1) is { } type)
            gameItem.SetGameItemType(type);
    }

    public static void RemoveRestrictedClass(GameItem gameItem)
    {
        var level = ContrabandHelper.GetRestrictedLevel(gameItem);
        // Level 0 means that the item is not restricted; going on would index the array at -1.
        if (level == 0)
            return;

        ContrabandHelper.InitContrabandItem(gameItem, level);
        gameItem.RemoveGameItemType(RestrictedTypes[level - 1]);
    }

    public static void ApplyRestrictedFeature(GameItem gameItem)
    {
        var markup = ContrabandHelper.GetRestrictedLevel(gameItem) switch
        {
            1 => ItemFeatureList.RestrictedLowMarkUp(),
            2 => ItemFeatureList.RestrictedMidMarkUp(),
            3 => ItemFeatureList.RestrictedHighMarkUp(),
            _ => null,
        };
        if (markup is not null)
            gameItem.AddItemFeature(markup);
    }

    /// <summary>
    /// TypesOn is empty for anything but a permit, so other goods can't match. When nothing
    /// matches, nothing is destroyed.
    /// </summary>
    public static void FindAndDeletePermitItem(int level, string itemType) =>
        OwnedItems
            .Find(item => item.GetTagInt(PERMIT_ITEM_LEVEL) == level && TypesOn(item).Contains(itemType))
            ?.Destroy();

    private static void Grant(int level, string type, Predicate<GameItem> covers)
    {
        foreach (var item in OwnedItems)
            if (ContrabandHelper.GetContrabandLevel(item) == level && covers(item))
                Legalise(item);
        Held.Add((type, level));
    }

    /// <summary>
    /// The class must be set first: it is chosen by the contraband level, which reads 0 once the
    /// status is gone.
    /// </summary>
    private static void Legalise(GameItem item)
    {
        SetRestrictedClass(item);
        ContrabandHelper.RemoveContrabandStatus(item);
    }

    private static IEnumerable<string> TypesOn(GameItem permit) =>
        permit.IsTag(PERMIT_ITEM_TAG)
            ? Enumerable
                .Range(1, permit.GetTagInt(PERMIT_ITEM_COUNT))
                .Select(number => permit.GetTagString(TypeTag(number)))
            : [];

    private static string TypeTag(int number) => PERMIT_ITEM_TAG + number;
}
