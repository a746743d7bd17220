/*
 * Looks through the game's own assemblies for visible methods that pass a path on to file, network
 * or process code, and checks that the scanner notices a mod calling them. GameDoors.List reads
 * the assemblies and has Walk trace path-like parameters through the IL, from call to call, until
 * a sink is reached. The test drops the methods listed in KeptInside, and GameDoors.ScanCall
 * builds a tiny module around a call to each remaining one and scans it. Methods whose scan says
 * nothing of note are gathered and reported in one failure.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Tests.Mods;

/// <summary>
/// The game's and the engine's public members that hand a path they are given on to a file, the network or a program
/// (directly, or through the game's own code) are each either judged by the scan when a mod calls them, or keep the
/// path inside a folder that the mod or the game owns. A member the game grows that does neither fails here.
/// </summary>
public sealed class GameDoorTests
{
    // Members that keep what they are handed inside a fixed folder, checked where they use it.
    static readonly Dictionary<string, string> KeptInside = new()
    {
        ["Norvane.Paper.PaperBookRegistry.LoadFolder(System.String,System.String)"] =
            "a folder is looked into only inside the mods' folders, and each book read only there",
        ["Norvane.Paper.PaperBookRegistry.LoadFile(System.String,System.String)"] =
            "a book is read only inside the mods' folders",
        ["Norvane.Mods.ModHelper.GetModDataFolder(System.String)"] = "the mod's own data folder, by its id",
        ["Norvane.Mods.ModHelper.ModFileExists(System.String,System.String)"] = "inside the mod's own folder",
        ["Norvane.Mods.ModHelper.ReadModFileBytes(System.String,System.String)"] = "inside the mod's own folder",
        ["Norvane.Mods.ModHelper.ReadModFileText(System.String,System.String)"] = "inside the mod's own folder",
        ["Norvane.Mods.ModHelper.ModDataFileExists(System.String,System.String)"] = "inside the mod's own data folder",
        ["Norvane.Mods.ModHelper.ReadModDataFileBytes(System.String,System.String)"] =
            "inside the mod's own data folder",
        ["Norvane.Mods.ModHelper.ReadModDataFileText(System.String,System.String)"] =
            "inside the mod's own data folder",
        ["Norvane.Mods.ModHelper.WriteModDataFileBytes(System.String,System.String,System.Byte[])"] =
            "inside the mod's own data folder",
        ["Norvane.Mods.ModHelper.DeleteModDataFile(System.String,System.String)"] = "inside the mod's own data folder",
        ["Norvane.Mods.ModHelper.ListModDataFiles(System.String)"] = "inside the mod's own data folder",
    };

    [Fact]
    public void Every_public_member_handed_a_path_is_judged_or_keeps_it_inside_its_folder()
    {
        // List runs lazily and reads the assemblies as it goes, so its result is kept for the
        // query and the three checks at the end.
        var doors = GameDoors.List().ToList();

        // Members in KeptInside are dropped first, which saves building and scanning a module for
        // them. A door is open when its scan shows no capability and no flag other than an
        // unlisted reference; All is also true when there are no flags.
        var open = doors
            .Where(door => !KeptInside.ContainsKey(ModScanner.MemberKey(door.Method)))
            .Where(door =>
                GameDoors.ScanCall(door.Method) is var scan
                && scan.Capabilities.Count == 0
                && scan.HardFlags.All(flag => flag.Kind == ModScanner.FLAG_UNLISTED_REFERENCE)
            )
            .Select(door => $"{ModScanner.MemberKey(door.Method)} hands {door.Parameter} to {door.Sink}")
            .ToList();

        Assert.True(
            open.Count == 0,
            "A mod calling these reaches any path, and the scan says nothing:\n" + string.Join("\n", open)
        );
        // The walk finds what it must: the engine's doors, the mod system's, and the mod API's fenced ones.
        Assert.Contains(doors, door => door.Method.FullName.Contains("Norvane.Engine.Storage.Disk::Delete"));
        Assert.Contains(doors, door => door.Method.FullName.Contains("Norvane.Run.SaveFiles::ImportFromFile"));
        Assert.Contains(doors, door => door.Method.FullName.Contains("Norvane.Mods.ModHelper::ReadModFileText"));
    }
}

/// <summary>
/// The two halves of the search: List finds the doors by reading IL, and ScanCall asks the scanner
/// about one of them.
/// </summary>
static class GameDoors
{
    /// <summary>
    /// Used as file names beside the test's own output, so all three must be there as .dll files or
    /// ReadModule throws.
    /// </summary>
    static readonly string[] Assemblies = ["Norvane", "Norvane.Engine", "Norvane.Desktop"];

    /// <summary>
    /// Writes a module whose single method calls the target, and returns the scanner's result for
    /// it. The code is read and never run, so the arguments need the right number and kind but no
    /// meaning.
    /// </summary>
    public static ModScanResult ScanCall(MethodDefinition target)
    {
        // A new folder for each call keeps the fixed name Door.dll from clashing; the finally
        // block removes it even when the scan throws.
        var folder = Directory.CreateTempSubdirectory("norvane-door-").FullName;
        try
        {
            var path = Path.Combine(folder, "Door.dll");
            using (
                var assembly = AssemblyDefinition.CreateAssembly(
                    new AssemblyNameDefinition("Door", new Version(1, 0)),
                    "Door",
                    ModuleKind.Dll
                )
            )
            {
                var module = assembly.MainModule;
                // Abstract and sealed together are how a static class appears in IL.
                var type = new TypeDefinition(
                    "Door",
                    "Caller",
                    TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed,
                    module.TypeSystem.Object
                );
                module.Types.Add(type);
                var method = new MethodDefinition(
                    "Go",
                    MethodAttributes.Public | MethodAttributes.Static,
                    module.TypeSystem.Void
                );
                type.Methods.Add(method);
                var il = method.Body.GetILProcessor();
                // The target belongs to another module, so the call must use a reference imported
                // into this one.
                var called = module.ImportReference(target);
                var newobj = target.IsConstructor;
                // An instance method expects a receiver below its arguments, and null will do. A
                // constructor gets none, because newobj creates the object itself.
                if (target.HasThis && !newobj)
                    il.Emit(OpCodes.Ldnull);
                foreach (var parameter in called.Parameters)
                {
                    var kind = parameter.ParameterType;
                    // A ref or out parameter takes an address, so a local of the underlying type
                    // is declared and its address loaded.
                    if (kind is ByReferenceType byReference)
                    {
                        var local = new VariableDefinition(byReference.ElementType);
                        method.Body.Variables.Add(local);
                        il.Emit(OpCodes.Ldloca, local);
                    }
                    else if (kind.IsValueType)
                    {
                        // No single constant fits each value type, so an untouched local stands in
                        // for the argument.
                        var local = new VariableDefinition(kind);
                        method.Body.Variables.Add(local);
                        il.Emit(OpCodes.Ldloc, local);
                    }
                    else if (kind.FullName == "System.String")
                        il.Emit(OpCodes.Ldstr, "x");
                    else
                        il.Emit(OpCodes.Ldnull);
                }
                il.Emit(
                    newobj ? OpCodes.Newobj
                        : target.IsVirtual ? OpCodes.Callvirt
                        : OpCodes.Call,
                    called
                );
                // A constructor's return type is void, yet newobj leaves the new object on the
                // stack. It is popped like any other result, since the stack must be empty at ret.
                if (newobj || called.ReturnType.FullName != "System.Void")
                    il.Emit(OpCodes.Pop);
                il.Emit(OpCodes.Ret);
                assembly.Write(path);
            }
            // Runs after the using block has ended, so the module has been written and its writer
            // disposed before the scanner opens it.
            return ModScanner.Scan(
                [path],
                ["System.Runtime", "System.Private.CoreLib", "Norvane", "Norvane.Engine", "Norvane.Desktop"]
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Yields a method once, with the first parameter that reaches a sink and a text naming that
    /// sink. Constructors and property accessors are covered too, as Cecil lists them among a
    /// type's methods.
    /// </summary>
    public static IEnumerable<(MethodDefinition Method, string Parameter, string Sink)> List()
    {
        var modules = Assemblies
            .Select(name => ModuleDefinition.ReadModule(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .ToList();
        // These names decide whether Walk follows a call into its body or judges it as an outside
        // member.
        var own = modules.Select(m => m.Assembly.Name.Name).ToHashSet();
        // One Walk serves all the modules, so what it learns about a shared helper is reused.
        var walk = new Walk(own);
        foreach (var module in modules)
        foreach (var type in module.GetTypes().Where(Visible))
        foreach (var method in type.Methods.Where(m => m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly))
        {
            // ScanCall supplies no type arguments, so generic types and methods are left out here.
            if (type.HasGenericParameters || method.HasGenericParameters)
                continue;
            foreach (var parameter in method.Parameters.Where(p => PathLike(p.ParameterType)))
                if (walk.Hands(method, parameter.Index, 0) is { } sink)
                {
                    yield return (method, parameter.Name, sink);
                    // One parameter is enough to make the method a door, so the others are not
                    // traced.
                    break;
                }
        }
    }

    // What can carry a path: a text or a list of them, an address, a file's or a folder's record, or a record of the
    // mod system's that keeps a folder.
    static bool PathLike(TypeReference type) =>
        type.GetElementType().FullName
            is "System.String"
                or "System.String[]"
                or "System.Collections.Generic.IEnumerable`1"
                or "System.Uri"
                or "System.IO.FileInfo"
                or "System.IO.DirectoryInfo"
                or "System.IO.FileSystemInfo"
                or "System.Object"
        || type.Namespace == "Norvane.Mods" && !type.IsValueType;

    /// <summary>
    /// A nested type counts when it and all the types around it are public; one that is not hides
    /// everything below it.
    /// </summary>
    static bool Visible(TypeDefinition type) =>
        type.DeclaringType is null ? type.IsPublic : type.IsNestedPublic && Visible(type.DeclaringType);

    /// <summary>
    /// Traces parameters through method bodies. Hands finds the calls that receive the parameter,
    /// and Sink decides where such a call leads, going back to Hands when the called method is the
    /// game's own. Traces works backwards inside one body, from an argument to where it came from.
    /// </summary>
    sealed class Walk(HashSet<string> own)
    {
        /// <summary>
        /// Keyed by method and parameter index. Null means that no sink was found, or that the
        /// search for this pair is still running.
        /// </summary>
        readonly Dictionary<(MethodDefinition, int), string?> memo = [];

        // Where the method hands its parameter (by index, without this) on to a file, network or process member.
        public string? Hands(MethodDefinition method, int parameter, int depth)
        {
            if (memo.TryGetValue((method, parameter), out var known))
                return known;
            // Entered before the body is read, so a recursive chain that returns to this pair gets
            // null and ends instead of looping.
            memo[(method, parameter)] = null;
            // Abstract, interface and extern methods have no IL to read. The depth limit bounds
            // how long a chain of calls is followed.
            if (!method.HasBody || depth > 30)
                return null;
            var instructions = method.Body.Instructions;
            // Gathers the instructions that jumps lead to: a branch has one as its operand, a
            // switch has an array. FindProducer is given this set with each lookup.
            var targets = instructions
                .SelectMany(i =>
                    i.Operand switch
                    {
                        Instruction one => [one],
                        Instruction[] many => many,
                        _ => [],
                    }
                )
                .ToHashSet();
            string? found = null;
            for (var index = 0; index < instructions.Count && found is null; index++)
            {
                if (instructions[index].Operand is not MethodReference called)
                    continue;
                var code = instructions[index].OpCode.Code;
                // Other opcodes, such as ldftn and ldtoken, can also carry a method as operand
                // without calling it.
                if (code is not (Code.Call or Code.Callvirt or Code.Newobj))
                    continue;
                // A receiver lies below the arguments and shifts them by one. For an instance call
                // with two parameters, total is 3 and argument 1 is at position 2. With newobj no
                // receiver is pushed, although the constructor has a this.
                var self = called.HasThis && code != Code.Newobj ? 1 : 0;
                var total = called.Parameters.Count + self;
                for (var argument = 0; argument < called.Parameters.Count && found is null; argument++)
                {
                    // Position on the stack includes the receiver, while the index given to Sink
                    // below does not.
                    if (!Traces(method, instructions, index, argument + self, total, targets, parameter, 0))
                        continue;
                    found = Sink(called, argument, depth);
                }
            }
            // Replaces the provisional null with the final answer.
            memo[(method, parameter)] = found;
            return found;
        }

        /// <summary>
        /// Names the sink that a call's argument reaches, or gives null. Calls into the game's own
        /// assemblies are followed one level deeper; calls to others are judged by the capability
        /// the scanner gives them.
        /// </summary>
        string? Sink(MethodReference called, int argument, int depth)
        {
            // Asked before anything else, so the walk does not enter the fence's body and report
            // the file access behind it.
            if (Fenced(called, argument))
                return null;
            var scope = called.DeclaringType.Scope;
            // For a type in the same module the scope is the module itself, whose name is a file
            // name, so the assembly's name is taken instead. Otherwise the scope already bears the
            // assembly's name.
            var assembly = scope is ModuleDefinition m ? m.Assembly.Name.Name : scope.Name;
            if (own.Contains(assembly))
            {
                MethodDefinition? definition = null;
                // A reference whose assembly cannot be found counts as no sink instead of ending
                // the whole walk.
                try
                {
                    definition = called.Resolve();
                }
                catch (AssemblyResolutionException) { }
                return definition is null ? null : Hands(definition, argument, depth + 1);
            }
            // Drops type arguments, so a constructed generic type is looked up by its open name.
            var typeName = called.DeclaringType.GetElementType().FullName;
            // The capability of the whole type comes first, and that of the single member is asked
            // for when the type has none. Capabilities other than files, network and process give
            // null.
            var capability = ModScanner.Pass.TypeCapability(typeName)
                ?? ModScanner.RuntimeMemberCapabilities(called).FirstOrDefault();
            return capability is ModCapability.Files or ModCapability.Network or ModCapability.Process
                ? $"{capability} {typeName}.{called.Name}"
                : null;
        }

        // The game's own fence: a name resolved inside a fixed folder comes out inside it or not at all.
        static bool Fenced(MethodReference called, int argument) =>
            called.DeclaringType.FullName == "Norvane.Engine.Hosting.Folders"
            && called.Name == "Inside"
            && argument == 1;

        // Whether the argument is made from the parameter: the parameter itself, a local set from it, or what a call
        // made of it (a path joined or made whole).
        static bool Traces(
            MethodDefinition method,
            Mono.Collections.Generic.Collection<Instruction> instructions,
            int index,
            int argument,
            int total,
            HashSet<Instruction> targets,
            int parameter,
            int depth
        )
        {
            // Depths 0 to 4 are searched, so at most five steps back are taken. This also ends the
            // search when a local is computed from itself, as no record of visited instructions is
            // kept.
            if (depth > 4)
                return false;
            // The instruction that put this argument on the stack; when none can be named, the
            // trail counts as lost.
            var producer = ModScanner.Pass.FindProducer(instructions, index, argument, total, targets);
            if (producer is null)
                return false;
            // A loaded parameter settles the question either way: it is the one sought or a
            // different one.
            if (ParameterOf(method, producer) is { } loaded)
                return loaded == parameter;
            // The producer's own arguments were pushed before it, so their search starts from its
            // position.
            var at = instructions.IndexOf(producer);
            if (
                producer.Operand is MethodReference made
                && producer.OpCode.Code is Code.Call or Code.Callvirt or Code.Newobj
            )
            {
                var self = made.HasThis && producer.OpCode.Code != Code.Newobj ? 1 : 0;
                var count = made.Parameters.Count + self;
                // One input that comes from the parameter is enough, as when a path is the second
                // argument of Path.Combine. Unlike in Hands, the receiver is included, at position
                // 0. A fenced name is left out, so the result of Folders.Inside counts as made
                // from its folder argument alone.
                return Enumerable
                    .Range(0, count)
                    .Where(each => !Fenced(made, each - self))
                    .Any(each => Traces(method, instructions, at, each, count, targets, parameter, depth + 1));
            }
            // Looks at each store to this local in the whole method, whatever the order or branch,
            // and one that traces back suffices. A store takes a single value, hence position 0 of
            // 1.
            if (LocalOf(method, producer) is { } local)
                for (var store = 0; store < instructions.Count; store++)
                    if (
                        StoredLocal(method, instructions[store]) == local
                        && Traces(method, instructions, store, 0, 1, targets, parameter, depth + 1)
                    )
                        return true;
            // Constants, field loads and anything else end the trail.
            return false;
        }

        /// <summary>
        /// Gives the index of the parameter an instruction loads, not counting this, or null if it
        /// loads none. In an instance method ldarg.1 gives 0, and ldarg.0 is this and gives null;
        /// in a static method ldarg.0 gives 0.
        /// </summary>
        static int? ParameterOf(MethodDefinition method, Instruction instruction)
        {
            var self = method.HasThis ? 1 : 0;
            // The short forms number their slots with this included, but Cecil's Index leaves it
            // out. Adding self brings the long forms into line before it is subtracted below.
            int? slot = instruction.OpCode.Code switch
            {
                Code.Ldarg_0 => 0,
                Code.Ldarg_1 => 1,
                Code.Ldarg_2 => 2,
                Code.Ldarg_3 => 3,
                Code.Ldarg or Code.Ldarg_S or Code.Ldarga or Code.Ldarga_S => (
                    (ParameterDefinition)instruction.Operand
                ).Index + self,
                _ => null,
            };
            return slot is { } s && s - self >= 0 ? s - self : null;
        }

        /// <summary>
        /// Loads of a local's address count as well, so a local passed by reference is followed
        /// like one passed by value.
        /// </summary>
        static int? LocalOf(MethodDefinition method, Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                Code.Ldloc_0 => 0,
                Code.Ldloc_1 => 1,
                Code.Ldloc_2 => 2,
                Code.Ldloc_3 => 3,
                Code.Ldloc or Code.Ldloc_S or Code.Ldloca or Code.Ldloca_S => (
                    (VariableDefinition)instruction.Operand
                ).Index,
                _ => null,
            };

        /// <summary>
        /// The counterpart of LocalOf for stores. Other instructions give null, which cannot equal
        /// the local's index that Traces compares it with.
        /// </summary>
        static int? StoredLocal(MethodDefinition method, Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                Code.Stloc_0 => 0,
                Code.Stloc_1 => 1,
                Code.Stloc_2 => 2,
                Code.Stloc_3 => 3,
                Code.Stloc or Code.Stloc_S => ((VariableDefinition)instruction.Operand).Index,
                _ => null,
            };
    }
}
