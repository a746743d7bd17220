using Norvane.Tools;

namespace Norvane.Tests.Workshop;

public sealed class VoyageCaptainTests
{
    [Fact]
    public void The_captain_pays_a_station_trader_with_a_credit_from_the_hub_for_water_before_doses()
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
        // A trader's bottles come full, and a drink is what the voyage is shortest of: the credit goes on water
        // first, and what it leaves over is not enough for a dose.
        Assert.Matches(@"trades Energy Credit to Trader for [^\n]*Bottle", log);
        Assert.DoesNotMatch(@"trades [^\n]*Stim Injector", log);
        Assert.Equal(1, captain.TradesMade);
        // Only the dose Charlotte's satchel holds from the start.
        var doses = captain
            .Crew.Distinct()
            .SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member))
            .Where(item => item.identifier == "blue_injector");
        Assert.Equal(1, doses.Sum(dose => dose.unitCount));
    }
}
