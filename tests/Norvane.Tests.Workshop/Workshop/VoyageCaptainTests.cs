using Norvane.Tools;

namespace Norvane.Tests.Workshop;

public sealed class VoyageCaptainTests
{
    [Fact]
    public void The_captain_pays_a_station_trader_with_a_credit_from_the_hub_and_keeps_the_doses_for_the_hurt()
    {
        using var game = new TestGame(seed: 6);
        // The crew's kit, their figures and the event cards are not all drawn or catalogued yet.
        game.Allow("Could not find");
        game.Allow("in atlas '");
        game.Allow("'EventCards/");
        var output = new StringWriter();
        var player = new Autoplayer(game, seed: 6, output);
        var captain = new Voyager(game, player, seed: 6, ship: "cargo_ship");

        Assert.Null(
            player.Play(() =>
            {
                captain.StartVoyage();
                captain.Play(turns: 15);
            })
        );

        var log = output.ToString();
        Assert.Contains("takes a credit of 100 ashore", log);
        Assert.Matches(@"trades Energy Credit to Trader for [^\n]*Stim Injector", log);
        Assert.Equal(1, captain.TradesMade);
        // A dose dropped on a figure is given there and then: the two bought went into the kits, beside the one
        // Charlotte's satchel holds from the start.
        var doses = captain
            .Crew.Distinct()
            .SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member))
            .Where(item => item.identifier == "blue_injector");
        Assert.Equal(3, doses.Sum(dose => dose.unitCount));
    }
}
