using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>Time passed on a station's floor, by its Search and wait buttons.</summary>
public sealed class WaitAshoreTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // Aboard a station the long wait ran a thirsty party to death as it did aboard: it asks there too.
    [Theory]
    [InlineData("Search", 1)]
    [InlineData(">>", 10)]
    public void A_wait_ashore_that_thirst_will_kill_in_asks_first_and_can_be_refused(string button, int turns)
    {
        voyage.InAHallway("albert");
        var albert = Root.raidManager.playerParty.GetCharacterItems().Single();
        albert.currentThirst = turns * Survival.THIRST_LOSS;
        var before = Clock.turns;

        Game.Click(button);
        Game.Step(2);
        Game.AssertSees("Thirst will kill in this wait.");
        Game.Click("Cancel");
        Game.Wait(1.5f);
        Assert.Equal((before, false), (Clock.turns, albert.isDeadLogic));

        Game.Click(button);
        Game.Click("Confirm");
        Game.Wait(1.5f);
        Assert.Equal(before + turns, Clock.turns);
    }
}
