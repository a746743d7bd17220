/*
 * Creates, upgrades and repairs animal cages. The two Can checks refuse, and the matching actions
 * consume no material.
 */
namespace Norvane.Livestock;

public static partial class AnimalCage
{
    public const string CAGE_TAG = "CAGE_TAG";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// May return null, unlike CreateAnimalCage, which passes on a newly created item.
    /// </summary>
    public static GameItem? SpawnCageWithDispenser(bool shabby) => null;

    public static GameItem CreateAnimalCage() => ItemDirectory.CreateEmptyItem();

    public static bool CanUpgradeSize(GameItem cage) => false;

    public static void UpgradeSize(GameItem cage, GameItem ingot) { }

    public static bool CanRepair(GameItem cage) => false;

    public static void Repair(GameItem cage, GameItem scrap) { }
}
