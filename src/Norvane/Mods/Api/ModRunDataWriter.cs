using Newtonsoft.Json;

namespace Norvane.Mods;

/// <summary>
/// Writes the run's mod data as the code writing the run may see it: the game's save and the game's own code write
/// every mod's, a mod's code that writes the run through the game's serializer writes its own mod's alone. Reading is
/// left to the serializer, so the save's form stays what it always was.
/// </summary>
internal sealed class ModRunDataWriter : JsonConverter<Dictionary<string, string>>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, Dictionary<string, string>? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        foreach (var (key, text) in ModHelper.RunDataWritten(value))
        {
            writer.WritePropertyName(key);
            writer.WriteValue(text);
        }
        writer.WriteEndObject();
    }

    public override Dictionary<string, string> ReadJson(
        JsonReader reader,
        Type objectType,
        Dictionary<string, string>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}
