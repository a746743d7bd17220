/*
 * Builds the cassette player item with its sprite and name and blocks removal of its contents. The
 * inventory and deck-owner lookups return null, and OnNextButtonPressed accepts that null
 * inventory.
 */
namespace Norvane.Machines;

public static partial class MachineCassettePlayer
{
    public static GameGridInventory? GetCassetteInventory() => null;

    public static void OnNextButtonPressed(GameItem machine, GameGridInventory? cassetteInventory) { }

    public static GameItem CassettePlayer()
    {
        var player = ItemDirectory
            .CreateEmptyItem()
            .SetSpriteAndShape("Items/items_furniture", "cassette_player")
            .SetName("Cassette Player");
        // The check answers false for any arguments, so a removal that consults it is refused.
        player.mayInventoryRemoveItemFunc = (_, _) => false;
        return player;
    }

    public static GameItem? GetDeckOwner(GameInventory? deck) => null;
}
