/*
 * Builds the seventh wanted client, a seller who lays out stolen food once his greeting has run
 * and may answer a report with a plea. GetZevuChance turns the day into odds, and
 * LayTheCommissarysFood uses them to stock the counter. Two story flags outlast the visit: one
 * picks his second line, the other decides whether he still has a plea to make.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Zevu steals food from the commissary's trucks and sells it on, and begs the first time he is caught at it.
public static partial class StoreClientListWanted
{
    private const int ZevuReward = 125;
    private const int ZevuExtraRolls = 4;

    public static StoreClient CreateWanted7()
    {
        // Read before the dialogue is built, because his first line sets the flag when it starts.
        // The second line is picked here, so that change shows only on a later visit.
        var metBefore = Story.isZevuMet;
        var zevu = StoreClient
            .Create("wanted7", "name_lower_levels_worker", "wanted7")
            .As(InitWorker)
            .ToSell()
            .Wholesale(20)
            .Posted(ZevuReward, "name_zevu")
            .Saying(
                Client("dialog_wanted7_1")
                    .Starting(() => Story.isZevuMet = true)
                    .Then(metBefore ? "dialog_wanted7_return_2" : "dialog_wanted7_2")
                    .Doing(LayTheCommissarysFood)
            )
            .Complete();

        if (!Story.isZevuReportPleaDone)
            zevu.tryInterceptReport = () =>
            {
                Story.isZevuReportPleaDone = true;
                DialogUIManager.Instance.StartDialogue(
                    SpokenLines.Numbered(zevu.displayName, "dialog_wanted7_plea_", 2)
                );
                var thanks = LocHelper.GetLocalizedDialogue("dialog_wanted7_plea_thanks");
                if (zevu.acceptDealDialogue is { } accepting)
                {
                    accepting.SetText(Dialogue.ClientTitle, thanks);
                    // The accepting line already carries the thanks, so the dismissal after it
                    // must not say them again.
                    accepting.startAction += () => zevu.tryInterceptDismiss = null;
                }
                zevu.tryInterceptDismiss = () => SayAndGo(zevu, new Dialogue().SetText(zevu.displayName, thanks));
                return true;
            };
        return zevu;
    }

    /// <summary>The later in the run, the fuller the trucks he robs: past day 37 every roll comes up.</summary>
    public static int GetZevuChance(int day) => 2 * day + 25;

    private static void LayTheCommissarysFood()
    {
        // One chance serves all three foods. On day 10 it is 2 * 10 + 25 = 45, applied to four
        // further rolls per food on top of the one laid outright.
        var chance = GetZevuChance(Day);
        foreach (var food in new[] { "processed_meat", "processed_milk", "processed_juice" })
            Stolen.Lay(food).Maybe(chance, food, rolls: ZevuExtraRolls);
    }
}
