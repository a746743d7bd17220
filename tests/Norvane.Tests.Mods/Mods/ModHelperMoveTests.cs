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
}
