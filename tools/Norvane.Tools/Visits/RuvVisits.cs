/*
 * Hands over the toy box, steps the game, and only then creates the client who collects it.
 */
namespace Norvane.Tools;

public static class RuvVisits
{
    [Visit("ruvBoxCollect, the box minded as asked")]
    private static StoreClient BoxMinded(GameSession game)
    {
        RuvToyBoxHelper.GiveToyBox();
        game.Step();
        return StoreClientListWanted.CreateRuvBoxCollect();
    }
}
