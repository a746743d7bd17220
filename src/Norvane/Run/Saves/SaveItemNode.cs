/*
 * Holds one item of a saved tree as flat data, with its children given as numbers instead of
 * references. SaveManager.EncodeNode fills it from a live item, and Rebuild and Refill turn it
 * back into one. The tag dictionary is not written itself: the serializer callbacks spread it over
 * two parallel lists before writing and rebuild it after reading.
 */
using System.Runtime.Serialization;

namespace Norvane.Run;

/// <summary>The data of one saved item. Its behaviour comes back from the factory that its identifier names.</summary>
public sealed class SaveItemNode
{
    public string identifier = "";
    public int unitCount;

    /// <summary>The item's number within this one tree.</summary>
    public long uuid;
    public GridShapeBuilder itemShape = new();
    public GridShapeBuilder itemModifiedShape = new();
    public int modifiedXOrigin;
    public int modifiedYOrigin;
    public string itemType = "";
    public string? name;
    public string? shortDescription;
    public string? flavorText;
    public int uniqueId;
    public long unitBaseValue;
    public long unitValue;
    public long lateUnitValue;
    public long backupUnitValue;
    public string spriteAtlasPath = "";
    public string spritePath = "";
    public List<string> itemTypes = [];
    /// <summary>
    /// Holds the children's uuids, paired by position with the list below: [5, 6] beside [0, 1]
    /// puts item 5 into the first holder and item 6 into the second.
    /// </summary>
    public List<long> childItems = [];

    /// <summary>For each child, which of the item's windows and inventories holds it, counted breadth-first.</summary>
    public List<int> childItemInventoryNode = [];
    public List<string> _keys = [];
    public List<TagState> _values = [];

    [NotSaved]
    public TagSystem itemState = new();

    /// <summary>
    /// Set by SaveManager.Rebuild to the live item made from this record.
    /// </summary>
    [NotSaved]
    public GameItem? tempLink;

    public void OnBeforeSerialize()
    {
        // A tag whose values are all defaults is dropped, so it is absent after a load, not
        // present and empty.
        var tags = itemState.dict.Where(tag => SaysAnything(tag.Value)).ToList();
        _keys = [.. tags.Select(tag => tag.Key)];
        _values = [.. tags.Select(tag => tag.Value)];
    }

    public void OnAfterDeserialize()
    {
        // Zip stops at the shorter list, so a key without a value is ignored.
        itemState = new TagSystem();
        foreach (var (key, value) in _keys.Zip(_values))
            if (TagSystem.MayStandRead(key, value))
                itemState.dict[key] = value;
    }

    private static bool SaysAnything(TagState tag) =>
        tag
            is not {
                valueEnabled: false,
                valueInt: 0,
                valueLong: 0,
                valueFloat: 0,
                valueDouble: 0,
                valueBool: false,
                valueString: ""
            };

    [OnSerializing]
    private void Serializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void Deserialized(StreamingContext context) => OnAfterDeserialize();
}
