using System.Globalization;
using Newtonsoft.Json;

namespace Norvane.Paper;

/// <summary>
/// Writes a book's numbers with seven significant digits, or nine where seven would not read back to the same value,
/// and whole numbers as "100.0". Reading is left to the serializer.
/// </summary>
internal sealed class PaperFloatConverter : JsonConverter<float>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, float value, JsonSerializer serializer)
    {
        if (!float.IsFinite(value))
        {
            writer.WriteValue(value);
            return;
        }
        writer.WriteRawValue(Format(value));
    }

    public override float ReadJson(
        JsonReader reader,
        Type objectType,
        float existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();

    private static string Format(float value)
    {
        var text = value.ToString("G7", CultureInfo.InvariantCulture);
        if (float.Parse(text, CultureInfo.InvariantCulture) != value)
            text = value.ToString("G9", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? text + ".0" : text;
    }
}
