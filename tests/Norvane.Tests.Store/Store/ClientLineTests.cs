namespace Norvane.Tests.Store;

public sealed class ClientLineTests : StoreTest
{
    // A scavenger greeted the keeper with "Not dead. Heard you'd heard otherwise." on days 3, 8 and 14, of his ten
    // greetings, twice of them after the game had been loaded again: none is said twice before all have been said.
    [Fact]
    public void A_scavenger_says_every_greeting_and_every_offer_before_any_again_across_a_reload()
    {
        var lines = Visits(6);
        Store.SaveGame();
        Game.LoadRun(slot: 0);
        lines.AddRange(Visits(4));

        Assert.Equal(10, lines.Select(line => line.Greeting).Distinct().Count());
        Assert.Equal(10, lines.Select(line => line.Offer).Distinct().Count());
        var again = Visits(1).Single();
        Assert.NotEqual(lines[^1], again);
    }

    // A citizen and, the next day, a scrap buyer each took a bargain with "First thing that's gone my way since the lift
    // broke.": every answer to a bargain is said once before any is said again, whoever gives it.
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void Every_answer_to_a_bargain_is_said_before_any_again(int percent)
    {
        var answers = Enumerable
            .Range(0, 3)
            .Select(_ => BargainUIManager.CreateAcceptGratefulDialog(percent).plainText)
            .ToList();
        Assert.Equal(3, answers.Distinct().Count());

        var appended = Enumerable
            .Range(0, 3)
            .Select(_ =>
                BargainUIManager
                    .AppendClientLine(Script.Client("dialog_bargain_reject_1"), BargainUIManager.budgetIncreaseLines)
                    .plainText
            )
            .ToList();
        Assert.Equal(3, appended.Distinct().Count());
    }

    // A save whose record named every line of a set, or lines of a longer set, made each draw from it fail: the shutter
    // threw at every click and the day could never open.
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, -1 })]
    public void A_saved_record_of_lines_said_that_no_set_can_have_still_lets_the_day_open(int[] record)
    {
        foreach (var set in new[] { "Dialogue/dialog_deal_accepted_1", "Dialogue/dialog_scav_greet_1" })
            Store.linesDrawnLately[set] = [.. record];
        Game.SaveAndReload();

        Game.OpenShutter();
        Assert.Equal(PlayerStore.StoreState.OPEN, Store.storeState);
        Assert.NotEmpty(Store.storeClientManager.clientStack);
        Assert.Equal(9, Visits(9).Select(line => line.Greeting).Distinct().Count());
    }

    private static List<(string Greeting, string Offer)> Visits(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => StoreClientListDict.CreateStoreClient("scavGeneral").mainDialogue)
                .Select(said => (said.plainText ?? "", said.nextDialogue!.plainText ?? "")),
        ];
}
