/*
 * Gives a pill its sounds and medical tag in either case, but the MEDICAL item type only on
 * request.
 */
namespace Norvane.Equipment;

/// <summary>What all pills have in common.</summary>
public static partial class MedicalHelper
{
    public static void InitPillItem(GameItem item, bool enableMedical)
    {
        AudioHelper.InitPillAudio(item);
        if (enableMedical)
            item.SetGameItemType("MEDICAL");
        item.EnableTag("ITEM_MEDICAL_TAG");
    }
}
