using Mono.Cecil;

namespace Norvane.Mods;

// The runtime looks for a class that a module names as its own first among the classes the module defines and then
// among those its assembly forwards elsewhere. A forwarded name reads, to every rule of the check, as the mod's own
// class while the runtime binds it to the runtime's, the engine's or the mod system's: no compiler writes a mod that
// needs either, so both refuse it.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        void CheckForwardedTypes()
        {
            foreach (var exported in module.ExportedTypes)
                Hard(
                    FLAG_FORWARDED_TYPE,
                    fileName,
                    $"{exported.FullName}, which the module hands on to {exported.Scope?.Name ?? "another module"}"
                );
            foreach (var reference in module.GetTypeReferences())
            {
                if (reference.DeclaringType is not null || !NamesOwnModule(reference.Scope))
                    continue;
                if (module.Types.Any(type => type.Namespace == reference.Namespace && type.Name == reference.Name))
                    continue;
                Hard(
                    FLAG_FORWARDED_TYPE,
                    fileName,
                    $"{reference.FullName}, named as a class of the module's own that the module does not define"
                );
            }
        }

        // The runtime binds a module's name in any case; every rule of the check compares names as the modules spell
        // them, so a reference is read as naming the module it binds to.
        void SpellReferencesAsBound()
        {
            foreach (var each in assembly.Modules)
            foreach (var reference in each.AssemblyReferences)
                if ((ModLoader.GameAssemblyName(reference.Name) ?? Listed(reference.Name)) is { } spelt)
                    reference.Name = spelt;
        }

        string? Listed(string name) => allowedReferences.TryGetValue(name, out var spelt) ? spelt : null;

        // The module itself, or its own assembly named as a reference.
        bool NamesOwnModule(IMetadataScope? scope) =>
            scope is ModuleDefinition own && own == module
            || scope is AssemblyNameReference named
                && string.Equals(named.Name, module.Assembly?.Name.Name, StringComparison.OrdinalIgnoreCase);
    }
}
