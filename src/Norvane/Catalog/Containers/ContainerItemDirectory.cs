namespace Norvane.Catalog;

/// <summary>Bags, crates and cases.</summary>
public sealed partial class ContainerItemDirectory : ItemDirectory
{
    private const string BackpackSheet = "Items/items_backpack2";

    public override void InitDirectory()
    {
        Add("save_bag", SaveBag);
        Add("back_inv_save_bag", BackInvSaveBag);
        Add("hidden_save_bag", HiddenInvSaveBag);
        Add("showcase_save_bag", ShowcaseInvSaveBag);
        Add("sold_save_bag", SoldInvSaveBag);
    }

    /// <summary>What a character's backpack slot asks for.</summary>
    private static GameItem EquippableBack()
    {
        var item = CreateEmptyItem();
        item.EnableTag("backpack");
        item.EnableTag("equippable");
        return item;
    }
}
