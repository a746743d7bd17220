using System.Collections.Concurrent;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// The game's public members are judged by what a mod hands them: what they take or keep of paths stays inside the
// mod's folders. A few doors no fence keeps: the player's clipboard, a picture of the screen, a link opened in the
// player's browser, a program started, the game's own end. A call of one of the game's or the engine's members counts
// as whichever of those its body goes through, or the bodies of the game's and the engine's members it calls in turn,
// a few calls deep.
public static partial class ModScanner
{
    /// <summary>What each of the game's members reaches of the doors, by its module's build and its full name.</summary>
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<string, (string Capability, string Where)[]> DoorsByMember = new(
        StringComparer.Ordinal
    );

    // How many calls down and how many methods at most: enough for a helper or two between the member and the door.
    const int DoorDepth = 8;
    const int DoorMethods = 2048;

    /// <summary>The door a call in the game's or the engine's code goes through, if it is one.</summary>
    static (string Capability, string Door)? UnfencedDoor(MethodReference called)
    {
        var type = called.DeclaringType.GetElementType();
        var call = (type.FullName, called.Name);
        var door = $"{type.Name}.{called.Name}";
        if (Pass.FileCalls.Contains(call) && called.Name is "get_Clipboard" or "set_Clipboard" or "Capture")
            return (ModCapability.Files, door);
        if (
            Pass.OpenLinkCalls.Contains(call)
            || Pass.ProcessCalls.Contains(call)
            || Pass.ProcessTypes.Contains(type.FullName)
        )
            return (ModCapability.Process, door);
        return null;
    }

    static (string Capability, string Where)[] DoorsReached(MethodDefinition member) =>
        DoorsByMember.GetOrAdd($"{member.Module.Mvid}|{member.FullName}", _ => WalkToDoors(member));

    static (string Capability, string Where)[] WalkToDoors(MethodDefinition member)
    {
        var found = new List<(string, string)>();
        var given = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal) { member.FullName };
        List<MethodDefinition> level = [member];
        for (var depth = 0; level.Count > 0 && depth <= DoorDepth; depth++)
        {
            var next = new List<MethodDefinition>();
            // An async method or an iterator runs its body in a class the compiler makes beside it.
            foreach (var method in level.Concat(level.SelectMany(StateMachinesOf).SelectMany(MethodsWithin)))
            {
                if (InstructionsOrNone(method) is not { } instructions)
                    continue;
                foreach (var instruction in instructions)
                {
                    if (
                        instruction.OpCode.Code is not (Code.Call or Code.Callvirt or Code.Newobj)
                        || instruction.Operand is not MethodReference called
                    )
                        continue;
                    if (UnfencedDoor(called) is var (capability, door) && given.Add(capability))
                        found.Add((capability, $"{method.DeclaringType.Name}.{method.Name}'s {door}"));
                    if (
                        seen.Count < DoorMethods
                        && IsOwnScope(called.DeclaringType)
                        && ResolvedOrNone(called) is { } callee
                        && seen.Add(callee.FullName)
                    )
                        next.Add(callee);
                }
            }
            level = next;
        }
        return [.. found];
    }

    public sealed partial class Pass
    {
        /// <summary>A call of the game's or the engine's member, by the doors its body goes through.</summary>
        void JudgeGameDoors(string location, string target, MethodReference method, HashSet<string> found)
        {
            if (
                ForeignOutermost(method.DeclaringType) is null
                || !IsOwnScope(method.DeclaringType)
                || IsOffLimits(method.DeclaringType)
                || ResolvedOrNone(method) is not { } member
            )
                return;
            foreach (var (capability, where) in DoorsReached(member))
                if (found.Add(capability))
                    Capability(capability, location, $"{target}, by way of {where}");
        }
    }
}
