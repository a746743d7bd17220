namespace Norvane.Ui;

// The goods change boxes as they change hands, so after a deal what was bought lies under Sell, and players read it as
// goods of theirs still on offer, the deal gone backwards. Each bears a tick while it waits there, the box's heading
// says whose it is, and the note under the keys what becomes of it, until it is taken out or the window closes.
public sealed partial class OverlayHandler
{
    readonly Dictionary<GameItem, TreeNodeRender> boughtMarks = [];

    public const string BoughtMark = "BoughtMark";

    public const string BoughtWaiting =
        "Ticked goods are what you bought: drag them out, or they come to you as the window closes.";

    // The boxes keep their places as the goods change hands, so their headings say whose the goods are while a box
    // holds nothing but goods of a deal struck, and read "Sell" and "Buy" again once anything else is laid in it.
    public const string YoursNow = "Yours now";
    public const string TradersNow = "The trader's now";

    TagElement sellHeading = null!;
    TagElement buyHeading = null!;

    void HeadTheBoxes()
    {
        Head(sellHeading, currentBarterSellInventory, "Sell", YoursNow);
        Head(buyHeading, currentBarterBuyInventory, "Buy", TradersNow);
    }

    void Head(TagElement heading, GameInventory? box, string before, string after)
    {
        var dealt = box is { childItems.Count: > 0 } && box.childItems.All(struck.ContainsKey);
        var (text, color) = dealt ? (after, ColorPalette.LightGreen) : (before, ColorPalette.VeryLightRed);
        if (heading.textNode.text.Text == text)
            return;
        // Measured by its letters, the heading came out a pixel shorter, and the whole window moved under the pointer.
        if (heading.fixedHeight < 0)
            heading.fixedHeight = heading.heightPixels;
        heading.SetText(text, color: color);
    }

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
