using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Mono.Cecil;
using TypeReference = Mono.Cecil.TypeReference;

namespace Norvane.Mods;

// A MarshalAs for a safe array may name the class of its elements, which the module keeps as the class's name in the
// marshalling, past the element's kind: reflection hands it back as the attribute's SafeArrayUserDefinedSubType,
// loading the class by that name. The code reader keeps only the kind, so the name is read from the module itself.
public static partial class ModScanner
{
    // The marshalling's first byte for a safe array, followed by the element's kind and then, maybe, the class's name.
    const int SafeArrayMarshalling = 0x1D;

    /// <summary>The element class named by each safe array's marshalling of the module, by the field's or parameter's token.</summary>
    static Dictionary<int, string> SafeArrayElementNames(byte[] bytes)
    {
        var names = new Dictionary<int, string>();
        using var image = new PEReader(ImmutableArray.Create(bytes));
        if (!image.HasMetadata)
            return names;
        var metadata = image.GetMetadataReader();
        foreach (var field in metadata.FieldDefinitions)
            Read(MetadataTokens.GetToken(field), metadata.GetFieldDefinition(field).GetMarshallingDescriptor());
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.Param); row++)
        {
            var parameter = MetadataTokens.ParameterHandle(row);
            Read(MetadataTokens.GetToken(parameter), metadata.GetParameter(parameter).GetMarshallingDescriptor());
        }
        return names;

        void Read(int token, BlobHandle marshalling)
        {
            if (marshalling.IsNil)
                return;
            var blob = metadata.GetBlobReader(marshalling);
            if (blob.RemainingBytes == 0 || blob.ReadCompressedInteger() != SafeArrayMarshalling)
                return;
            if (blob.RemainingBytes == 0)
                return;
            blob.ReadCompressedInteger();
            if (blob.RemainingBytes > 0 && blob.ReadSerializedString() is { Length: > 0 } name)
                names[token] = name;
        }
    }

    public sealed partial class Pass
    {
        /// <summary>The element classes that the module's safe arrays name, by the field's or parameter's token.</summary>
        public IReadOnlyDictionary<int, string> SafeArrayElements { get; init; } = new Dictionary<int, string>();

        /// <summary>The class that a name written in the module stands for, as the runtime would look it up; none when it cannot be read.</summary>
        TypeReference? ClassNamed(string text) =>
            TypeName.TryParse(text, out var name, new TypeNameParseOptions { MaxNodes = DeepestNesting })
                ? ClassNamed(name)
                : null;

        TypeReference ClassNamed(TypeName name)
        {
            if (name.IsArray || name.IsPointer || name.IsByRef)
                return ClassNamed(name.GetElementType());
            if (name.IsConstructedGenericType)
            {
                var made = new GenericInstanceType(ClassNamed(name.GetGenericTypeDefinition()));
                foreach (var argument in name.GetGenericArguments())
                    made.GenericArguments.Add(ClassNamed(argument));
                return made;
            }
            if (name.IsNested)
            {
                var outer = ClassNamed(name.DeclaringType);
                return new TypeReference("", name.Name, module, outer.Scope) { DeclaringType = outer };
            }
            var full = name.FullName;
            var dot = full.LastIndexOf('.');
            var (space, shortName) = dot < 0 ? ("", full) : (full[..dot], full[(dot + 1)..]);
            // A name given with no module is looked up in the mod's own, then in the runtime's core library.
            IMetadataScope scope =
                name.AssemblyName is { } where ? new AssemblyNameReference(where.Name, where.Version)
                : module.GetType(full) is not null ? module
                : module.TypeSystem.CoreLibrary;
            return new TypeReference(space, shortName, module, scope);
        }
    }
}
