namespace Norvane.Tests.Space.Encounters;

/// <summary>A trader with the three boxes of a barter: its stock, what the player offers and what they take.</summary>
public static class Traders
{
    public static GameCharacterItem Trader(int credit = 0) =>
        new("trader", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Trader")
        {
            barterInventory = Box(),
            barterSellInventory = Box(),
            barterBuyInventory = Box(),
            barterStoredScore = credit,
        };

    static GameGridScrollableInventory Box() => new(6, displayHeight: 6, height: 20, scrollOverflow: 0);
}
