namespace Norvane.Behaviours;

/// <summary>What the player can object to in one kind of goods.</summary>
/// <param name="Claim">The category of the feature that holds what the seller says.</param>
/// <param name="Genuine">That feature's condition while the good passes for genuine.</param>
/// <param name="Issues">One for each tick box, in their order.</param>
/// <param name="CanVouch">Whether the seller of a supposed fake can be told that it is genuine.</param>
public sealed record Dispute(string Claim, string Genuine, (string TextKey, string Tag)[] Issues, bool CanVouch)
{
    public static Dispute Cigarettes =>
        new(
            InsCigaretteHelper.Claim,
            InsCigaretteHelper.GenuineCondition,
            [
                ("inspection_lettering_issues", InsCigaretteHelper.CIGARETTE_LETTERING_ISSUE),
                ("inspection_color_issues", InsCigaretteHelper.CIGARETTE_COLOR_ISSUE),
                ("inspection_seal_issues", InsCigaretteHelper.CIGARETTE_SEAL_ISSUE),
                ("inspection_logo_issues", InsCigaretteHelper.CIGARETTE_LOGO_ISSUE),
                ("inspection_box_issues", InsCigaretteHelper.CIGARETTE_BOX_ISSUE),
            ],
            CanVouch: true
        );

    public static Dispute Stamps =>
        new(
            InsStampHelper.Claim,
            InsStampHelper.GenuineCondition,
            [
                ("inspection_lettering_issues", InsStampHelper.STAMP_LETTERING_ISSUE),
                ("inspection_logo_issues", InsStampHelper.STAMP_LOGO_ISSUE),
                ("inspection_seal_issues", InsStampHelper.STAMP_SEAL_ISSUE),
                ("inspection_value_issues", InsStampHelper.STAMP_AMOUNT_ISSUE),
                ("inspection_chip_issues", InsStampHelper.STAMP_CHIP_ISSUE),
            ],
            CanVouch: true
        );

    public static Dispute Injectors =>
        new(
            InsInjectorHelper.Claim,
            InsInjectorHelper.GenuineCondition,
            [
                ("inspection_indicator_issues", InsInjectorHelper.ISSUE_INDICATOR),
                ("inspection_label_issues", InsInjectorHelper.ISSUE_LABEL),
                ("inspection_serial_issues", InsInjectorHelper.ISSUE_SERIAL),
                ("inspection_body_issues", InsInjectorHelper.ISSUE_BODY),
                ("inspection_color_issues", InsInjectorHelper.ISSUE_COLOR),
            ],
            CanVouch: false
        );

    public bool PassesForGenuine(GameItem item) =>
        item.FindItemFeatureByCategory(Claim)?.GetCurrentItemCondition()?.identifier == Genuine;

    /// <summary>Goods that nobody has said anything about leave nothing to dispute.</summary>
    public bool IsOpenFor(GameItem item) =>
        item.FindItemFeatureByCategory(Claim) is not null && (CanVouch || PassesForGenuine(item));
}
