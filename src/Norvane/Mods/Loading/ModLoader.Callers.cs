using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Norvane.Mods;

// Some doors of the game ask whose code knocks: a mod's own files, data and settings are that mod's alone. The mod is
// found by its module on the stack, or else by the owner its code handed to the work it set going. When neither is
// there, the code that knocked is the game's own only if it names the door itself: the runtime's iterators, the
// engine's events and routines and the patching library run whatever delegate they were handed, one of a mod's among
// them, so a call that comes straight from one of them is nobody's the game can trust.
public partial class ModLoader
{
    /// <summary>Who knocks at a door of the mod system: a mod, by its id; the game itself; or nobody known.</summary>
    internal readonly record struct Caller(string? ModId, bool Game)
    {
        public static readonly Caller Unknown = new(null, false);
    }

    // The mod whose own code called into the engine: the nearest frame outside the engine, the runtime and the
    // libraries beside the game is a mod's. The game's own code that a mod's call set going is the game's.
    static object? CallingTheEngine()
    {
        var engine = typeof(Engine.Objects.Node).Assembly;
        // Above the engine's frames stands this question itself.
        var inEngine = false;
        foreach (var frame in new System.Diagnostics.StackTrace(false).GetFrames())
            if (frame.GetMethod()?.Module.Assembly is not { } module)
                continue;
            else if (module == engine)
                inEngine = true;
            else if (!inEngine)
                continue;
            else if (module == typeof(ModLoader).Assembly)
                return null;
            else if (GatedManifestOf(module) is { } manifest)
                return manifest;
        return ModRunWatch.CurrentOwner;
    }

    /// <summary>
    /// The mod whose code is asking: the nearest of its modules on the stack, or else the mod whose code set this code
    /// going; none when the game asks for itself.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">No mod's code is on the way, and the code that asked is not the game's own.</exception>
    internal static string? CallingModId() =>
        WhoIsCalling(typeof(ModHelper), null) switch
        {
            { ModId: { } id } => id,
            { Game: true } => null,
            _ => throw new UnauthorizedAccessException(
                "the code that asked runs what it was handed, and no mod is known to have handed it over"
            ),
        };

    /// <summary>
    /// Who asks for a member of <paramref name="door"/> (any member, or the one named): frames of the door itself are
    /// passed over, and the first frame beyond them is the game's own only if its body calls the door by name.
    /// </summary>
    internal static Caller WhoIsCalling(Type door, string? member) => WhoIsCalling([door], member);

    /// <summary>As the door's own, for a door with more than one way in: the frames of each are passed over, and the
    /// first frame beyond them is the game's own only if its body calls one of them by name.</summary>
    internal static Caller WhoIsCalling(Type[] doors, string? member)
    {
        MethodBase? direct = null;
        var passed = false;
        var frames = new System.Diagnostics.StackTrace(1, false).GetFrames();
        var hooked = ModRunWatch.Hooked;
        for (var at = 0; at < frames.Length; at++)
        {
            // Below the listener a mod hooked is the code that raised the event, which is not the listener's.
            if (hooked is { } listener && frames.Length - at <= listener.Depth)
                return new Caller(FoundIdOf(listener.Mod), false);
            var frame = frames[at];
            var method = MethodOf(frame);
            if (method?.Module.Assembly is { } module && GatedModOf(module) is { } id)
                return new Caller(id, false);
            if (passed)
                continue;
            if (method is not null && (IsAsking(method) || doors.Any(door => IsDoor(method, door, member))))
                continue;
            (direct, passed) = (method, true);
        }
        if (ModRunWatch.CurrentOwner is { } owner)
            return new Caller(FoundIdOf(owner), false);
        return direct is not null && doors.Any(door => CallsByName(direct, door, member))
            ? new Caller(null, true)
            : Caller.Unknown;
    }

    /// <summary>
    /// The method a frame runs. A patched method runs as a replacement made elsewhere, and its code is still its
    /// original's: a mod's listener that the watch has taken on is that mod's code, whoever's thread it runs on.
    /// </summary>
    internal static MethodBase? MethodOf(System.Diagnostics.StackFrame frame) =>
        ModCodeRan ? HarmonyLib.Harmony.GetOriginalMethodFromStackframe(frame) : frame.GetMethod();

    static bool IsAsking(MethodBase method) =>
        method.DeclaringType == typeof(ModLoader)
        && method.Name
            is nameof(CallingModId)
                or nameof(ModCodeIsCalling)
                or nameof(WhoIsCalling)
                or nameof(IsNotTheGameWriting)
                or nameof(RefusesRunSave);

    // The door's frames: the member named, or any of the door's methods and those the compiler made for it (its
    // lambdas, iterators and closures).
    static bool IsDoor(MethodBase method, Type door, string? member) =>
        member is null ? IsDoor(method.DeclaringType, door) : method.DeclaringType == door && method.Name == member;

    static bool IsDoor(Type? type, Type door)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type == door)
                return true;
        return false;
    }

    static readonly ConcurrentDictionary<(MethodBase, Type, string?), bool> namesTheDoor = new();

    // Whether the method's own body calls a member of the door by name: a call, not a delegate or a method's address.
    static bool CallsByName(MethodBase method, Type door, string? member) =>
        namesTheDoor.GetOrAdd((method, door, member), key => ReadCalls(key.Item1, key.Item2, key.Item3));

    static bool ReadCalls(MethodBase method, Type door, string? member)
    {
        byte[]? body;
        try
        {
            body = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException)
        {
            return false;
        }
        if (body is null)
            return false;
        foreach (var (op, operandAt) in Instructions(body))
            if (
                (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
                && operandAt + 4 <= body.Length
                && Resolve(method, BitConverter.ToInt32(body, operandAt)) is { } called
                && IsDoor(called.DeclaringType, door)
                && (member is null || called.Name == member)
            )
                return true;
        return false;
    }

    /// <summary>Each instruction of a method's body, with where its operand begins; a code it does not know ends it.</summary>
    internal static IEnumerable<(OpCode Op, int OperandAt)> Instructions(byte[] body)
    {
        for (var at = 0; at < body.Length; )
        {
            var code = body[at] == 0xFE && at + 1 < body.Length ? (short)(0xFE00 | body[at + 1]) : body[at];
            if (!OpCodesByValue.TryGetValue((short)code, out var op))
                yield break;
            var operandAt = at + op.Size;
            yield return (op, operandAt);
            at = operandAt + OperandSize(op, body, operandAt);
        }
    }

    internal static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMethod(
                token,
                method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null
            );
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(op => op.Value);

    internal static int OperandSize(OpCode op, byte[] body, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= body.Length ? 4 + 4 * BitConverter.ToInt32(body, at) : body.Length,
            _ => 4,
        };
}
