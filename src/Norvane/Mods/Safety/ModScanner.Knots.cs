using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Norvane.Mods;

// A class's base class, the interfaces it lists and the class it sits in each lead to another class, and the check
// walks up them over and over, from one of the mod's modules into another. A compiler only ever writes them as a tree,
// so every walk ends; modules edited so that a class is its own base, two interfaces list each other, two modules hold
// each other's base class or a generic parameter is bound by one bound by it, send a walk round for ever. So before
// any module is read, what leads where among the mod's own classes is looked at once, with no walk that could itself
// go round, and a mod where anything leads back to where it started is not read at all.
public static partial class ModScanner
{
    /// <summary>
    /// Of the mod's modules, the first whose classes lead back to where they started, across all of them, and what
    /// does; none when nothing does. A file that is not a module is left to the reading that follows.
    /// </summary>
    public static (string File, string Knot)? KnotIn(IReadOnlyList<(string File, byte[] Bytes)> files)
    {
        var images = new List<PEReader>();
        try
        {
            var modules = new List<ModuleClasses>();
            foreach (var (file, bytes) in files)
            {
                try
                {
                    var image = new PEReader(ImmutableArray.Create(bytes));
                    images.Add(image);
                    if (image.HasMetadata)
                        modules.Add(new ModuleClasses(file, image.GetMetadataReader()));
                }
                catch (Exception error) when (error is BadImageFormatException or InvalidOperationException)
                {
                    // Not a module the runtime's reader takes: the code reader says so in its own words.
                }
            }
            var byName = new Dictionary<string, ModuleClasses>(StringComparer.OrdinalIgnoreCase);
            foreach (var module in modules.Where(module => module.Name.Length > 0))
                byName.TryAdd(module.Name, module);
            foreach (var module in modules)
                if (HandedBack(module, byName) is { } handed)
                    return (module.File, handed);
            if (ClassKnot(modules, byName) is { } knot)
                return knot;
            foreach (var module in modules)
                if (BoundKnot(module.Metadata) is { } bound)
                    return (module.File, bound);
            return null;
        }
        catch (Exception error) when (error is BadImageFormatException or InvalidCastException or ArgumentException)
        {
            // Rows and handles that point where no row is: nothing the following reading could be sure of.
            return (files[0].File, "a class's metadata that cannot be read");
        }
        finally
        {
            foreach (var image in images)
                image.Dispose();
        }
    }

    // The mod's classes, numbered one after another through its modules, each leading to its base, its interfaces and
    // the class it sits in, where those are the mod's own.
    static (string File, string Knot)? ClassKnot(List<ModuleClasses> modules, Dictionary<string, ModuleClasses> byName)
    {
        var first = 1;
        foreach (var module in modules)
        {
            module.First = first;
            first += module.Metadata.TypeDefinitions.Count;
        }
        var leads = new List<int>?[first];
        foreach (var module in modules)
        {
            var metadata = module.Metadata;
            foreach (var handle in metadata.TypeDefinitions)
            {
                var type = metadata.GetTypeDefinition(handle);
                var to = leads[module.Place(handle)] = [];
                if (module.Place(type.BaseType, byName) is { } parent)
                    to.Add(parent);
                foreach (var listed in type.GetInterfaceImplementations())
                    if (module.Place(metadata.GetInterfaceImplementation(listed).Interface, byName) is { } face)
                        to.Add(face);
                if (!type.GetDeclaringType().IsNil)
                    to.Add(module.Place(type.GetDeclaringType()));
            }
        }
        if (Loop(leads) is not { } knot)
            return null;
        var holder = modules.Last(module => module.First <= knot);
        var name = holder.Metadata.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(knot - holder.First + 1)).Name;
        return (
            holder.File,
            "the class "
                + holder.Metadata.GetString(name)
                + ", which its base classes, its interfaces or the classes it sits in lead back to"
        );
    }

    // A class the module says is kept elsewhere, where elsewhere is the mod's own code: the reader looks for it there,
    // finds it handed on again, and follows it by calling itself until the game runs out of stack. A compiler hands a
    // class on only to another assembly that defines it.
    static string? HandedBack(ModuleClasses module, Dictionary<string, ModuleClasses> byName)
    {
        var metadata = module.Metadata;
        foreach (var handle in metadata.ExportedTypes)
        {
            var exported = metadata.GetExportedType(handle);
            var to = exported.Implementation;
            for (var depth = 0; to.Kind == HandleKind.ExportedType && depth <= DeepestNesting; depth++)
                to = metadata.GetExportedType((ExportedTypeHandle)to).Implementation;
            // Another file of the module's own assembly, or the mod's own module by name: the game loads neither as the
            // home of a class.
            var own =
                to.Kind != HandleKind.AssemblyReference
                || byName.ContainsKey(
                    metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)to).Name)
                );
            if (own)
                return "the class "
                    + metadata.GetString(exported.Name)
                    + ", which it hands on to the mod's own code, where the reader would look for it again";
        }
        return null;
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

    /// <summary>One of the mod's modules, and its classes as its metadata names them: by row, by reference or as a generic.</summary>
    sealed class ModuleClasses
    {
        public readonly string File;
        public readonly MetadataReader Metadata;

        /// <summary>The module's assembly name, by which the mod's other modules name its classes.</summary>
        public readonly string Name;

        /// <summary>The number of the module's first class among all of the mod's.</summary>
        public int First;

        readonly Dictionary<(string Space, string Name), int> outermost = [];

        public ModuleClasses(string file, MetadataReader metadata)
        {
            (File, Metadata) = (file, metadata);
            Name = metadata.IsAssembly ? metadata.GetString(metadata.GetAssemblyDefinition().Name) : "";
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

        public int Place(TypeDefinitionHandle handle) => First - 1 + MetadataTokens.GetRowNumber(handle);

        /// <summary>The number of the mod's own class that the handle names, or none for one elsewhere.</summary>
        public int? Place(EntityHandle handle, Dictionary<string, ModuleClasses> modules)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return Place((TypeDefinitionHandle)handle);
                case HandleKind.TypeReference:
                    return Referenced((TypeReferenceHandle)handle, modules);
                case HandleKind.TypeSpecification:
                    // A generic class given its arguments leads to the generic class; its arguments are no base.
                    var blob = Metadata.GetBlobReader(
                        Metadata.GetTypeSpecification((TypeSpecificationHandle)handle).Signature
                    );
                    if (blob.RemainingBytes < 3 || blob.ReadByte() != (byte)SignatureTypeCode.GenericTypeInstance)
                        return null;
                    blob.ReadByte();
                    var named = blob.ReadTypeHandle();
                    return named.Kind == HandleKind.TypeSpecification ? null : Place(named, modules);
                default:
                    return null;
            }
        }

        // A reference that names a class of the mod's own, in this module or in one of the mod's assemblies by name.
        // A class nested in a referenced one is followed only as far down as a module may nest.
        int? Referenced(TypeReferenceHandle handle, Dictionary<string, ModuleClasses> modules)
        {
            var chain = new List<string>();
            var reference = Metadata.GetTypeReference(handle);
            while (reference.ResolutionScope.Kind == HandleKind.TypeReference && chain.Count <= DeepestNesting)
            {
                chain.Add(Metadata.GetString(reference.Name));
                reference = Metadata.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            }
            var scope = reference.ResolutionScope;
            var holder = scope.Kind switch
            {
                HandleKind.ModuleDefinition => this,
                HandleKind.AssemblyReference => modules.GetValueOrDefault(
                    Metadata.GetString(Metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)
                ),
                _ => null,
            };
            if (
                holder is null
                || !holder.outermost.TryGetValue(
                    (Metadata.GetString(reference.Namespace), Metadata.GetString(reference.Name)),
                    out var row
                )
            )
                return null;
            var other = holder.Metadata;
            for (var i = chain.Count - 1; i >= 0; i--)
            {
                var inner = other
                    .GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(row))
                    .GetNestedTypes()
                    .FirstOrDefault(each => other.GetString(other.GetTypeDefinition(each).Name) == chain[i]);
                if (inner.IsNil)
                    return null;
                row = MetadataTokens.GetRowNumber(inner);
            }
            return holder.First - 1 + row;
        }
    }
}
