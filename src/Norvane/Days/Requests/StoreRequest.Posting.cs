/*
 * Chooses the day's new requests and puts them on the store's list. StartDay checks that the
 * marketplace is open, then tries the revolution, the two levels and the one-off for that day.
 * Whatever comes up goes through ActivateRequest, which turns away a unique request seen before or
 * an id still open, and marks the desk computer unread. The state lives on PlayerStore, in
 * storeRequests and seenRequest.
 */
using static Norvane.Days.StoreRequestList;

namespace Norvane.Days;

// Who posts a request, and when.
public sealed partial class StoreRequest
{
    private const int LastDayOfIntroduction = 8;
    private const int RevolutionChance = 80;
    private const int RareItemChance = 75;

    /// <summary>By the days since the store joined the marketplace. A morning that is missed is not made up.</summary>
    private static readonly Dictionary<int, Func<StoreRequest>> OneOffs = new()
    {
        [4] = MotherGalaxyBlend,
        [6] = ButcherCleaver,
        [8] = LunSnackBar,
        [10] = LandlordSpecial,
        [14] = RoreroBeer,
        [18] = EnergyDrinkVarevur,
        [22] = LandlordSpecial2,
        [26] = CrowbarRorero,
        [31] = LunRetirementParty,
        [36] = LandlordSpecial3,
        [42] = UpperCitizenPetMeat,
    };

    private static int Today => StoreStation.Instance.dayCounter;

    public static void StartDay()
    {
        // Day 8 is still closed and day 9 is the first that can post. Skipping the introduction
        // lifts the day limit but not the need for the network upgrade.
        if ((!Store.skipIntro && Today <= LastDayOfIntroduction) || !NetworkUpgrade.IsMarketplaceRequestsUnlocked())
            return;

        if (IsRevolutionPostingToday())
            ActivateRequest(GetRandomRevRequest());
        HandleUpperLevelRequest();
        HandleLowerLevelRequest(force: false);
        HandleMinorScriptedRequest();
    }

    public static void ActivateRequest(StoreRequest storeRequest, bool force = false)
    {
        // Forcing skips all three checks, the marketplace upgrade among them, so the caller
        // answers for duplicates.
        if (!force && !CanActivateRequest(storeRequest))
            return;

        Store.storeRequests.Add(storeRequest);
        // Recorded when posted, not when filled, so a unique request that was ignored is not
        // offered again.
        if (storeRequest.isUnique)
            Store.seenRequest.Add(storeRequest.id);
        // The request stands even when there is no screen yet to mark.
        PCUIManager.InstanceOrNull?.storePC.SetState(StorePC.Unread);
    }

    public static bool CanActivateRequest(StoreRequest storeRequest) =>
        NetworkUpgrade.IsMarketplaceRequestsUnlocked()
        && !(storeRequest.isUnique && Store.seenRequest.Contains(storeRequest.id))
        && !IsRequestActive(storeRequest);

    public static bool IsRequestActive(StoreRequest storeRequest) =>
        Store.storeRequests.Exists(open => open.id == storeRequest.id);

    public static void HandleUpperLevelRequest()
    {
        // Reputations of -30, 0 and 25 give chances of 4, 8 and 12. A second roll chooses between
        // the rare item and its charity form.
        if (RNG.Roll(ChanceAt(StoreReputation.GetULReputation(), lowest: 4)))
            ActivateRequest(RNG.Roll(RareItemChance) ? ULRareItemRequest() : ULRareItemCharityRequest());
    }

    public static void HandleLowerLevelRequest(bool force)
    {
        // Force settles the roll alone. It is not passed on, so a request of this id that is still
        // open blocks a new one.
        if (RNG.Roll(force ? 100 : ChanceAt(StoreReputation.GetLLReputation(), lowest: 2)))
            ActivateRequest(LowerWorkerStayAwakeRequest());
    }

    public static void HandleMinorScriptedRequest()
    {
        // With the marketplace unlocked on day 12, day 16 gives 4 and posts MotherGalaxyBlend. A
        // day without an entry posts nothing, and endless mode has no one-offs.
        if (!Store.endlessMode && OneOffs.TryGetValue(Today - Store.marketplaceUnlockedDay, out var make))
            ActivateRequest(make());
    }

    /// <summary>
    /// All four are built and one is kept. If that one is already open, ActivateRequest drops it
    /// and there is no second draw.
    /// </summary>
    public static StoreRequest GetRandomRevRequest() =>
        RNG.GetRandomElement(new[] { RevVudivid(), RevScrapMetal(), RevSecCard(), RevPeat() });

    /// <summary>
    /// The perk is needed on both days. Friday is left to a roll, while Monday is certain for a
    /// sympathizer and closed to others.
    /// </summary>
    private static bool IsRevolutionPostingToday() =>
        StoreReputation.IsPerkUnlocked(StoreReputationPerk.REV_REQUEST)
        && Week.DayOf(Today) switch
        {
            DayOfWeek.Friday => RNG.Roll(RevolutionChance),
            DayOfWeek.Monday => StartingPerk.IsRevolutionSympathizer(),
            _ => false,
        };

    /// <summary>A faction that likes the store posts three times as often as one that does not.</summary>
    private static int ChanceAt(int reputation, int lowest) =>
        reputation switch
        {
            < -25 => lowest,
            < 25 => 2 * lowest,
            _ => 3 * lowest,
        };
}
