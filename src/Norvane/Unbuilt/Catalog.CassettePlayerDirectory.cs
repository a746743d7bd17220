namespace Norvane.Catalog;

/// <summary>A silent cassette player for the shelf, until the machines' catalogue makes the real one.</summary>
public sealed class CassettePlayerDirectory : ItemDirectory
{
    public override void InitDirectory() => Add("cassette_player", () =>
        {
            var player = Empty()
                .SetSpriteAndShape("Items/items_furniture", "cassette_player")
                .SetName("Cassette Player");
            player.mayInventoryRemoveItemFunc = (_, _) => false;
            return player;
        });
}
