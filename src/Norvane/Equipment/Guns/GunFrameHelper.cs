/*
 * Turns an unfinished gun frame and one gun part into a working gun. InitFrame marks an item as a
 * frame and stores the id of the gun it becomes; SetPrintQuality adds the quality of a printed
 * one. CanFinish is the check, and Finish repeats it before it swaps both items for the gun. The
 * frame's tags carry everything from one step to the next, so the gun id must be set before Finish
 * runs.
 */
namespace Norvane.Equipment;

/// <summary>A frame is a gun but for one gun part.</summary>
public static class GunFrameHelper
{
    public const string GUN_FRAME_TAG = "GUN_FRAME_TAG";
    public const string GUN_FRAME_GUN_ID_STRING = "GUN_FRAME_GUN_ID_STRING";
    public const string GUN_FRAME_PRINT_QUALITY_INT = "GUN_FRAME_PRINT_QUALITY_INT";

    public static void InitFrame(GameItem frame, string gunId, int contrabandLevel) =>
        frame
            .Tagged(GUN_FRAME_TAG)
            .SetTag(GUN_FRAME_GUN_ID_STRING, gunId)
            .DescribedAs(
                LocHelper.GetLocalizedOrDefault(
                    "Item",
                    "item_gun_frame_desc",
                    "An incomplete gun frame; add a gun part to finish it."
                )
            )
            .AsContraband(contrabandLevel)
            .With(AudioHelper.InitSolidMetal)
            .AddItemFeature(ItemFeatureList.EquipementConditionFeature(EquipmentCondition.New));

    /// <summary>
    /// The tag does double duty: its value is the percentage added to the base stats, and its
    /// presence makes Finish treat the frame as printed.
    /// </summary>
    public static void SetPrintQuality(GameItem frame, int quality) =>
        frame.SetTag(GUN_FRAME_PRINT_QUALITY_INT, quality);

    public static bool CanFinish(GameItem frame, GameItem part) =>
        frame.IsTag(GUN_FRAME_TAG)
        && part.IsID(GunHelper.GunPart)
        && frame.parentInventory != null
        && GeneralHelper.IsItemOwned(frame)
        && GeneralHelper.IsItemOwned(part);

    public static void Finish(GameItem frame, GameItem part)
    {
        if (!CanFinish(frame, part))
            return;
        // Read now, since the frame is destroyed before the gun is put in its place.
        var shelf = frame.parentInventory;
        var gun = DirectoryMaster.Item(frame.GetTagString(GUN_FRAME_GUN_ID_STRING), isOwned: true);
        // An id that yields no gun leaves the frame and the part as they were, because both are
        // destroyed only after this check.
        if (!gun.IsTag(GunHelper.ADV_GUN_TAG))
        {
            Debug.LogError(
                $"GunFrameHelper.Finish: no gun registered under '{frame.GetTagString(GUN_FRAME_GUN_ID_STRING)}'"
            );
            gun.Destroy();
            return;
        }

        var isPrinted = frame.IsTag(GUN_FRAME_PRINT_QUALITY_INT);
        GunHelper.SetEquipmentCondition(gun, isPrinted ? EquipmentCondition.New : GetCondition(frame));
        if (isPrinted)
            GunHelper.MultiplyBaseStat(gun, frame.GetTagInt(GUN_FRAME_PRINT_QUALITY_INT));

        part.Destroy();
        frame.Destroy();
        GraphUtils.NorvaneTryAdd(shelf, gun);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
    }

    /// <summary>
    /// A missing or unknown condition counts as Good, which leaves the stats unchanged.
    /// </summary>
    public static EquipmentCondition GetCondition(GameItem item) =>
        item.FindItemFeatureByCategory(ItemFeatureList.CATEGORY_EQUIPMENT_CONDITION)?.realCondition?.identifier switch
        {
            "equipment_condition_new" => EquipmentCondition.New,
            "equipment_condition_excellent" => EquipmentCondition.Excellent,
            "equipment_condition_fair" => EquipmentCondition.Fair,
            "equipment_condition_poor" => EquipmentCondition.Poor,
            _ => EquipmentCondition.Good,
        };
}
