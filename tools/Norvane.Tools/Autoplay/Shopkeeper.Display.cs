namespace Norvane.Tools;

// The display case, dressed each morning with the kind of goods the store holds most of, so that it draws a buyer
// who wants that kind.
public sealed partial class Shopkeeper
{
    /// <summary>
    /// Puts the shop's signs into the case, where they call in the suppliers they name, then the best goods of the
    /// kind worth most on the shelves, and takes the rest back out.
    /// </summary>
    private void DressTheCase()
    {
        var kind = KindToShow();
        foreach (var item in game.Showcase.childItems.Where(item => !IsSign(item) && !IsShowable(item, kind)).ToList())
            if (GeneralHelper.IsItemOwned(item))
                MoveTo(item, game.MainStock);

        var shown = new List<GameItem>();
        IEnumerable<GameItem> goods = kind is null
            ? []
            : Showable().Where(item => item.IsGameItemType(kind)).OrderByDescending(Worth);
        foreach (var item in game.MainStock.childItems.Where(IsSign).Concat(goods).ToList())
        {
            if (!MoveTo(item, game.Showcase))
                break;
            shown.Add(item);
        }
        if (shown.Count > 0)
            player.Note($"shows {Names(shown)} in the case");
    }

    /// <summary>The main kind of goods that the shelves and the case hold most worth of.</summary>
    private string? KindToShow() =>
        Showable()
            .Concat(game.Showcase.childItems.Where(item => IsShowable(item, null)))
            .SelectMany(item =>
                item.GetGameItemType().Intersect(TypeHelper.MAJOR_TYPES_LIST).Select(kind => (kind, item))
            )
            .GroupBy(pair => pair.kind, pair => Worth(pair.item))
            .OrderByDescending(kind => kind.Sum())
            .Select(kind => kind.Key)
            .FirstOrDefault();

    /// <summary>A sign of the shop's trade, which brings a supplier while it stands in the case.</summary>
    private static bool IsSign(GameItem item) =>
        GeneralHelper.IsItemOwned(item) && item.IsTag(ShowcaseHelper.SHOWCASE_SPECIAL_ITEM_TAG);

    private IEnumerable<GameItem> Showable() => game.MainStock.childItems.Where(item => IsShowable(item, null));

    /// <summary>Goods of the store that an inspector would not frown at, of the kind when one is given.</summary>
    private static bool IsShowable(GameItem item, string? kind) =>
        GeneralHelper.IsItemOwned(item)
        && !IsOfTheTrade(item)
        && !ContrabandHelper.IsFlaggableItem(item)
        && GraphUtils.FindAllChildrenType<GameItem>(item).Count == 0
        && Worth(item) > 0
        && (kind is null || item.IsGameItemType(kind));

    /// <summary>What the good is worth as goods; for water, which is nothing without its bottle, the tooltip's base.</summary>
    private static long Worth(GameItem item) => item.GetValue() is > 0 and var worth ? worth : item.GetBaseValue();

    /// <summary>Drags the item to the first free place of the grid, upright as it lies.</summary>
    /// <returns>Whether it lies there now; not when the grid has no room for it.</returns>
    private bool MoveTo(GameItem item, GameGridInventory grid)
    {
        if (grid.TryFindOneValidInventorySlot(item, keepOrientation: true) is not { } place || !place.IsValid())
            return false;
        if (place.inventory != grid)
            return false;
        Vector2 to;
        if (place.targetItem is { } stack)
            to = ((GameItemElement)stack).background.Node.ScreenRect().Center;
        else if (place.itemGridShape is { } shape)
            to = Stockroom.At(grid, (shape.minX + shape.maxX + 1) / 2f, (shape.minY + shape.maxY + 1) / 2f);
        else
            return false;
        var from = item.parentInventory;
        game.Drag(GameSession.PictureOf(item), to);
        game.Step();
        return item.parentInventory != from;
    }
}
