using System.IO.MemoryMappedFiles;
using System.Runtime.CompilerServices;

namespace Norvane.Mods;

// An end with nothing to catch (a stack that overflows on a mod's timer, say) runs no listener of the process's, so
// nothing can be written as it happens. A file mapped into memory needs nothing written: the system keeps its pages
// and puts them on disk whoever ends the process. Each thread that runs a mod's code says whose in a slot of its own
// there as the code is entered and left, and the next start tells from it whose code was running when the game died.
// A thread that sleeps, waits or joins there runs nothing that could end the process: the thread says so beside its
// slot while it stands still, and that mod is not blamed for an end that came while the frame was in the game's code.
public static partial class ModStartWatch
{
    public const string InCodeFileName = "mods-in-code.bin";

    // Threads in mods' code at once, each with a slot of its own; past this many, a thread is counted instead, in the
    // page's last part, under the mod that set it going, so that no mod can fill the slots and then end the game
    // unwritten.
    internal const int InCodeSlots = 256;

    static string InCodePath => Path.Combine(App.Host.DataFolder, InCodeFileName);

    // Which slots a thread holds now: one in a mod's code holds one until it leaves that code, so that however many
    // threads come and go over a session, those in mods' code at once each write a slot of their own.
    sealed record InCodeRecord(
        MemoryMappedFile File,
        MemoryMappedViewAccessor View,
        Dictionary<ModManifest, int> Numbers,
        int[] Held,
        Thread?[] Threads,
        Dictionary<Thread, int> Unslotted
    );

    // A slot's mod is written under this, by the thread and by the watch, which frees the slots of ended threads.
    static readonly object slotGate = new();

    // After the slots' mods come their marks: 1 while the thread sleeps, waits or joins.
    static int WaitingAt(int slot) => (InCodeSlots + slot) * sizeof(int);

    // Last, the mod whose code set the thread's work going (its own thread, a timer's tick, a task), whoever's code it
    // runs now: a stack that overflows in one mod's listener may have been filled by the other's.
    static int SetGoingAt(int slot) => (2 * InCodeSlots + slot) * sizeof(int);

    // Then the mod whose code the thread was in as it entered the code it runs now: a listener of one mod's that calls
    // an honest mod's code has the thread in that code, but on the first mod's errand.
    static int EnteredFromAt(int slot) => (3 * InCodeSlots + slot) * sizeof(int);

    // Then the first mod of that chain, whose code the thread was in before it entered any other's: a mod that fills
    // the stack and calls an honest mod's code, which calls a second honest mod's, is two entries below.
    static int EnteredFirstFromAt(int slot) => (4 * InCodeSlots + slot) * sizeof(int);

    // Then how many threads found every slot held while in mods' code: first those that no mod's code set going (the
    // frame's, a thread of the game's), then, for each mod by its number, those that its code set going. A thread is
    // never counted under a mod whose code it only passes through (a patch, a listener): a mod that fills the slots
    // could otherwise have its threads call an honest mod's code and have that one turned off.
    static int UnslottedAt(int number) => (5 * InCodeSlots + number) * sizeof(int);

    // Last of all, for each slot, every mod of the chain its thread entered, one bit for each mod by its number: a mod
    // in the middle of a chain (entered from an honest mod's code, it fills the stack and calls another's) is neither
    // the chain's first nor the one before the end, and is named all the same.
    static int ChainAt(int slot, int mods) => UnslottedAt(mods + 1) + slot * ChainWords(mods) * sizeof(uint);

    static int ChainWords(int mods) => (mods + 1 + 31) / 32;

    // And after the chains, for each slot, 1 while its thread is the one the mods start on: an end with nothing to
    // catch that comes as a mod is being started, while another mod's own thread, timer or task is in that mod's code,
    // is that code's doing, not the start's.
    static int OnStartThreadAt(int slot, int mods) => ChainAt(InCodeSlots, mods) + slot * sizeof(int);

    // And last, for each slot, the mod that made its thread's first nesting: the second of the chain when the thread
    // entered its code because it was in the way (a patch on a method of the game's that the first called, a listener
    // on a hook it raised), else the first, whose code called the second's own (an item's factory, a registry entry).
    // A page without it names the first of the chain.
    static int SuspectAt(int slot, int mods) => OnStartThreadAt(InCodeSlots, mods) + slot * sizeof(int);

    static int InCodeLength(int mods) => SuspectAt(InCodeSlots, mods);

    /// <summary>Set while the watch enters code a mod put in the way of whoever calls there: a patch, a listener.</summary>
    [ThreadStatic]
    internal static bool EnteringInTheWay;

    /// <summary>Set while the watch puts back the owner of the code a thread leaves: it comes back, it enters nothing.</summary>
    [ThreadStatic]
    internal static bool Leaving;

    // The number of the mod whose code set this thread's work going, or 0.
    [ThreadStatic]
    static int setGoingBy;

    static volatile InCodeRecord? inCode;

    // The slot this thread holds, plus one, and of which mapping.
    [ThreadStatic]
    static int slotPlusOne;

    [ThreadStatic]
    static InCodeRecord? slotOf;

    /// <summary>Maps the slots afresh for these mods, numbered as <see cref="NoteRunning"/> lists them.</summary>
    static void BeginInCode(IReadOnlyList<ModManifest> running)
    {
        ForgetInCode();
        try
        {
            var numbers = new Dictionary<ModManifest, int>(ReferenceEqualityComparer.Instance);
            for (var at = 0; at < running.Count; at++)
                numbers.TryAdd(running[at], at + 1);
            File.WriteAllBytes(InCodePath, new byte[InCodeLength(running.Count)]);
            var file = MemoryMappedFile.CreateFromFile(
                InCodePath,
                FileMode.Open,
                null,
                0,
                MemoryMappedFileAccess.ReadWrite
            );
            inCode = new InCodeRecord(
                file,
                file.CreateViewAccessor(),
                numbers,
                new int[InCodeSlots],
                new Thread?[InCodeSlots],
                []
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not write {InCodeFileName}: {error.Message}");
        }
    }

    /// <summary>
    /// The code this thread runs from now on is this mod's, or none's; <paramref name="setGoing"/> when the thread has
    /// just taken up work that the code of the mod, or none's, set going.
    /// </summary>
    internal static void InCode(ModManifest? mod, bool setGoing = false)
    {
        if (inCode is not { } record)
            return;
        var number = mod is not null && record.Numbers.TryGetValue(mod, out var known) ? known : 0;
        if (slotOf != record)
            (slotOf, slotPlusOne, setGoingBy, unslotted) = (record, 0, 0, false);
        var (from, first) = EnteredFrom(number, setGoing);
        if (setGoing)
            setGoingBy = number;
        if (slotPlusOne == 0)
        {
            if (number == 0 && setGoingBy == 0)
            {
                if (unslotted)
                    CountUnslotted(record, inModsCode: false, 0);
                return;
            }
            slotPlusOne = TakeSlot(record.Held);
            // With every slot held by threads in mods' code, this one is counted rather than written over another's.
            if (slotPlusOne == 0)
            {
                CountUnslotted(record, inModsCode: true, setGoingBy);
                return;
            }
            if (unslotted)
                CountUnslotted(record, inModsCode: false, 0);
        }
        var held = number != 0 || setGoingBy != 0;
        lock (slotGate)
            try
            {
                record.View.Write((slotPlusOne - 1) * sizeof(int), number);
                // A thread that enters code runs it, whatever wait it is inside.
                record.View.Write(WaitingAt(slotPlusOne - 1), 0);
                record.View.Write(SetGoingAt(slotPlusOne - 1), setGoingBy);
                record.View.Write(EnteredFromAt(slotPlusOne - 1), from);
                record.View.Write(EnteredFirstFromAt(slotPlusOne - 1), first);
                WriteChain(record, slotPlusOne - 1);
                record.View.Write(OnStartThreadAt(slotPlusOne - 1, record.Numbers.Count), OnStartThread ? 1 : 0);
                record.View.Write(
                    SuspectAt(slotPlusOne - 1, record.Numbers.Count),
                    number != 0 && suspects is [.., var suspect] ? suspect : 0
                );
                record.Threads[slotPlusOne - 1] = held ? Thread.CurrentThread : null;
            }
            catch (ObjectDisposedException) { }
        if (!held)
        {
            Volatile.Write(ref record.Held[slotPlusOne - 1], 0);
            slotPlusOne = 0;
        }
    }

    // The mods whose code this thread entered, each from the one before it, back to where it last was in no mod's code:
    // the calls still under way, as the stack holds them.
    [ThreadStatic]
    static List<int>? entered;

    // Beside each of them, the mod that made the chain's first nesting, as far as it goes.
    [ThreadStatic]
    static List<int>? suspects;

    // And where the stack stood as each was entered: what lies between one and the next is the stack its code took.
    [ThreadStatic]
    static List<nint>? depths;

    // The mod whose code the thread was in as it entered this one's, and the first of the chain, or 0 for each. Coming
    // back to a mod's code is no entering: the chain goes back to that mod. Entering the code of a mod that is on the
    // chain already, from another's, is: the other's code is still under it (A's code calls B's, which calls A's).
    static (int From, int First) EnteredFrom(int number, bool setGoing)
    {
        entered ??= [];
        suspects ??= [];
        depths ??= [];
        if (number == 0 || setGoing)
        {
            entered.Clear();
            suspects.Clear();
            depths.Clear();
        }
        if (number == 0)
            return (0, 0);
        var at = Leaving ? entered.LastIndexOf(number) : -1;
        if (at >= 0)
        {
            entered.RemoveRange(at + 1, entered.Count - at - 1);
            suspects.RemoveRange(at + 1, suspects.Count - at - 1);
            depths.RemoveRange(at + 1, depths.Count - at - 1);
        }
        else if (entered.Count == 0 || entered[^1] != number)
        {
            // The first nesting is the one that counts: code put in the way of the code before made it itself, code
            // that was called was made to by its caller; whatever comes in it later is on that one's errand. But a mod
            // whose code comes back on the chain by being in the way of another's had its own code under all of it:
            // the chain is its errand (its thread calls the game, an honest patch there calls the game again, and its
            // own patch on that call is where it fills the stack).
            suspects.Add(
                EnteringInTheWay && entered.Contains(number)
                    ? number
                    : suspects.Count switch
                    {
                        0 => number,
                        1 => EnteringInTheWay ? number : suspects[0],
                        _ => suspects[^1],
                    }
            );
            entered.Add(number);
            depths.Add(StackHere());
        }
        // A stack that is nearly full as a mod's code is entered was filled by whichever code took the most of it, not
        // by the code that has only just begun at its top: that mod is the one named, however the chain was made.
        if (entered.Count >= 2 && !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            suspects[^1] = MostOfTheStack();
        return entered.Count >= 2 ? (entered[^2], entered[0]) : (0, 0);
    }

    // Where the stack stands: the address of a local of this call, which the stack grows down from.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static nint StackHere()
    {
        byte here = 0;
        return Unsafe.ByteOffset(ref Unsafe.NullRef<byte>(), ref here);
    }

    // The mod of the chain whose code, and the game's code it called, took the most of the stack in all: each stretch
    // from one mod's entry to the next's, the last up to here.
    static int MostOfTheStack()
    {
        var taken = new Dictionary<int, long>();
        var now = StackHere();
        for (var at = 0; at < entered!.Count; at++)
        {
            var to = at + 1 < depths!.Count ? depths[at + 1] : now;
            taken[entered[at]] = taken.GetValueOrDefault(entered[at]) + Math.Max(0, (long)(depths[at] - to));
        }
        return taken.MaxBy(each => each.Value).Key;
    }

    // The thread's own bits of its chain, made afresh each time: the game enters mods' code many times a frame.
    [ThreadStatic]
    static uint[]? chainWords;

    // Under the gate: the bits of the mods on this thread's chain, over the slot's.
    static void WriteChain(InCodeRecord record, int slot)
    {
        var mods = record.Numbers.Count;
        var length = ChainWords(mods);
        if (chainWords is not { } words || words.Length != length)
            chainWords = words = new uint[length];
        Array.Clear(words);
        if (entered is { } chain)
            foreach (var number in chain)
                if (number > 0 && number <= mods)
                    words[number / 32] |= 1u << (number % 32);
        record.View.WriteArray(ChainAt(slot, mods), words, 0, length);
    }

    // Whether this thread, holding no slot, is counted under mods in the page's last part.
    [ThreadStatic]
    static bool unslotted;

    // The thread's count moves from where it was to the mod that set it going (0: none did), or to nowhere once the
    // thread has left mods' code.
    static void CountUnslotted(InCodeRecord record, bool inModsCode, int setGoing)
    {
        var thread = Thread.CurrentThread;
        unslotted = inModsCode;
        lock (slotGate)
            try
            {
                if (record.Unslotted.Remove(thread, out var before))
                    Count(record, before, -1);
                if (!unslotted)
                    return;
                record.Unslotted[thread] = setGoing;
                Count(record, setGoing, +1);
            }
            catch (ObjectDisposedException) { }
    }

    // Under the gate.
    static void Count(InCodeRecord record, int setGoing, int by) =>
        record.View.Write(UnslottedAt(setGoing), Math.Max(0, record.View.ReadInt32(UnslottedAt(setGoing)) + by));

    /// <summary>From the watch's thread: frees the slot of a thread that has ended, which runs nothing more of anybody's.</summary>
    internal static void LookAtThreadsInCode()
    {
        if (inCode is not { } record)
            return;
        lock (slotGate)
            try
            {
                for (var slot = 0; slot < InCodeSlots; slot++)
                {
                    if (record.Threads[slot] is not { } thread)
                        continue;
                    if ((thread.ThreadState & (ThreadState.Stopped | ThreadState.Aborted)) == 0)
                        continue;
                    record.View.Write(slot * sizeof(int), 0);
                    record.View.Write(WaitingAt(slot), 0);
                    record.View.Write(SetGoingAt(slot), 0);
                    record.View.Write(EnteredFromAt(slot), 0);
                    record.View.Write(EnteredFirstFromAt(slot), 0);
                    var words = ChainWords(record.Numbers.Count);
                    record.View.WriteArray(ChainAt(slot, record.Numbers.Count), new uint[words], 0, words);
                    record.View.Write(OnStartThreadAt(slot, record.Numbers.Count), 0);
                    record.View.Write(SuspectAt(slot, record.Numbers.Count), 0);
                    record.Threads[slot] = null;
                    Volatile.Write(ref record.Held[slot], 0);
                }
                if (record.Unslotted.Count > 0)
                    foreach (var (thread, counted) in record.Unslotted.ToList())
                        if ((thread.ThreadState & (ThreadState.Stopped | ThreadState.Aborted)) != 0)
                        {
                            record.Unslotted.Remove(thread);
                            Count(record, counted, -1);
                        }
            }
            catch (ObjectDisposedException) { }
    }

    static int TakeSlot(int[] held)
    {
        for (var at = 0; at < held.Length; at++)
            if (Volatile.Read(ref held[at]) == 0 && Interlocked.CompareExchange(ref held[at], 1, 0) == 0)
                return at + 1;
        return 0;
    }

    /// <summary>
    /// The mods of <paramref name="ran"/> whose code a thread was running as the last start ended, and those of them
    /// that a thread other than the one the mods start on was running; read once.
    /// </summary>
    static (List<(string Id, string Label)> All, List<(string Id, string Label)> Elsewhere) ReadInCode(
        IReadOnlyList<(string Id, string Label)> ran
    )
    {
        try
        {
            if (!File.Exists(InCodePath))
                return ([], []);
            var slots = File.ReadAllBytes(InCodePath);
            File.Delete(InCodePath);
            var named = new List<(string Id, string Label)>();
            var elsewhere = new List<(string Id, string Label)>();
            var offTheStart = true;
            void Name(int number)
            {
                if (number <= 0 || number > ran.Count)
                    return;
                if (!named.Contains(ran[number - 1]))
                    named.Add(ran[number - 1]);
                if (offTheStart && !elsewhere.Contains(ran[number - 1]))
                    elsewhere.Add(ran[number - 1]);
            }
            // With every slot held, what the slots show is not all that ran: the mods that set going threads that found
            // none, and those holding the most slots, asleep or not, are named alone. Whichever of them filled the
            // slots hid what it ran; were it none of theirs, the next end, with them off, names whose it was.
            var filled = false;
            for (var number = 0; number <= ran.Count && UnslottedAt(number) + sizeof(int) <= slots.Length; number++)
                if (BitConverter.ToInt32(slots, UnslottedAt(number)) > 0)
                {
                    filled = true;
                    Name(number);
                }
            if (filled)
            {
                // A slot is held by the mod that set its thread going, or, for a thread no mod set going, by the mod
                // whose code it is in: never by a mod whose code a filler's thread is passing through.
                var held = new int[ran.Count + 1];
                for (var slot = 0; SetGoingAt(slot) + sizeof(int) <= slots.Length && slot < InCodeSlots; slot++)
                {
                    var holder = BitConverter.ToInt32(slots, SetGoingAt(slot)) is var setGoing and not 0
                        ? setGoing
                        : BitConverter.ToInt32(slots, slot * sizeof(int));
                    if (holder > 0 && holder <= ran.Count)
                        held[holder]++;
                }
                for (var number = 1; number <= ran.Count && held.Max() > 0; number++)
                    if (held[number] == held.Max())
                        Name(number);
                return (named, elsewhere);
            }
            // A thread in one mod's code that it entered from another's was sent there by whichever mod made that
            // nesting: one that put its code in the way of the code before (a patch on a method of the game's that
            // the other called, a listener on a hook it raised) made it itself, and a caller of another mod's own
            // code (its item's factory) made it by calling. That one alone is named, as a hostile mod may have filled
            // the stack before to have an honest one blamed; a mod whose code the game entered itself, with no other
            // mod's below it, is named for its own. An end that was another's after all comes again, with the one
            // named off, and names it.
            for (var slot = 0; (slot + 1) * sizeof(int) <= slots.Length && slot < InCodeSlots; slot++)
            {
                if (WasWaiting(slots, slot))
                    continue;
                offTheStart = !WasOnStartThread(slots, slot, ran.Count);
                Name(SuspectOf(slots, slot, ran.Count));
            }
            return (named, elsewhere);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {InCodeFileName}: {error.Message}");
            return ([], []);
        }
    }

    // The mod at the bottom of the slot's thread: the one that set it going, else the first of its chain of callers,
    // else the one it entered from, else the one whose code it is in.
    static int OutermostAt(byte[] slots, int slot)
    {
        foreach (var at in (int[])[SetGoingAt(slot), EnteredFirstFromAt(slot), EnteredFromAt(slot)])
            if (at + sizeof(int) <= slots.Length && BitConverter.ToInt32(slots, at) is var number and not 0)
                return number;
        return BitConverter.ToInt32(slots, slot * sizeof(int));
    }

    // The mod that made the nesting of the slot's thread, as its line says, else the one at its bottom.
    static int SuspectOf(byte[] slots, int slot, int mods) =>
        SuspectAt(slot, mods) + sizeof(int) <= slots.Length
        && BitConverter.ToInt32(slots, SuspectAt(slot, mods)) is var suspect and not 0
            ? suspect
            : OutermostAt(slots, slot);

    static bool WasWaiting(byte[] slots, int slot) =>
        WaitingAt(slot) + sizeof(int) <= slots.Length && BitConverter.ToInt32(slots, WaitingAt(slot)) == 1;

    // A page that does not say counts every slot as the start's: nothing is then laid at another thread's door.
    static bool WasOnStartThread(byte[] slots, int slot, int mods) =>
        OnStartThreadAt(slot, mods) + sizeof(int) > slots.Length
        || BitConverter.ToInt32(slots, OnStartThreadAt(slot, mods)) == 1;

    static void ForgetInCode()
    {
        if (inCode is not { } record)
            return;
        inCode = null;
        record.View.Dispose();
        record.File.Dispose();
    }
}
