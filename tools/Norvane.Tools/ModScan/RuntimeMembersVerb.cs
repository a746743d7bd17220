/*
 * Builds the sorted list of runtime members that RuntimeMemberRules assigns a capability to, then
 * prints it or writes it out as C# source. Run takes the folder from ReferenceFolder, has List
 * read the assemblies in it, and with the flag passes the lines through TableSource into the
 * scanner's table. The rules also read the bodies of the running runtime's modules, so the result
 * depends on the runtime this process runs on, and ReferenceFolder looks for the pack that matches
 * it.
 */
using System.Runtime.InteropServices;
using System.Text;
using Mono.Cecil;
using Norvane.Mods;

namespace Norvane.Tools;

/// <summary>
/// Lists, from the runtime's reference assemblies, the members a mod could call to touch a path, an address or a
/// program on a class that is harmless as a whole. The mod scanner keeps the list; a test compares it with the runtime.
/// </summary>
public static class RuntimeMembersVerb
{
    private const string TableFile = "src/Norvane/Mods/Safety/ModScanner.RuntimeMembers.cs";
    private const string WriteFlag = "--write";

    [Verb(
        "runtimemembers [--write]",
        "Lists the runtime's members that take a path or an address or start a program; --write keeps the list in the mod scanner."
    )]
    public static int Run(Arguments arguments)
    {
        var write = arguments.Flag(WriteFlag);
        arguments.End();

        var lines = List(ReferenceFolder());
        if (!write)
        {
            lines.ForEach(Console.WriteLine);
            return 0;
        }
        // The root is looked up only when writing; outside the repository this throws before the
        // table is touched.
        var path = Path.Combine(RepositoryRoot(), TableFile);
        File.WriteAllText(path, TableSource(lines));
        Console.WriteLine($"{lines.Count} members written to {TableFile}");
        return 0;
    }

    /// <summary>The reference assemblies of the runtime this process runs on, as the SDK beside it keeps them.</summary>
    public static string ReferenceFolder()
    {
        var runtime = new DirectoryInfo(RuntimeEnvironment.GetRuntimeDirectory().TrimEnd('/', '\\'));
        var version = Environment.Version;
        // Three steps up lead from <root>/shared/Microsoft.NETCore.App/<version> to <root>, where
        // packs lies beside shared.
        var root = runtime.Parent?.Parent?.Parent?.FullName ?? "";
        var packs = Path.Combine(root, "packs", "Microsoft.NETCore.App.Ref");
        var framework = $"net{version.Major}.{version.Minor}";
        // The pack of exactly the runtime's version wins; failing that, the last in ordinal order
        // with the same major and minor that holds the framework's folder.
        var folder = Directory.Exists(Path.Combine(packs, runtime.Name, "ref", framework))
            ? Path.Combine(packs, runtime.Name, "ref", framework)
            : Directory
                .EnumerateDirectories(packs, $"{version.Major}.{version.Minor}.*")
                .Order(StringComparer.Ordinal)
                .Select(pack => Path.Combine(pack, "ref", framework))
                .LastOrDefault(Directory.Exists);
        return folder ?? throw new DirectoryNotFoundException($"No reference assemblies for {framework} in {packs}");
    }

    /// <summary>Every listed member as "capability member", sorted.</summary>
    public static List<string> List(string referenceFolder)
    {
        // A member with two capabilities gives two lines, while equal lines fall together; ordinal
        // order keeps the table independent of the machine's culture.
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(referenceFolder, "*.dll").Order(StringComparer.Ordinal))
        {
            using var assembly = AssemblyDefinition.ReadAssembly(file);
            // GetTypes also yields nested types, hence the filter; protected members count because
            // a derived class can call them.
            foreach (var type in assembly.MainModule.GetTypes().Where(IsVisible))
            foreach (var method in type.Methods.Where(m => m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly))
            foreach (var capability in RuntimeMemberRules.Capabilities(type, method))
                lines.Add($"{capability} {ModScanner.MemberKey(method)}");
        }
        return [.. lines];
    }

    /// <summary>
    /// A nested type is visible only if every type around it is public too.
    /// </summary>
    private static bool IsVisible(TypeDefinition type) =>
        type.DeclaringType is null ? type.IsPublic : type.IsNestedPublic && IsVisible(type.DeclaringType);

    private static string TableSource(IEnumerable<string> lines)
    {
        var source = new StringBuilder();
        source.Append("// Written by the workshop's runtimemembers verb from the runtime's reference assemblies.\n");
        source.Append("namespace Norvane.Mods;\n\npublic static partial class ModScanner\n{\n");
        source.Append("    const string RuntimeMemberTable = \"\"\"\n");
        // The eight spaces match the closing quotes' indentation, which a raw string strips from
        // each line, so the table's entries start at their capability.
        foreach (var line in lines)
            source.Append("        ").Append(line).Append('\n');
        source.Append("        \"\"\";\n}\n");
        return source.ToString();
    }

    private static string RepositoryRoot()
    {
        // Climbs from the program's own folder, not the current directory, to the first folder
        // holding the solution file.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Norvane.slnx")))
                return folder.FullName;
        throw new UsageException("Run the workshop from inside the game's repository to write the list.");
    }
}
