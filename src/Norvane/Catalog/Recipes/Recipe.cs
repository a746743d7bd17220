namespace Norvane.Catalog;

/// <summary>
/// The words that catalogue entries are written in. Steps take effect in the order written, which matters for types
/// (the tooltip lists them so) and for sounds (a later set overwrites an earlier one).
/// </summary>
public static partial class Recipe
{
    /// <summary>Starts an item with its picture, shape, price and name.</summary>
    /// <param name="stem">What stands between "item_" and "_name" in its text keys: nearly always its identifier.</param>
    public static GameItem Goods(string stem, string sheet, string sprite, long value) =>
        Unnamed(sheet, sprite, value).Named(stem);

    /// <summary>Starts an item whose name follows no rule.</summary>
    public static GameItem Unnamed(string sheet, string sprite, long value) =>
        ItemDirectory.CreateEmptyItem().SetSpriteAndShape(sheet, sprite).SetValue(value);

    /// <summary>Starts an item whose name is given whole.</summary>
    public static GameItem Plain(string name, string sheet, string sprite, long value = 0) =>
        Unnamed(sheet, sprite, value).SetName(name);

    public static GameItem Named(this GameItem item, string stem, params object[] arguments)
    {
        // The registry puts the real identifier here once the factory is done.
        item.identifier = stem;
        return item.SetName(LocHelper.GetLocalizedItem($"item_{stem}_name", arguments));
    }

    public static GameItem WithDescription(this GameItem item, params object[] arguments) =>
        item.DescribedAs(LocHelper.GetLocalizedItem($"item_{item.identifier}_desc", arguments));

    public static GameItem DescribedAs(this GameItem item, string text) =>
        item.With(self => self.shortDescription = text);

    public static GameItem WithFlavour(this GameItem item, string? key = null) =>
        item.With(self => self.flavorText = LocHelper.GetLocalizedItem(key ?? $"item_{item.identifier}_flavor"));

    public static GameItem FlavouredAs(this GameItem item, string text) => item.With(self => self.flavorText = text);

    public static GameItem OfTypes(this GameItem item, params ReadOnlySpan<string> types)
    {
        foreach (var type in types)
            item.SetGameItemType(type);
        return item;
    }

    public static GameItem OfMainType(this GameItem item, string type) => item.With(self => self.SetType(type));

    public static GameItem Tagged(this GameItem item, params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
            item.EnableTag(flag);
        return item;
    }

    /// <summary>Never taken in a repossession.</summary>
    public static GameItem Important(this GameItem item) => item.Tagged("IMPORTANT_TAG");

    /// <summary>May be used on a client's goods too.</summary>
    public static GameItem ForAnyonesGoods(this GameItem item) => item.Tagged("CAN_USE_ON_NON_OWNED_TAG");

    public static GameItem MadeBy(this GameItem item, string brand) =>
        item.With(self => self.EnableManufacturer(brand));

    /// <param name="level">From 1, low, to 4, critical.</param>
    public static GameItem AsContraband(this GameItem item, int level) =>
        item.With(self => ContrabandHelper.InitContrabandItem(self, level));

    public static GameItem AsAmenity(this GameItem item, string kind, int value, int uses) =>
        item.With(self => self.AddAmenities(kind, value, uses));

    public static GameItem AsFood(this GameItem item, int calories, bool canned = false, bool meat = false) =>
        item.With(self => FoodItemHelper.InitFoodItem(self, calories, canned, meat));

    /// <summary>A solid that can be blended or dissolved, and the millilitres of each liquid it then gives.</summary>
    public static GameItem AsSoluble(this GameItem item, params ReadOnlySpan<(string Liquid, int Millilitres)> contents)
    {
        ChemicalHelper.InitChemItem(item, blendable: true, soluble: true);
        foreach (var (liquid, millilitres) in contents)
            ChemicalHelper.SetChemContentML(item, liquid, millilitres);
        return item;
    }

    /// <summary>Gives produce the traits it would have had from the seed as sold.</summary>
    public static GameItem GrownFrom(this GameItem item, string seed, params string[] modules) =>
        item.With(self => PlantGeneticsHelper.ApplyFactoryGenetics(self, seed, modules));

    /// <summary>Any other steps: a set of sounds, a domain's own set-up.</summary>
    public static GameItem With(this GameItem item, params ReadOnlySpan<Action<GameItem>> steps)
    {
        foreach (var step in steps)
            step(item);
        return item;
    }
}
