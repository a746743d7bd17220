using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Norvane.Mods;

// A class's base class, the interfaces it lists and the class it sits in each lead to another class, and the check
// walks up them over and over. A compiler only ever writes them as a tree, so every walk ends; a module edited so that
// a class is its own base, two interfaces list each other or a generic parameter is bound by one bound by it, sends a
// walk round for ever. So before the module is read, what leads where among its own classes is looked at once, with
// no walk that could itself go round, and a module where anything leads back to where it started is not read at all.
public static partial class ModScanner
{
    /// <summary>What among the module's own classes leads back to itself; none when nothing does.</summary>
    public static string? KnotIn(byte[] bytes)
    {
        if (MetadataOf(bytes) is not { } metadata)
            return null;
        try
        {
            return ClassKnot(metadata) ?? BoundKnot(metadata);
        }
        catch (BadImageFormatException)
        {
            return "a class's metadata that cannot be read";
        }
    }

    // The module's classes, each leading to its base, its interfaces and the class it sits in, where those are the
    // module's own.
    static string? ClassKnot(MetadataReader metadata)
    {
        var own = new ModuleClasses(metadata);
        var count = metadata.TypeDefinitions.Count;
        var leads = new List<int>[count + 1];
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            var row = MetadataTokens.GetRowNumber(handle);
            var to = leads[row] = [];
            if (own.Row(type.BaseType) is { } parent)
                to.Add(parent);
            foreach (var listed in type.GetInterfaceImplementations())
                if (own.Row(metadata.GetInterfaceImplementation(listed).Interface) is { } face)
                    to.Add(face);
            if (!type.GetDeclaringType().IsNil)
                to.Add(MetadataTokens.GetRowNumber(type.GetDeclaringType()));
        }
        return Loop(leads) is { } first
            ? "the class "
                + metadata.GetString(metadata.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(first)).Name)
                + ", which its base classes, its interfaces or the classes it sits in lead back to"
            : null;
    }

    // A generic parameter bound to be another of the same class's or method's, which is bound to be the first.
    static string? BoundKnot(MetadataReader metadata)
    {
        var byOwner = new Dictionary<EntityHandle, List<(int Index, int Bound)>>();
        for (var at = 1; at <= metadata.GetTableRowCount(TableIndex.GenericParamConstraint); at++)
        {
            var constraint = metadata.GetGenericParameterConstraint(
                MetadataTokens.GenericParameterConstraintHandle(at)
            );
            if (constraint.Type.Kind != HandleKind.TypeSpecification)
                continue;
            var parameter = metadata.GetGenericParameter(constraint.Parameter);
            var blob = metadata.GetBlobReader(
                metadata.GetTypeSpecification((TypeSpecificationHandle)constraint.Type).Signature
            );
            var code = blob.RemainingBytes > 0 ? (SignatureTypeCode)blob.ReadByte() : SignatureTypeCode.Invalid;
            var parentIsMethod = parameter.Parent.Kind == HandleKind.MethodDefinition;
            if (
                code == SignatureTypeCode.GenericTypeParameter && !parentIsMethod
                || code == SignatureTypeCode.GenericMethodParameter && parentIsMethod
            )
            {
                if (!byOwner.TryGetValue(parameter.Parent, out var bounds))
                    byOwner[parameter.Parent] = bounds = [];
                bounds.Add((parameter.Index, blob.ReadCompressedInteger()));
            }
        }
        foreach (var (owner, bounds) in byOwner)
        {
            var most = bounds.Max(each => Math.Max(each.Index, each.Bound));
            if (most > ushort.MaxValue)
                return "a generic parameter bound to one its class or method does not have";
            var leads = new List<int>[most + 2];
            foreach (var (index, bound) in bounds)
                (leads[index + 1] ??= []).Add(bound + 1);
            if (Loop(leads) is not null)
                return "the generic parameters of "
                    + metadata.GetString(
                        owner.Kind == HandleKind.MethodDefinition
                            ? metadata.GetMethodDefinition((MethodDefinitionHandle)owner).Name
                            : metadata.GetTypeDefinition((TypeDefinitionHandle)owner).Name
                    )
                    + ", each bound to be another that is bound to be it";
        }
        return null;
    }

    /// <summary>
    /// The first of the numbered places (from 1) from which following the leads comes back to one already on the way,
    /// or none. Walked with a list of its own for the way, so that no depth of leads asks for more stack.
    /// </summary>
    static int? Loop(List<int>?[] leads)
    {
        // 0 not yet reached, 1 on the way now, 2 left behind with no way back to it.
        var state = new byte[leads.Length];
        var way = new Stack<(int At, int Next)>();
        for (var start = 1; start < leads.Length; start++)
        {
            if (state[start] != 0)
                continue;
            state[start] = 1;
            way.Push((start, 0));
            while (way.TryPop(out var step))
            {
                var from = leads[step.At];
                if (from is null || step.Next >= from.Count)
                {
                    state[step.At] = 2;
                    continue;
                }
                way.Push(step with { Next = step.Next + 1 });
                var to = from[step.Next];
                if (to <= 0 || to >= leads.Length)
                    continue;
                if (state[to] == 1)
                    return to;
                if (state[to] == 0)
                {
                    state[to] = 1;
                    way.Push((to, 0));
                }
            }
        }
        return null;
    }

    /// <summary>The module's own classes as its metadata names them: by their row, by a reference or as a generic.</summary>
    sealed class ModuleClasses
    {
        readonly MetadataReader metadata;
        readonly Dictionary<(string Space, string Name), int> outermost = [];
        readonly string ownName;

        public ModuleClasses(MetadataReader metadata)
        {
            this.metadata = metadata;
            ownName = metadata.IsAssembly ? metadata.GetString(metadata.GetAssemblyDefinition().Name) : "";
            foreach (var handle in metadata.TypeDefinitions)
            {
                var type = metadata.GetTypeDefinition(handle);
                if (type.GetDeclaringType().IsNil)
                    outermost.TryAdd(
                        (metadata.GetString(type.Namespace), metadata.GetString(type.Name)),
                        MetadataTokens.GetRowNumber(handle)
                    );
            }
        }

        /// <summary>The row of the module's own class that the handle names, or none for one elsewhere.</summary>
        public int? Row(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return MetadataTokens.GetRowNumber(handle);
                case HandleKind.TypeReference:
                    return Referenced((TypeReferenceHandle)handle);
                case HandleKind.TypeSpecification:
                    // A generic class given its arguments leads to the generic class; its arguments are no base.
                    var blob = metadata.GetBlobReader(
                        metadata.GetTypeSpecification((TypeSpecificationHandle)handle).Signature
                    );
                    if (blob.RemainingBytes < 3 || blob.ReadByte() != (byte)SignatureTypeCode.GenericTypeInstance)
                        return null;
                    blob.ReadByte();
                    var named = blob.ReadTypeHandle();
                    return named.Kind == HandleKind.TypeSpecification ? null : Row(named);
                default:
                    return null;
            }
        }

        // A reference that names a class of the module's own, in the module itself or in its assembly by name. A
        // class nested in a referenced one is found only as far down as the module nests.
        int? Referenced(TypeReferenceHandle handle)
        {
            var chain = new List<TypeReference>();
            var reference = metadata.GetTypeReference(handle);
            while (reference.ResolutionScope.Kind == HandleKind.TypeReference && chain.Count <= DeepestNesting)
            {
                chain.Add(reference);
                reference = metadata.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            }
            var scope = reference.ResolutionScope;
            var own =
                scope.Kind == HandleKind.ModuleDefinition
                || scope.Kind == HandleKind.AssemblyReference
                    && string.Equals(
                        metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name),
                        ownName,
                        StringComparison.OrdinalIgnoreCase
                    );
            if (
                !own
                || !outermost.TryGetValue(
                    (metadata.GetString(reference.Namespace), metadata.GetString(reference.Name)),
                    out var row
                )
            )
                return null;
            for (var i = chain.Count - 1; i >= 0; i--)
            {
                var name = metadata.GetString(chain[i].Name);
                var outer = metadata.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(row));
                var inner = outer
                    .GetNestedTypes()
                    .FirstOrDefault(each => metadata.GetString(metadata.GetTypeDefinition(each).Name) == name);
                if (inner.IsNil)
                    return null;
                row = MetadataTokens.GetRowNumber(inner);
            }
            return row;
        }
    }
}
