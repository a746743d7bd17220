/*
 * Makes, finds, replaces and describes the certificate that stands for the player's rank. A
 * certificate is known by its identifier alone, matched against the certificateId of the entries
 * in Ranks, so its rank is looked up and not stored on the item. Promote calls ReplaceCertificate
 * to swap the old one for the new, while ReissueLostCertificate supplies one when the player owns
 * none. The tooltip takes its terms from the certificate's own rank, and adds live chance and
 * progress only if that is the current rank.
 */
namespace Norvane.Trade;

public static partial class AppraisalRankHelper
{
    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    public static void InitCertificate(GameItem item, int rank)
    {
        // GetRankData clamps the rank, so a number out of range yields the nearest rank's
        // certificate. The id serves as both sprite and name.
        var id = GetRankData(rank).certificateId;
        item.SetSpriteAndShape(Sheet.Misc, id)
            .Named(id)
            .WithFlavour(rank <= RANK_JUNIOR ? "item_cert1_flavor" : "item_appraisal_cert_flavor")
            .DescribedAs(LocHelper.GetLocalizedItem("item_cert1_desc"))
            .SetValue(0)
            .Important()
            .AsDocument()
            .With(AudioHelper.InitPaperSheet)
            .Activated(Recipe.Owned, _ => AppraisalItemsWindow.Open());
    }

    /// <returns>-1 for anything else.</returns>
    public static int GetCertificateRank(GameItem? item) =>
        Array.FindIndex(Ranks, rank => rank.certificateId == item?.identifier);

    /// <summary>
    /// Null gives false, because a missing identifier matches no entry and the search returns -1.
    /// </summary>
    public static bool IsCertificate(GameItem? item) => GetCertificateRank(item) >= 0;

    public static GameItem CreateCertificate(int rank) =>
        DirectoryMaster.Item(GetRankData(rank).certificateId, isOwned: true);

    /// <summary>
    /// Union lists an item once even if both searches reach it, so the count is right and nothing
    /// is destroyed twice.
    /// </summary>
    public static List<GameItem> FindOwnedCertificates() =>
        [
            .. Entry
                .GetAllItems()
                .Union(GraphUtils.FindAllChildrenType<GameItem>(Entry.hirelingInv))
                .Where(item => IsCertificate(item) && GeneralHelper.IsItemOwned(item)),
        ];

    public static GameItem? GetDisplayedCertificate() => Entry.showcaseElement.childItems.Find(IsCertificate);

    /// <summary>The new one takes the old one's place, unless that was about to be thrown out.</summary>
    public static void ReplaceCertificate(int rank)
    {
        // The place must be read before the old certificates are destroyed. With several, the
        // first one's inventory is used and all of them are removed. With none, or if the first
        // has no inventory or lies in the trash can, the new one goes to invElement.
        var old = FindOwnedCertificates();
        var place = old.FirstOrDefault()?.parentInventory;
        if (place is null || place == GraphUtils.FindChildType<GameInventory>(Entry.trashcan))
            place = Entry.invElement;

        var certificate = CreateCertificate(rank);
        GraphUtils.TryDestroyAll(old);
        GraphUtils.NorvaneTryAdd(place, certificate);
    }

    public static void ReissueLostCertificate()
    {
        // A certificate of any rank counts as owned, so an outdated one also prevents a reissue.
        if (Store.isAppraisalIntroduced && FindOwnedCertificates().Count == 0)
            GraphUtils.NorvaneTryAdd(CreateCertificate(GetRank()));
    }

    public static void CreateCertificateTooltip(RichTextBuilder builder, GameItem item)
    {
        var rank = GetCertificateRank(item);
        if (rank < 0)
            return;

        var (terms, isCurrent) = (Ranks[rank], rank == GetRank());
        builder.AddLine(" ");
        State(LocHelper.GetLocalizedMechanic("mech_appraisal_cert_base_fee", terms.baseFee));
        // Grades run from best to worst, and a fee of 0 percent means refusal. For cert3, the
        // first three grades show 21, 18 and 15 percent, and the last two show the refusal line in
        // red.
        for (var grade = GRADE_PERFECT; grade <= GRADE_AWFUL; grade++)
        {
            if (GetFeePercent(rank, grade) is > 0 and var percent)
                State(
                    LocHelper.BulletLine(
                        LocHelper.GetLocalizedMechanic("mech_appraisal_cert_grade_fee", GradeName(grade), percent)
                    )
                );
            else
                State(
                    LocHelper.BulletLine(
                        LocHelper.GetLocalizedMechanic("mech_appraisal_cert_grade_refused", GradeName(grade))
                    ),
                    ColorPalette.LightRed
                );
        }

        var chance = isCurrent ? GetAttractionChance() : terms.attractionChance;
        State(LocHelper.GetLocalizedMechanic("mech_appraisal_cert_chance", chance));
        // The rise is explained only while it is under way. From a base of 33, four missed days
        // give 99 and the line appears; a fifth reaches the cap of 100 and it goes.
        if (isCurrent && chance < 100 && GetDaysMissed() > 0)
            State(
                LocHelper.GetLocalizedMechanicOrDefault(
                    "mech_appraisal_cert_chance_ramp",
                    "Rises every day without one, from {0}%",
                    terms.attractionChance
                )
            );

        State(LocHelper.GetLocalizedMechanic("mech_appraisal_cert_qualified"));
        foreach (var kind in AppraisalItemRegistry.Unlocked(rank))
            State(LocHelper.BulletLine(kind.GetDisplayName()));

        if (!isCurrent)
            return;
        // Tested first, because a promotion that is ready also passes CanProgress and would
        // otherwise show as a plain percentage.
        if (IsPromotionReady())
            State(LocHelper.GetLocalizedMechanic("mech_appraisal_cert_progress_ready"), ColorPalette.LightGreen);
        else if (CanProgress())
            State(
                LocHelper.GetLocalizedMechanic("mech_appraisal_cert_progress", GetProgressPercent()),
                ColorPalette.LightGreen
            );
        State(LocHelper.GetLocalizedMechanic("mech_appraisal_cert_activate"));

        void State(string line, ColorPalette color = ColorPalette.LightCyan) => builder.AddLine(line, color: color);
    }
}
