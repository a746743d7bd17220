/*
 * Represents one entry in a GunOrderData requirement list; its display name is the raw id, without
 * translation.
 */
namespace Norvane.Equipment;

public partial class GunOrderRequirement
{
    public string id = "";

    public bool isCaliber;

    public bool IsMet(GameItem item) => false;

    public bool IsFlag() => false;

    public string GetDisplayName() => id;

    public int GetReward() => 0;
}
