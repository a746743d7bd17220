using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Norvane.Tests.Mods;

/// <summary>Builds small mod modules from C# source, as a mod author's compiler would.</summary>
public static class ModCompiler
{
    static readonly Lazy<MetadataReference[]> References = new(() =>
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var game = new[] { typeof(ModLoader).Assembly.Location, typeof(HarmonyLib.Harmony).Assembly.Location };
        return [.. platform.Concat(game).Distinct().Select(path => MetadataReference.CreateFromFile(path))];
    });

    /// <summary>
    /// Compiles the sources into "<paramref name="assemblyName"/>.dll" in the folder; fails the test on any error.
    /// Given a source path, a symbol file beside the module names the code as written there, as a build leaves it.
    /// </summary>
    public static string Compile(
        string folder,
        string assemblyName,
        string source,
        string? fileName = null,
        IEnumerable<string>? alsoReferencing = null,
        bool allowUnsafe = false,
        IEnumerable<ResourceDescription>? resources = null,
        bool optimize = false,
        bool generate = false,
        bool program = false,
        string? sourcePath = null
    )
    {
        var references = References.Value.Concat(
            (alsoReferencing ?? []).Select(path => MetadataReference.CreateFromFile(path))
        );
        // As the SDK builds a mod in either configuration, tracing calls are compiled in.
        var compilation = CSharpCompilation.Create(
            assemblyName,
            [
                CSharpSyntaxTree.ParseText(
                    source,
                    new CSharpParseOptions(LanguageVersion.Preview, preprocessorSymbols: ["TRACE"]),
                    sourcePath ?? "",
                    System.Text.Encoding.UTF8
                ),
            ],
            references,
            new CSharpCompilationOptions(
                program ? OutputKind.ConsoleApplication : OutputKind.DynamicallyLinkedLibrary,
                allowUnsafe: allowUnsafe,
                optimizationLevel: optimize ? OptimizationLevel.Release : OptimizationLevel.Debug,
                nullableContextOptions: NullableContextOptions.Disable
            )
        );
        if (generate)
        {
            CSharpGeneratorDriver
                .Create([.. Generators.Value])
                .WithUpdatedParseOptions((CSharpParseOptions)compilation.SyntaxTrees.First().Options)
                .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
            compilation = (CSharpCompilation)generated;
        }
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName ?? assemblyName + ".dll");
        // A new file, never the old one rewritten: a module already loaded from it is mapped from its bytes.
        File.Delete(path);
        using (var output = File.Create(path))
        using (var symbols = sourcePath is null ? null : File.Create(Path.ChangeExtension(path, ".pdb")))
        {
            var emitted = compilation.Emit(
                output,
                symbols,
                manifestResources: resources,
                options: symbols is null
                    ? null
                    : new Microsoft.CodeAnalysis.Emit.EmitOptions(
                        debugInformationFormat: Microsoft.CodeAnalysis.Emit.DebugInformationFormat.PortablePdb,
                        pdbFilePath: Path.ChangeExtension(path, ".pdb")
                    )
            );
            var errors = emitted.Diagnostics.Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
            Assert.True(emitted.Success, string.Join("\n", errors));
        }
        return path;
    }

    // The generators the SDK runs over every build, beside the reference assemblies: JSON contexts and patterns.
    static readonly Lazy<ISourceGenerator[]> Generators = new(() =>
    {
        var runtime = new DirectoryInfo(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory());
        var packs = Path.Combine(runtime.Parent!.Parent!.Parent!.FullName, "packs", "Microsoft.NETCore.App.Ref");
        var analyzers = Directory
            .EnumerateDirectories(packs)
            .Order(StringComparer.Ordinal)
            .Select(pack => Path.Combine(pack, "analyzers", "dotnet", "cs"))
            .Last(Directory.Exists);
        return
        [
            .. new[] { "System.Text.Json.SourceGeneration.dll", "System.Text.RegularExpressions.Generator.dll" }
                .Select(name => new Microsoft.CodeAnalysis.Diagnostics.AnalyzerFileReference(
                    Path.Combine(analyzers, name),
                    new AnalyzerLoader()
                ))
                .SelectMany(generators => generators.GetGenerators(LanguageNames.CSharp)),
        ];
    });

    sealed class AnalyzerLoader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath) { }

        public System.Reflection.Assembly LoadFromPath(string fullPath) =>
            System.Reflection.Assembly.LoadFrom(fullPath);
    }

    /// <summary>A unique assembly name, since a module once loaded stays in the process.</summary>
    public static string Unique(string name) => $"{name}{Guid.NewGuid():N}";

    /// <summary>Lets modules load as the gate would once it has checked them, then loads each in turn.</summary>
    public static void AdmitAndLoad(string folder, params (string Path, ModManifest Manifest)[] modules)
    {
        foreach (var (path, manifest) in modules)
            ModLoader.AdmitCode(
                folder,
                manifest,
                [(Path.GetRelativePath(folder, path), ModFingerprint.HashFile(path))]
            );
        foreach (var (path, manifest) in modules)
            ModLoader.LoadModDll(path, folder, manifest, ModSource.Local, 0);
    }

    const string Entry = """
        public sealed class Entry : Norvane.Mods.IMod
        {
            public static int Started;
            public Entry() { {{MADE}} }
            public void Init(Norvane.Mods.ModManifest manifest) { {{INIT}} }
            public void OnEnable() => Started++;
            public void OnDisable() { {{DISABLE}} }
        }
        """;

    /// <summary>A mod folder with a compiled Main.dll holding an entry class and whatever else the code says.</summary>
    public static string WriteMod(
        string modsFolder,
        string id,
        string code = "",
        string capabilities = "",
        string name = "",
        string init = "",
        string onDisable = "",
        bool optimize = false,
        string made = ""
    )
    {
        var folder = Path.Combine(modsFolder, id);
        var caps = string.Concat(
            capabilities.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => $"<Capability>{c}</Capability>")
        );
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Combine(folder, "manifest.xml"),
            $"<Mod><ID>{id}</ID><Name>{System.Security.SecurityElement.Escape(name)}</Name><ModVersion>1.0</ModVersion>"
                + $"<Assemblies><Assembly>Main.dll</Assembly></Assemblies><Capabilities>{caps}</Capabilities></Mod>"
        );
        var source =
            $"namespace {Unique("M")};\n"
            + Entry.Replace("{{INIT}}", init).Replace("{{DISABLE}}", onDisable).Replace("{{MADE}}", made)
            + "\n"
            + code;
        Compile(folder, Unique("Main"), source, fileName: "Main.dll", optimize: optimize);
        return folder;
    }

    /// <summary>Lists more modules in the manifest of a mod that <see cref="WriteMod"/> wrote, after its Main.dll.</summary>
    public static void ListAlso(string folder, params string[] files)
    {
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace(
                    "<Assembly>Main.dll</Assembly>",
                    "<Assembly>Main.dll</Assembly>"
                        + string.Concat(files.Select(file => $"<Assembly>{file}</Assembly>"))
                )
        );
    }

    /// <summary>Writes another id over the module's own, as a hand that edits the built file would.</summary>
    public static void GiveModuleId(string path, Guid id)
    {
        var bytes = File.ReadAllBytes(path);
        using (var image = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(path)))
        {
            var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(image);
            var own = metadata.GetGuid(metadata.GetModuleDefinition().Mvid).ToByteArray();
            var at = bytes.AsSpan().IndexOf(own);
            Assert.True(at >= 0 && bytes.AsSpan(at + 1).IndexOf(own) < 0, $"{path} holds its id once");
            id.ToByteArray().CopyTo(bytes, at);
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The id of the module in the file.</summary>
    public static Guid ModuleId(string path)
    {
        using var image = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(path));
        var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(image);
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }
}
