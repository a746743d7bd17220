namespace Norvane.Crops;

// A genetic disk carries one trait at a rank, with so many uses. It is written once, refilled as often as the player
// likes, and gone with its last use.
public static partial class PlantGeneticsHelper
{
    public const string DNA_DISK_TAG = "DNA_DISK_TAG";
    public const string DNA_DISK_TRAIT_STRING = "DNA_DISK_TRAIT_STRING";
    public const string DNA_DISK_RANK_INT = "DNA_DISK_RANK_INT";
    public const string DNA_DISK_USES_INT = "DNA_DISK_USES_INT";

    public static string DISK_BLANK_NAME => PlantGeneticsText.DiskName();

    public static void InitDisk(GameItem disk)
    {
        disk.EnableTag(DNA_DISK_TAG);
        disk.SetTag(DNA_DISK_TRAIT_STRING, "");
        UpdateDiskDisplay(disk);
    }

    public static bool IsDisk(GameItem? item) => item?.IsTag(DNA_DISK_TAG) == true;

    public static bool IsBlankDisk(GameItem? item) => IsDisk(item) && GetDiskTrait(item) is null;

    public static bool IsWrittenDisk(GameItem? item) => GetDiskTrait(item) is not null;

    /// <summary>A trait the registry no longer knows reads as a blank; its id stays until the disk is written.</summary>
    public static PlantTrait? GetDiskTrait(GameItem? disk) =>
        IsDisk(disk) ? PlantTraitRegistry.Get(disk!.GetTagString(DNA_DISK_TRAIT_STRING)) : null;

    public static void WriteDisk(GameItem disk, PlantTrait? trait, int rank, int uses)
    {
        disk.SetTag(DNA_DISK_TRAIT_STRING, trait?.id ?? "", skipValidate: true)
            .SetTag(DNA_DISK_RANK_INT, trait is null ? 0 : Math.Max(1, rank), skipValidate: true)
            .SetTag(DNA_DISK_USES_INT, trait is null ? 0 : Math.Max(1, uses));
        UpdateDiskDisplay(disk);
    }

    public static int GetDiskRank(GameItem? disk) => AtLeastOne(disk, DNA_DISK_RANK_INT);

    public static int GetDiskUses(GameItem? disk) => AtLeastOne(disk, DNA_DISK_USES_INT);

    public static void AddDiskUses(GameItem disk, int amount)
    {
        if (amount <= 0 || !IsWrittenDisk(disk))
            return;
        disk.SetTag(DNA_DISK_USES_INT, GetDiskUses(disk) + amount);
        UpdateDiskDisplay(disk);
    }

    /// <summary>True when that was the last use: the caller destroys the disk.</summary>
    public static bool SpendDiskUse(GameItem disk)
    {
        var left = GetDiskUses(disk) - 1;
        if (left < 1)
            return true;
        disk.SetTag(DNA_DISK_USES_INT, left);
        UpdateDiskDisplay(disk);
        return false;
    }

    /// <summary>A trait the crop is born with gives a use for each rank the seed has of it; an added one gives one.</summary>
    public static int ExtractionUses(GameItem? seed, PlantTrait? trait) =>
        trait is not null && HydroponicHelper.GetPlant(seed)?.GetInnateRank(trait.id) > 0
            ? Math.Max(1, GetTraitRank(seed, trait.id))
            : 1;

    public static bool CanExtractOntoDisk(GameItem? seed, GameItem? disk, out string reason)
    {
        reason = "";
        if (seed is null || !IsDisk(disk) || GetDiskTrait(disk) is not { } trait)
            return true;
        if (trait.locked)
        {
            reason = PlantGeneticsText.BlockLockedExtract(trait.displayName);
            return false;
        }
        if (GetTraitRank(seed, trait.id) > 0)
            return true;
        reason = PlantGeneticsText.BlockRefillMissing(trait.displayName);
        return false;
    }

    /// <summary>The lock and the rank cap are the manipulator's to judge when it plans.</summary>
    public static string GetDiskIncompatibilityReason(GameItem? disk, GameItem? seed)
    {
        if (seed is null || GetDiskTrait(disk) is not { } trait)
            return "";
        if (!IsTraitUsable(seed, trait, out var reason))
            return reason;
        if (GetIncompatibleTrait(seed, trait) is { } incompatible)
            return PlantGeneticsText.BlockIncompatible(trait.displayName, incompatible.displayName);
        if (GetExclusiveTrait(seed, trait) is { } exclusive)
            return PlantGeneticsText.BlockExclusive(exclusive.displayName, trait.displayName);
        return "";
    }

    public static bool IsDiskCompatibleWithSeed(GameItem? disk, GameItem? seed) =>
        GetDiskIncompatibilityReason(disk, seed).Length == 0;

    public static void UpdateDiskDisplay(GameItem disk)
    {
        var trait = GetDiskTrait(disk);
        disk.SetSpriteAndShape(MachineDnaManipulator.DISK_SPRITE_ATLAS, MachineDnaManipulator.DiskSpriteFor(trait));
        if (trait is null)
        {
            disk.SetName(PlantGeneticsText.DiskName());
            disk.shortDescription = PlantGeneticsText.DiskBlankDescription();
        }
        else
        {
            var rank = GetDiskRank(disk);
            var label =
                rank > 1 ? PlantGeneticsText.TraitWithRank(trait.displayName, RankLabel(rank)) : trait.displayName;
            disk.SetName(PlantGeneticsText.NamedWithTrait(PlantGeneticsText.DiskName(), label));
            disk.shortDescription = "";
        }
        disk.Validate();
    }

    private static int AtLeastOne(GameItem? disk, string tag) =>
        IsWrittenDisk(disk) ? Math.Max(1, disk!.GetTagInt(tag)) : 1;
}
