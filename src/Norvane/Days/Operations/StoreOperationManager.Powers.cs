/*
 * Moves the powers' standings and decides which operations those standings allow. A handler tests
 * its thresholds and gives Consider the ids with a flag for each; Consider passes the possible
 * ones to AddPossibleOperation and has QueueOperation draw one. The candidates share one list,
 * availableOperations, which the draw empties for the next power. Security and the upper level
 * also read the standings of others, so the order of the handlers matters.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

// How each power drifts, and what it dares at its strength.
public sealed partial class StoreOperationManager
{
    // They come on stage one by one, so that the first week is quiet.
    private const int SecurityFirstNight = 6;
    private const int RevolutionFirstNight = 8;
    private const int BlackMarketFirstNight = 10;

    private static int Tonight => StoreStation.Instance.dayCounter;

    public void HandleLowerLevel()
    {
        if (lowerLevelUnrest is < 24 or > 26)
            lowerLevelUnrest -= 2;
        Consider(
            FACTION_LOWER_LEVEL,
            ("ll_riot", lowerLevelUnrest >= 85),
            ("ll_worker_strike", lowerLevelUnrest >= 50)
        );
        // Clamped after the offers, which does not change them, since 104 and 100 both pass 85.
        // The handlers that follow read a value in range.
        lowerLevelUnrest = InRange(lowerLevelUnrest);
    }

    public void HandleRevolution()
    {
        // Before day 8 the whole turn is skipped, the clamp included.
        if (Tonight < RevolutionFirstNight)
            return;

        // The draw does not ask whose an id is, so a leftover from elsewhere could be queued in
        // this power's turn.
        availableOperations.Clear();
        // The ranges overlap: below 15 only the secret mobilization fits, at 25 it competes with
        // both raids, and from 26 to 49 the raids are alone.
        Consider(
            FACTION_REVOLUTION,
            ("rev_mobilization_secret", revPower <= 25),
            ("rev_mobilization", revPower >= 50),
            ("rev_raid_upper_level", revPower >= 15),
            ("raid_security", revPower >= 25)
        );
        revPower = InRange(revPower);
    }

    public void HandleSecurity()
    {
        if (Tonight < SecurityFirstNight)
            return;

        availableOperations.Clear();
        // The gain comes before the tests, so a power of 11 counts as 15 and is enough for a raid
        // tonight.
        secPower = InRange(secPower + 4);
        // The strongest rival alone counts: 30, 10 and 33 give 33, just enough for patrols.
        var worstThreat = Math.Max(lowerLevelUnrest, Math.Max(revPower, blackMarketPower));
        Consider(
            FACTION_SECURITY,
            ("crackdown", secPower >= 20 && blackMarketPower >= 40),
            ("sec_increase_patrols", secPower >= 20 && worstThreat >= 33),
            ("sec_raid_revolution", secPower >= 15 && revPower >= 40),
            ("sec_raid_black_market", secPower >= 15 && blackMarketPower >= 40),
            ("sec_martial_law", secPower >= 50 && worstThreat >= 65),
            ("sec_budget_increase", secPower <= 5)
        );
    }

    public void HandleUpperLevel()
    {
        // Grows by 2 up to 48 and by 1 above it, so 48 and 49 both land on 50, the mark for
        // generosity.
        upperLevelFriendliness = InRange(upperLevelFriendliness + (upperLevelFriendliness <= 48 ? 2 : 1));
        var isGenerous = upperLevelFriendliness >= 50;
        Consider(
            FACTION_UPPER_LEVEL,
            ("ul_medical_aid", isGenerous && lowerLevelUnrest >= 50),
            ("ul_household_relief", isGenerous && lowerLevelUnrest <= 35)
        );
    }

    public void HandleBlackMarket()
    {
        if (Tonight < BlackMarketFirstNight)
            return;

        Consider(FACTION_BLACK_MARKET, ("bm_gang_war", blackMarketPower >= 85), ("bm_illegal_weapon_shipment", true));
        blackMarketPower = InRange(blackMarketPower);
    }

    private static int InRange(int standing) => Math.Clamp(standing, 0, 100);

    private void Consider(string faction, params (string Id, bool IsPossible)[] operations)
    {
        // Tested before anything is added, so a busy power leaves no candidates behind for the
        // next one.
        if (!CanFactionQueueOperation(faction))
            return;
        foreach (var operation in operations.Where(operation => operation.IsPossible))
            AddPossibleOperation(operation.Id);
        QueueOperation();
    }
}
