namespace Norvane.Catalog;

// Not goods: each is the root under which one of the store's inventories is saved. The player never sees one.
public sealed partial class ContainerItemDirectory
{
    private static GameItem SaveBag() => SaveBagOf("Save Bag", 24, 10);

    private static GameItem BackInvSaveBag() => SaveBagOf("Back Inv Save Bag", 18, 4);

    private static GameItem HiddenInvSaveBag() => SaveBagOf("Hidden Save Bag", 2, 2);

    private static GameItem ShowcaseInvSaveBag() => SaveBagOf("Showcase Save Bag", 9, 7);

    private static GameItem SoldInvSaveBag() => SaveBagOf("Sold Save Bag", 40, 40);

    private static GameItem SaveBagOf(string name, int columns, int rows) =>
        Recipe.Plain(name, Sheet.Backpacks, "simple_backpack").EquippableBack().Holding(columns, rows);
}
