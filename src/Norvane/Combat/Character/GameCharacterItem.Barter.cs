namespace Norvane.Combat;

// A character that trades: its stock, what the player takes from it and what the player offers. The trader's goods
// carry "not_purchased" and may only lie where that tag is, until a trade is accepted.
public partial class GameCharacterItem
{
    public GameGridScrollableInventory? barterInventory;
    public GameGridScrollableInventory? barterBuyInventory;
    public GameGridScrollableInventory? barterSellInventory;

    /// <summary>The player's credit with this trader, kept between visits.</summary>
    public long barterStoredScore;

    public bool IsMerchant() => barterInventory is not null;

    /// <summary>The rows the trader's stock shows, and each of the two boxes of a deal, where the screen has room.</summary>
    public const int StockRows = 20,
        DealRows = 12;

    public void BarterInit()
    {
        if (IsMerchant())
            return;
        barterInventory = TradersOwn(new(12, displayHeight: StockRows, height: 400, scrollOverflow: 0.5f));
        (barterInventory.alwaysStack, barterInventory.countsBesideGoods) = (true, true);
        barterBuyInventory = TradersOwn(new(8, displayHeight: DealRows, height: 400, scrollOverflow: 0.4f));
        barterSellInventory = new(8, displayHeight: DealRows, height: 400, scrollOverflow: 0.4f);
        barterSellInventory.onSlotAddItemEndFunc += static (item, _, _) =>
        {
            item.DisableTag(TAG_NOT_PURCHASED);
            item.contentWindow?.Unlock();
        };
    }

    /// <summary>Replaces the stock; without a list the trader keeps trading, with nothing on offer.</summary>
    public GameCharacterItem BarterEnable(List<GameItem>? items = null)
    {
        BarterClear();
        if (items is not null)
            barterInventory!.AddFastUnchecked(items);
        barterInventory!.Validate();
        return this;
    }

    public GameCharacterItem BarterAdd(List<GameItem> items)
    {
        BarterInit();
        barterInventory!.AddFastUnchecked(items);
        barterInventory.Validate();
        return this;
    }

    public GameCharacterItem BarterClear()
    {
        BarterInit();
        barterInventory!.ExpelAll();
        barterBuyInventory!.ExpelAll();
        barterInventory.Validate();
        return this;
    }

    /// <summary>Units of the identifier on offer, inside containers too, counting what the player has set aside.</summary>
    public int BarterGetStock(string identifier) =>
        !IsMerchant()
            ? 0
            : new GameInventory[] { barterInventory!, barterBuyInventory! }
                .SelectMany(inventory => GraphUtils.FindAllChildrenType<GameItem>(inventory))
                .Where(item => item.IsID(identifier))
                .Sum(item => item.unitCount);

    /// <summary>
    /// The one made anew in a later scene from what was written of this character, who keeps their goods now: a
    /// talk that was written for this one still opens the shelves of whoever stands in their place.
    /// </summary>
    public GameCharacterItem? madeAnewAs { get; private set; }

    // The one whose talk the rooms keep, which every later one answers for. Each trip to the title screen makes the
    // trader anew, and a chain from each to the next kept every one made before alive, item tree and shelves.
    GameCharacterItem? firstMade;

    /// <summary>Stands the new one in this one's place, and in that of the first of them, whose talk still opens the shelves.</summary>
    public void MadeAnewAs(GameCharacterItem character)
    {
        var first = firstMade ?? this;
        first.madeAnewAs = madeAnewAs = character;
        character.firstMade = first;
    }

    public void BarterShow() => OverlayHandler.current.ShowBarter(InTheirPlace());

    /// <summary>The one standing now where this one stood: this one, or the last made anew from them.</summary>
    public GameCharacterItem InTheirPlace() => madeAnewAs?.InTheirPlace() ?? this;

    /// <summary>The first of those made one from another: the same trader, whichever scene made them.</summary>
    public GameCharacterItem FirstMade => firstMade ?? this;

    static GameGridScrollableInventory TradersOwn(GameGridScrollableInventory inventory)
    {
        inventory.EnableTag(TAG_NOT_PURCHASED);
        inventory.mayInventoryAddItemFunc = static (item, _) => item.IsTag(TAG_NOT_PURCHASED);
        inventory.onSlotAddItemEndFunc += static (item, _, _) => MarkAsTradersOwn(item);
        return inventory;
    }

    static void MarkAsTradersOwn(GameItem item)
    {
        item.EnableTag(TAG_NOT_PURCHASED);
        item.contentWindow?.Lock();
        if (item.IsTag(TAG_BARTER_INIT))
            return;
        item.EnableTag(TAG_BARTER_INIT);

        // Until it is bought the item keeps to the trader's lists; afterwards its own rule holds again.
        var ownRule = item.mayInventoryAddItemFunc;
        item.mayInventoryAddItemFunc = (goods, inventory) =>
            goods.IsTag(TAG_NOT_PURCHASED)
                ? inventory.IsTag(TAG_NOT_PURCHASED)
                : ownRule is null
                    || ownRule
                        .GetInvocationList()
                        .Cast<Func<GameItem, GameInventory, bool>>()
                        .Any(rule => rule(goods, inventory));
        item.mayStackItemFunc = static (goods, onto) => goods.identifier == onto.identifier;
    }
}
