using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>The ship's figures on the screen while the party is ashore.</summary>
public sealed class DockedStoresTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // Docked, the credits, fuel and water went from the screen with the ship's: nobody could tell whether there was
    // water to share without the Journal. Ashore, the party's own cells and bottles count with the ship's.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Ashore_the_credits_fuel_and_water_stand_beside_the_clock_and_count_what_the_party_carries(
        int width,
        int height
    )
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        Game.Step(2);

        var credits = Ships.GetTotalAvailableEnergyCredit() + Ships.CreditsCarriedAshore().Sum(held => held.Credits);
        Assert.True(Ships.CreditsCarriedAshore().Count > 0);
        var figures = ShipStores.Credits(credits);
        Game.AssertSees(figures);
        Game.AssertSees(ShipStores.Fuel(Ships.GetTotalAvailableFuel()));
        var (said, clock, bar) = (
            Root.raidScene.storesWindow.outsideBorder.rectangle.ScreenRect(),
            Root.raidScene.timeElement.handler.rectangle.ScreenRect(),
            Root.raidScene.topBarWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.False(said.Overlaps(clock), $"{said} over the clock at {clock}");
        Assert.True(said.Y >= bar.Y && said.YMax <= bar.YMax, $"{said} off the bar at {bar}");
        // The hub's cells held less than the figure, and only the Journal said where the rest was.
        Game.Hover(Game.Texts().Single(text => text.StartsWith("Energy Credits: ")));
        Game.Step(2);
        var hub = Ships.EnergyCreditHolders().Single(held => held.Holder == "Battery Hub").Credits;
        var kit = Ships.CreditsCarriedAshore().Single().Credits;
        Assert.Contains(Game.Texts(), text =>
            text.Contains($"{hub} in the Battery Hub, {kit} in Benjamin's Mirage Projector")
        );
    }

    // The credits went from 191 to 188 on an arrival, and nothing on the screen said where the three had gone: the
    // figure says what the last turn drew, and its tooltip what drew it.
    [Fact]
    public void The_credits_say_what_the_last_turn_drew_from_the_cells_and_why()
    {
        Game.Step(60);
        voyage.SignOn("benjamin");
        var before = Ships.GetTotalAvailableEnergyCredit();

        Clock.NextTurn();
        Game.Step(2);

        var drawn = before - Ships.GetTotalAvailableEnergyCredit();
        Assert.True(drawn > 0, "the ship's systems drew nothing");
        var figure = Game.Texts().Single(text => text.StartsWith("Energy Credits: "));
        Assert.StartsWith($"{ShipStores.Credits(before - drawn)} (-{drawn} last turn) ", figure);
        Game.Hover(figure);
        Game.Step(2);
        Game.AssertSees($"the last turn used {drawn} of them to run the ship's systems");
    }

    // A player took "Load Party" for making up a boarding party, had the crew taken back aboard, and found the way
    // ashore again only by guessing: the ship's buttons say it, and it is a drag out of the ship.
    [Fact]
    public void A_party_loaded_aboard_goes_ashore_again_by_a_drag_out_of_the_ship_as_the_buttons_say()
    {
        Game.Step(60);
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        var benjamin = Root.raidManager.playerParty.GetCharacterItems().Single();
        Game.Click("Load Party");
        Game.Step(2);
        Assert.Empty(Root.raidManager.playerParty.GetCharacterItems());

        Game.Hover("Access Ship");
        Game.Step(2);
        Game.AssertSees(RaidScene.GoAshore);
        Game.Click("Access Ship");
        Game.Step(2);
        Game.Drag(
            GameSession.PictureOf(benjamin),
            Root.raidScene.playerPartyWindow.background.rectangle.ScreenRect().Center
        );
        Game.Step(2);

        Assert.Contains(benjamin, Root.raidManager.playerParty.GetCharacterItems());
    }

    // Closing the ship, opened from the dock, left its Battery Hub floating alone over the station's floor.
    [Fact]
    public void Closing_the_ship_opened_from_the_dock_closes_the_windows_opened_inside_it()
    {
        Game.Step(60);
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        Game.Click("Access Ship");
        Game.Step(2);
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).First(item => item.identifier == "battery_hub");
        Game.DoubleClick(GameSession.PictureOf(hub));
        Game.Step(2);
        Assert.True(hub.contentWindow!.IsVisible());

        Game.Click(Ship.contentWindow!.topCloseButton);
        Game.Step(2);

        Assert.False(Ship.contentWindow.IsVisible());
        Assert.False(hub.contentWindow.IsVisible(), "the hub's window outlived the ship's");
    }
}
