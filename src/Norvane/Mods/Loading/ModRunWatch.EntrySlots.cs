using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Norvane.Engine.Hosting;

namespace Norvane.Mods;

// Asked for the method it is patched into, the patching library looks that method up again at every call, and makes
// garbage each time: a mod's rule, walked at every move of the pointer, would cost that at every walk. So each method
// the watch takes on is entered by a patch of its own, which hands the watch the method's number and nothing else. The
// library keeps its patches by module and token and finds them again at every build, so each such patch is a real
// method of a class made for it, in a module the game makes as the mods start.
public static partial class ModRunWatch
{
    // Each number stands for one method for the whole process, whichever game is played when the method is called.
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<int, MethodBase> slotted = new();

    [KeptBetweenGames]
    static int lastSlot;

    [KeptBetweenGames]
    static class Slots
    {
        public static readonly ModuleBuilder Module = Begun();
        public static readonly MethodInfo Enter = WatchMethod(nameof(EnterSlot));
        public static readonly MethodInfo EnterHanded = WatchMethod(nameof(EnterHandedSlot));
        public static readonly MethodInfo Leave = WatchMethod(nameof(DisownPatch));
        public static readonly MethodInfo LeaveHandingBack = WatchMethod(nameof(DisownFinalizer));
        public static readonly ConcurrentDictionary<Type, bool> Made = new();

        static ModuleBuilder Begun()
        {
            var assembly = AssemblyBuilder.DefineDynamicAssembly(
                new AssemblyName("Norvane.ModWatchEntries"),
                AssemblyBuilderAccess.Run
            );
            // Its classes call the watch's own members, which no mod's code may reach.
            assembly.SetCustomAttribute(
                new CustomAttributeBuilder(
                    typeof(IgnoresAccessChecksToAttribute).GetConstructor([typeof(string)])!,
                    [typeof(ModRunWatch).Assembly.GetName().Name!]
                )
            );
            return assembly.DefineDynamicModule("Norvane.ModWatchEntries");
        }

        static MethodInfo WatchMethod(string name) =>
            typeof(ModRunWatch).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;
    }

    /// <summary>The watch's entry and leaving patches for this method alone.</summary>
    // The library hands what a patch keeps from before the method to after it by the patch's class: both live in one.
    // A mod's patch may go in from any thread, and the module takes one class at a time.
    static (MethodInfo Enter, MethodInfo Leave) EntryFor(MethodBase method)
    {
        lock (Slots.Module)
            return MakeEntryFor(method);
    }

    static (MethodInfo Enter, MethodInfo Leave) MakeEntryFor(MethodBase method)
    {
        var number = Interlocked.Increment(ref lastSlot);
        slotted[number] = method;
        var type = Slots.Module.DefineType(
            $"Entry{number}",
            TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed
        );
        // A patch is handed the game's object it runs on; the watch is handed it too, to see whether it is there.
        var handed = HandedObjectAt(method);
        var enter = type.DefineMethod(
            "Enter",
            MethodAttributes.Public | MethodAttributes.Static,
            typeof(void),
            handed < 0 ? [typeof(Entered).MakeByRefType()] : [typeof(Entered).MakeByRefType(), typeof(object)]
        );
        enter.DefineParameter(1, ParameterAttributes.Out, "__state");
        var code = enter.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        if (handed >= 0)
        {
            enter.DefineParameter(2, ParameterAttributes.None, $"__{handed}");
            code.Emit(OpCodes.Ldarg_1);
        }
        code.Emit(OpCodes.Ldc_I4, number);
        code.Emit(OpCodes.Call, handed < 0 ? Slots.Enter : Slots.EnterHanded);
        code.Emit(OpCodes.Stobj, typeof(Entered));
        code.Emit(OpCodes.Ret);
        // A finalizer hands back the error the game's code then throws, after the mod's code has come back.
        var handsBack = method is MethodInfo { ReturnType: var returned } && returned == typeof(Exception);
        var leave = type.DefineMethod(
            "Leave",
            MethodAttributes.Public | MethodAttributes.Static,
            typeof(void),
            handsBack ? [typeof(Entered), typeof(Exception), typeof(object[])] : [typeof(Entered)]
        );
        leave.DefineParameter(1, ParameterAttributes.None, "__state");
        code = leave.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        if (handsBack)
        {
            leave.DefineParameter(2, ParameterAttributes.None, "__result");
            leave.DefineParameter(3, ParameterAttributes.None, "__args");
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldc_I4, number);
            code.Emit(OpCodes.Call, Slots.LeaveHandingBack);
        }
        else
            code.Emit(OpCodes.Call, Slots.Leave);
        code.Emit(OpCodes.Ret);
        var made = type.CreateType();
        Slots.Made[made] = true;
        return (made.GetMethod("Enter")!, made.GetMethod("Leave")!);
    }

    static Entered EnterSlot(int number) => HandedBy(EnterSlotAlone(number), null);

    static Entered EnterSlotAlone(int number) =>
        slotted.TryGetValue(number, out var method)
            ? EnterTakenOn(method)
            : new(new Owning(Own(owner.Value)), default, OnFrameThread: false, null, 0);

    // A patch handed no object to run on was called that way by the code that called the game's method: no caller
    // of the game's own can do it, only a mod's code, through a delegate or reflection, with a patch of its own to let
    // the call through. What the patch throws on it is the caller's error, not the patch's mod's.
    static Entered EnterHandedSlot(object? instance, int number)
    {
        var entered = EnterSlotAlone(number);
        var caller =
            instance is null
            && slotted.TryGetValue(number, out var method)
            && patchMethodOwners.TryGetValue(method, out var patcher)
            && entered.Owner.Before is { } before
            && ModStartWatch.IdOf(before) != ModStartWatch.IdOf(patcher)
                ? before
                : null;
        return HandedBy(entered, caller);
    }

    // The mod whose code handed the patch running on this thread what it runs on wrongly, if one did.
    [ThreadStatic]
    static ModManifest? handedWronglyBy;

    static Entered HandedBy(Entered entered, ModManifest? caller)
    {
        var before = handedWronglyBy;
        handedWronglyBy = caller;
        return entered with { HandedWronglyBefore = before };
    }

    // The index of the patch method's parameter that the patching library hands the game's object in, when it is one
    // the watch can be handed as it is.
    static int HandedObjectAt(MethodBase method) =>
        method.IsStatic
            ? Array.FindIndex(method.GetParameters(), parameter =>
                parameter.Name == "__instance"
                && parameter.ParameterType is { IsByRef: false, IsValueType: false, IsPointer: false }
            )
            : -1;

    // The mods told of already for handing the game's code an error of their own to throw.
    static readonly HashSet<string> toldHandingBack = [];

    // A mod's finalizer has come back with an error for the game's code to throw: one it made, not the one it was
    // handed, is the mod's error, as one its code threw would be, though no frame of the mod's is on its stack. One
    // made out of nothing breaks code of the game's that had gone well, wherever that code was called from, an honest
    // mod's handler too: that mod stays off next time. One in place of an error the game's code did throw, wrapping it
    // or not, breaks nothing that had gone well, and is only told of.
    // Only the error the game's code threw, handed in as the finalizer's __exception, is one it was handed: an error
    // it keeps in its state from before the method, or gets in any other argument, is one of the mod's own making.
    static void DisownFinalizer(Entered entered, Exception? handedBack, object[]? arguments, int number)
    {
        DisownPatch(entered);
        if (
            handedBack is null
            || !slotted.TryGetValue(number, out var method)
            || !patchMethodOwners.TryGetValue(method, out var manifest)
        )
            return;
        var thrown = ThrownInto(method, arguments ?? []);
        if (ReferenceEquals(handedBack, thrown))
            return;
        thrownFor.TryAdd(handedBack, manifest);
        var what =
            $"hands the game's code an error of its own to throw, from {ModLoader.Named(method)}: {ModErrorText.Line(handedBack)}";
        if (thrown is not null)
        {
            TellOnce(toldHandingBack, manifest, what);
            return;
        }
        lock (gate)
            if (!toldHandingBack.Add(ModStartWatch.IdOf(manifest)))
                return;
        NoteEnd(manifest, what, afterStarting: true);
    }

    static Exception? ThrownInto(MethodBase finalizer, object[] arguments) =>
        Array.FindIndex(finalizer.GetParameters(), parameter => parameter.Name == "__exception") is var at
        && at >= 0
        && at < arguments.Length
            ? arguments[at] as Exception
            : null;

    static bool IsEntry(MethodInfo patch) => patch.DeclaringType is { } type && Slots.Made.ContainsKey(type);

    /// <summary>The watch's entry and leaving patches on the method, if it has taken the method on.</summary>
    static (MethodInfo Enter, MethodInfo Leave)? EntryOn(MethodBase method) =>
        HarmonyLib.Harmony.GetPatchInfo(method)?.Prefixes.Select(patch => patch.PatchMethod).FirstOrDefault(IsEntry)
            is { DeclaringType: { } type } enter
            ? (enter, type.GetMethod("Leave")!)
            : null;
}
