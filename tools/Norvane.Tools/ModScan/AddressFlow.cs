using System.Runtime.InteropServices;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Norvane.Mods;

namespace Norvane.Tools;

/// <summary>
/// Which text parameters of the runtime's members end up as an address that the runtime resolves, and may fetch: read
/// from the bodies of the runtime's own modules, following each text handed straight on from one member to the next,
/// back from the members that say they take an address (a parameter named so, or any text of a class that reaches the
/// network as a whole). A reader that calls its text "a file name" and hands it to one of those opens web addresses
/// as readily as files.
/// </summary>
public static class AddressFlow
{
    static readonly Lazy<HashSet<string>> Found = new(() => Follow(RuntimeEnvironment.GetRuntimeDirectory()));

    /// <summary>Whether the runtime resolves a text handed to the member as an address it may fetch.</summary>
    public static bool TakesAnAddress(MethodDefinition method) => Found.Value.Contains(ModScanner.MemberKey(method));

    static readonly Lazy<HashSet<string>> Local = new(() =>
        ReachLocalRequests(RuntimeEnvironment.GetRuntimeDirectory())
    );

    /// <summary>
    /// Whether the member comes, by the runtime's own calls, to its request dispatcher, which answers a "file:"
    /// address from the local disk (reading and writing the file) as readily as it fetches a web one.
    /// </summary>
    public static bool ReachesLocalRequests(MethodDefinition method) =>
        Local.Value.Contains(ModScanner.MemberKey(method));

    const string RequestDispatcher = "System.Net.IWebRequestCreate.Create(System.Uri)";

    // Every member, by the list's key, from which the runtime's own calls lead to the dispatcher; a member that turns
    // away every scheme but the web's before it hands the address on leads nowhere local.
    static HashSet<string> ReachLocalRequests(string runtimeFolder)
    {
        var callers = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(runtimeFolder, "*.dll").Order(StringComparer.Ordinal))
        {
            using var module = Read(file);
            if (module is null)
                continue;
            foreach (var type in module.GetTypes())
            foreach (var method in type.Methods.Where(method => method.HasBody && !KeepsToTheWeb(method)))
            {
                var caller = ModScanner.MemberKey(method);
                foreach (var instruction in method.Body.Instructions)
                    if (instruction.Operand is MethodReference callee)
                    {
                        var key = ModScanner.MemberKey(callee);
                        if (!callers.TryGetValue(key, out var list))
                            callers[key] = list = [];
                        list.Add(caller);
                    }
            }
        }
        var members = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Queue<string>([RequestDispatcher]);
        while (waiting.TryDequeue(out var reached))
            foreach (var member in callers.GetValueOrDefault(reached) ?? [])
                if (members.Add(member))
                    waiting.Enqueue(member);
        return members;
    }

    // A body that compares an address's scheme with the web's own ("http", "https") and turns the rest away.
    static bool KeepsToTheWeb(MethodDefinition method) =>
        method.Body.Instructions.Any(instruction =>
            instruction.Operand is MethodReference { Name: "get_Scheme", DeclaringType.FullName: "System.Uri" }
        ) && method.Body.Instructions.Any(instruction => instruction.Operand is "http" or "https");

    // The members, by the list's key, that hand one of their texts on to an address, from the runtime's own modules.
    static HashSet<string> Follow(string runtimeFolder)
    {
        var takenBy = new Dictionary<(string Member, int Parameter), List<(string Member, int Parameter)>>();
        var found = new HashSet<(string Member, int Parameter)>();
        foreach (var file in Directory.GetFiles(runtimeFolder, "*.dll").Order(StringComparer.Ordinal))
        {
            using var module = Read(file);
            if (module is null)
                continue;
            foreach (var type in module.GetTypes())
            foreach (var method in type.Methods)
            {
                var key = ModScanner.MemberKey(method);
                foreach (var parameter in method.Parameters.Where(IsText))
                    if (SaysItIsAnAddress(type, parameter))
                        found.Add((key, parameter.Index));
                if (method.HasBody)
                    NoteHandedOn(method, key, takenBy);
            }
        }
        var waiting = new Queue<(string, int)>(found);
        while (waiting.TryDequeue(out var taken))
            foreach (var giver in takenBy.GetValueOrDefault(taken) ?? [])
                if (found.Add(giver))
                    waiting.Enqueue(giver);
        return [.. found.Select(each => each.Member)];
    }

    static ModuleDefinition? Read(string file)
    {
        try
        {
            return ModuleDefinition.ReadModule(file);
        }
        catch (BadImageFormatException)
        {
            // The runtime's native libraries sit beside its modules.
            return null;
        }
    }

    // Each call in the body that is handed one of the member's own text parameters, unchanged, as its argument.
    static void NoteHandedOn(
        MethodDefinition method,
        string key,
        Dictionary<(string, int), List<(string, int)>> takenBy
    )
    {
        var instructions = method.Body.Instructions;
        HashSet<Instruction>? branchTargets = null;
        for (var index = 0; index < instructions.Count; index++)
        {
            if (instructions[index] is not { OpCode.Code: Code.Call or Code.Callvirt or Code.Newobj } call)
                continue;
            var callee = (MethodReference)call.Operand;
            var instance = callee.HasThis && call.OpCode.Code != Code.Newobj ? 1 : 0;
            for (var argument = 0; argument < callee.Parameters.Count; argument++)
            {
                if (!IsText(callee.Parameters[argument]))
                    continue;
                branchTargets ??= ModScanner.Pass.BranchTargets(instructions);
                var producer = ModScanner.Pass.FindProducer(
                    instructions,
                    index,
                    argument + instance,
                    callee.Parameters.Count + instance,
                    branchTargets
                );
                if (
                    ParameterLoaded(method, producer) is not { } given
                    || !IsText(given)
                    || RuntimeMemberRules.NeverOpened(given)
                )
                    continue;
                var taken = (ModScanner.MemberKey(callee), argument);
                if (!takenBy.TryGetValue(taken, out var givers))
                    takenBy[taken] = givers = [];
                givers.Add((key, given.Index));
            }
        }
    }

    static ParameterDefinition? ParameterLoaded(MethodDefinition method, Instruction? load)
    {
        var position = load?.OpCode.Code switch
        {
            Code.Ldarg_0 => 0,
            Code.Ldarg_1 => 1,
            Code.Ldarg_2 => 2,
            Code.Ldarg_3 => 3,
            Code.Ldarg_S or Code.Ldarg => ((ParameterDefinition)load.Operand).Sequence,
            _ => -1,
        };
        var index = position - (method.HasThis ? 1 : 0);
        return position >= 0 && index >= 0 && index < method.Parameters.Count ? method.Parameters[index] : null;
    }

    // An address by its own word for it, or any text a class of the network takes.
    static bool SaysItIsAnAddress(TypeDefinition type, ParameterDefinition parameter)
    {
        var outermost = type;
        while (outermost.DeclaringType is { } declaring)
            outermost = declaring;
        return ModScanner.Pass.TypeCapability(outermost.FullName) == ModCapability.Network
            || RuntimeMemberRules.NamesAnAddress(outermost, parameter);
    }

    static bool IsText(ParameterDefinition parameter) => parameter.ParameterType.FullName == "System.String";
}
