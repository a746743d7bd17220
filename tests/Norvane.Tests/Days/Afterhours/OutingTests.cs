namespace Norvane.Tests.Days.Afterhours;

/// <summary>Evenings out, played with the mouse from a run that skipped the introduction.</summary>
public sealed class OutingTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);

    // The door's choice of bags draws the bag that is not taken from a blank item.
    public OutingTests() => game.Allow("Creating dummy GameItem");

    static MapUIManager Map => MapUIManager.Instance;

    public void Dispose() => game.Dispose();

    void GoOut(string place)
    {
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Door");
        game.DoubleClick(((GameItemElement)game.Entry.choices![0].item).background);
        game.Wait(1);
        game.Click("Card_" + place);
        game.Click("Travel");
        game.Wait(1);
    }

    [Fact]
    public void A_search_at_the_dumping_ground_uses_an_attempt_and_raises_the_risk()
    {
        GoOut(AfterhourLocation.DUMPING_GROUND);

        Assert.Equal(AfterhourLocation.DUMPING_GROUND, Map.Current?.Id);
        game.AssertSees("Searches left tonight: 5");
        game.AssertSees("Chance of a cut: 5.00%");
        game.AssertSees("Chance of a bad injury: 1.00%");

        game.Click("Search the Heap");
        game.Step();

        game.AssertSees("Searches left tonight: 4");
        game.AssertSees("Chance of a cut: 6.00%");
        game.AssertSees("Chance of a bad injury: 1.25%");
    }
}
