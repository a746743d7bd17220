namespace Norvane.Tools;

/// <summary>One plain item of each kind that handling tells apart, with none of the catalogue's behaviour.</summary>
public sealed class SampleGoods : ItemDirectory
{
    /// <summary>1 x 1.</summary>
    public const string Token = "sample_token";

    /// <summary>2 x 1.</summary>
    public const string Cheese = "sample_cheese";

    /// <summary>1 x 3.</summary>
    public const string Sauce = "sample_sauce";

    /// <summary>4 x 3, with a free lower right corner.</summary>
    public const string Revolver = "sample_revolver";

    /// <summary>2 x 2, in stacks of up to <see cref="OreStack"/>.</summary>
    public const string Ore = "sample_ore";

    /// <summary>3 x 3, holding 4 x 3.</summary>
    public const string Bag = "sample_bag";

    /// <summary>3 x 3, holding 20 x 20: a storeroom's worth in one place.</summary>
    public const string Crate = "sample_crate";

    /// <summary>2 x 3. Used on ore, it raises the ore's value by one.</summary>
    public const string Cutter = "sample_cutter";

    public const int OreStack = 30;

    public static GameItemElement Make(string identifier, int units = 1, bool owned = true) =>
        (GameItemElement)DirectoryMaster.Item(identifier, owned).SetUnitCount(units);

    public static GameGridInventory Inside(GameItem bag) => (GameGridInventory)bag.contentWindow!.childElement!;

    public static GameItemElement Container(string identifier, int columns, int rows)
    {
        var window = new PixelWindow();
        window.Attach(new GameGridInventory(columns, rows));
        return new GameItemElement(identifier, "Items/items_backpack2", "satchel", window) { name = "Satchel" };
    }

    public override void InitDirectory()
    {
        Add(Token, () => Goods("Token", PlaceholderSheet, PlaceholderSprite, value: 0));
        Add(Cheese, MakeCheese);
        Add(Sauce, () => Goods("Hot Sauce", "Items/items_food", "hot_sauce", value: 12));
        Add(Revolver, () => Goods("Revolver", "Items/items_weapons_ranged_energy", "revolver", value: 300));
        Add(Ore, MakeOre);
        Add(Bag, () => Container(Bag, columns: 4, rows: 3));
        Add(Crate, () => Container(Crate, columns: 20, rows: 20));
        Add(Cutter, MakeCutter);
    }

    static GameItem Goods(string name, string sheet, string sprite, long value) =>
        new GameItemElement(null, sheet, sprite) { name = name, unitValue = value };

    static GameItem MakeCheese()
    {
        var cheese = Goods("Cheese", "Items/items_food", "cheese", value: 20);
        cheese.SetGameItemType("FOOD");
        cheese.shortDescription = "Keeps for years, and tastes as though it has.";
        cheese.flavorText = "No cow was consulted.";
        return cheese;
    }

    static GameItem MakeOre()
    {
        var ore = Goods("Ore", "Items/items_material", "ore1", value: 5);
        ore.mayStackItemFunc = (first, other) => first.identifier == other.identifier;
        ore.maxSlotAmountItemFunc = (_, _, _) => OreStack;
        return ore;
    }

    static GameItem MakeCutter()
    {
        var cutter = Goods("Cutter", "Items/items_tool", "wirecutter", value: 40);
        cutter.maySelectSlotItemFunc = cutter.canSelectSlotItemFunc = (_, _, _) => true;
        cutter.mayThisTargetItemFunc = cutter.canThisTargetItemFunc = (_, target) => target?.identifier == Ore;
        cutter.onThisTargetItemFunc = (_, target) => target!.unitValue++;
        return cutter;
    }
}
