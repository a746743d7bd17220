/*
 * Takes the player from the store to an outing and back, reading ModHelper's answers at each
 * stage: false and an empty id in the store, true and the location's id outside.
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
        game.Stock("processed_meat", into: game.Entry.afterhourInventory);
        Assert.Equal(
            (true, AfterhourLocation.DUMPING_GROUND),
            (ModHelper.IsOutsideStore(), ModHelper.GetCurrentAfterhourLocationId())
        );

        // With goods left there, the default call asks first, and the player stays out until the
        // question is answered.
        ModHelper.ReturnFromAfterhour();
        game.AssertSees("stays here");
        Assert.True(ModHelper.IsOutsideStore());

        game.Click("Stay");
        ModHelper.ReturnFromAfterhour(askAboutGroundItems: false);
        game.Wait(1);
        Assert.Equal((false, ""), (ModHelper.IsOutsideStore(), ModHelper.GetCurrentAfterhourLocationId()));
    }
}
