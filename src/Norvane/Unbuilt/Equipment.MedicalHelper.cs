/*
 * InitPillItem leaves the item unchanged, whichever way enableMedical is set.
 */
namespace Norvane.Equipment;

public static partial class MedicalHelper
{
    public static void InitPillItem(GameItem item, bool enableMedical) { }
}
