/*
 * Stages a gun fitted with mods and a customer being shown a gun.
 */
namespace Norvane.Tools;

internal static class GunShots
{
    [Shot("gun-mods")]
    private static void Mods(GameSession game)
    {
        game.StartRun();
        game.Wait(1);
        var gun = game.Stock("smg");
        // The mods go straight into the gun's content window, which must exist although it has not
        // been opened yet.
        foreach (var mod in new[] { "silencer", "rds", "mag_10mm_smg", "grip", "trigger_group" })
            game.Stock(mod, into: gun.contentWindow);
        game.DoubleClick(GameSession.PictureOf(gun));
        game.Hover(GameSession.PictureOf(gun));
    }

    [Shot("gun-order")]
    private static void Order(GameSession game)
    {
        game.StartRun();
        // The shutter is opened before the buyer is met, and the pistol is laid out only once
        // there is a buyer to see it.
        game.OpenShutter();
        game.Meet(GameSession.GunBuyer(GunOrderData.CreateBasicOrderSuppressed()));
        game.LayOut(game.Stock("handmade_pistol"));
    }
}
