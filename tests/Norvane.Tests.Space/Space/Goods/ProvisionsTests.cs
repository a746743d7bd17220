using System.Text.RegularExpressions;
using Norvane.Tests.Space.Stations;
using static Norvane.Space.StationFeature;

namespace Norvane.Tests.Space.Goods;

/// <summary>
/// What the goods' own words hold out here: food and drink on a voyage, where the crew has thirst alone, and contraband
/// at a Free Port.
/// </summary>
public sealed class ProvisionsTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // The words as read, whatever the lines they were wrapped into.
    static string Tooltip(GameItem item) =>
        Regex.Replace(Regex.Replace(((GameItemElement)item).GetTooltip().nakedText, "<[^>]*>", ""), @"\s+", " ");

    // A player dragged an energy drink and raw meat onto the crew, in a belt slot and out of it, and nothing drank. A
    // juice or an energy drink is tagged a beverage, and its words say so where they say the crew does not drink it.
    [Theory]
    [InlineData("energy_drink", ProvisionsTooltip.Beverage)]
    [InlineData("processed_juice", ProvisionsTooltip.Beverage)]
    [InlineData("red_beer", ProvisionsTooltip.Beverage)]
    [InlineData("nutrifruit", ProvisionsTooltip.Line)]
    [InlineData("processed_meat", ProvisionsTooltip.Line)]
    [InlineData("bottled_water", null)]
    public void Food_and_drinks_aboard_say_that_only_water_keeps_the_crew_going(string identifier, string? says)
    {
        Voyage.StartCargoShip();
        var tooltip = Tooltip(Voyage.Aboard(DirectoryMaster.Item(identifier, isOwned: true)));

        Assert.Equal(
            [.. says is null ? [] : new[] { says }],
            new[] { ProvisionsTooltip.Line, ProvisionsTooltip.Beverage }.Where(tooltip.Contains)
        );
        if (says == ProvisionsTooltip.Beverage)
            Assert.Contains($"[{LocHelper.GetLocalizedMechanic("type_brevage")}]", tooltip);
        // The store's customers are far off: the voyage's words speak of the crew and the traders met out here.
        Assert.DoesNotMatch(new Regex(@"\b(customer|client)s?\b"), says ?? "");
    }

    // A soda's own words said "Quenches thirst", and the voyage's beside them that they were true at the store and not
    // out here: read top to bottom, the tooltip took back what it said. The soda's words say whose thirst it is, and
    // the voyage's say what it is to the crew, without undoing them.
    [Fact]
    public void A_soda_s_words_on_a_voyage_do_not_take_each_other_back()
    {
        Voyage.StartCargoShip();
        var tooltip = Tooltip(Voyage.Aboard(DirectoryMaster.Item("soda_red", isOwned: true)));

        var own = tooltip.IndexOf("It quenches a client's thirst", StringComparison.Ordinal);
        Assert.InRange(own, 0, tooltip.IndexOf(ProvisionsTooltip.Beverage, StringComparison.Ordinal));
        Assert.DoesNotContain("words above", tooltip);
        Assert.DoesNotContain("Quenches thirst", tooltip);
    }

    // A Free Port's greeting said nothing is contraband there, and a grenade's warning in its trader's window still
    // said it would be seized if found: the player could not tell which held.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_contraband_warning_at_a_free_port_says_it_does_not_hold_there(
        bool freePort,
        bool inTransit,
        bool says
    )
    {
        Voyage.StartCargoShip();
        var grenade = Voyage.Aboard(DirectoryMaster.Item("smoke_grenade", isOwned: true));
        Assert.True(ContrabandHelper.GetContrabandLevel(grenade) > 0);
        Stopover.ArriveAt(Stopover.StationWith(freePort ? CreateFreePort() : CreateFoodSurplus()));
        Stopover.Ships.isTransit = inTransit;

        var tooltip = Tooltip(grenade);

        Assert.Contains(LocHelper.GetLocalizedMechanic("mech_contraband_mid"), tooltip);
        Assert.Equal(says, tooltip.Contains(FreePortTooltip.Line));
    }
}
