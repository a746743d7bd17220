/*
 * Applies the chosen perks to a new run. HandleNewGamePerkBeforeItems places the hoarder's piles,
 * and HandleNewGamePerk handles money, standing, belongings and fixtures in turn. Each step tests
 * its own perk, so the effects of several perks add up. The main pass is meant for one call per
 * run, because cash, rent, standing and luck are added to and not set. InitWelfareProgram is a
 * separate entry that keeps itself to one use through a flag in the store.
 */
using static Norvane.Menu.StartingGoods;
using static Norvane.Menu.StartingPerk;
using static Norvane.Menu.StartingPerkList;
using static Norvane.Store.StoreReputation;

namespace Norvane.Menu;

public static partial class StartingPerkContent
{
    private const int TapeheadCassettes = 7;

    public static void HandleNewGamePerkBeforeItems()
    {
        if (IsHoarder())
            DebrisHelper.PlaceHoarderPiles();
    }

    /// <summary>Runs after the starting kit, which would otherwise overwrite the changes to the rent.</summary>
    public static void HandleNewGamePerk()
    {
        ApplyMoney();
        ApplyStanding();
        ApplyBelongings();
        ApplyFixtures();
    }

    public static void InitWelfareProgram()
    {
        // The flag serves as the guard: once stamps are introduced, by this method or otherwise,
        // the guide, note and magnifier are not given here.
        if (!IsWelfareProgram() || Store.isStampIntroduced)
            return;

        Store.isStampIntroduced = true;
        Give("stamp_guide");
        Give(IntelHelper.CreateMentorNoteStamp());
        Give("magnifier");
    }

    public static void AddTapeheadCassettes()
    {
        var cassettes = Enumerable.Range(1, TapeheadCassettes).Select(track => $"cassette{track}");
        // Only tapes not yet in the player are added. Ids must match exactly, so a worn
        // "cassette3d" does not stand in for "cassette3".
        foreach (var id in cassettes.Except(CassettesInPlayer()))
            GraphUtils.TryAcceptAllOrDestroy(NorvaneEntry.Instance.cassettePlayer, Shabby(id), "cassette player full");
    }

    public static void AddHandyToolbox()
    {
        var toolbox = Shabby("toolbox");
        toolbox.SetTag("TOOLBOX_UNLOCKED_SLOTS_INT", HANDY_TOOLBOX_SLOTS);
        // The toolbox is given before the loop, which reads its parentInventory to see whether it
        // found a place.
        Give(toolbox);
        foreach (var id in (string[])["screwdriver", "wire_cutter", "crowbar", "welder"])
        {
            var tool = Shabby(id);
            // A tool goes into the toolbox if that was placed. If it was not, or the call returns
            // more than zero, the tool is given on its own, like the toolbox.
            if (toolbox.parentInventory is null || GraphUtils.TryAcceptAll(toolbox, tool) > 0)
                Give(tool);
        }
    }

    public static void UnlockAugMenace()
    {
        Shotgun.Unlock();
        Give(IntelHelper.CreateMentorNoteShotgun());
        Give("aug_id_guide");
        // Stored as a day of the run, not as a delay: a roll of 4 on day 1 gives day 5.
        Store.nextAugSpawnDay = Today + RNG.GetRandomInt(AUG_MENACE_FIRST_AUG_MIN_DAYS, AUG_MENACE_FIRST_AUG_MAX_DAYS);
    }

    private static void ApplyMoney()
    {
        if (IsSaving())
            Store.playerCash += SAVING_CREDITS;
        // Both rent perks change the same value, so with both active the rent moves by their sum.
        if (IsBadLease())
            Store.rentValue += BAD_LEASE_VALUE;
        if (IsPrimeRealEstate())
            Store.rentValue += PRIME_REAL_ESTATE_VALUE;
    }

    // Raw changes, so that a perk is worth what it says at every difficulty.
    private static void ApplyStanding()
    {
        (string Perk, string Faction, int Change)[] changes =
        [
            (CONVICT, FACTION_SECURITY, CONVICT_VALUE),
            (MODEL_CITIZEN, FACTION_SECURITY, MODEL_CITIZEN_VALUE),
            (SYCOPHANT, FACTION_UPPER_LEVEL, SYCOPHANT_START_REP),
            (REVOLUTION_SYMPATHIZER, FACTION_REVOLUTION, REVOLUTION_SYMPATHIZER_VALUE),
            (KNOWN_SNITCH, FACTION_REVOLUTION, KNOWN_SNITCH_REP_PENALTY),
            (KNOWN_SNITCH, FACTION_BLACK_MARKET, KNOWN_SNITCH_REP_PENALTY),
        ];
        // A perk may have several rows, as KNOWN_SNITCH has for two factions. A new perk that
        // shifts single factions needs only a row here.
        foreach (var (_, faction, change) in changes.Where(entry => IsPerkActive(entry.Perk)))
            ModReputationRaw(faction, change, notify: true);

        // These two perks move every faction in the store's list, on top of what the rows above
        // changed.
        if (IsWellConnected())
            Store.storeReputations.ForEach(faction => faction.ModReputationRaw(WELL_CONNECTED_VALUE));
        if (IsPublicEnemy())
            Store.storeReputations.ForEach(faction => faction.ModReputationRaw(PUBLIC_ENEMY_VALUE));
    }

    private static void ApplyBelongings()
    {
        if (IsTapehead())
            AddTapeheadCassettes();
        if (IsHandy())
            AddHandyToolbox();
        if (IsMakeshiftReactor())
            Give("makeshift_reactor");
        if (IsAugMenace())
            UnlockAugMenace();
        // Both luck perks add to the same field, so neither overwrites the other or the luck
        // already there.
        if (IsLucky())
            Store.healthData.luck += LUCKY_LUCK;
        if (IsUnlucky())
            Store.healthData.luck += UNLUCKY_LUCK;
        if (IsGamblingAddiction())
            LotteryHelper.GiveStartingGamblersCoin();
        if (IsDegenerativeOsteoarthritis())
            Give("topical_bandage_item", times: OSTEOARTHRITIS_BANDAGE_COUNT);
    }

    private static void ApplyFixtures()
    {
        if (IsExpeditionOrganizer())
            Store.expeditionData.UnlockExpedition();
        if (IsVending())
        {
            VendingMachineHelper.UnlockVendingMachine(charge: 50);
            Store.isVendingMachineUnlocked = true;
        }

        if (IsWorkingPipes())
        {
            NetworkUpgrade.RunRecordById("GUTTERFLOW_TAP").Unlock();
            NetworkUpgrade.RunRecordById("RUSTWATER_TAP").Unlock();
        }
    }

    /// <summary>
    /// Gives the identifiers of the items found in the cassette player. The starting tapes and the
    /// admirer's tapes both use it to avoid duplicates.
    /// </summary>
    private static List<string> CassettesInPlayer() =>
        GraphUtils
            .FindAllChildrenType<GameItem>(NorvaneEntry.Instance.cassettePlayer)
            .ConvertAll(item => item.identifier);
}
