/*
 * Decides on which days an aug joins the queue and in what guise. HandleAugClient runs twice a day
 * and leaves at most one spawn, guarded by isAugSpawnHandledToday. It takes the fixed early visits
 * first, then the all-clear that ends the threat, then the rolled schedule kept in
 * Store.nextAugSpawnDay. AddAugClient tries to disguise the aug as another buyer and falls back to
 * a plain one.
 */
namespace Norvane.Clients;

public partial class StoreClientManager
{
    private const int AUG_DISGUISE_CHANCE = 80;
    private const int SecondAugDay = 6;
    private const int AugAllClearDay = 50;
    private const int AnyTier = -1;

    /// <summary>Asked before and after the ordinary clients, so that an aug's place in the queue tells nothing.</summary>
    public void HandleAugClient(bool isEarlyCall)
    {
        // Half of the early calls give up here. The late call never rolls, so a visit that is due
        // still happens that day.
        if ((isEarlyCall && RNG.Roll(50)) || !Store.isAugIntroduced || isAugSpawnHandledToday || Store.isAugEnded)
            return;

        var introduced = PlayerStore.GetAugIntroducedDay();
        var isMenace = StartingPerk.IsAugMenace();
        // Visits one and six days after the introduction are fixed, except with the menace perk.
        // Introduced on day 10, augs come on days 11 and 16.
        if (!isMenace && Day - introduced is 1 or SecondAugDay)
        {
            isAugSpawnHandledToday = true;
            AddClient(StoreClientList.CreateAugMed(AnyTier));
            return;
        }

        // Checked before the schedule, so no aug is queued on the day of the all-clear. It can
        // come on any later day too, once the presence has dropped to zero.
        if (!isMenace && Day - introduced >= AugAllClearDay && Store.augPresence <= 0)
        {
            Store.isAugEnded = true;
            Add(StoreClientListSecurity.CreateAugAllClearOfficer);
            return;
        }

        // A negative day means nothing is scheduled yet. Introduced on day 10, the first rolled
        // visit falls on day 22, 23 or 24.
        if (Store.nextAugSpawnDay < 0)
            Store.nextAugSpawnDay = introduced + SecondAugDay + RollDaysBetweenAugs();
        // A date already passed still counts as due, and the next gap is measured from today
        // rather than from the missed date.
        if (Day < Store.nextAugSpawnDay)
            return;

        isAugSpawnHandledToday = true;
        AddAugClient();
        Store.nextAugSpawnDay = Day + RollDaysBetweenAugs();
    }

    public void AddAugClient()
    {
        // The order matters: the showcase buyer is tried only when no event customer fits. If both
        // fail, or the 80 percent roll does, a plain aug is added.
        if (RNG.Roll(AUG_DISGUISE_CHANCE) && (TryPoseAsEventCustomer() || TryPoseAsShowcaseBuyer()))
            return;
        AddClient(
            RNG.GetRandomInt(0, 1) == 1
                ? StoreClientList.CreateAugMaterial(AnyTier)
                : StoreClientList.CreateAugMed(AnyTier)
        );
    }

    /// <summary>
    /// Picks from clients already queued who came through an event, can be dismissed and want a
    /// type an aug may pose for. Security and revolution are left out, as are existing augs. Null
    /// when nobody fits.
    /// </summary>
    public StoreClient? FindEventCustomerAugCandidate()
    {
        var candidates = clientStack.FindAll(client =>
            client is { isAug: false, eventSourceId.Length: > 0, dismissable: true, isSecurity: false }
            && client.clientFaction is not (StoreClient.FACTION_SECURITY or StoreClient.FACTION_REVOLUTION)
            && client.IsClientBuying()
            && client.clientBuyingTagList.Intersect(ShowcaseHelper.AUG_DISGUISE_TYPES).Any()
        );
        return candidates.Count == 0 ? null : RNG.GetRandomElement(candidates);
    }

    private static int RollDaysBetweenAugs() => RNG.GetRandomInt(6, 8);

    /// <summary>
    /// Alters the queued client in place, so the queue does not grow and no AddClient is needed.
    /// </summary>
    private bool TryPoseAsEventCustomer()
    {
        if (FindEventCustomerAugCandidate() is not { } aug)
            return false;

        AugHelper.MakeDisguisedAug(aug, AugHelper.RollAugTier());
        LogDisguise(aug, "EVENT customer", "event: " + aug.eventSourceId);
        return true;
    }

    /// <summary>
    /// Unlike the event disguise, this adds a new client. Null from the helper means there is no
    /// such buyer, and the caller goes on to a plain aug.
    /// </summary>
    private bool TryPoseAsShowcaseBuyer()
    {
        if (ShowcaseHelper.CreateDisplayCaseAugBuyer() is not { } aug)
            return false;

        // The real buyer may be in the queue too, and the aug must not be dropped as a duplicate.
        aug.identifier += "_disguised_aug";
        AugHelper.MakeDisguisedAug(aug, AugHelper.RollAugTier());
        AddClient(aug);
        LogDisguise(aug, "DISPLAY CASE buyer", "type: " + aug.attractedType);
        return true;
    }

    private static void LogDisguise(StoreClient aug, string source, string cause) =>
        Debug.Log(
            $"<color=orange>[Aug] Disguised aug queued from {source} '{aug.identifier}' ({cause}, tier {aug.augTier})</color>"
        );
}
