using Newtonsoft.Json;

namespace Norvane.Engine.Storage;

/// <summary>Writes a stack bottom first, so that reading it back does not turn it over.</summary>
internal sealed class StackConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(Stack<>);

    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, ((System.Collections.IEnumerable)value!).Cast<object?>().Reverse());

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
