using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Norvane.Engine.Storage;

/// <summary>
/// Decides what of an object is saved: its public fields, adjusted by the two attributes below. Loading sets fields
/// and makes objects through plain reflection: the serializer's own way compiles a small method for every field and
/// class it meets, and the first load of a store compiled hundreds of them before the player saw the room. Saving,
/// every night and on a store's thousands of items, keeps the compiled reading.
/// </summary>
[KeptBetweenGames]
internal sealed class SavedFieldsResolver : DefaultContractResolver
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = objectType.BaseType is { } parent ? GetSerializableMembers(parent) : [];
        members.AddRange(objectType.GetFields(Declared).Where(IsSaved));
        members.AddRange(objectType.GetProperties(Declared).Where(IsSaved));
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Readable = true;
        property.Writable = member is FieldInfo or PropertyInfo { SetMethod: not null };
        if (member.IsDefined(typeof(ReadLenientlyAttribute)))
            property.Converter = new LenientConverter();
        return property;
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new SetByReflection(member);

    private sealed class SetByReflection(MemberInfo member) : IValueProvider
    {
        private readonly ReflectionValueProvider setter = new(member);
        private readonly DynamicValueProvider getter = new(member);

        public void SetValue(object target, object? value) => setter.SetValue(target, value);

        public object? GetValue(object target) => getter.GetValue(target);
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);

        // With no plain constructor, run none: the others have side effects, and arguments the file knows nothing of.
        if (contract.DefaultCreator is null && contract.OverrideCreator is null && !IsPair(objectType))
            contract.DefaultCreator = () => Json.Bare(objectType);
        else if (contract is { DefaultCreator: not null, OverrideCreator: null })
            contract.DefaultCreator = Maker(objectType) ?? contract.DefaultCreator;
        contract.DefaultCreatorNonPublic = false;
        return contract;
    }

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (contract.DefaultCreator is not null)
            contract.DefaultCreator = Maker(contract.CreatedType) ?? contract.DefaultCreator;
        return contract;
    }

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        if (contract.DefaultCreator is not null)
            contract.DefaultCreator = Maker(contract.CreatedType) ?? contract.DefaultCreator;
        return contract;
    }

    // A value, or a class with a public constructor that takes nothing, made as the serializer would make it.
    private static Func<object>? Maker(Type type) =>
        type.IsValueType
        || type is { IsAbstract: false, IsInterface: false } && type.GetConstructor(Type.EmptyTypes) is not null
            ? () => Activator.CreateInstance(type)!
            : null;

    private static bool IsPair(Type type) =>
        type.Name.StartsWith("Tuple`", StringComparison.Ordinal) || type.Name == "KeyValuePair`2";

    private static bool IsSaved(FieldInfo field) =>
        field.IsDefined(typeof(SavedAttribute))
        || (field.IsPublic && !field.IsDefined(typeof(NotSavedAttribute)) && !IsCode(field.FieldType));

    // Pairs and plain values such as colours have no public fields; their properties are all there is to them.
    private static bool IsSaved(PropertyInfo property) =>
        property.IsDefined(typeof(SavedAttribute))
        || IsPair(property.DeclaringType!) && property.GetMethod!.IsPublic
        || property is { DeclaringType.IsValueType: true, SetMethod.IsPublic: true }
            && property.GetIndexParameters() is [];

    private static bool IsCode(Type type) =>
        type.IsAssignableTo(typeof(Delegate))
        || type.GenericTypeArguments.Any(IsCode)
        || (type.GetElementType() is { } element && IsCode(element));
}

/// <summary>Saves a private field, or a property, along with the public fields.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of saves.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>
/// A record the run can do without: a saved value of it that cannot be read is dropped with a warning, and the rest of
/// the file loads. A list of lines said lately, damaged, refused a whole run.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadLenientlyAttribute : Attribute;

internal sealed class LenientConverter : JsonConverter
{
    [ThreadStatic]
    private static int quiet;

    public static T Quietly<T>(Func<T> read)
    {
        quiet++;
        try
        {
            return read();
        }
        finally
        {
            quiet--;
        }
    }

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var path = reader.Path;
        var token = JToken.Load(reader);
        try
        {
            return token.ToObject(objectType, serializer);
        }
        catch (Exception error) when (Json.IsMalformed(error))
        {
            if (quiet == 0)
                Log.Warning($"[Json] '{path}' cannot be read and is dropped: {error.Message}");
            return objectType.IsValueType || objectType.GetConstructor(Type.EmptyTypes) is not null
                ? Activator.CreateInstance(objectType)
                : null;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
