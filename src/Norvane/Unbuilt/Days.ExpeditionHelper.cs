/*
 * Static helpers for a hireling's equipment in the store, by id.
 */
namespace Norvane.Days;

public static partial class ExpeditionHelper
{
    public static void SetHirelingEquipmentOnCounter(string hirelingId) { }

    public static void RemoveHirelingEquipmentFromStore(string hirelingId) { }
}
