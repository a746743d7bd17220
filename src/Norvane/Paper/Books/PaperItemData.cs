using System.ComponentModel;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Paper;

/// <summary>The document item that opens a book. No item is registered while <see cref="id"/> is empty.</summary>
public sealed class PaperItemData
{
    public const string DefaultSprite = "items_misc/manual1";

    public string id = "";

    /// <summary>The book's title stands in while this is empty.</summary>
    public string name = "";

    /// <summary>A key of the mod's own texts; wins over <see cref="name"/> for a mod's book.</summary>
    public string? nameLoc;
    public string description = "";
    public string? descriptionLoc;

    [DefaultValue(DefaultSprite)]
    public string sprite = DefaultSprite;

    [DefaultValue(50L)]
    public long value = 50;

    [DefaultValue(true)]
    public bool important = true;

    [JsonExtensionData]
    public Dictionary<string, JToken>? Extra;
}
