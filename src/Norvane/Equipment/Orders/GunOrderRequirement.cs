namespace Norvane.Equipment;

/// <summary>One thing a client wants of a gun. A stat that only equals the threshold does not meet it.</summary>
public sealed class GunOrderRequirement
{
    public int value;

    /// <summary>The tag that is read from the gun.</summary>
    public string id = "";
    public int reward;
    public bool isMustBeLargerThan = true;
    public bool isCaliber;

    public bool IsMet(GameItem item)
    {
        var actual = item.GetTagInt(id);
        if (isCaliber)
            return item.IsTag(GunHelper.ADV_GUN_TAG) && actual == value;
        return isMustBeLargerThan ? actual > value : actual < value;
    }

    public string GetCompareSymbol() => isMustBeLargerThan ? ">" : "<";

    public bool IsFlag() => id == GunHelper.GUN_SUPPRESSED_TAG;

    public string GetDisplayName() =>
        isCaliber ? $"{GunHelper.IDToString(GunHelper.GUN_CALIBER_TAG)}: {GunHelper.GetCaliberName(value)}"
        : IsFlag()
            ? LocHelper.GetLocalizedItem(
                value < GunHelper.SUPPRESSED_MAKESHIFT ? "item_silencer_makeshift_name" : "item_silencer_name"
            )
        : $"{GunHelper.IDToString(id)} {GetCompareSymbol()} {value}";

    public int GetReward() => GunOrderData.ApplyRewardModifiers(reward);
}
