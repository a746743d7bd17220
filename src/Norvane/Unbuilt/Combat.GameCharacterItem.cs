namespace Norvane.Combat;

public partial class GameCharacterItem
{
    public const string TAG_NOT_PURCHASED = "not_purchased";

    public GameGridScrollableInventory? barterInventory;

    public GameGridScrollableInventory? barterSellInventory;

    public GameGridScrollableInventory? barterBuyInventory;

    public long barterStoredScore;
}

public partial class GameCharacterItem
{
    public void HandlePerkCrafty() { }

    public void Lock() { }

    public void Unlock() { }

    public void Card() { }

    public void Uncard() { }
}
