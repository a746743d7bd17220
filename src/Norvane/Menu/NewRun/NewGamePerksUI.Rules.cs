namespace Norvane.Menu;

// Any perk that clashes with none may be picked. The limits only decide whether the player may go on.
public static partial class NewGamePerksUI
{
    public const int MAX_PERK_POINT = 3;
    public const int BASE_PERK_COUNT = 4;

    public static List<StartingPerk> SelectedPerks => NewGameData.Instance.startingPerks;

    public static bool IsSelected(string id) => SelectedPerks.Exists(picked => picked.id == id);

    /// <summary>It is enough for either of two perks to name the other.</summary>
    public static StartingPerk? LockedBy(StartingPerk perk) =>
        SelectedPerks.Find(picked =>
            picked.id != perk.id
            && (picked.incompatiblePerks.Contains(perk.id) || perk.incompatiblePerks.Contains(picked.id))
        );

    public static bool IsLocked(StartingPerk perk) => LockedBy(perk) is not null;

    public static int UsedPoints() => SelectedPerks.Sum(perk => perk.cost);

    public static int MaxPerkCount() => BASE_PERK_COUNT + SelectedPerks.Sum(perk => perk.maxSlot);

    public static bool CanStart() => UsedPoints() <= MAX_PERK_POINT && SelectedPerks.Count <= MaxPerkCount();

    /// <summary>Dearest first.</summary>
    internal static List<T> InDisplayOrder<T>(IEnumerable<T> all, Func<T, StartingPerk> perkOf) =>
        [.. all.OrderByDescending(one => perkOf(one).cost).ThenBy(one => perkOf(one).id, StringComparer.Ordinal)];
}
