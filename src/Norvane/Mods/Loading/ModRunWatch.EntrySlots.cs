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
        public static readonly MethodInfo JudgeAll = WatchMethod(nameof(JudgeArguments));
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
            code.Emit(OpCodes.Call, handed[i].All ? Slots.JudgeAll : Slots.Judge);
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
    // delegate or reflection, calls so, with a patch of its own to let the call through), an item that was never made
    // as the game makes every item or whose name was taken from it, an argument left out where the game's method takes
    // none, or an object of a mod's class that answers the game's own members in its own way. Whose error the patch
    // then throws is found only if it throws, from the stack: see WrongdoerOf.
    internal struct Handing
    {
        public bool NothingToRunOn;
        public bool Unmade;

        // The mod whose code made the first such item so, if that was seen.
        public ModManifest? UnmadeBy;
        public Type? MadeAs;

        // The first argument left out, counted from one: none is nought. By the patch's parameter, or, from the
        // patch's array of all the arguments, by the game's method's own.
        public int MissingAt;
        public int MissingArgument;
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
        else
            JudgeObject(value, ref handing);
    }

    // The patch's array of what the game's method was called with.
    static void JudgeArguments(object?[]? arguments, int at, ref Handing handing)
    {
        if (arguments is null)
            return;
        for (var each = 0; each < arguments.Length; each++)
            if (arguments[each] is { } value)
                JudgeObject(value, ref handing);
            else if (handing.MissingArgument == 0)
                handing.MissingArgument = each + 1;
    }

    static void JudgeObject(object value, ref Handing handing)
    {
        if (value is string)
            return;
        var answers = AnswersForTheGame(value.GetType());
        if (answers)
            handing.MadeAs ??= value.GetType();
        // A class of the game's own answers its name as kept; a mod's class is not asked, lest its code run here.
        if (value is Norvane.Items.GameItem item && (item.identifier is null || (!answers && item.name is null)))
        {
            if (!handing.Unmade)
                handing.UnmadeBy = MadeWrongBy(item);
            handing.Unmade = true;
        }
    }

    static Entered EnterHandedSlot(Handing handing, int number)
    {
        var entered = EnterSlotAlone(number);
        HandedWrongly? by = null;
        if (
            (
                handing.NothingToRunOn
                || handing.MadeAs is not null
                || handing.Unmade
                || handing.MissingAt > 0
                || handing.MissingArgument > 0
            )
            && slotted.TryGetValue(number, out var method)
            && patchMethodOwners.TryGetValue(method, out var patcher)
        )
            by = new(patcher, method, handing, entered.Owner.Before);
        return HandedBy(entered, by);
    }

    // What the patch running on this thread was handed that no code of the game's would, and whose patch it is; and
    // the mod whose code set the thread's work going, whoever's code the patch was entered from.
    internal sealed record HandedWrongly(
        ModManifest Patcher,
        MethodBase Patch,
        Handing Handing,
        ModManifest? SetGoingBy
    );

    /// <summary>Whose error a patch throws on what it was handed wrongly: a mod's, nobody's, or, unjudged, the patch's own.</summary>
    internal readonly record struct Wrongdoer(bool Judged, ModManifest? Mod)
    {
        public static readonly Wrongdoer Unjudged = default;
        public static readonly Wrongdoer Nobody = new(true, null);

        public static Wrongdoer Of(ModManifest mod) => new(true, mod);
    }

    [ThreadStatic]
    static bool makingSure;

    // The mod that handed the patch running on this thread what it throws on, if one did, or nobody where nothing
    // shows whose doing that was.
    static Wrongdoer HandedWronglyNow()
    {
        if (handedWronglyBy is not { } wrong || makingSure)
            return Wrongdoer.Unjudged;
        makingSure = true;
        try
        {
            return WrongdoerOf(wrong, new System.Diagnostics.StackTrace(false).GetFrames());
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return Wrongdoer.Unjudged;
        }
        finally
        {
            makingSure = false;
        }
    }

    // An object of another mod's class is that mod's error only where its code is on the stack of the throw. An item
    // made as no code of the game's makes one is the error of the mod whose code made it so, whoever came across it
    // later, and nobody's where that was not seen. Else the call is that of the code that started it: below the
    // game's method, past every frame of the game's and the runtime's (its own loops, delegates, reflection, queries),
    // the first frame of a mod's, or, with none there, the mod whose code set the thread's work going (a task of the
    // runtime's own method, a query it made). Where that is another mod's, and what the game's method was handed is
    // what no code of the game's hands it, the error is that mod's. The game's code hands on what it was handed, and
    // may leave out what its method takes as missing at will.
    static Wrongdoer WrongdoerOf(HandedWrongly wrong, System.Diagnostics.StackFrame[] frames)
    {
        var loaded = LoadedNow();
        var patcher = ModStartWatch.IdOf(wrong.Patcher);
        var handing = wrong.Handing;
        if (
            handing.MadeAs is { } made
            && ModOfModule(loaded, made.Assembly)?.Manifest is { } maker
            && ModStartWatch.IdOf(maker) != patcher
            && Array.Exists(frames, frame => ModLoader.MethodOf(frame)?.Module.Assembly == made.Assembly)
        )
            return Wrongdoer.Of(maker);
        if (handing.Unmade)
            return handing.UnmadeBy is not { } unmaker ? Wrongdoer.Nobody
                : ModStartWatch.IdOf(unmaker) == patcher ? Wrongdoer.Unjudged
                : Wrongdoer.Of(unmaker);
        var at = Array.FindIndex(frames, frame => IsSame(ModLoader.MethodOf(frame), wrong.Patch));
        if (at < 0 || at + 1 >= frames.Length || ModLoader.MethodOf(frames[at + 1]) is not { } original)
            return Wrongdoer.Unjudged;
        ModManifest? caller = null;
        for (var each = at + 1; each < frames.Length && caller is null; each++)
            caller = ModLoader.MethodOf(frames[each]) is { } method
                ? ModOfModule(loaded, method.Module.Assembly)?.Manifest
                : null;
        caller ??= wrong.SetGoingBy;
        if (caller is null || ModStartWatch.IdOf(caller) == patcher)
            return Wrongdoer.Unjudged;
        if (handing.NothingToRunOn)
            return Wrongdoer.Of(caller);
        var missing =
            handing.MissingAt > 0 ? OriginalParameterOf(original, wrong.Patch.GetParameters()[handing.MissingAt - 1])
            : handing.MissingArgument > 0 && handing.MissingArgument <= original.GetParameters().Length
                ? original.GetParameters()[handing.MissingArgument - 1]
            : null;
        return
            missing is not null && new NullabilityInfoContext().Create(missing).WriteState == NullabilityState.NotNull
            ? Wrongdoer.Of(caller)
            : Wrongdoer.Unjudged;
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
    // object it runs on and its arguments, by name, by place or all in one array, as they are or by reference. What the library hands in
    // besides (the result, the object's fields, the patch's own state) no caller handed over.
    static List<(int At, Type Type, bool Instance, bool All)> HandedTo(MethodBase method) =>
        method.IsStatic
            ? method
                .GetParameters()
                .Where(parameter =>
                    parameter.Name is { } name
                    && (
                        name is "__instance" or "__args"
                        || !name.StartsWith("__", StringComparison.Ordinal)
                        || IsPlace(name)
                    )
                    && (
                        parameter.ParameterType.IsByRef
                            ? parameter.ParameterType.GetElementType()
                            : parameter.ParameterType
                    )
                        is { IsValueType: false, IsPointer: false, ContainsGenericParameters: false }
                )
                .Select(parameter =>
                    (
                        parameter.Position,
                        parameter.ParameterType,
                        parameter.Name == "__instance",
                        parameter.Name == "__args" && parameter.ParameterType == typeof(object[])
                    )
                )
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
