/*
 * Changes a gun's condition and takes guns apart. A repair runs from TryRepairGun through
 * ImproveEquipmentCondition to SetEquipmentCondition, which recalculates the stats. For a client's
 * gun RepairServiceGun wraps the same path and keeps two totals in the gun's tags, the parts used
 * and the value of the repair, which ReturnPlayerParts settles and clears. DisassembleWeapon
 * stands apart: it destroys the gun and puts its mods and the Salvage materials on the shelf where
 * it lay.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Equipment;

// At the bench: refurbishing with gun parts, work on a client's own gun, and taking a gun to pieces.
public static partial class GunHelper
{
    public const string GUN_REPAIRBILITY_TAG = "GUN_REPAIRBILITY_TAG";
    /// <summary>
    /// The bonus that failures have built up; it is added to GUN_REPAIRBILITY_TAG and goes back to
    /// 0 on success.
    /// </summary>
    public const string GUN_CURRENT_REPAIRBILITY_TAG = "GUN_CURRENT_REPAIRBILITY_TAG";
    public const string SERVICE_GUN_TAG = "SERVICE_GUN_TAG";
    public const string SERVICE_GUN_PARTS_USED_INT = "SERVICE_GUN_PARTS_USED_INT";
    public const string SERVICE_GUN_REPAIR_VALUE_INT = "SERVICE_GUN_REPAIR_VALUE_INT";

    internal const string GunPart = "gun_part";
    private const string Plastic = "printer_plastic";
    private const string Scrap = "scrap_metal";

    /// <summary>
    /// Pairs are paid out one by one, so a material may appear twice: heavy_handmade_pistol_s gives
    /// 2 + 1 = 3 gun parts. An id with no entry gives no materials, only the mods.
    /// </summary>
    private static readonly Dictionary<string, (string Material, int Count)[]> Salvage = new()
    {
        ["printed_gun"] = [(Plastic, 2)],
        ["handmade_pistol"] = [(GunPart, 2), (Plastic, 1), (Scrap, 2)],
        ["heavy_handmade_pistol"] = [(GunPart, 2), (Plastic, 1), (Scrap, 4)],
        ["heavy_handmade_pistol_s"] = [(GunPart, 2), (Plastic, 1), (Scrap, 4), (GunPart, 1)],
        ["glock_receiver"] = [(GunPart, 4)],
        ["revolver_short_tac"] = [(GunPart, 5)],
        ["revolver"] = [(GunPart, 5)],
        ["smg"] = [(GunPart, 6)],
        ["shotgun"] = [(GunPart, 7)],
    };

    public static void SetEquipmentCondition(GameItem? item, EquipmentCondition condition)
    {
        if (item == null)
        {
            Debug.LogError("GunHelper.SetEquipmentCondition: item is null");
            return;
        }
        // The old feature goes first so that two conditions never stand side by side, and the
        // stats follow because the condition sets their percentage.
        item.RemoveFeatureByCategory(CATEGORY_EQUIPMENT_CONDITION);
        item.AddItemFeature(EquipementConditionFeature(condition));
        UpdateCurrentGunStats(item);
    }

    /// <summary>No amount of work makes a gun new again.</summary>
    public static void ImproveEquipmentCondition(GameItem? item)
    {
        // Relies on EquipmentCondition running from best to worst: one less is one step better,
        // and Excellent is as far as it goes.
        if (item == null)
            Debug.LogError("GunHelper.ImproveEquipmentCondition: item is null");
        else if (!HasCondition(item))
            Debug.LogError("GunHelper.ImproveEquipmentCondition: item does not have equipment condition feature");
        else if (GunFrameHelper.GetCondition(item) is > EquipmentCondition.Excellent and var condition)
            SetEquipmentCondition(item, condition - 1);
    }

    /// <summary>
    /// HasCondition is asked separately, because GetCondition answers Good for an item with no
    /// condition at all.
    /// </summary>
    public static bool CanRepair(GameItem? targetItem) =>
        targetItem?.IsTag(ADV_GUN_TAG) == true
        && HasCondition(targetItem)
        && GunFrameHelper.GetCondition(targetItem) > EquipmentCondition.Excellent;

    public static int GetRefurbishChance(GameItem? item) =>
        item?.IsTag(ADV_GUN_TAG) == true
            ? item.GetTagInt(GUN_REPAIRBILITY_TAG) + item.GetTagInt(GUN_CURRENT_REPAIRBILITY_TAG)
            : 0;

    /// <summary>Uses the part up. Each failure adds the gun's base chance to the next attempt.</summary>
    public static void TryRepairGun(GameItem targetItem, GameItem sourceItem)
    {
        // After a failure this chance becomes the new bonus. With a base of 20 the attempts stand
        // at 20, 40 and 60, and a success takes the next one back to 20.
        var chance = GetRefurbishChance(targetItem);
        var isMended = RNG.Roll(chance);
        AudioManager.Instance.Play2(isMended ? "modding1" : "modding2");
        if (isMended)
            ImproveEquipmentCondition(targetItem);
        sourceItem.Destroy();
        UpdateCurrentGunStats(targetItem.SetTag(GUN_CURRENT_REPAIRBILITY_TAG, isMended ? 0 : chance));
    }

    public static bool IsServiceGun(GameItem? item) => item?.IsTag(SERVICE_GUN_TAG) == true;

    /// <summary>
    /// Ownership tells the mods the player fitted from those that came with the client's gun.
    /// </summary>
    public static List<GameItem> GetPlayerParts(GameItem? serviceGun) =>
        IsServiceGun(serviceGun) ? serviceGun!.FindAllChildItems().FindAll(GeneralHelper.IsItemOwned) : [];

    public static int GetServiceRepairValue(GameItem? gun) =>
        IsServiceGun(gun) ? gun!.GetTagInt(SERVICE_GUN_REPAIR_VALUE_INT) : 0;

    /// <summary>The client pays only for the parts that did some good.</summary>
    public static void RepairServiceGun(GameItem serviceGun, GameItem part)
    {
        // Both are read before the attempt, which destroys the part and may change the condition.
        // With parts at 40, two failures and a success count 3 parts but add only 40 to the value.
        var (price, before) = (PriceAsPart(part), GunFrameHelper.GetCondition(serviceGun));
        TryRepairGun(serviceGun, part);
        serviceGun.SetTag(SERVICE_GUN_PARTS_USED_INT, serviceGun.GetTagInt(SERVICE_GUN_PARTS_USED_INT) + 1);
        if (GunFrameHelper.GetCondition(serviceGun) != before)
            serviceGun.SetTag(SERVICE_GUN_REPAIR_VALUE_INT, GetServiceRepairValue(serviceGun) + price);
    }

    /// <summary>For a gun that leaves unpaid: the player gets back every mod fitted and every part spent.</summary>
    public static void ReturnPlayerParts(GameItem serviceGun)
    {
        if (!IsServiceGun(serviceGun))
            return;
        GetPlayerParts(serviceGun).ForEach(GraphUtils.NorvaneTryAdd);
        PutDown(GunPart, serviceGun.GetTagInt(SERVICE_GUN_PARTS_USED_INT), NorvaneEntry.Instance.invElement);
        // Cleared so that a second call can't hand out the spent parts again.
        serviceGun.SetTag(SERVICE_GUN_PARTS_USED_INT, 0).SetTag(SERVICE_GUN_REPAIR_VALUE_INT, 0);
    }

    public static void DisassembleWeapon(GameItem targetItem)
    {
        // A gun that lies in no inventory is left whole, as there would be no shelf for the
        // pieces.
        if (!targetItem.IsTag(ADV_GUN_TAG) || targetItem.parentInventory is not { } shelf)
            return;

        // The mods wait aside, so that they can have the room the gun took up.
        var mods = GraphUtils.FindChildrenType<GameItem>(targetItem.contentWindow);
        foreach (var mod in mods)
            mod.parentInventory?.Expel(mod);
        targetItem.Destroy();
        foreach (var mod in mods)
            GraphUtils.NorvaneTryAdd(shelf, mod);

        foreach (var (material, count) in Salvage.GetValueOrDefault(targetItem.identifier, []))
            PutDown(material, count, shelf);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
    }

    internal static int PriceAsPart(GameItem part) => (int)part.GetCurrentValue(withChild: false, forceMarkup: true);

    private static bool HasCondition(GameItem item) =>
        item.FindItemFeatureByCategory(CATEGORY_EQUIPMENT_CONDITION) != null;

    private static void PutDown(string identifier, int count, GameInventory shelf)
    {
        for (var made = 0; made < count; made++)
            GraphUtils.NorvaneTryAdd(shelf, DirectoryMaster.Item(identifier, isOwned: true));
    }
}
