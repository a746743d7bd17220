namespace Norvane.Run;

/// <summary>Turns a tree of items into a flat list of records, and back.</summary>
public static partial class SaveManager
{
    private static readonly OrderedDictionary<GameItem, long> itemHeap = [];
    private static readonly Dictionary<long, GameItem> itemDict = [];
    private static long currentUUID;

    /// <summary>The voyage's ship. It is kept in memory only.</summary>
    private static string? saveJson;

    public static bool HasSave() => saveJson is not null;

    public static void Save()
    {
        if (GameMaster.current.shipManager.ship is { } ship)
            saveJson = SaveState.Write(ship);
    }

    public static void Load()
    {
        if (saveJson is not null)
            GameMaster.current.shipManager.ship = DecodeNodes(SaveState.Read(saveJson));
    }

    public static List<SaveItemNode> EncodeNodes(GraphNodeStorage firstNode)
    {
        ResetNumbering();
        foreach (var item in BreadthFirst(firstNode, enterItems: true).OfType<GameItem>())
            Number(item, currentUUID++);
        return [.. itemHeap.Keys.Select(EncodeNode)];
    }

    /// <summary>The item's children must have their numbers already.</summary>
    public static SaveItemNode EncodeNode(GameItem item)
    {
        SetFeaturesAside(item);
        var inside = BreadthFirst(item, enterItems: false).Skip(1).ToList();
        var holders = inside.FindAll(node => node is not GameItem);
        var children = inside.OfType<GameItem>().ToList();
        return new SaveItemNode
        {
            identifier = item.identifier,
            unitCount = item.unitCount,
            uuid = itemHeap[item],
            itemType = item.GetType().Name,
            itemState = item.state.Clone(),
            itemShape = new GridShapeBuilder(item.shape),
            itemModifiedShape = new GridShapeBuilder(item.modifiedShape),
            modifiedXOrigin = item.modifiedXOrigin,
            modifiedYOrigin = item.modifiedYOrigin,
            name = item.name,
            shortDescription = item.shortDescription,
            flavorText = Written(item, item.flavorText, "flavour text", GameItem.MostTextLength),
            uniqueId = item.uniqueId,
            unitBaseValue = item.unitBaseValue,
            unitValue = item.unitValue,
            lateUnitValue = item.lateUnitValue,
            backupUnitValue = item.backupUnitValue,
            spriteAtlasPath = item.spriteAtlasPath,
            spritePath = item.spritePath,
            itemTypes = [.. item.itemTypes],
            childItems = children.ConvertAll(child => itemHeap[child]),
            childItemInventoryNode = children.ConvertAll(child => holders.IndexOf(child.parentInventory!)),
        };
    }

    // The flavour text is a field that any code may set to any length: the save keeps no more of it than an item may
    // have, or one text would keep the run from being saved at all.
    private static string Written(GameItem item, string text, string what, int most)
    {
        if (text is not { Length: var length } || length <= most)
            return text;
        Debug.LogWarning(
            $"[SaveGame] An item ('{Truncated(item.identifier)}') had a {what} of {length} characters, past the {most} an item's {what} may have: the save keeps the first {most}"
        );
        return GameItem.Bounded(text, most);
    }

    /// <summary>Features travel in the run's record, apart from their items, and find them again by unique id.</summary>
    private static void SetFeaturesAside(GameItem item)
    {
        if (!PlayerStore.HasInstance || PlayerStore.Instance.savedItemFeatureList is not { } saved)
            return;

        foreach (var feature in item.itemFeatures)
        {
            feature.parentItemUniqueId = item.GetUniqueID();
            saved.Add(feature);
        }
    }

    private static void ResetNumbering()
    {
        currentUUID = 0;
        itemHeap.Clear();
        itemDict.Clear();
    }

    private static void Number(GameItem item, long number) => (itemHeap[item], itemDict[number]) = (number, item);

    /// <summary>The start, and then every node below it once.</summary>
    private static List<GraphNodeStorage> BreadthFirst(GraphNodeStorage start, bool enterItems)
    {
        List<GraphNodeStorage> nodes = [start];
        HashSet<GraphNodeStorage> seen = [start];
        for (var next = 0; next < nodes.Count; next++)
        {
            if (next == 0 || enterItems || nodes[next] is not GameItem)
                nodes.AddRange(nodes[next].children.Where(seen.Add));
        }

        return nodes;
    }
}
