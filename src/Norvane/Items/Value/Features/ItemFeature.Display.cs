namespace Norvane.Items;

public partial class ItemFeature
{
    public string GetBaseFakeDisplay() => useCondition ? Claim.display : publicDisplay ?? "";

    public string GetBaseRealDisplay() => useCondition ? Truth.display : actualDisplay ?? "";

    public string GetBaseCurrentDisplay() => isFeatureExposed ? GetBaseRealDisplay() : GetBaseFakeDisplay();

    public string GetPublicDisplay() => LocHelper.BulletLine(GetBaseFakeDisplay() + GetFormattedFakeModifier());

    public string GetActualDisplay() => LocHelper.BulletLine(GetBaseRealDisplay());

    public string GetFormattedFakeModifier() => InBrackets(GetFakeValueModifier());

    public string GetFormattedActualModifier() => InBrackets(GetActualValueModifier());

    /// <summary>The tablet's line once the truth is out: the claim confirmed, or struck through above the truth.</summary>
    public string GetExposedString()
    {
        if (IsFeatureMatch())
            return $"<color=#39a78e>{GetPublicDisplay()}{LocHelper.GetLocalizedMechanic("mech_feature_match")}</color>";

        var modifier = GetActualValueModifier() == 0 ? "" : GetFormattedActualModifier();
        var hidesClaim = useCondition ? Truth.hiddenAsPublic : isPublicHidden;
        return hidesClaim
            ? GetActualDisplay() + modifier
            : $"<color=#808080><s>{GetPublicDisplay()}</s> </color>\n{GetBaseRealDisplay()}{modifier}";
    }

    private static string InBrackets(int percent) => $" ({ItemCondition.Signed(percent)}%)";
}
