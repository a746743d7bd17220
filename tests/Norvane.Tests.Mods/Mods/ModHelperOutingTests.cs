/*
 * Follows the player through ModHelper in an open store: one test goes out and comes home again,
 * reading the place before, during and after, and the other keeps a counter at a place without
 * going there.
 */
namespace Norvane.Tests.Mods;

/// <summary>What a mod sees of an evening out, and how it brings the player home.</summary>
public sealed class ModHelperOutingTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mod_sees_where_the_player_is_and_can_bring_him_home()
    {
        Assert.Equal((false, ""), (ModHelper.IsOutsideStore(), ModHelper.GetCurrentAfterhourLocationId()));

        game.GoOut(AfterhourLocation.DUMPING_GROUND);
        // Something left lying there is what makes the return ask first.
        game.Stock("processed_meat", into: game.Entry.afterhourInventory);
        Assert.Equal(
            (true, AfterhourLocation.DUMPING_GROUND),
            (ModHelper.IsOutsideStore(), ModHelper.GetCurrentAfterhourLocationId())
        );

        ModHelper.ReturnFromAfterhour();
        game.AssertSees("stays here");
        // The question is only open: until it is answered, the player has not left.
        Assert.True(ModHelper.IsOutsideStore());

        // Closes the question, so that the next call starts afresh and goes home without asking.
        game.Click("Stay");
        ModHelper.ReturnFromAfterhour(askAboutGroundItems: false);
        game.Wait(1);
        Assert.Equal((false, ""), (ModHelper.IsOutsideStore(), ModHelper.GetCurrentAfterhourLocationId()));
        Assert.Equal(1, ModHelper.GetAfterhourVisits(AfterhourLocation.DUMPING_GROUND));
    }

    [Fact]
    public void A_mods_counter_is_kept_with_the_place_and_falls_back_while_unset()
    {
        Assert.Equal(7, ModHelper.GetAfterhourCounter(AfterhourLocation.COMMISSARY, "rats", fallback: 7));

        ModHelper.SetAfterhourCounter(AfterhourLocation.COMMISSARY, "rats", 3);

        // The counter belongs to the place as well as the key, so the other place still gives the
        // default of 0.
        Assert.Equal(
            (3, 0),
            (
                ModHelper.GetAfterhourCounter(AfterhourLocation.COMMISSARY, "rats", fallback: 7),
                ModHelper.GetAfterhourCounter(AfterhourLocation.DUMPING_GROUND, "rats")
            )
        );
    }
}
