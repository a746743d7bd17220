using Mono.Cecil;

namespace Norvane.Tests.Mods;

/// <summary>
/// Modules edited past anything a compiler writes, so that a walk over their metadata would go round for ever or
/// deeper than the stack holds: each is refused, the mod named, in good time, and none of its code runs.
/// </summary>
public sealed class MalformedModuleTests() : ModRestartTests("norvane-malformed-")
{
    const string Id = "knot";

    // Longer than any honest mod's check takes on the slowest machine the tests run on, far shorter than a hang.
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    const string Code = """
        public class CycA { public virtual void Go() { } }
        public class CycB { public virtual void Go() { } }
        public interface IFirst { }
        public interface ISecond { }
        public class Holder<T, U> { public static void Keep(T t, U u) { } }
        public static class Uses { public static object Make() => new CycA(); }
        """;

    static TypeDefinition Type(ModuleDefinition module, string name) => module.Types.Single(type => type.Name == name);

    /// <summary>Each edit as a module-editing library makes it, on the module compiled from <see cref="Code"/>.</summary>
    static readonly Dictionary<string, Action<ModuleDefinition>> Knots = new()
    {
        ["two classes each the other's base"] = module =>
        {
            Type(module, "CycA").BaseType = Type(module, "CycB");
            Type(module, "CycB").BaseType = Type(module, "CycA");
        },
        ["a class its own base"] = module => Type(module, "CycA").BaseType = Type(module, "CycA"),
        ["a base chain through a generic of each other"] = module =>
        {
            var holder = Type(module, "Holder`2");
            Type(module, "CycA").BaseType = Type(module, "CycB");
            Type(module, "CycB").BaseType = new GenericInstanceType(holder)
            {
                GenericArguments = { module.TypeSystem.Int32, module.TypeSystem.Int32 },
            };
            holder.BaseType = Type(module, "CycA");
        },
        ["two interfaces each the other's"] = module =>
        {
            Type(module, "IFirst").Interfaces.Add(new InterfaceImplementation(Type(module, "ISecond")));
            Type(module, "ISecond").Interfaces.Add(new InterfaceImplementation(Type(module, "IFirst")));
            Type(module, "CycA").Interfaces.Add(new InterfaceImplementation(Type(module, "IFirst")));
        },
        ["a base class the module hands on to itself"] = module =>
        {
            // The module takes its file's name, so that its own name leads the reader back to the same file.
            module.Assembly.Name.Name = "Main";
            var itself = new AssemblyNameReference("Main", module.Assembly.Name.Version);
            module.AssemblyReferences.Add(itself);
            module.ExportedTypes.Add(new ExportedType("", "Ghost", module, itself));
            Type(module, "CycA").BaseType = new TypeReference("", "Ghost", module, itself);
        },
        ["generic parameters each bound by the other"] = module =>
        {
            var (t, u) = (Type(module, "Holder`2").GenericParameters[0], Type(module, "Holder`2").GenericParameters[1]);
            t.Constraints.Add(new GenericParameterConstraint(u));
            u.Constraints.Add(new GenericParameterConstraint(t));
        },
        ["a class declared inside itself"] = module =>
        {
            var (a, b) = (Type(module, "CycA"), Type(module, "CycB"));
            module.Types.Remove(b);
            b.Attributes = (b.Attributes & ~TypeAttributes.VisibilityMask) | TypeAttributes.NestedPublic;
            a.NestedTypes.Add(b);
        },
    };

    public static TheoryData<string> KnotNames => [.. Knots.Keys];

    [Theory]
    [MemberData(nameof(KnotNames))]
    public void A_module_whose_metadata_goes_round_is_refused_in_good_time(string knot)
    {
        var folder = ModCompiler.WriteMod(ModsFolder, Id, Code, name: "Knot");
        var dll = Path.Combine(folder, "Main.dll");
        Edit(dll, Knots[knot]);
        if (knot == "a class declared inside itself")
            NestInside(dll, "CycA", "CycB");

        var check = InTime(() =>
        {
            RelaunchAndLoadMods("Not loaded");
            return ModLoader.CheckEnable(Found(Id));
        });

        Assert.StartsWith("Knot could not be scanned: Main.dll ", check.Refusal);
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), loaded =>
            !loaded.IsDynamic && loaded.Location == dll
        );
    }

    // A mod the player had on whose new build's classes go round is left out before any of its code runs: it is turned
    // off, and the title says why, as the mod screen does.
    [Fact]
    public void A_mod_that_was_on_and_whose_classes_go_round_is_turned_off_and_named_on_the_title()
    {
        var folder = ModCompiler.WriteMod(ModsFolder, Id, Code, name: "Knot");
        game.OpenMenu();
        EnableAsApproved(Id);
        Edit(Path.Combine(folder, "Main.dll"), Knots["a class its own base"]);

        RelaunchAndLoadMods("Not loaded", "scan refused");
        game.Launch();

        Assert.False(ModLoader.IsModEnabled(Id));
        game.AssertSees(
            "The files of \"Knot\" could not be checked as the game started, so none of its code ran: Main.dll has"
        );
        game.AssertSees("That mod has been turned off.");
        game.Click("Understood");
        Assert.False(ModStartNotice.IsOpen);
    }

    // Each of two modules of the mod holds the other's base class: neither alone goes round, the two together do. The
    // second, unlisted, is still in the folder where the reader finds what the first names; as a second name of a file
    // elsewhere (a hard link) the game does not read it, but the reader would still find it there.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Two_modules_that_hold_each_others_base_are_refused_in_good_time(bool bothListed, bool secondLinked)
    {
        var folder = ModCompiler.WriteMod(ModsFolder, Id, name: "Knot");
        var (first, second) = (ModCompiler.Unique("KnotA"), ModCompiler.Unique("KnotB"));
        var firstDll = ModCompiler.Compile(folder, first, "public class CycA { }", first + ".dll");
        var secondDll = ModCompiler.Compile(
            folder,
            second,
            "public class CycB : CycA { }",
            second + ".dll",
            alsoReferencing: [firstDll]
        );
        using (var other = AssemblyDefinition.ReadAssembly(new MemoryStream(File.ReadAllBytes(secondDll))))
            Edit(firstDll, module =>
                Type(module, "CycA").BaseType = module.ImportReference(Type(other.MainModule, "CycB"))
            );
        ModCompiler.ListAlso(folder, bothListed ? [first + ".dll", second + ".dll"] : [first + ".dll"]);
        if (secondLinked)
        {
            var elsewhere = Path.Combine(data, "elsewhere.dll");
            File.Move(secondDll, elsewhere);
            System.Diagnostics.Process.Start("ln", [elsewhere, secondDll]).WaitForExit();
        }

        var check = InTime(() =>
        {
            RelaunchAndLoadMods("Not loaded", "are not listed in <Assemblies>");
            return ModLoader.CheckEnable(Found(Id));
        });
        // An unlisted module stops the mod before any of its code is read; the scan on its own still will not read it.
        if (secondLinked)
            Assert.Equal(
                $"{second}.dll is not a readable .NET assembly (IOException: '{second}.dll' is also a file elsewhere (a hard link); it is not read)",
                ModScanner.Scan([firstDll], null).Error
            );

        Assert.StartsWith(
            bothListed
                ? $"Knot could not be scanned: {first}.dll "
                : $"Knot has DLLs in its folder that its manifest does not list, so it cannot be enabled: {second}.dll",
            check.Refusal
        );
    }

    // Each of the check's climbs from a class to its bases ends of itself, and not only because the look for knots
    // keeps modules whose bases go round from it: a module read past that look still scans in good time.
    [Theory]
    [InlineData("two classes each the other's base")]
    [InlineData("a class its own base")]
    public void The_checks_climbs_through_base_classes_end_of_themselves(string knot)
    {
        var folder = ModCompiler.WriteMod(
            ModsFolder,
            Id,
            Code
                + """
                public static class Reach
                {
                    public static object Go() => typeof(CycA).GetField("kept", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
                    public static bool Look() => System.IO.File.Exists("kept");
                }
                """,
            name: "Knot"
        );
        var dll = Path.Combine(folder, "Main.dll");
        Edit(dll, Knots[knot]);
        using var assembly = AssemblyDefinition.ReadAssembly(
            new MemoryStream(File.ReadAllBytes(dll)),
            new ReaderParameters { ReadingMode = ReadingMode.Immediate, InMemory = true }
        );
        var result = new ModScanResult();

        var scanned = InTime(() =>
        {
            new ModScanner.Pass(result, assembly, "Main.dll", new(StringComparer.OrdinalIgnoreCase)).Run();
            return true;
        });

        Assert.True(scanned);
        Assert.Contains("files", result.Capabilities);
    }

    // The check run where the test can give up on it: a walk that never ends fails the test, and is left to spin.
    static T InTime<T>(Func<T> check)
    {
        var (result, error) = (default(T), default(Exception));
        // As deep a stack as the game's main thread has.
        var thread = new Thread(
            () =>
            {
                try
                {
                    result = check();
                }
                catch (Exception thrown)
                {
                    error = thrown;
                }
            },
            8 << 20
        )
        {
            IsBackground = true,
        };
        thread.Start();
        Assert.True(thread.Join(TimeLimit), $"the check was still running after {TimeLimit.TotalSeconds} s");
        if (error is not null)
            throw new Xunit.Sdk.XunitException("the check failed: " + error);
        return result!;
    }

    static void Edit(string dll, Action<ModuleDefinition> edit)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(new MemoryStream(File.ReadAllBytes(dll)));
        edit(assembly.MainModule);
        File.Delete(dll);
        assembly.Write(dll);
    }

    // The table of which class sits inside which, its one row edited so that the inner class sits inside itself: the
    // library writes only what a tree of classes can be.
    static void NestInside(string dll, string outer, string inner)
    {
        var image = File.ReadAllBytes(dll);
        int at,
            outerRow,
            innerRow;
        using (var pe = new System.Reflection.PortableExecutable.PEReader([.. image]))
        {
            var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(pe);
            int RowOf(string name) =>
                System.Reflection.Metadata.Ecma335.MetadataTokens.GetRowNumber(
                    metadata.TypeDefinitions.Single(handle =>
                        metadata.GetString(metadata.GetTypeDefinition(handle).Name) == name
                    )
                );
            (outerRow, innerRow) = (RowOf(outer), RowOf(inner));
            var nesting = System.Reflection.Metadata.Ecma335.TableIndex.NestedClass;
            Assert.Equal(
                1,
                System.Reflection.Metadata.Ecma335.MetadataReaderExtensions.GetTableRowCount(metadata, nesting)
            );
            at =
                pe.PEHeaders.MetadataStartOffset
                + System.Reflection.Metadata.Ecma335.MetadataReaderExtensions.GetTableMetadataOffset(metadata, nesting);
        }
        // One row of two small indexes: the nested class, then the class it sits in.
        Assert.Equal(innerRow, BitConverter.ToUInt16(image, at));
        Assert.Equal(outerRow, BitConverter.ToUInt16(image, at + 2));
        BitConverter.GetBytes((ushort)innerRow).CopyTo(image, at + 2);
        File.WriteAllBytes(dll, image);
    }
}
