namespace Norvane.Combat;

public partial class GameCharacterItem(string? identifier)
    : GameItemElement(identifier, ItemDirectory.PlaceholderSheet, ItemDirectory.PlaceholderSprite)
{
    public const string TAG_NOT_PURCHASED = "not_purchased";

    public GameGridScrollableInventory? barterInventory;

    public GameGridScrollableInventory? barterSellInventory;

    public GameGridScrollableInventory? barterBuyInventory;

    public long barterStoredScore;

    public bool isDead;

    public int health;

    public int maxHealth;

    public bool HaveEffect(string identifier) => false;

    public void RemoveEffectByID(string identifier) { }

    public void HealEntity(int healing) { }
}

public partial class GameCharacterItem
{
    public void KillCurrentEntity() { }
}
