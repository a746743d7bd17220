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

    private static List<(string Greeting, string Offer)> Visits(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => StoreClientListDict.CreateStoreClient("scavGeneral").mainDialogue)
                .Select(said => (said.plainText ?? "", said.nextDialogue!.plainText ?? "")),
        ];
}
