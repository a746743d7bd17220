namespace Norvane.Items;

// What kind of goods the item is. Every type is also a tag, so rules can ask either way.
public abstract partial class GameItem
{
    public const string ITEM_TYPE_STRING = "ITEM_TYPE_STRING";

    public List<string> itemTypes = [];

    public void SetGameItemType(string type)
    {
        EnableTag(type);
        if (!itemTypes.Contains(type))
            itemTypes.Add(type);
    }

    public bool IsGameItemType(string type) => itemTypes.Contains(type);

    public bool HaveType(string type) => IsGameItemType(type);

    /// <summary>The item's own list, not a copy.</summary>
    public List<string> GetGameItemType() => itemTypes;

    public void RemoveGameItemType(string type)
    {
        DisableTag(type);
        itemTypes.Remove(type);
    }

    public void RemoveAllGameItemType()
    {
        foreach (var type in itemTypes.ToArray())
            RemoveGameItemType(type);
    }

    public void TransferGameItemTypeFrom(GameItem sourceItem, bool overwrite)
    {
        if (overwrite)
            RemoveAllGameItemType();
        foreach (var type in sourceItem.itemTypes)
            SetGameItemType(type);
    }

    /// <summary>Names the item's one main type, which is a tag only and no entry of <see cref="itemTypes"/>.</summary>
    public void SetType(string type)
    {
        EnableTag(type);
        SetTag(ITEM_TYPE_STRING, type);
    }

    public void EnableProficiency(string proficiencyType) => SetTag("proficiency", proficiencyType);

    public void EnableManufacturer(string manufacturer) => SetTag("manufacturer", manufacturer);

    public void DisplayManufacturer(RichTextBuilder builder, string manufacturer) =>
        Brands.Write(builder, manufacturer);
}
