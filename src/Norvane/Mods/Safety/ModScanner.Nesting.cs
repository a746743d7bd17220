using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Norvane.Mods;

// The code reader follows a type inside a type by calling itself, one call for each: a module whose types nest a
// hundred thousand deep ends the whole game as the reader runs out of stack, before any verdict and at every start. So
// before it is handed over, the module's nesting is measured with no call for each level, and a module that nests past
// anything a compiler writes is not read at all.
public static partial class ModScanner
{
    /// <summary>Deeper than any compiler's output, and far within what the reader's stack can follow.</summary>
    public const int DeepestNesting = 256;

    /// <summary>Where the module's types, signatures or names nest past <see cref="DeepestNesting"/>; none when they do not.</summary>
    public static string? TooDeepIn(byte[] bytes)
    {
        if (MetadataOf(bytes) is not { } metadata)
            return null;
        try
        {
            return TooDeepSignature(metadata) ?? TooDeepNestedType(metadata) ?? TooDeepAttribute(metadata);
        }
        catch (BadImageFormatException)
        {
            return "a signature that cannot be read";
        }
    }

    // The module's metadata as the runtime's own reader reads it; none for a file that is not a module it takes, of
    // which the code reader that follows says so in its own words.
    static MetadataReader? MetadataOf(byte[] bytes)
    {
        try
        {
            var image = new PEReader(ImmutableArray.Create(bytes));
            return image.HasMetadata ? image.GetMetadataReader() : null;
        }
        catch (Exception error) when (error is BadImageFormatException or InvalidOperationException)
        {
            return null;
        }
    }

    static string? TooDeepSignature(MetadataReader metadata)
    {
        foreach (var (signature, kind, what) in Signatures(metadata))
            if (!WithinNesting(metadata.GetBlobReader(signature), kind))
                return what();
        return null;
    }

    // Every signature of the module, with what it belongs to, named only when it is needed.
    static IEnumerable<(BlobHandle Signature, Kind Kind, Func<string> What)> Signatures(MetadataReader metadata)
    {
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.TypeSpec); row++)
            yield return (
                metadata.GetTypeSpecification(MetadataTokens.TypeSpecificationHandle(row)).Signature,
                Kind.Type,
                () => "a type built from others (an array, a pointer or a generic type given its arguments)"
            );
        foreach (var field in metadata.FieldDefinitions.Select(metadata.GetFieldDefinition))
            yield return (field.Signature, Kind.Member, () => "the type of field " + metadata.GetString(field.Name));
        foreach (var method in metadata.MethodDefinitions.Select(metadata.GetMethodDefinition))
            yield return (method.Signature, Kind.Member, () => "the signature of " + metadata.GetString(method.Name));
        foreach (var member in metadata.MemberReferences.Select(metadata.GetMemberReference))
            yield return (member.Signature, Kind.Member, () => "the signature of " + metadata.GetString(member.Name));
        foreach (var property in metadata.PropertyDefinitions.Select(metadata.GetPropertyDefinition))
            yield return (property.Signature, Kind.Member, () => "the type of " + metadata.GetString(property.Name));
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.StandAloneSig); row++)
            yield return (
                metadata.GetStandaloneSignature(MetadataTokens.StandaloneSignatureHandle(row)).Signature,
                Kind.Member,
                () => "the locals of a method"
            );
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
            yield return (
                metadata.GetMethodSpecification(MetadataTokens.MethodSpecificationHandle(row)).Signature,
                Kind.Member,
                () => "the arguments of a generic method"
            );
    }

    static string? TooDeepNestedType(MetadataReader metadata)
    {
        foreach (var handle in metadata.TypeDefinitions)
        {
            var depth = 0;
            for (var type = metadata.GetTypeDefinition(handle); !type.GetDeclaringType().IsNil; depth++)
            {
                if (depth > DeepestNesting)
                    return "the class " + metadata.GetString(metadata.GetTypeDefinition(handle).Name);
                type = metadata.GetTypeDefinition(type.GetDeclaringType());
            }
        }
        return null;
    }

    // An attribute names classes by their text, generic arguments in brackets inside brackets; its values may be
    // arrays inside arrays, each level marked by the array's code. Either is counted as bytes, without reading the
    // value through: an attribute with more array marks than this holds no value a compiler wrote.
    static string? TooDeepAttribute(MetadataReader metadata)
    {
        const byte ArrayMark = 0x1D;
        foreach (var handle in metadata.CustomAttributes)
        {
            var (depth, deepest, arrays) = (0, 0, 0);
            foreach (var value in metadata.GetBlobBytes(metadata.GetCustomAttribute(handle).Value))
                if (value == '[')
                    deepest = Math.Max(deepest, ++depth);
                else if (value == ']' && depth > 0)
                    depth--;
                else if (value == ArrayMark)
                    arrays++;
            if (deepest > DeepestNesting)
                return "a class named in an attribute";
            if (arrays > DeepestNesting * 4)
                return "the values of an attribute";
        }
        return null;
    }

    // A class or a struct by its token: the two codes that the runtime's list names only together.
    const SignatureTypeCode ValueTypeCode = (SignatureTypeCode)0x11;
    const SignatureTypeCode ClassCode = (SignatureTypeCode)0x12;

    enum Kind
    {
        // One type.
        Type,

        // A field, method, property, locals' or generic method's signature: a header, then its types.
        Member,

        // The bounds of an array, read after its element's type.
        Shape,
    }

    /// <summary>
    /// Walks one signature with a list of what is still to read in place of calls: each entry is a count of types (or
    /// an array's shape) at one level, so the list's length is how deep the walk stands.
    /// </summary>
    static bool WithinNesting(BlobReader blob, Kind start)
    {
        var waiting = new Stack<(Kind Kind, int Left)>();
        if (start == Kind.Member)
        {
            if (MemberTypes(ref blob) is not { } count)
                return true;
            waiting.Push((Kind.Type, count));
        }
        else
            waiting.Push((Kind.Type, 1));
        while (waiting.TryPop(out var next))
        {
            if (waiting.Count >= DeepestNesting)
                return false;
            if (next.Kind == Kind.Shape)
            {
                SkipShape(ref blob);
                continue;
            }
            if (next.Left == 0)
                continue;
            waiting.Push(next with { Left = next.Left - 1 });
            if (blob.RemainingBytes == 0)
                return true;
            switch ((SignatureTypeCode)blob.ReadByte())
            {
                // A class named by a token that is itself a type built from others, whose signature names another
                // so: the reader follows each one by calling itself, round and round when one names itself. No
                // compiler writes that, since a signature spells such a type out in place.
                case ValueTypeCode or ClassCode:
                    if (NamesBuiltType(ref blob))
                        return false;
                    break;
                case SignatureTypeCode.GenericTypeParameter or SignatureTypeCode.GenericMethodParameter:
                    blob.ReadCompressedInteger();
                    break;
                case SignatureTypeCode.Pointer
                or SignatureTypeCode.ByReference
                or SignatureTypeCode.SZArray
                or SignatureTypeCode.Pinned:
                    waiting.Push((Kind.Type, 1));
                    break;
                case SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier:
                    if (NamesBuiltType(ref blob))
                        return false;
                    waiting.Push((Kind.Type, 1));
                    break;
                case SignatureTypeCode.Array:
                    waiting.Push((Kind.Shape, 0));
                    waiting.Push((Kind.Type, 1));
                    break;
                case SignatureTypeCode.GenericTypeInstance:
                    blob.ReadByte();
                    if (NamesBuiltType(ref blob))
                        return false;
                    waiting.Push((Kind.Type, blob.ReadCompressedInteger()));
                    break;
                case SignatureTypeCode.FunctionPointer:
                    if (MemberTypes(ref blob) is { } types)
                        waiting.Push((Kind.Type, types));
                    break;
                case SignatureTypeCode.Sentinel:
                    // Marks where a call's own arguments start: it stands for no type.
                    waiting.Push(waiting.Pop() with { Left = next.Left });
                    break;
            }
        }
        return true;
    }

    // Whether the class token that follows names a type built from others (its coded index's tag for such a type).
    static bool NamesBuiltType(ref BlobReader blob) => (blob.ReadCompressedInteger() & 3) == 2;

    // How many types follow a member's header: a field's one, a method's or a property's return and parameters, the
    // locals' count, a generic method's arguments.
    static int? MemberTypes(ref BlobReader blob)
    {
        if (blob.RemainingBytes == 0)
            return null;
        var header = blob.ReadSignatureHeader();
        switch (header.Kind)
        {
            case SignatureKind.Field:
                return 1;
            case SignatureKind.LocalVariables or SignatureKind.MethodSpecification:
                return blob.ReadCompressedInteger();
            case SignatureKind.Method or SignatureKind.Property:
                if (header.IsGeneric)
                    blob.ReadCompressedInteger();
                return blob.ReadCompressedInteger() + 1;
            default:
                return null;
        }
    }

    static void SkipShape(ref BlobReader blob)
    {
        blob.ReadCompressedInteger();
        var sizes = blob.ReadCompressedInteger();
        for (var i = 0; i < sizes; i++)
            blob.ReadCompressedInteger();
        var bounds = blob.ReadCompressedInteger();
        for (var i = 0; i < bounds; i++)
            blob.ReadCompressedSignedInteger();
    }
}
