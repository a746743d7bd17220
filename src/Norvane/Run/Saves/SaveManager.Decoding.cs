namespace Norvane.Run;

public static partial class SaveManager
{
    /// <summary>Machines ask this, so that being refilled from a save doesn't set them to work.</summary>
    public static bool IsDecoding { get; private set; }

    /// <summary>Rebuilds a tree and answers its root.</summary>
    public static GameItem DecodeNodes(List<SaveItemNode> savedItems)
    {
        List<StrayItem> strays = [];
        var root = DecodeNodes(savedItems, strays);
        strays.ForEach(stray => stray.Rehome());
        return root;
    }

    /// <param name="strays">Takes the items whose inventory is gone, for the caller to place once all else is back.</param>
    public static GameItem DecodeNodes(List<SaveItemNode> savedItems, List<StrayItem> strays)
    {
        if (savedItems.Count == 0)
            throw new InvalidDataException("The saved tree has no items.");

        var wasDecoding = IsDecoding;
        IsDecoding = true;
        try
        {
            // A factory may decode a tree of its own, so the numbering starts only when all items are made.
            var items = savedItems.ConvertAll(Rebuild);
            ResetNumbering();
            foreach (var (record, item) in savedItems.Zip(items))
                Number(item, record.uuid);
            foreach (var (record, item) in savedItems.Zip(items))
                Refill(item, record, strays);
            return items[0];
        }
        finally
        {
            IsDecoding = wasDecoding;
        }
    }

    private static GameItem Rebuild(SaveItemNode record)
    {
        var item =
            record.itemType == nameof(GameCharacterItem)
                ? DirectoryMaster.CharacterItem(record.identifier)
                : DirectoryMaster.Item(record.identifier, isOwned: true);

        item.unitCount = record.unitCount;
        item.state = record.itemState.Clone();
        item.modifiedState = record.itemState.Clone();
        item.RestoreShapes(
            record.itemShape.Build(),
            record.itemModifiedShape.Build(),
            record.modifiedXOrigin,
            record.modifiedYOrigin
        );
        if (LocHelper.RelocalizeIfMissing(Saved(record, record.name, "name", GameItem.MostNameLength)) is { } name)
            item.SetName(name);
        item.shortDescription = LocHelper.RelocalizeIfMissing(
            Saved(record, record.shortDescription, "short description", GameItem.MostTextLength)
        ) ?? "";
        item.flavorText = LocHelper.RelocalizeIfMissing(
            Saved(record, record.flavorText, "flavour text", GameItem.MostTextLength)
        ) ?? "";
        item.uniqueId = record.uniqueId;
        item.unitBaseValue = record.unitBaseValue;
        item.unitValue = record.unitValue;
        item.lateUnitValue = record.lateUnitValue;
        item.backupUnitValue = record.backupUnitValue;
        item.itemTypes = [.. record.itemTypes];
        item.SetSprite(record.spriteAtlasPath, record.spritePath);
        StorageExpansionHelper.RestoreTabs(item);
        return record.tempLink = item;
    }

    // A text as long as no item may have came from a game that did not bound it, or from outside the game: the run
    // keeps its start.
    private static string? Saved(SaveItemNode record, string? text, string what, int most)
    {
        if (text is null || text.Length <= most)
            return text;
        Debug.LogWarning(
            $"[SaveGame] A saved item ('{Truncated(record.identifier)}') had a {what} of {text.Length} characters, past the {most} an item's {what} may have: it was cut to them"
        );
        return GameItem.Bounded(text, most);
    }

    private static string Truncated(string? identifier) =>
        identifier is { Length: > 64 } ? identifier[..64] + "..." : identifier ?? "";

    private static void Refill(GameItem item, SaveItemNode record, List<StrayItem> strays)
    {
        var holders = HoldersIn(item);
        var isStale = false;
        foreach (var (number, holderNumber) in record.childItems.Zip(record.childItemInventoryNode))
        {
            var child = itemDict[number];
            // A slot that shows the insides of a pouch gains an inventory once the pouch is back in it, and that
            // inventory takes its place among the others, not always after them.
            if (isStale || holderNumber >= holders.Count)
                (holders, isStale) = (HoldersIn(item), false);

            var holder = holders.ElementAtOrDefault(holderNumber);
            if (!TryPutBack(child, holder))
            {
                var trouble = holder is null ? "child item load failure" : "GameInventory is invalid";
                Debug.LogWarning(
                    $"Warning, {trouble}, Item ID:{number}, Inv ID:{holderNumber}, Parent ID:{record.identifier}({record.uuid})"
                );
            }

            if (child.parentInventory is null)
                strays.Add(new StrayItem(child, item));
            else
                isStale |= child.contentWindow is not null;
        }
    }

    private static bool TryPutBack(GameItem child, GraphNodeStorage? holder)
    {
        if (holder is not GameInventory inventory)
            return false;

        try
        {
            inventory.UncheckedAccept(child);
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogException(failure);
            return false;
        }
    }

    private static List<GraphNodeStorage> HoldersIn(GameItem item) =>
        BreadthFirst(item, enterItems: false).FindAll(node => node is not GameItem);
}
