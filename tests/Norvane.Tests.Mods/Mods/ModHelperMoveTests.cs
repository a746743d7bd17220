namespace Norvane.Tests.Mods;

/// <summary>Where a mod's item goes when the mod moves it, and what the log says when it cannot go there.</summary>
public sealed class ModHelperMoveTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);
    GameItem? given;

    public void Dispose()
    {
        ModHook.OnShutterOpenedEarly -= Give;
        game.Dispose();
    }

    void Give()
    {
        given = ModHelper.SpawnItem("processed_meat");
        ModHelper.MoveItemToFrontCounter(given);
    }

    [Fact]
    public void An_item_moved_as_the_shutter_opens_lands_on_the_front_counter()
    {
        ModHook.OnShutterOpenedEarly += Give;

        game.OpenShutter();
        game.Wait(1);

        Assert.NotNull(given);
        Assert.Contains(given, game.Entry.frontInvinvElement.childItems);
    }

    [Fact]
    public void An_item_that_finds_no_room_stays_out_and_the_log_names_it_and_the_place()
    {
        var counter = game.Entry.frontInvinvElement;
        while (GraphUtils.TryAcceptAll(counter, ModHelper.SpawnItem("processed_meat")) == 0) { }
        var count = counter.childItems.Count;

        var crate = ModHelper.SpawnItem("processed_meat");
        ModHelper.MoveItemToFrontCounter(crate);

        Assert.Equal(count, counter.childItems.Count);
        Assert.DoesNotContain(crate, counter.childItems);
        game.AssertLogged($"[ModHelper] No room in the front counter for '{crate.identifier}'");
    }

    // A stack of no units has nowhere to go: it is not moved, and the log says so by the name of the mod that moved it.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void An_item_of_no_units_is_not_moved_and_the_log_names_the_mod(int count)
    {
        var meat = ModHelper.SpawnItem("processed_meat")!;
        meat.unitCount = count;
        var before = ModRunWatch.Own(new ModManifest { ID = "shelf_helper", Name = "Shelf Helper" });
        try
        {
            ModHelper.MoveItemToInventory(meat);
        }
        finally
        {
            ModRunWatch.Own(before);
        }

        Assert.DoesNotContain(meat, game.Entry.invElement.childItems);
        game.AssertLogged(
            $"[Shelf Helper] Its item 'processed_meat' is not moved to the stock: it holds {count} units, and a stack holds one at least."
        );
    }
}
