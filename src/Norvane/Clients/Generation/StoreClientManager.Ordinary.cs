/*
 * Queues display case buyers, invited clients, random passers-by and information clients.
 * Attractiveness and perks set the number of places; QueueInvited uses them first, a wanted person
 * queued earlier costs one, and PickClient fills the rest. HandleWantedClient must therefore run
 * before HandleNormalClient. Buyers from HandleShowcaseClient use up no places.
 */
namespace Norvane.Clients;

// The passing trade: whoever the display case draws, and then whoever happens by.
public partial class StoreClientManager
{
    public const int MINIMUM_ATT_DISPLAY_CASE = 100;
    /// <summary>
    /// Each threshold reached gives one place, so an attractiveness of 260 gives two and 500 gives
    /// three.
    /// </summary>
    public const int ONE_NORMAL_ATT_THRESHOLD = 200;
    public const int TWO_NORMAL_ATT_THRESHOLD = 250;
    public const int THREE_NORMAL_ATT_THRESHOLD = 500;
    public const int DAY_UNTIL_INTEL_CLIENT_SPAWN = 13;

    public void HandleShowcaseClient()
    {
        if ((Day == 1 && !Store.skipIntro) || Attractiveness < MINIMUM_ATT_DISPLAY_CASE)
            return;

        foreach (var buyer in ShowcaseHelper.HandleDisplayCase())
        {
            AddClient(buyer);
            Debug.Log("Display Client Add: " + buyer.identifier);
        }
    }

    /// <summary>Cooldowns count down here, so the steps before this one still see yesterday's.</summary>
    public void HandleNormalClient()
    {
        UpdateTracker();
        var places = GetNormalCustomerCount();
        // Invitations count even on day 1 and while the lessons run; it is the random places that
        // are dropped then.
        places -= QueueInvited(places);
        if (AreLessonsRunning || Day == 1)
            return;

        // This can bring places to -1, which the loop treats as none.
        if (isTodayWantedQueued)
            places--;
        for (; places > 0; places--)
            Add(PickClient);
    }

    public int GetNormalCustomerCount()
    {
        int[] thresholds = [ONE_NORMAL_ATT_THRESHOLD, TWO_NORMAL_ATT_THRESHOLD, THREE_NORMAL_ATT_THRESHOLD];
        var attractiveness = Attractiveness;
        // Vandalism cancels the places earned by attractiveness but not the draws below, so
        // LLREFERAL can still bring one client.
        var count = Store.isVandalized ? 0 : thresholds.Count(threshold => attractiveness >= threshold);

        bool[] draws = [HasPerk("LLREFERAL"), StartingPerk.IsPrimeRealEstate()];
        bool[] deterrents =
        [
            HasPerk("LLPOORREVIEWS"),
            StartingPerk.IsSideStreet(),
            Store.healthData.wentToAfterhoursLastNight && !StartingPerk.IsShortSleeper(),
        ];
        return Math.Max(0, count + draws.Count(applies => applies) - deterrents.Count(applies => applies));
    }

    public void HandleInformationClient()
    {
        // Counted before the early return, so the days of waiting during the lessons add up too.
        daySinceInformationClient++;
        if (
            (!Store.skipIntro && Day <= DAY_UNTIL_INTEL_CLIENT_SPAWN)
            || !StoreClientListInformation.HasAvailableInformation()
        )
            return;

        // While information is available, days 1 to 3 after a visit bring nobody, days 4 to 6 have
        // a 25% chance each, and day 7 is certain.
        if (daySinceInformationClient > 6 || (daySinceInformationClient > 3 && RNG.Roll(25)))
        {
            Add(StoreClientListInformation.CreateShadyCustomer);
            daySinceInformationClient = 0;
        }
    }

    /// <summary>Rolls the display case's invitations until the places are gone, and tells how many were taken.</summary>
    private int QueueInvited(int places)
    {
        var prediction = ShowcaseHelper.GetDisplayCasePrediction();
        ShowcaseHelper.ClearPendingSupplierPicks();

        // Take stops the rolling once the places are full, which favours invitations early in the
        // list. ToList fixes the outcome; without it each later use would roll again.
        var accepted = prediction.Where(invitation => RNG.Roll(invitation.chance)).Take(places).ToList();
        foreach (var (clientId, _, cause) in accepted)
            AddClient(StoreClientListDict.CreateStoreClient(clientId).With(client => client.attractedItemId = cause));

        HashSet<string> spawnedIds = [.. accepted.Select(invitation => invitation.clientId)];
        ShowcaseHelper.OnGunBuyersRolled(prediction, spawnedIds);
        AppraisalRankHelper.OnCustomerRolled(prediction, spawnedIds);
        return accepted.Count;
    }
}
