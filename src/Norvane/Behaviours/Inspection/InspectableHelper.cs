namespace Norvane.Behaviours;

/// <summary>
/// What all goods under the magnifier share. A detail is a tag holding the number of a picture, and every wrong detail
/// also sets an issue flag: a confrontation is right exactly when the good carries the flag that it names.
/// </summary>
public static class InspectableHelper
{
    public const string INSPECTABLE_TAG = "INSPECTABLE_TAG";
    public const string ALREADY_CONFRONTED_TAG = "ALREADY_CONFRONTED_TAG";

    /// <summary>The number of a detail that is as the maker made it.</summary>
    public const int Genuine = 0;

    /// <summary>The number of a detail that is not there at all.</summary>
    public const int Absent = -1;

    private const int HonestyReputation = 2;

    public static void InitInspectableItem(GameItem gameItem) => gameItem.EnableTag(INSPECTABLE_TAG);

    public static void InitAppraisable(GameItem item, string kindTag, int defaultValue)
    {
        InitInspectableItem(item);
        AppraisalHelper.InitAppraisalItem(item, defaultValue);
        item.EnableTag(kindTag);
    }

    /// <summary>Whether the good's words say to drag a magnifier onto it. A good already caught out has nothing more for
    /// the glass to find.</summary>
    public static bool AsksForTheGlass(GameItem item) =>
        item.IsTag(INSPECTABLE_TAG)
        && !item.IsTag(ALREADY_CONFRONTED_TAG)
        && PlayerStore.IsInstanceExist()
        && PlayerStore.Instance.isVisualInspectionIntroduced;

    public static void CreateInspectableTooltip(RichTextBuilder builder, GameItem item)
    {
        if (AsksForTheGlass(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_inspectable_tooltip"),
                color: ColorPalette.LightOrange,
                italic: true
            );
    }

    public static void OnConfrontSuccess(GameItem gameItem)
    {
        gameItem.EnableTag(ALREADY_CONFRONTED_TAG);
        gameItem.AddItemFeature(ItemFeatureList.ConfrontSucessDiscount());
        InspectionUIManager.InstanceOrNull?.OnConfrontSuccess();
    }

    public static bool IsConfrontCorrect(string reason, GameItem item) => item.IsTag(reason);

    /// <summary>
    /// Gives the good on the shelf the paint it has under the glass: a wrong colour shows from across the counter, and
    /// a good that looked right there would make the player doubt the glass.
    /// </summary>
    /// <param name="pictures">The good's pictures, by paint; one drawn with a picture not among them keeps it.</param>
    internal static void Paint(GameItem good, string[] pictures, int paint)
    {
        if (good.useSpriteFromMod || !pictures.Contains(good.spritePath) || (uint)paint >= pictures.Length)
            return;
        good.SetSprite(good.spriteAtlasPath, pictures[paint]);
    }

    /// <summary>Perhaps swaps a detail for one of the wrong pictures, or leaves it out.</summary>
    internal static bool TrySpoil(GameItem item, int chance, string detail, string issue, int pictures)
    {
        if (!RNG.Roll(chance))
            return false;
        var picture = RNG.GetRandomIntExculsive(0, pictures);
        item.Tagged(issue).SetTag(detail, picture == Genuine ? Absent : picture);
        return true;
    }

    internal static Dialogue ClientLine(string key) => Script.ClientText(LocHelper.GetLocalizedMechanic(key));

    internal static Dialogue PlayerLine(string key) =>
        new Dialogue().SetText(Dialogue.PlayerTitle, LocHelper.GetLocalizedMechanic(key));

    internal static Dialogue ThenClient(this Dialogue chain, string key) =>
        chain.ThenText(LocHelper.GetLocalizedMechanic(key));

    /// <summary>The seller's answer, which takes effect as they begin to speak.</summary>
    internal static Dialogue Confront(GameItem item, string reason, string claim) =>
        (
            IsConfrontCorrect(reason, item)
                ? ClientLine("ins_cig_confront_correct")
                    .Starting(() => CatchOut(item, claim))
                    .ThenClient("ins_cig_confront_lower_price")
                : ClientLine("ins_cig_confront_wrong").Starting(Blunder)
        ).Ranked(Dialogue.IMPORTANT_PRIORITY);

    internal static void CatchOut(GameItem item, string claim)
    {
        item.FindItemFeatureByCategory(claim)?.ExposeFeature();
        OnConfrontSuccess(item);
    }

    internal static void Blunder() => InspectionUIManager.Instance.OnConfrontFailed();

    internal static bool IsReally(GameItem item, string claim, string condition) =>
        item.FindItemFeatureByCategory(claim)?.realCondition?.identifier == condition;

    /// <summary>The seller has been told that their goods are better than they thought.</summary>
    internal static void RewardHonesty(GameItem item, string claim)
    {
        CatchOut(item, claim);
        StoreReputation.ModCurrentClientReputation(HonestyReputation, notify: true);
    }

    /// <summary>Developers are shown in the tooltip what players must find by eye.</summary>
    internal static bool ShowsAnswers(GameItem item, string kindTag) =>
        item.IsTag(kindTag) && PlayerStore.Instance.devMode;

    internal static void AddAnswers(RichTextBuilder builder, params IEnumerable<string?> lines)
    {
        foreach (var line in lines.OfType<string>())
            builder.AddLine(line, color: ColorPalette.Red);
    }

    internal static void ListIssues(RichTextBuilder builder, GameItem item, string kindTag, params string[] issues)
    {
        if (ShowsAnswers(item, kindTag))
            AddAnswers(builder, issues.Where(item.IsTag));
    }
}
