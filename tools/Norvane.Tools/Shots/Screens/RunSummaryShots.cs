/*
 * Fills a run's statistics with made-up figures and photographs the summary page by page. Pages
 * starts the run, RecordARun writes the figures, and only then is the summary opened, so it has
 * the whole record to draw on. Some figures are set straight on the store and its stats, others go
 * through the RunStats event methods.
 */
namespace Norvane.Tools;

internal static class RunSummaryShots
{
    private const int Days = 43;

    [Shot("run-summary")]
    private static IEnumerable<string> Pages(GameSession game)
    {
        game.StartRun(choices =>
        {
            choices.startType = NewGameData.StartType.APPRENTICE;
            choices.startingPerks =
            [
                StartingPerkList.Saving(),
                StartingPerkList.Convict(),
                StartingPerkList.PrimeRealEstate(),
            ];
        });
        RecordARun(game.Store);
        RunSummaryUI.Open("repo", canKeepPlaying: true, onMainMenu: null, onKeepPlaying: null);

        // SelectPage goes by position, so these names must stay in the order of the summary's
        // pages. They only name the pictures, and a wrong order would label them wrongly without
        // an error.
        string[] pages = ["overview", "credits", "expenses", "station", "nights", "security"];
        foreach (var (index, page) in pages.Index())
        {
            RunSummaryUI.SelectPage(index);
            game.Step();
            yield return page;
        }
    }

    private static void RecordARun(PlayerStore store)
    {
        var stats = store.runStats;
        (stats.totalSales, stats.stockSpent, stats.vendingIncome, stats.customersServed) = (18_420, 9_310, 1_265, 387);
        (stats.drVarevurSpent, stats.drVarevurMachinesBought, stats.permitBribes) = (1_480, 4, 60);
        (stats.bestFlipItem, stats.bestFlipBought, stats.bestFlipSold, stats.bestFlipDay) = ("Revolver", 40, 310, 12);
        (stats.biggestSaleItem, stats.biggestSaleClient) = ("Water Purifier", "Tourist");
        (stats.biggestSaleValue, stats.biggestSaleDay) = (640, 30);
        (stats.bestFindItem, stats.bestFindValue, stats.bestFindDay) = ("Blood Bag", 180, 17);
        (stats.scavengeAttempts, stats.scavengedValue, stats.injuriesMinor) = (31, 1_122, 3);
        (stats.ruzududVisits, stats.ruzududBoughtFrom, stats.ruzududLent, stats.ruzududPaidBack) = (7, 212, 100, 150);
        (store.runPlayTimeSeconds, store.hasBusinessPermit) = (3 * 3600 + 420, true);

        // The figures follow from the day number and not from chance, so the charts come out the
        // same on each run. The day counter is moved first, so that what is recorded below falls
        // on that day.
        for (int day = 1; day <= Days; day++)
        {
            StoreStation.Instance.dayCounter = day;
            // Whole-number division makes the cost climb in steps: 5 on days 1 to 9, and 9 from
            // day 40.
            RunStats.OnServicePaid(StoreService.POWER_SERVICE, 5 + day / 10);
            RunStats.OnServicePaid(StoreService.JANITORIAL_SERVICE, 3 + day / 10);
            // Rent falls on days 7, 14, 21 and 28, at 202, 209, 216 and 223, leaving 102, 74, 46
            // and 18 credits. On day 35 the formula would leave -10, so the limit of 28 keeps it
            // above zero.
            if (day % 7 == 0 && day <= 28)
                RunStats.OnRentPaid(195 + day, creditsLeft: 130 - 4 * day);
            // The remainder keeps sales between 200 and 679; day 4 gives 548 % 480 = 68, so 268.
            stats.salesToday = 200 + day * 137 % 480;
            RunStats.OnDayEnded(day, 600 + day * (140 - 2 * day) + day * 97 % 300, 90 + day % 7 * (40 + day * 53 % 90));
        }

        RunStats.OnPermitBought(500);
        RunStats.OnZozaUpgradeBought(1_350);
        RunStats.OnMortgageTaken(price: 9_000, downPayment: 1_800, weeklyPayment: 720, weeks: 12);
        RunStats.OnMortgagePayment(720, creditsLeft: 45);
        RunStats.OnBurglary(260);
        RunStats.OnInspection(passed: true, seizedValue: 0);
        RunStats.OnInspection(passed: false, seizedValue: 340);
        store.secData.CommitCrime(SecData.FENCING, 420);
        store.GetAfterhourState(AfterhourLocation.DUMPING_GROUND).visits = 14;
        store.GetAfterhourState(AfterhourLocation.DR_VAREVUR).visits = 6;
        // Zip stops at the shorter side: with fewer than six factions the last standings go
        // unused, and with more the later factions keep theirs.
        foreach (var (faction, standing) in store.storeReputations.Zip<StoreReputation, int>([46, -12, 0, 88, -35, 7]))
            faction.SetReputation(standing);
    }
}
