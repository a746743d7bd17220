namespace Norvane.Items;

public partial class ItemFeature
{
    public string GetBaseFakeDisplay() => useCondition ? Claim.display : publicDisplay ?? "";

    public string GetBaseRealDisplay() => useCondition ? Truth.display : actualDisplay ?? "";

    public string GetBaseCurrentDisplay() => isFeatureExposed ? GetBaseRealDisplay() : GetBaseFakeDisplay();

    // A claim that makes the thing what it is, a pack counterfeit or genuine, sets its price itself and moves it by no
    // share: "(0%)" after it read as if the fake cost nothing off. Struck through as untrue, the claim keeps its figure.
    public string GetPublicDisplay() =>
        LocHelper.BulletLine(
            GetBaseFakeDisplay()
                + (
                    IsClaimInThePrice
                        ? LocHelper.GetLocalizedMechanic("mech_feature_in_price")
                        : GetFormattedFakeModifier()
                )
        );

    bool IsClaimInThePrice => useCondition && Claim is { isTransformative: true, modValue: 0 };

    string StruckClaim => LocHelper.BulletLine(GetBaseFakeDisplay() + GetFormattedFakeModifier());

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
            : $"<color=#808080><s>{StruckClaim}</s> </color>\n{GetBaseRealDisplay()}{modifier}";
    }

    private static string InBrackets(int percent) => $" ({ItemCondition.Signed(percent)}%)";
}
