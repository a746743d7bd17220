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
        public static readonly MethodInfo Judge = WatchMethod(nameof(JudgeHanded));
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
        // A patch is handed what the game's method was called with; the watch is handed it too, to judge it.
        var handed = HandedTo(method);
        var enter = type.DefineMethod(
            "Enter",
            MethodAttributes.Public | MethodAttributes.Static,
            typeof(void),
            [typeof(Entered).MakeByRefType(), .. handed.Select(each => each.Type)]
        );
        enter.DefineParameter(1, ParameterAttributes.Out, "__state");
        var code = enter.GetILGenerator();
        var handing = code.DeclareLocal(typeof(Handing));
        for (var i = 0; i < handed.Count; i++)
        {
            enter.DefineParameter(i + 2, ParameterAttributes.None, $"__{handed[i].At}");
            code.Emit(OpCodes.Ldarg, (short)(i + 1));
            if (handed[i].Type.IsByRef)
                code.Emit(OpCodes.Ldind_Ref);
            code.Emit(OpCodes.Ldc_I4, handed[i].Instance ? -1 : handed[i].At);
            code.Emit(OpCodes.Ldloca, handing);
            code.Emit(OpCodes.Call, Slots.Judge);
        }
        code.Emit(OpCodes.Ldarg_0);
        if (handed.Count > 0)
            code.Emit(OpCodes.Ldloc, handing);
        code.Emit(OpCodes.Ldc_I4, number);
        code.Emit(OpCodes.Call, handed.Count == 0 ? Slots.Enter : Slots.EnterHanded);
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

    // What a patch was handed that no code of the game's hands it: nothing to run on (only a mod's code, through a
    // delegate or reflection, calls so, with a patch of its own to let the call through), an object of another mod's
    // class that answers the game's own members in its own way, an item that was never made as the game makes every
    // item (its identifier missing), or an argument left out where the game's method takes none. What the patch throws
    // on it is the error of the mod whose class it is, or of the mod whose code called the game's method with it, not
    // the patch's mod's. For the last two, whether that mod's code called the game's method itself, and whether the
    // method takes the argument as missing at will, is found only if the patch throws.
    internal struct Handing
    {
        public bool NothingToRunOn;
        public bool Unmade;
        public Type? MadeAs;

        // The first argument left out, counted from one: none is nought.
        public int MissingAt;
    }

    static void JudgeHanded(object? value, int at, ref Handing handing)
    {
        if (value is null)
        {
            if (at < 0)
                handing.NothingToRunOn = true;
            else if (handing.MissingAt == 0)
                handing.MissingAt = at + 1;
        }
        else if (value is Norvane.Items.GameItem { identifier: null })
            handing.Unmade = true;
        else if (value is not string && AnswersForTheGame(value.GetType()))
            handing.MadeAs ??= value.GetType();
    }

    static Entered EnterHandedSlot(Handing handing, int number)
    {
        var entered = EnterSlotAlone(number);
        HandedWrongly? by = null;
        if (
            (handing.NothingToRunOn || handing.MadeAs is not null || handing.Unmade || handing.MissingAt > 0)
            && slotted.TryGetValue(number, out var method)
            && patchMethodOwners.TryGetValue(method, out var patcher)
        )
        {
            var maker = handing.MadeAs is { } made ? ModOfModule(LoadedNow(), made.Assembly)?.Manifest : null;
            if (
                (maker ?? entered.Owner.Before) is { } wrong
                && ModStartWatch.IdOf(wrong) != ModStartWatch.IdOf(patcher)
            )
                by =
                    handing.NothingToRunOn || maker is not null ? new(wrong)
                    : handing.Unmade ? new(wrong, method)
                    : new(wrong, method, handing.MissingAt - 1);
        }
        return HandedBy(entered, by);
    }

    // Who handed the patch running on this thread what no code of the game's would; where that is to be made sure of,
    // the patch it was handed to, and the place of an argument left out.
    internal sealed record HandedWrongly(ModManifest By, MethodBase? Patch = null, int MissingAt = -1);

    [ThreadStatic]
    static bool makingSure;

    // The mod that handed the patch running on this thread what it throws on, if one did.
    static ModManifest? HandedWronglyNow()
    {
        if (handedWronglyBy is not { } wrong || makingSure)
            return null;
        if (wrong.Patch is null)
            return wrong.By;
        makingSure = true;
        try
        {
            return LeftOutBy(wrong, new System.Diagnostics.StackTrace(false).GetFrames()) ? wrong.By : null;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        finally
        {
            makingSure = false;
        }
    }

    // Whether the mod's own code called the game's method that the patch is on, and left out no argument that the
    // method takes as missing at will: the game's code hands on what it was handed, and may leave out what it may.
    static bool LeftOutBy(HandedWrongly wrong, System.Diagnostics.StackFrame[] frames)
    {
        var patch = wrong.Patch!;
        var at = Array.FindIndex(frames, frame => IsSame(ModLoader.MethodOf(frame), patch));
        if (at < 0 || at + 1 >= frames.Length || ModLoader.MethodOf(frames[at + 1]) is not { } original)
            return false;
        if (
            wrong.MissingAt >= 0
            && (
                OriginalParameterOf(original, patch.GetParameters()[wrong.MissingAt]) is not { } taken
                || new NullabilityInfoContext().Create(taken).WriteState != NullabilityState.NotNull
            )
        )
            return false;
        // Past the runtime's own frames of a delegate, a reflected call or a compiled expression, the caller.
        for (var each = at + 2; each < frames.Length; each++)
            if (
                ModLoader.MethodOf(frames[each])?.Module.Assembly is { IsDynamic: false } module
                && module != typeof(object).Assembly
                && module != typeof(System.Linq.Expressions.Expression).Assembly
            )
                return ModOfModule(LoadedNow(), module) is { } caller
                    && ModStartWatch.IdOf(caller.Manifest) == ModStartWatch.IdOf(wrong.By);
        return false;
    }

    static bool IsSame(MethodBase? method, MethodBase other) =>
        method is not null && method.MetadataToken == other.MetadataToken && method.Module == other.Module;

    // The game's method's parameter that the library fills a patch's parameter from: by its name, or by its place.
    static ParameterInfo? OriginalParameterOf(MethodBase original, ParameterInfo patch)
    {
        var taken = original.GetParameters();
        if (patch.Name is { } name && name.StartsWith("__", StringComparison.Ordinal))
            return int.TryParse(name.AsSpan(2), out var place) && place < taken.Length ? taken[place] : null;
        return Array.Find(taken, each => each.Name == patch.Name);
    }

    // Whether a class, not the game's own nor the runtime's, overrides a member of a class of the game's that it is
    // built on: an object of it answers what the game asks of its items as its mod's code decides.
    static readonly ConcurrentDictionary<Type, bool> answersForTheGame = new();

    // The last class found to answer nothing for the game: a patch is mostly handed objects of one class.
    static Type? soundLast;

    static bool AnswersForTheGame(Type type)
    {
        if (type == soundLast)
            return false;
        var answers = answersForTheGame.GetOrAdd(type, OverridesTheGames);
        if (!answers)
            soundLast = type;
        return answers;
    }

    static bool OverridesTheGames(Type made)
    {
        var game = typeof(ModRunWatch).Assembly;
        if (made.Assembly == game || made.Assembly == typeof(object).Assembly)
            return false;
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var each = made; each is not null && each.Assembly != game; each = each.BaseType)
            foreach (var overriding in each.GetMethods(declared))
                if (overriding.GetBaseDefinition().DeclaringType?.Assembly == game)
                    return true;
        return false;
    }

    [ThreadStatic]
    static HandedWrongly? handedWronglyBy;

    static Entered HandedBy(Entered entered, HandedWrongly? caller)
    {
        var before = handedWronglyBy;
        handedWronglyBy = caller;
        return entered with { HandedWronglyBefore = before };
    }

    // The patch method's parameters that the patching library fills with what the game's method was called with: the
    // object it runs on and its arguments, by name or by place, as they are or by reference. What the library hands in
    // besides (the result, the object's fields, the patch's own state) no caller handed over.
    static List<(int At, Type Type, bool Instance)> HandedTo(MethodBase method) =>
        method.IsStatic
            ? method
                .GetParameters()
                .Where(parameter =>
                    parameter.Name is { } name
                    && (name == "__instance" || !name.StartsWith("__", StringComparison.Ordinal) || IsPlace(name))
                    && (
                        parameter.ParameterType.IsByRef
                            ? parameter.ParameterType.GetElementType()
                            : parameter.ParameterType
                    )
                        is { IsValueType: false, IsPointer: false, ContainsGenericParameters: false }
                )
                .Select(parameter => (parameter.Position, parameter.ParameterType, parameter.Name == "__instance"))
                .ToList()
            : [];

    static bool IsPlace(string name) => name.Length > 2 && name.AsSpan(2).IndexOfAnyExceptInRange('0', '9') < 0;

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
