namespace Norvane.Ui;

// The goods change boxes as they change hands, so after a deal what was bought lies under Sell, the heading the trade
// keeps, and players read it as goods of theirs still on offer, the deal gone backwards. Each bears a tick while it
// waits there, and the note under the keys says whose it is, until it is taken out or the window closes.
public sealed partial class OverlayHandler
{
    readonly Dictionary<GameItem, TreeNodeRender> boughtMarks = [];

    public const string BoughtMark = "BoughtMark";

    public const string BoughtWaiting =
        "What you bought is yours now, ticked under Sell until you drag it out or the window closes.";

    // Said only while something given lies there: a deal paid from the credit left with the trader gave nothing.
    public const string GaveWaiting = "What you gave lies under Buy, the trader's.";

    string WhatWaits() =>
        struck.Keys.Any(item => !item.IsGone() && item.parentInventory == currentBarterBuyInventory)
            ? $"{BoughtWaiting} {GaveWaiting}"
            : BoughtWaiting;

    bool IsBoughtAndWaiting(GameItem item) =>
        !item.IsGone() && struck.ContainsKey(item) && item.parentInventory == currentBarterSellInventory;

    bool AnyBoughtWaiting() => struck.Keys.Any(IsBoughtAndWaiting);

    void MarkWhatWasBought()
    {
        foreach (var (item, mark) in boughtMarks.ToList())
            if (currentBarterCharacter is null || !IsBoughtAndWaiting(item))
            {
                mark.rectangle.Destroy();
                boughtMarks.Remove(item);
            }
        if (currentBarterCharacter is null)
            return;
        foreach (var item in struck.Keys.Where(IsBoughtAndWaiting))
            if (!boughtMarks.ContainsKey(item) && item is GameItemElement goods)
                boughtMarks[item] = Tick(goods);
    }

    /// <summary>The tick in the picture's upper left corner, half a cell wide, where no count or pin is drawn.</summary>
    static TreeNodeRender Tick(GameItemElement goods)
    {
        var tick = goods.middle.NewChild(BoughtMark);
        tick.image.Sprite = SpriteSheets.Get("Kit/icons", "green_check");
        tick.image.Enabled = true;
        var side = UISettings.current.gridSize / 2;
        tick.rectangle.Pin(Anchor.TopLeft, Vector2.Zero, new Vector2(side, side));
        return tick;
    }
}
