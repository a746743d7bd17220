using System.ComponentModel;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Paper;

/// <summary>
/// One paper book: its background, pages, shared templates, chrome and document item. Every field is a key of the
/// book's file, in the order it is written; keys this record does not know wait in <see cref="Extra"/>.
/// </summary>
public sealed class PaperBookData
{
    public string id = "";
    public string title = "";
    public string background = "";

    /// <summary>Display size on the paper layer; 0 lets the renderer derive it.</summary>
    public float width;
    public float height;

    /// <summary>The space elements are placed in; 0 takes the background's pixels, or 314 × 402 without one.</summary>
    public float designWidth;
    public float designHeight;

    /// <summary>Nine-slice border of the background: left, bottom, right, top. Drawn only with exactly four.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<float>? border;

    public float posX;
    public float posY;

    [DefaultValue(true)]
    public bool sounds = true;

    [DefaultValue(true)]
    public bool draggable = true;

    [DefaultValue(true)]
    public bool zoomable = true;

    public List<PaperElementData> chrome = [];
    public List<PaperTemplateData> templates = [];
    public List<PaperPageData> pages = [];
    public PaperItemData? item;
    public List<string> locales = [];

    [JsonExtensionData]
    public Dictionary<string, JToken>? Extra;

    public PaperBookData Clone() => PaperJson.Clone(this)!;

    public PaperPageData? GetPage(int index) => index >= 0 && index < pages.Count ? pages[index] : null;

    /// <summary>The book's own template of that id, else the built-in one of the starters.</summary>
    public PaperTemplateData? GetTemplate(string? templateId)
    {
        if (string.IsNullOrEmpty(templateId))
            return null;
        return templates.FirstOrDefault(template => template.id == templateId)
            ?? PaperStarters.GetBuiltInTemplate(templateId);
    }

    /// <summary>Chrome, then templates, then pages, each in order. The lists must not change during the walk.</summary>
    public IEnumerable<PaperElementData> AllElements()
    {
        foreach (var element in chrome)
            yield return element;
        foreach (var template in templates)
        foreach (var element in template.elements)
            yield return element;
        foreach (var page in pages)
        foreach (var element in page.elements)
            yield return element;
    }
}
