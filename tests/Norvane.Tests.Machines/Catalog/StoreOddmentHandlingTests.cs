/*
 * Plays through the store's fixtures, a locked box and a beer case by dragging and using items,
 * then checks where things ended up and how they look. A refused drag shows as an unchanged
 * parentInventory, an accepted one as the target's inventory.
 */
using Norvane.Tests.Machines;
using static Norvane.Tools.GameSession;

namespace Norvane.Tests.Catalog;

/// <summary>The store's fixtures, boxes and cases, handled as the player handles them.</summary>
public sealed class StoreOddmentHandlingTests : MachineTest
{
    [Fact]
    public void The_fixtures_stay_put_the_dossier_keeps_papers_and_the_bin_keeps_rubbish_overnight()
    {
        Game.MainStock.ExpelAll();
        // Each fixture is dragged towards the stock and must still have the parent it started
        // with.
        foreach (var fixture in new[] { Entry.dossier, Entry.trashcan, Entry.drain })
        {
            var place = fixture.parentInventory;
            Game.Drag(PictureOf(fixture), Stockroom.At(Game.MainStock, 3, 3));
            Assert.Same(place, fixture.parentInventory);
        }

        var (contract, cheese) = (Game.Stock("mentor_contract"), Game.Stock("processed_cheese"));
        var rubbish = Game.Stock("junk");
        Open(Entry.dossier);
        // The cheese goes to the same spot as the contract after it, so its refusal is down to
        // what it is and not to the position.
        Game.Drag(PictureOf(cheese), Stockroom.At(SampleGoods.Inside(Entry.dossier), 5, 5));
        Game.Drag(PictureOf(contract), Stockroom.At(SampleGoods.Inside(Entry.dossier), 5, 5));
        Assert.Same(Game.MainStock, cheese.parentInventory);
        Assert.Same(SampleGoods.Inside(Entry.dossier), contract.parentInventory);
        Assert.Equal("dossier_1", Entry.dossier.spritePath);

        Open(Entry.trashcan);
        Game.Drag(PictureOf(rubbish), Stockroom.At(Entry.trashcanInvElement!, 5, 5));
        Sleep();
        Game.SaveAndReload();
        // The reload comes between the drag and this check, so the item is matched by uniqueId
        // rather than by reference.
        Assert.Contains(Entry.trashcanInvElement!.childItems, item => item.uniqueId == rubbish.uniqueId);
    }

    [Fact]
    public void Only_the_right_keycard_opens_a_security_box_and_leaves_it_an_empty_shell()
    {
        var (box, medical, security) = (Game.Stock("sec_box"), Game.Stock("med_keycard"), Game.Stock("sec_keycard"));
        LockHelper.LockUpContainer(box);

        // The wrong card must leave the box locked and stay in the stock, while the right one is
        // used up and ends with no parent.
        Game.Use(medical, on: box);
        Assert.True(LockHelper.IsCurrentlyLocked(box));
        Assert.Same(Game.MainStock, medical.parentInventory);

        Game.Use(security, on: box);
        Assert.Null(security.parentInventory);
        Assert.Equal((false, "sec_box_u", 15), (LockHelper.IsCurrentlyLocked(box), box.spritePath, box.unitValue));
    }

    [Fact]
    public void A_beer_case_shows_each_bottle_taken_out_and_holds_nothing_but_beer()
    {
        Game.MainStock.ExpelAll();
        var beerCase = Game.Stock("beerCase");
        foreach (var _ in Enumerable.Range(0, 8))
            Game.Stock("red_beer", beerCase);
        var soda = Game.Stock("soda_red");
        Open(beerCase);

        List<string> looks = [];
        // The list is copied because each drag takes a bottle out of childItems while the loop
        // runs.
        foreach (var beer in SampleGoods.Inside(beerCase).childItems.ToList())
        {
            Game.Drag(PictureOf(beer), Stockroom.At(Game.MainStock, 20, 6));
            Assert.Same(Game.MainStock, beer.parentInventory);
            looks.Add(beerCase.spritePath);
            // Every bottle is dropped on the same cell, so it has to go before the next one
            // arrives.
            beer.Destroy();
        }
        // Eight bottles go in, so the first one out leaves beer_case_7 and the last leaves
        // beer_case_0.
        Assert.Equal(Enumerable.Range(0, 8).Reverse().Select(left => $"beer_case_{left}"), looks);

        Game.Drag(PictureOf(soda), Stockroom.At(SampleGoods.Inside(beerCase), 0.5f, 0.5f));
        Assert.Same(Game.MainStock, soda.parentInventory);
        Assert.Equal(110, Game.Stock("energy_credit").GetNegociatedValue());
    }
}
