using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ShipwreckTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static OverworldSpace Wreck => NavigationHelper.spaceEncounters[12];

    [Fact]
    public void A_wreck_in_orbit_starts_its_salvage_once_and_a_new_voyage_finds_it_fresh()
    {
        var ship = DirectoryMaster.Item("utility_ship", isOwned: true);
        ShipHelper.EquipUtilityShip(ship);
        Ships.StartShip(ship);
        Ships.StartTransit(0, Wreck);

        Clock.NextTurn();

        Assert.Equal("Shipwreck", Ships.currentEvent?.title);
        // The utility ship's gantry can cut something loose.
        Assert.DoesNotContain(
            SpaceShipwreckTrigger.NoGantryAboard,
            string.Concat(Ships.currentEvent!.text!.slices.Select(slice => slice.text))
        );
        Assert.True(Wreck.isEventTriggered);
        Assert.Equal(1, Root.worldTags.GetTag(SpaceShipwreckTrigger.SPACE_WRECK_EVENT_STARTED).valueInt);
        Assert.Single(NavDiskHelper.GetAllNavDiskFromShipById("shipwreck"));

        Root.menuManager.selectedScenario = new Scenario { ship = DirectoryMaster.Item("storage_bay", isOwned: true) };
        Root.NewGame();
        Assert.False(Wreck.isEventTriggered);
    }

    // The empty box of the salvage opened over the event, and the words that said why it was empty went unseen. Told
    // "you can salvage something from it", a player took the salvage and its turn before hearing that nothing would come.
    [Fact]
    public void A_ship_with_no_salvage_gantry_is_told_why_its_crew_brought_nothing_back()
    {
        Ships.StartTransit(0, Wreck);
        Clock.NextTurn();
        Assert.Contains(
            SpaceShipwreckTrigger.NoGantryAboard,
            string.Concat(Ships.currentEvent!.text!.slices.Select(slice => slice.text))
        );
        var salvage = Ships.currentEvent!.choices.Single(choice =>
            choice.choiceItem.name == "Salvage the derelict ship."
        );
        OverlayHandler.current.ShowEvent();
        voyage.game.Step(2);

        voyage.game.Click("Choose Action");
        voyage.game.Click(GameSession.PictureOf(salvage.choiceItem));
        voyage.game.Wait(1.5f);

        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains(SpaceShipwreckTrigger.NothingWithoutAGantry, log);
        Assert.DoesNotContain("Your crew has salvaged part of the wreck.", log);
        voyage.game.AssertSees("Your crew comes back empty-handed");
        Assert.False(voyage.game.Sees("Loots"));
    }
}
