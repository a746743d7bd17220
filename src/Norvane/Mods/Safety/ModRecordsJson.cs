using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Norvane.Mods;

/// <summary>
/// Reads and writes the mod system's own records (the approvals, the trust list, the workshop's owners) through a
/// serializer and contracts of their own. The JSON library's default settings and the contracts it keeps for the whole
/// process are open to any code that runs, a mod's among them: a converter put there would write, or read back, what
/// the player never approved.
/// </summary>
internal static class ModRecordsJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new DefaultContractResolver(),
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        MaxDepth = 64,
    };

    public static string Write(object value)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
            JsonSerializer.Create(Settings).Serialize(writer, value);
        return text.ToString();
    }

    public static T? Read<T>(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        return JsonSerializer.Create(Settings).Deserialize<T>(reader);
    }
}
