using System.Globalization;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Engine.Storage;

/// <summary>
/// Objects to JSON and back, by field name. A saved collection replaces the one the constructor made, a field that is
/// absent keeps its default, delegates are skipped, and no type name is ever taken from the text.
/// Text that does not fit throws <see cref="MalformedDataException"/>.
/// </summary>
[KeptBetweenGames]
public static class Json
{
    /// <summary>How deep the reader follows objects and lists into one another; a file nested deeper is malformed.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonSerializer Serializer = new()
    {
        MaxDepth = MaxDepth,
        ContractResolver = new SavedFieldsResolver(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = { new StackConverter() },
    };

    /// <summary>Straight to text, with no tree between: a store's goods make megabytes of it every night.</summary>
    public static string Write(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
            Serializer.Serialize(writer, value);
        return text.ToString();
    }

    /// <summary>Straight from text, with no tree between: a store's goods are read back from megabytes of it.</summary>
    public static T? Read<T>(string text) =>
        Checked(() =>
        {
            using var reader = Reader(text);
            var value = Serializer.Deserialize<T>(reader);
            if (reader.TokenType == JsonToken.None)
                throw new JsonReaderException("There is no value in the text.");
            return reader.Read() ? throw new JsonReaderException("There is more text after the end.") : value;
        });

    /// <summary>
    /// A read of what is read again at once: what it drops of a record read leniently is left to the second read to
    /// say. A run's record was read for a look ahead and then loaded, and each damaged value was warned of twice.
    /// </summary>
    public static T ReadAheadQuietly<T>(Func<T> read) => LenientConverter.Quietly(read);

    /// <summary>An object whose constructor has not run, to be filled from a file without side effects.</summary>
    public static object Bare(Type type) => RuntimeHelpers.GetUninitializedObject(type);

    internal static JToken ToTree(object? value) =>
        value is null ? JValue.CreateNull() : JToken.FromObject(value, Serializer);

    internal static JToken Parse(string text) =>
        Checked(() =>
        {
            using var reader = Reader(text);
            var tree = JToken.ReadFrom(reader);
            return reader.Read() ? throw new JsonReaderException("There is more text after the end.") : tree;
        });

    internal static T? FromTree<T>(JToken tree) => Checked(() => Serializer.Deserialize<T>(tree.CreateReader()));

    internal static void FillFromTree(object target, JToken tree) =>
        Checked(() =>
        {
            Serializer.Populate(tree.CreateReader(), target);
            return target;
        });

    private static JsonTextReader Reader(string text) =>
        new(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = MaxDepth };

    private static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (IsMalformed(error))
        {
            throw new MalformedDataException(error.Message, error);
        }
    }

    /// <summary>Whether a read failed because the text does not fit what it was read into.</summary>
    internal static bool IsMalformed(Exception error) =>
        error is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException;
}
