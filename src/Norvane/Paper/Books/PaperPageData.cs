using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Paper;

/// <summary>One page: its own elements, drawn over those of its template, and the values of the template's slots.</summary>
public sealed class PaperPageData
{
    public string name = "";
    public string? template;
    public Dictionary<string, string> slots = [];
    public List<PaperElementData> elements = [];

    [JsonExtensionData]
    public Dictionary<string, JToken>? Extra;
}

/// <summary>Elements that several pages share.</summary>
public sealed class PaperTemplateData
{
    public string id = "";
    public List<PaperElementData> elements = [];

    [JsonExtensionData]
    public Dictionary<string, JToken>? Extra;
}
