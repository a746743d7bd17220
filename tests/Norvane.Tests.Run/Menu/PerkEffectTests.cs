/*
 * Holds a table that gives for each perk the text its effect should read as and a probe that
 * produces that text. A single theory takes the perk ids from the game's own list and runs the
 * probe in a run without the perk, in a run with it, and after a save and reload. The probes reach
 * the store through static instances, so one probe reads whichever run is current. They run again
 * on a state they have already touched, so each must set its own inputs and clear away what it
 * added.
 */
using Norvane.Tests.Loot;

namespace Norvane.Tests.Menu;

/// <summary>
/// Each perk's promise, read where it takes effect: once without the perk, once with it, and again after a save.
/// </summary>
public sealed class PerkEffectTests : IDisposable
{
    /// <summary>
    /// Static because the probes sit in a static table and use it. The constructor replaces it
    /// before each case, which works because xUnit runs the cases of one class one after another.
    /// </summary>
    private static TestGame game = null!;

    public PerkEffectTests() => game = new TestGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, not stored, so that a probe follows the game into a new run or a
    /// reloaded one.
    /// </summary>
    private static PlayerStore Store => PlayerStore.Instance;

    private static int Owned(string id) =>
        NorvaneEntry.Instance.GetAllOwnedItems().Count(item => item.identifier == id);

    private static int Standing(string faction) =>
        (int)Math.Round(StoreReputation.GetStoreReputation(faction)!.GetReputationExact());

    /// <summary>
    /// The crime goes on a new record, so the run's own history has no part in the sum. For the
    /// same fraud of 100, intimidating gives 67 and blabbermouth 133.
    /// </summary>
    private static int Crime()
    {
        var record = new SecData();
        record.CommitCrime(SecData.FRAUD, 100);
        return record.GetTotalCrimeValue();
    }

    // Loaded dice: every chance comes up.
    private static T Lucky<T>(Func<T> act)
    {
        ScriptedDice.Show(0);
        try
        {
            return act();
        }
        finally
        {
            // Put back even if the action throws, and with a fixed seed, so later rolls are
            // ordinary again but still repeatable.
            Dice.Source = new Random(1);
        }
    }

    /// <summary>
    /// Pins vandalism, last night's outing and the store's attractiveness before counting, so that
    /// readings with and without a perk rest on the same footing.
    /// </summary>
    private static int Ordinary(bool outLastNight)
    {
        (Store.isVandalized, Store.healthData.wentToAfterhoursLastNight) = (false, outLastNight);
        Store.baseStoreAttractiveness = 10_000;
        return Store.storeClientManager.GetNormalCustomerCount();
    }

    private static string Counter(Action morning)
    {
        // Clears the counter first, so the text names only what the morning brought. ToList walks
        // a copy, since destroying an item can change the list it is in.
        NorvaneEntry.Instance.frontInvinvElement.childItems.ToList().ForEach(item => item.Destroy());
        morning();
        return string.Join(' ', NorvaneEntry.Instance.frontInvinvElement.childItems.Select(item => item.identifier));
    }

    /// <summary>
    /// Queues the fixed clients of the given day and keeps only the ids that contain "blackmail".
    /// The queue is emptied before and after and the day goes back to 1, so the next reading starts
    /// clean.
    /// </summary>
    private static string Calendar(int day)
    {
        StoreStation.Instance.dayCounter = day;
        var queue = Store.storeClientManager.clientStack;
        queue.Clear();
        Store.storeClientManager.HandleAlwayClient();
        var ids = string.Join(' ', queue.Select(client => client.identifier).Where(id => id.Contains("blackmail")));
        queue.Clear();
        StoreStation.Instance.dayCounter = 1;
        return ids;
    }

    // What each perk's text promises, and where to read it: the same way with the perk and without.
    private static readonly Dictionary<string, (string Promised, Func<string> Probe)> Perks = new()
    {
        ["saving"] = ("750", () => $"{Store.playerCash}"),
        ["bad_lease"] = ("240", () => $"{Store.rentValue}"),
        ["convict"] = ("-30 75", () =>
            $"{Standing("FACTION_SECURITY")} {StartingPerkContent.HandleReportRewardConvict(100)}"
        ),
        ["model_citizen"] = ("30 150", () =>
            $"{Standing("FACTION_SECURITY")} {StartingPerkContent.HandleReportRewardModelCitizen(100)}"
        ),
        ["well_connected"] = ("15 15", () => $"{Standing("FACTION_LOWER_LEVEL")} {Standing("FACTION_UPPER_LEVEL")}"),
        ["public_enemy"] = ("-15 -15", () => $"{Standing("FACTION_LOWER_LEVEL")} {Standing("FACTION_UPPER_LEVEL")}"),
        ["alert"] = ("0 False", () =>
        {
            // The night must pass with insurance available but not in use, and with the count at
            // 0. With every chance coming up the loot would be at risk, yet under the perk the
            // count stays 0 and nothing is stolen: "0 False".
            var insurance = StoreService.GetInsuranceService()!;
            (insurance.unlocked, insurance.isUsing, Store.dayWithoutInsurance) = (true, false, 0);
            var loot = game.Stock("toilet_paper");
            Lucky(() =>
            {
                Store.EndNight();
                return 0;
            });
            var stolen = loot.IsDestroyed();
            // Loot that survived is removed, so the next reading does not begin with an extra item
            // in stock.
            if (!stolen)
                loot.Destroy();
            return $"{Store.dayWithoutInsurance} {stolen}";
        }),
        ["rorero_crew"] = ("True 0", () =>
        {
            var janitor = StoreService.GetJanitorialService()!;
            // Worked out afresh before it is read, so the figure reflects the perks of the current
            // run.
            janitor.UpdateCost();
            return $"{janitor.unlocked} {janitor.cost}";
        }),
        ["diplomatic"] = ("3.325", () => $"{BargainUIManager.ComputeRepPer1000Credits(1, null):0.###}"),
        ["intimidating"] = ("67", () => $"{Crime()}"),
        ["side_street"] = ("2", () => $"{Ordinary(outLastNight: false)}"),
        ["nicotine_addiction"] = ("True", () => $"{HealthData.IsNicotineAddicted()}"),
        ["narcotic_addiction"] = ("1", () => $"{Owned("pink_injector")}"),
        ["alcohol_addiction"] = ("1", () => $"{Owned("nudka")}"),
        ["secret_admirer"] = ("galaxy_blend", () => Counter(() =>
            {
                // The admirer's gift belongs to day two, so the day is moved there for the call
                // and then put back.
                StoreStation.Instance.dayCounter = 2;
                StartingPerkContent.HandleSecretAdmirerOnOpenShutter();
                StoreStation.Instance.dayCounter = 1;
            })),
        ["colorful_character"] = ("7", () =>
            $"{NewGamePerksUI.BASE_PERK_COUNT + Store.startingPerks.Sum(perk => perk.maxSlot)}"
        ),
        ["blackmail"] = ("blackmailer", () => Calendar(day: 8)),
        ["blabbermouth"] = ("133", () => $"{Crime()}"),
        ["minimalist"] = ("20", () => $"{NorvaneEntry.Instance.invElement.inventoryShape.width}"),
        ["ascetic"] = ("16", () => $"{NorvaneEntry.Instance.invElement.inventoryShape.width}"),
        ["sentinel"] = ("True 1", () => $"{HealthData.CanUseImmunivax()} {Owned("injector_guide")}"),
        ["welfare_program"] = ("food_stamp", () => Counter(StartingPerkContent.HandleWelfareProgram)),
        ["proficient_scavenger"] = ("7", () => $"{ScavHelper.GetMaxScavAttempts()}"),
        ["maimed"] = ("0 False", () =>
            $"{ScavHelper.GetMaxScavAttempts()} {AfterhourLocation.Get("dumping_ground")!.IsDiscovered()}"
        ),
        ["gambling_addiction"] = ("1", () => $"{Owned("scratcher")}"),
        ["tapehead"] = ("cassette1 cassette2 cassette3 cassette4 cassette5 cassette6 cassette7", () =>
            string.Join(' ', NorvaneEntry.Instance.cassettePlayer.FindAllChildItems().Select(item => item.identifier))
        ),
        ["handy"] = ("1 1", () => $"{Owned("toolbox")} {Owned("welder")}"),
        ["zoza_favorite"] = ("225", () => $"{NetworkUpgrade.GetUpgradeById("GUTTERFLOW_TAP").GetCost()}"),
        ["zoza_bad_side"] = ("275", () => $"{NetworkUpgrade.GetUpgradeById("GUTTERFLOW_TAP").GetCost()}"),
        ["aug_menace"] = ("1 1", () => $"{PlayerStore.GetAugIntroducedDay()} {Owned("aug_id_guide")}"),
        ["lucky"] = ("5", () => $"{Store.healthData.luck}"),
        ["unlucky"] = ("-5", () => $"{Store.healthData.luck}"),
        ["tinkerer"] = ("True", () =>
        {
            var material = game.Stock("toilet_paper");
            // With every chance coming up, the perk must spare the material, while without it the
            // material is used up. Lucky wants a result, hence the unused 0.
            Lucky(() =>
            {
                StartingPerkContent.ConsumeUpgradeMaterial(material);
                return 0;
            });
            var kept = !material.IsDestroyed();
            if (kept)
                material.Destroy();
            return $"{kept}";
        }),
        ["careful_scavenger"] = ("3", () => $"{ScavHelper.GetMaxScavAttempts()}"),
        ["sycophant"] = ("15", () => $"{Standing("FACTION_UPPER_LEVEL")}"),
        ["awful_negotiator"] = ("5", () =>
        {
            // The penalty is read from goods a selling client offers, so such a client stands at
            // the counter and the item is not owned by the store. Without the perk the feature is
            // missing, and the null prints as nothing.
            game.PlaceAtCounter(new StoreClient { clientIntent = ClientIntent.SELL });
            var offered = game.Stock("toilet_paper", game.FrontCounter, owned: false);
            var penalty = offered.FindItemFeatureByID("awfulNegotiatorBuyPenalty")?.GetCurrentValueMod();
            offered.Destroy();
            return $"{penalty}";
        }),
        ["banned_commissary"] = ("False", () =>
        {
            // With the stamp introduced the commissary would be open to a store without the perk,
            // so False can come only from the ban.
            Store.isStampIntroduced = true;
            return $"{AfterhourLocation.Get("commissary")!.IsDiscovered()}";
        }),
        ["hoarder"] = ("1", () => $"{Owned(DebrisHelper.REST_PILE_ID)}"),
        ["makeshift_reactor"] = ("1", () => $"{Owned("makeshift_reactor")}"),
        ["short_sleeper"] = ("3", () => $"{Ordinary(outLastNight: true)}"),
        ["working_pipes"] = ("True True", () =>
            $"{NetworkUpgrade.IsUnlocked("GUTTERFLOW_TAP")} {NetworkUpgrade.IsUnlocked("RUSTWATER_TAP")}"
        ),
        ["illiterate"] = ("False", () => $"{HealthData.CanRead()}"),
        ["prime_real_estate"] = ("275 4", () => $"{Store.rentValue} {Ordinary(outLastNight: false)}"),
        ["vending"] = ("True", () => $"{Store.isVendingMachineUnlocked}"),
        ["revolution_sympathizer"] = ("25", () => $"{Standing("FACTION_REVOLUTION")}"),
        ["agoraphobia"] = ("True", () =>
        {
            // Set before each reading, because the answer depends on when the keeper last went
            // out.
            Store.lastAfterhourOutingDay = 1;
            return $"{StartingPerkContent.IsAgoraphobiaResting()}";
        }),
        ["degenerative_osteoarthritis"] = ("2", () => $"{Owned("topical_bandage_item")}"),
        ["known_snitch"] = ("-10 -10", () => $"{Standing("FACTION_REVOLUTION")} {Standing("FACTION_BLACK_MARKET")}"),
    };

    /// <summary>
    /// The ids come from the game and not from the table, so a new perk without a row fails at the
    /// lookup in the theory.
    /// </summary>
    public static TheoryData<string> EveryPerk() => [.. StartingPerkList.AllPerkDefinitions().Select(perk => perk.id)];

    [Theory]
    [MemberData(nameof(EveryPerk))]
    public void A_perk_does_what_its_text_says_and_keeps_doing_it_after_a_save(string id)
    {
        var (promised, probe) = Perks[id];
        game.Allow("cassette player full");
        game.StartRun();
        // The reading without the perk shows that the promised value is not simply the usual one;
        // a perk that changes nothing fails on it.
        var without = probe();

        game.StartRun(choices =>
            choices.startingPerks = [StartingPerkList.AllPerkDefinitions().Find(perk => perk.id == id)!]
        );
        // Read before the save, so whatever the probe changed is saved too, and the last reading
        // must still agree.
        var with = probe();
        game.SaveAndReload();

        Assert.Equal(promised, with);
        Assert.NotEqual(without, with);
        Assert.Equal(with, probe());
    }
}
