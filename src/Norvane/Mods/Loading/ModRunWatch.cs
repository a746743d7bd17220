namespace Norvane.Mods;

/// <summary>
/// Keeps watch over the mods once they have started: a frame that never ends inside a mod's hook, or a crash thrown
/// from a mod's code on any thread, is noted on disk as a start that never got past it, so that the next start leaves
/// that mod off and says so on the title screen.
/// </summary>
public static partial class ModRunWatch
{
    /// <summary>How long the frame loop may stand still inside a mod's code before that mod is noted.</summary>
    public static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(5);

    // A call of a mod's code, made from another mod's, that takes this long (in ms) is its own mod's time; a shorter
    // one is the time of the mod whose code called it.
    const long LongOwnCall = 100;

    static readonly object gate = new();
    static ModManifest? running;
    static long lastFrameTicks = Environment.TickCount64;

    // The one clock the watch reads, in milliseconds: the machine's, unless a test drives it.
    static Func<long> clock = MachineClock;

    static long MachineClock() => Environment.TickCount64;

    /// <summary>The watch's clock now, in milliseconds.</summary>
    internal static long Now => clock();

    /// <summary>Has the watch read the time from the clock given, or the machine's again; until the process state is reset.</summary>
    internal static void DriveClock(Func<long>? driven) => clock = driven ?? MachineClock;

    static long enteredTicks;
    static ModManifest? noted;

    // Entries into mods' code on the frame's thread, counted: a frame that stood still in one entry is no reason to
    // clear the note when a later entry of the same mod (its OnDisable as the game quits, say) comes back.
    static long entries;
    static long notedInEntry;
    static bool crashed;

    // The mods whose note stays for the next start this session, in the order they were noted.
    static readonly List<ModManifest> notedForGood = [];
    static Thread? watcher;

    // The mod whose code set the running code going. It flows with the code into every thread, timer and task that
    // code starts, so that an error thrown there names the mod even when its stack holds only the runtime's frames.
    static readonly AsyncLocal<ModManifest?> owner = new(OwnerChanged);

    // The threads now running code that a mod set going, and whose: a thread, a timer's tick, a task's next step. A
    // start that dies while any of them runs may have died of that mod's code, not of the one being started.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Thread, ModManifest> runningElsewhere = new();

    static void OwnerChanged(AsyncLocalValueChangedArgs<ModManifest?> change)
    {
        var takenUp = change.ThreadContextChanged && !puttingBack;
        ModStartMemory.OwnerMoved(change.CurrentValue);
        ModStartWatch.InCode(change.CurrentValue, setGoing: takenUp);
        if (change.CurrentValue is { } ran)
            ModStartWatch.RanElsewhere(ran);
        if (!takenUp)
            return;
        if (change.CurrentValue is { } mod)
        {
            runningElsewhere[Thread.CurrentThread] = mod;
            ModStartWatch.AlsoRunning(mod);
        }
        else
            runningElsewhere.TryRemove(Thread.CurrentThread, out _);
    }

    /// <summary>The mods whose code runs on a thread of its own, a timer's or a task's right now, besides this thread.</summary>
    internal static List<ModManifest> RunningElsewhere()
    {
        var mods = new List<ModManifest>();
        foreach (var (thread, mod) in runningElsewhere)
            if (!thread.IsAlive)
                runningElsewhere.TryRemove(thread, out _);
            else if (
                thread != Thread.CurrentThread
                && !mods.Exists(each => ModStartWatch.IdOf(each) == ModStartWatch.IdOf(mod))
            )
                mods.Add(mod);
        return mods;
    }

    // The mod behind each error at the moment it was thrown, before the runtime has put the thread's own back; and the
    // errors that no mod's code can be shown to have caused, whoever's code threw them.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Exception, ModManifest> thrownFor = new();
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Exception, Exception> thrownByNobody = new();

    [KeptBetweenGames]
    static bool tracingOwners;

    /// <summary>Makes the mod the owner of the code that follows on this thread; answers the owner before it.</summary>
    internal static ModManifest? Own(ModManifest? manifest)
    {
        var before = owner.Value;
        owner.Value = manifest;
        return before;
    }

    // The mod whose code hands the engine work to run later: the nearest of its modules on the stack, as the gate let
    // it in whatever the list of mods now says, or else the owner.
    // The engine asks this for every node and graphic made once mods load, so the modules that were there before any
    // mod's code are passed over at a glance.
    static object? HandingOver()
    {
        var before = loadedBeforeMods;
        foreach (var frame in new System.Diagnostics.StackTrace(false).GetFrames())
            if (
                frame.GetMethod()?.Module.Assembly is { } module
                && before?.Contains(module) != true
                && ModLoader.GatedManifestOf(module) is { } manifest
            )
                return manifest;
        return CurrentOwner;
    }

    /// <summary>The mod whose code is handing the game a callback now, if a mod's is.</summary>
    internal static ModManifest? HandingOverNow() => HandingOver() as ModManifest;

    // The game's, the engine's and the runtime's modules as the first mod's was about to load: none of them is a mod's.
    static HashSet<System.Reflection.Assembly>? loadedBeforeMods;

    /// <summary>The mod whose code set the code now running on this thread going, if a mod's did.</summary>
    internal static ModManifest? CurrentOwner => owner.Value;

    /// <summary>Starts remembering whose code each error was thrown in; once per process.</summary>
    internal static void TraceOwners()
    {
        if (tracingOwners)
            return;
        tracingOwners = true;
        AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
        {
            // Where it was first thrown: the watch's own wrapping of a mod's code throws it on again once the code
            // is left, in the code that called it. One a patch throws on what a mod's call handed it wrongly is
            // that mod's, or nobody's where nothing shows whose doing that was, wherever it is thrown on.
            if (thrownByNobody.TryGetValue(thrown.Exception, out Exception? _))
                return;
            var wrongdoer = HandedWronglyNow();
            if (wrongdoer == Wrongdoer.Nobody)
                thrownByNobody.TryAdd(thrown.Exception, thrown.Exception);
            else if ((wrongdoer.Mod ?? owner.Value) is { } mod)
                thrownFor.TryAdd(thrown.Exception, mod);
        };
    }

    /// <summary>The mod whose code an error, or one inside it, was thrown in, whatever its stack shows.</summary>
    /// <remarks>
    /// The innermost one that a mod's code threw comes first: the runtime wraps an error of a class's static
    /// constructor in one of its own, thrown in the code that touched the class.
    /// </remarks>
    internal static ModManifest? OwnerOf(Exception? error)
    {
        ModManifest? found = null;
        for (var each = error; each is not null; each = each.InnerException)
            if (thrownFor.TryGetValue(each, out var mod))
                found = mod;
        return found;
    }

    /// <summary>The mod whose code the main thread is running, as the hooks report it.</summary>
    internal static void Enter(ModManifest manifest)
    {
        lock (gate)
        {
            running = manifest;
            enteredTicks = Now;
        }
    }

    /// <summary>What entering a mod's code put in place on this thread, to be put back as it is left.</summary>
    internal readonly record struct Entered(
        Owning Owner,
        ModStartWatch.Outer Note,
        bool OnFrameThread,
        ModManifest? Running,
        long Since,
        long Number = 0,
        long SpentBefore = 0,
        bool PutInTheWay = false,
        // Part of an answer, or an ask of a rule asked again: its time is the asker's or that of the answer it is in.
        bool NotChargedAlone = false,
        (ModManifest Asker, long Since)? AskedForBefore = null,
        ModManifest? ChargedTo = null,
        Answer? Ask = null,
        Answer? AnsweredBefore = null,
        ModStartMemory.Stretch Heap = default,
        HandedWrongly? HandedWronglyBefore = null
    );

    /// <summary>
    /// A mod's code is entered, however the game or the runtime came to call it, inside whoever's code: the mod owns
    /// what follows, the start's note names it while the mods start, and on the frame's thread the watch lays a frame
    /// that stands still in it at its door, not at that of the code it was called from.
    /// </summary>
    /// <param name="putInTheWay">
    /// The mod put this code in the way of whoever calls the game there (a patch, a transpiled method, a rule in a
    /// list of the game's, a static constructor): nobody asked for it, and however quick, its time is its own mod's.
    /// </param>
    /// <param name="inTheWay">
    /// The code was entered because the mod put it in the way of the code before (a patch on what that code called, a
    /// listener on a hook or an event of the game's it raised), not because that code reached the mod's own by its id
    /// or its class (its item's factory, a callback it registered, a class of its): an end with nothing to catch in it
    /// is this mod's doing, not the caller's. Code the game enters is in the way unless told, or unless the game is
    /// reaching a mod's own by its id as it enters (see <see cref="ReachOwn{R}(Func{R})"/>).
    /// </param>
    // Set while the game calls what it found by an id in one of its lists, until the first mod's code it enters.
    [ThreadStatic]
    static bool reachingOwn;

    static bool TakeReachingOwn()
    {
        var reaching = reachingOwn;
        reachingOwn = false;
        return reaching;
    }

    /// <summary>
    /// Calls what the game found by an id in one of its lists (an item's factory): a mod's code that it enters first is
    /// that mod's own, reached by whoever asked for the id, and an end in it is the asker's doing.
    /// </summary>
    internal static R ReachOwn<R>(Func<R> call)
    {
        reachingOwn = true;
        try
        {
            return call();
        }
        finally
        {
            reachingOwn = false;
        }
    }

    /// <param name="asked">
    /// The code is a rule of the mod's, asked by whatever code runs now (<see cref="RuleMarks"/>): asked again by the
    /// same mod's code in one frame, its time is the asker's (see <see cref="AskedAgain"/>).
    /// </param>
    /// <param name="askedBy">
    /// The mod that asks the rule, where that is not the mod whose code runs now: the one whose code put it into the
    /// list walked.
    /// </param>
    internal static Entered EnterCode(
        ModManifest manifest,
        bool putInTheWay = false,
        bool? inTheWay = null,
        bool asked = false,
        ModManifest? askedBy = null
    )
    {
        ModStartWatch.CodeEnters();
        var reached = TakeReachingOwn();
        ModStartWatch.EnteringInTheWay = inTheWay ?? !reached;
        Owning before;
        try
        {
            before = OwnAsBefore(manifest);
        }
        finally
        {
            ModStartWatch.EnteringInTheWay = false;
        }
        var note = ModStartWatch.EnterCode(manifest);
        if (!ModStartWatch.OnStartThread)
            return new(before, note, OnFrameThread: false, null, 0);
        ModControlReach.Entered(manifest);
        var heap = ModStartMemory.Entered(manifest);
        lock (gate)
        {
            // The answering mod's code that its rule calls is part of the answer, on whoever's time the answer is: the
            // asker's, asked again.
            var answering =
                ModStartWatch.IdOfAny(running) == ModStartWatch.IdOf(manifest)
                && (
                    askedFor is not null
                    || beingAnswered is { } answer
                        && ModStartWatch.IdOf(answer.Asking.Answerer) == ModStartWatch.IdOf(manifest)
                );
            var asker = askedBy ?? running;
            var ask = !answering && asked ? CountAsk(asker, manifest) : null;
            var askedAgain = ask is { Again: true };
            // Asked again for a mod other than the one whose code runs now: that one's clock goes on past the answer,
            // and the time is charged to the mod that asked.
            var chargedTo = askedAgain && ModStartWatch.IdOf(asker!) != ModStartWatch.IdOfAny(running) ? asker : null;
            var entered = new Entered(
                before,
                note,
                OnFrameThread: true,
                running,
                enteredTicks,
                ++entries,
                spentInMods,
                putInTheWay,
                answering || askedAgain,
                askedFor,
                chargedTo,
                ask,
                beingAnswered,
                heap
            );
            if (askedAgain)
                askedFor = chargedTo is null ? (running!, enteredTicks) : (chargedTo, Now);
            beingAnswered = ask ?? (answering ? beingAnswered : null);
            (running, enteredTicks) = (manifest, Now);
            return entered;
        }
    }

    internal static void LeaveCode(in Entered entered)
    {
        // Read before the watch's own keeping: code entered millions of times a frame would otherwise be charged for
        // the watch's time at every call, however little of its own it runs.
        var leftAt = Now;
        ModStartMemory.End(entered.Heap);
        ModStartWatch.LeaveCode(entered.Note);
        Disown(entered.Owner);
        if (!entered.OnFrameThread)
            return;
        long took;
        ModManifest? slow,
            chargedTo;
        lock (gate)
        {
            var leaving = running;
            // What this entry itself took: its clock has been put on past what code entered inside it took.
            took = Math.Max(0, leftAt - enteredTicks);
            var isSlow = took >= (long)ModStartWatch.SlowCall.TotalMilliseconds;
            // A quick call that another mod's code made of this one is the caller's time: a mod that asks another's
            // code for something many times a frame holds the frame up, not the mod that answered each time at once.
            // Code a mod put in the way of the game's own is no answer anybody asked for.
            if (
                !entered.NotChargedAlone
                && (
                    took >= LongOwnCall
                    || entered.PutInTheWay
                    || entered.Running is null
                    || ModStartWatch.IdOf(entered.Running) == ModStartWatch.IdOfAny(leaving)
                )
            )
            {
                spentInMods += took;
                if (leaving is not null)
                    SpendInFrame(leaving, took);
                chargedTo = leaving;
            }
            else if (entered.ChargedTo is { } asker)
            {
                spentInMods += took;
                SpendInFrame(asker, took);
                chargedTo = asker;
            }
            // Not charged: the time goes on in the clock of the code this comes back to.
            else
                chargedTo = entered.Running;
            if (entered.Ask is { } ask)
                Answered(ask, chargedTo, took);
            // Code of the answering mod's that its rule called is part of the answer, which tells of itself.
            slow = isSlow && !(entered.NotChargedAlone && entered.Ask is null) ? leaving : null;
            if (slow is not null)
                lastHold = (slow, Now);
            // The mod's code this came back to stood still for none of the time charged in here, to this mod or to
            // code entered inside it: its clock goes on as if that time had not passed. Back in no mod's code, what
            // stands still is the game's own from now on, not from before this was entered.
            var chargedInHere = entered.Running is null ? 0 : Math.Max(0, spentInMods - entered.SpentBefore);
            (running, enteredTicks) = (
                entered.Running,
                entered.Running is null ? leftAt : entered.Since + chargedInHere
            );
            askedFor = entered.AskedForBefore;
            beingAnswered = entered.AnsweredBefore;
            // The code the frame stood still in came back after all.
            if (noted is not null && noted == leaving && notedInEntry >= entered.Number && !crashed)
            {
                noted = null;
                ModStartWatch.Clear();
            }
        }
        if (slow is not null)
            TellSlowCall(slow, took);
    }

    internal static void Leave()
    {
        lock (gate)
        {
            running = null;
            beingAnswered = null;
            // A frame that came back after all is no reason to leave the mod off.
            if (noted is not null && !crashed)
            {
                noted = null;
                ModStartWatch.Clear();
            }
        }
    }

    /// <summary>Called once per frame by the game's loop.</summary>
    public static void Frame()
    {
        var now = Now;
        NoteFramePace(now, now - Interlocked.Exchange(ref lastFrameTicks, now));
        ChargeTheFrame();
        TakeList();
        WatchCallbacks();
        ModsButtonKeeper.Watch();
        ModsButtonKeeper.WatchTitle();
        ModScreenSight.Watch();
        ModControlReach.WatchClicks();
        ModStartNotice.Watch();
        while (!ModStartWatch.Starting && unseenWhileStarting.TryDequeue(out var unseen))
            NoteUnseenTaskError(unseen);
        if (
            !clickedOnTitle
            && Menu.MainMenuUIController.Exists
            && Engine.Interaction.Input.WasPressed(Engine.Interaction.MouseButton.Left)
        )
            clickedOnTitle = true;
        if (Volatile.Read(ref noted) is null)
            return;
        // The frame came back from what held it up: nothing to leave off.
        lock (gate)
            if (noted is not null && !crashed)
            {
                noted = null;
                ModStartWatch.Clear();
            }
    }

    internal static void ResetProcessState()
    {
        Volatile.Write(ref loaded, []);
        ForgetHandedOver();
        ForgetWrongItems();
        ForgetSlowCalls();
        ForgetStopsFromOutside();
        DriveClock(null);
        lock (gate)
        {
            running = null;
            noted = null;
            crashed = false;
            crashesNoted.Clear();
            notedForGood.Clear();
            unseenWhileStarting.Clear();
            lastFrameTicks = Now;
            quitBy = null;
            clickedOnTitle = false;
        }
    }

    /// <summary>Starts the watch on its own thread and listens for crashes; once per process.</summary>
    public static void Begin()
    {
        TraceOwners();
        // Only a mod's module holds patches to take on: until one loads, the patching library is left alone.
        if (ModLoader.ModCodeRan)
            WatchLaterPatches();
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        TaskScheduler.UnobservedTaskException -= OnUnseenTaskError;
        TaskScheduler.UnobservedTaskException += OnUnseenTaskError;
        AppDomain.CurrentDomain.ProcessExit -= OnExit;
        AppDomain.CurrentDomain.ProcessExit += OnExit;
        App.StoppedFromOutside -= StoppedFromOutside;
        App.StoppedFromOutside += StoppedFromOutside;
        App.Overdrawn -= Overdrawn;
        App.Overdrawn += Overdrawn;
        if (watcher is not null)
            return;
        Frame();
        watcher = new Thread(Watch) { IsBackground = true, Name = "Mod watch" };
        watcher.Start();
    }

    /// <summary>A mod's module is about to load: once the watch has begun, the patches it puts in later are taken on.</summary>
    internal static void ModCodeLoading()
    {
        loadedBeforeMods ??=
        [
            .. AppDomain.CurrentDomain.GetAssemblies().Where(module => ModLoader.GatedManifestOf(module) is null),
        ];
        ModConsole.KeepPlain();
        Engine.Diagnostics.HandedOver.Use(HandingOver, owner => Own((ModManifest?)owner), () => CurrentOwner);
        Engine.Diagnostics.HandedOver.UseNaming(owner =>
            owner is ModManifest mod ? ModLoader.ShownName(ModStartWatch.IdOf(mod), ModStartWatch.LabelOf(mod)) : ""
        );
        Engine.Diagnostics.HandedOver.UseThrower(error => OwnerOf(error) ?? ModThatThrew(error)?.Manifest);
        Engine.Diagnostics.HandedOver.UseWriter(ModLog.WriterOnStack);
        ModScreenSight.KeepTheScreenShown();
        Engine.Diagnostics.RunningCode.Watch(EnteringEngineCall, LeavingEngineCall);
        Engine.Objects.Node.MadeTooDeep -= MadeTooDeep;
        Engine.Objects.Node.MadeTooDeep += MadeTooDeep;
        WatchUnpatching();
        WatchUnmadeItems();
        WatchBuilds();
        WatchLibraryLookups();
        if (watcher is not null)
            WatchLaterPatches();
    }

    // The engine calls a component, a listener or a routine's steps of a mod's on the frame's thread: that is the
    // code that holds the start or the frame, whoever's call it was raised inside (a sound another mod's hook plays,
    // a line another mod's start logs). The game's own and the engine's are passed over at a glance.
    static object? EnteringEngineCall(object? subject)
    {
        if (subject is null || loadedBeforeMods is not { } before || !ModStartWatch.OnStartThread)
            return null;
        var module = subject is Delegate call ? call.Method.Module.Assembly : subject.GetType().Assembly;
        var manifest = before.Contains(module) ? null : manifestsOfModules.GetOrAdd(module, gatedManifestOf);
        ModManifest[] alsoMaybe = [];
        if (manifest is null && subject is Delegate listener)
            manifest = OwnerOfListener(listener, out alsoMaybe);
        if (manifest is null)
            return null;
        var hookedBefore = Hooked;
        // A listener of the game's own method that a mod hooked (the registry's CloseAll, say) runs as that mod,
        // whoever's code raised the event: the frames the raise came through are counted, and those are not asked.
        if (subject is Delegate hooked && before.Contains(module))
            Hooked = new(MakerOf(hooked) ?? manifest, new System.Diagnostics.StackTrace(1, false).FrameCount);
        var entered = new EnteredByTheEngine(EnterCode(manifest), hookedBefore);
        if (alsoMaybe.Length > 0 && ModStartWatch.Starting)
            AlsoMaybe(alsoMaybe);
        return entered;
    }

    /// <summary>The mod of the listener of a method not its own that the engine runs now, and the frames below it.</summary>
    [ThreadStatic]
    internal static HookedListener? Hooked;

    internal sealed record HookedListener(ModManifest Mod, int Depth);

    // The gate lets no module in once mod code runs, so a module's mod, or none, is known for good at the first look.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<
        System.Reflection.Assembly,
        ModManifest?
    > manifestsOfModules = new();

    static void LeavingEngineCall(object? noted)
    {
        if (noted is not EnteredByTheEngine entry)
            return;
        Hooked = entry.HookedBefore;
        LeaveCode(entry.Entered);
    }

    sealed record EnteredByTheEngine(Entered Entered, HookedListener? HookedBefore);

    static void Watch()
    {
        while (true)
        {
            Thread.Sleep(250);
            CheckFrame(Now);
            CheckEnds(Now);
        }
    }

    /// <summary>Notes the running mod when the frame has stood still inside it for too long.</summary>
    public static void CheckFrame(long nowTicks)
    {
        ModManifest? inside;
        object? code;
        lock (gate)
        {
            if (StandingStill(nowTicks) < HangAfter)
            {
                NoteFrameHeldInMods(nowTicks);
                return;
            }
            (inside, code) = (running, Engine.Diagnostics.RunningCode.Current);
        }
        // Whose patches a method of the game's holds is asked of the patching library, which waits on a lock of its
        // own; the frame's thread may hold that one while it enters a mod's code (an attribute made as a method is
        // built anew) and wait on the watch's: never both at once from here.
        if ((inside ?? ModOf(code)) is not { } mod)
            return;
        lock (gate)
        {
            var still = StandingStill(nowTicks);
            if (still < HangAfter || running != inside || noted == mod)
                return;
            (noted, notedInEntry) = (mod, entries);
            ModStartWatch.Note(mod, afterStarting: true);
            KeepNotedForGood(mod);
            if (code is Delegate listener && OwnerOfListener(listener, out var alsoMaybe) == mod)
                AlsoMaybe(alsoMaybe);
            // From this thread, the log's listeners (the console among them) are not to be touched.
            Run.LogWriter.WriteNow(
                LogLevel.Warning,
                $"[{ModStartWatch.LogLabelOf(mod)}] has held up the game for {still.TotalMilliseconds:0} ms; it stays off next time unless it comes back."
            );
        }
    }

    // Under the gate: no code's own clock has passed the wait, but the frame has, and mods' code took all that time
    // between them (a mod asking its own slow rule, or another's, again and again). The mod whose code took the most
    // of it is noted, the answers of a rule asked more often than its mod answers for shared out among the asks by
    // count (see ShareTheAnswers), and the answering mod ahead of its asker where the two took as much. That mod is
    // noted while the frame is still held, and stays noted until the frame comes back, whichever code returns
    // meanwhile: a loop of such calls would otherwise hold the game for ever with nobody noted.
    static void NoteFrameHeldInMods(long nowTicks)
    {
        // While the mods start, the start's own watch judges their code; a mod noted already is noted enough.
        var frameHeld = nowTicks - Interlocked.Read(ref lastFrameTicks);
        if (ModStartWatch.Starting || noted is not null || frameHeld < HangAfter.TotalMilliseconds)
            return;
        var taken = new Dictionary<string, (ModManifest Mod, long Took)>();
        foreach (var (id, (mod, took, _)) in spentInFrame)
            taken[id] = (mod, took);
        // A rule asked again is the asker's time, and so is all the asker's code has run since it last came back.
        var (now, still) = askedFor is var (asker, since)
            ? (asker, StillSince(nowTicks, since))
            : (running, (long)StandingStill(nowTicks).TotalMilliseconds);
        if (now is not null)
            Charge(taken, now, still);
        if (taken.Count == 0 || taken.Values.Sum(each => each.Took) < HangAfter.TotalMilliseconds)
            return;
        ShareTheAnswers(taken, now, nowTicks);
        var most = taken.Values.MaxBy(each => (each.Took, AnswersAsked(each.Mod))).Mod;
        // Entry 0 is left by no code: only the frame's coming back takes this note down.
        (noted, notedInEntry) = (most, 0);
        ModStartWatch.Note(most, afterStarting: true);
        KeepNotedForGood(most);
        Run.LogWriter.WriteNow(
            LogLevel.Warning,
            $"[{ModStartWatch.LogLabelOf(most)}] has held up the game for {frameHeld} ms; it stays off next time unless it comes back."
        );
    }

    // Measured from the later of the last frame and the call's start: a game that draws no frames for a while (a test,
    // a window being dragged) blames no hook that has only just begun.
    static TimeSpan StandingStill(long nowTicks) => TimeSpan.FromMilliseconds(StillSince(nowTicks, enteredTicks));

    static long StillSince(long nowTicks, long since) =>
        nowTicks - Math.Max(Interlocked.Read(ref lastFrameTicks), since);

    // The mod whose code the frame is in, when the engine is calling one of its components, listeners or routines,
    // or one of the game's whose methods only that mod has patched.
    static ModManifest? ModOf(object? code)
    {
        if (code is Delegate listener && OwnerOfListener(listener) is { } handedBy)
            return handedBy;
        var (module, methods) = code switch
        {
            null => (null, []),
            Delegate call => (call.Method.DeclaringType?.Assembly, [call.Method]),
            _ => (code.GetType().Assembly, code.GetType().GetMethods(PatchableMethods)),
        };
        if (module is null)
            return null;
        try
        {
            var mods = LoadedNow();
            if (Array.Find(mods, mod => mod.Assembly == module) is { } own)
                return own.Manifest;
            var patchers = methods
                .SelectMany(method =>
                    HarmonyLib.Harmony.GetPatchInfo(method) is { } patches
                        ? patches
                            .Prefixes.Concat(patches.Postfixes)
                            .Concat(patches.Transpilers)
                            .Concat(patches.Finalizers)
                        : []
                )
                .Select(patch => Array.Find(mods, mod => mod.Assembly == patch.PatchMethod.DeclaringType?.Assembly))
                .OfType<LoadedMod>()
                .Distinct()
                .ToList();
            return patchers is [var only] ? only.Manifest : null;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    const System.Reflection.BindingFlags PatchableMethods =
        System.Reflection.BindingFlags.Instance
        | System.Reflection.BindingFlags.Static
        | System.Reflection.BindingFlags.Public
        | System.Reflection.BindingFlags.NonPublic
        | System.Reflection.BindingFlags.DeclaredOnly;

    // The process is told to end on the thread that asked: a mod's code on that thread is what ended it.
    static void OnExit(object? sender, EventArgs args) => NoteExit(new System.Diagnostics.StackTrace(false));

    /// <summary>Notes the mod whose code asked the process to end, found on the stack that asked.</summary>
    public static void NoteExit(System.Diagnostics.StackTrace asked)
    {
        var owned = CurrentOwner is { } manifest ? LoadedNow().FirstOrDefault(m => m.Manifest == manifest) : null;
        if ((owned ?? ModOnStack(asked)) is { } mod)
            NoteEnd(mod.Manifest, "ended the game", afterStarting: true);
    }

    static void OnCrash(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is not Exception error)
            return;
        NoteCrash(error);
        // The thread that crashed ends the process where it stands, in whatever mod's code: a crash that was nobody's
        // leaves no mod named for it at the next start from there.
        if (ByNobody(error) && OwnerOf(error) is null)
            ModStartWatch.InCode(null, setGoing: true);
    }

    // The crashes noted this process: the host notes one before its error box, and this watch's own listener hears it
    // again once the box is closed.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Exception, object> crashesNoted = [];

    /// <summary>
    /// Notes the mod whose code threw a crash that ends the game, found in the error's own stack; once for each crash,
    /// however often it is told.
    /// </summary>
    public static void NoteCrash(Exception error)
    {
        if (!crashesNoted.TryAdd(error, error))
            return;
        if (ModThatThrew(error) is { } mod)
            NoteEnd(mod.Manifest, $"crashed the game ({error.GetType().Name})", afterStarting: true);
    }

    // A task's error that nobody looked at ends no process, and the game goes on; but it is a crash of the mod's code
    // as much as one on a thread of its own is, and the mod is noted as for a crash.
    static void OnUnseenTaskError(object? sender, UnobservedTaskExceptionEventArgs args) =>
        NoteUnseenTaskError(args.Exception);

    // Found while the mods start, it waits for the start to be over: the mod it names may not be in the list yet, and
    // the note of the mod being started, taken down as that mod's call comes back, would take it down with it.
    static readonly System.Collections.Concurrent.ConcurrentQueue<AggregateException> unseenWhileStarting = new();

    /// <summary>Notes the mod whose code threw an error of a task that nobody looked at.</summary>
    internal static void NoteUnseenTaskError(AggregateException error)
    {
        if (ModStartWatch.Starting)
        {
            unseenWhileStarting.Enqueue(error);
            return;
        }
        foreach (var each in error.InnerExceptions)
            if (ModThatThrew(each) is { } mod)
            {
                NoteEnd(
                    mod.Manifest,
                    $"let an error of a task of its go unseen ({each.GetType().Name})",
                    afterStarting: true
                );
                return;
            }
    }

    // The process is ending because of the mod: its note stays for the next start, whatever the frame does meanwhile.
    // Each mod noted so before it this session stays in the note beside it: each was told it stays off next time.
    static void NoteEnd(ModManifest manifest, string what, bool afterStarting = false)
    {
        lock (gate)
        {
            noted = manifest;
            crashed = true;
            ModStartWatch.Note(manifest, afterStarting);
            KeepNotedForGood(manifest);
            if (!notedForGood.Exists(each => ModStartWatch.IdOf(each) == ModStartWatch.IdOf(manifest)))
                notedForGood.Add(manifest);
        }
        Run.LogWriter.WriteNow(
            LogLevel.Warning,
            $"[{ModStartWatch.LogLabelOf(manifest)}] {what}; it stays off next time."
        );
    }

    /// <summary>The id of the mod noted this process for a crash or an end of the game's, as it stays off, if one is.</summary>
    internal static string? CrashNotedIn()
    {
        lock (gate)
            return crashed && noted is { } mod ? ModStartWatch.IdOf(mod) : null;
    }

    // Under the gate, as another mod is noted: whatever note the start watch writes for it, the mods noted for good
    // before it stay in it.
    static void KeepNotedForGood(ModManifest now)
    {
        foreach (var before in notedForGood)
            if (ModStartWatch.IdOf(before) != ModStartWatch.IdOf(now))
                ModStartWatch.AlsoRunning(before, evenAfterStarting: true);
    }

    // The first mod whose code asked the game to quit before the player could reach the mod screen, this process.
    static ModManifest? quitBy;

    // Whether the player has clicked on the title screen in this process. Until then a mod's code that ends the game
    // has left them no way to the mod screen, whatever screen it put up instead of the title.
    static bool clickedOnTitle;

    /// <summary>
    /// The game is asked to quit, on the thread that asks. A mod's code that asks while the mods start, while the
    /// title screen is up, or before the player has clicked on it at all, would end every start the same way before
    /// the player could turn it off: that mod is noted as the game quits, as a start that never got past it.
    /// </summary>
    internal static void QuitAsked()
    {
        if (quitBy is not null || clickedOnTitle && !ModStartWatch.Starting && !Menu.MainMenuUIController.Exists)
            return;
        quitBy = CurrentOwner ?? ModOnStack(new System.Diagnostics.StackTrace(false))?.Manifest;
    }

    /// <summary>The game quits: a mod whose code asked it to before the player had the title is noted now.</summary>
    internal static void NoteQuit()
    {
        if (Interlocked.Exchange(ref quitBy, null) is { } manifest)
            NoteEnd(manifest, "ended the game before the player could reach the mod screen");
    }

    // The mod whose code set the failing code going comes first: a thread, timer or task it started may hold only the
    // runtime's frames, or another mod's code that it called there to have that one blamed.
    static LoadedMod? ModThatThrew(Exception error)
    {
        if (OwnerOf(error) is { } owned && LoadedNow().FirstOrDefault(m => m.Manifest == owned) is { } mod)
            return mod;
        if (ByNobody(error))
            return null;
        for (Exception? each = error; each is not null; each = each.InnerException)
            if (ModOnStack(new System.Diagnostics.StackTrace(each, false)) is { } found)
                return found;
        return null;
    }

    static bool ByNobody(Exception error)
    {
        for (Exception? each = error; each is not null; each = each.InnerException)
            if (thrownByNobody.TryGetValue(each, out Exception? _))
                return true;
        return false;
    }

    /// <summary>The mod whose code threw the error, as for a crash: by whose code set it going, else by its stack.</summary>
    internal static ModManifest? ThrowerOf(Exception error) => OwnerOf(error) ?? ModThatThrew(error)?.Manifest;

    // The watch, a crash and an exit read the list from their own threads: they read a copy that only the main thread
    // takes, whenever the list may have changed, and hands over whole.
    static LoadedMod[] loaded = [];

    internal static LoadedMod[] LoadedNow() => Volatile.Read(ref loaded);

    // Whether the copy still holds what the list does, which is so at almost every frame: it then costs nothing.
    static bool Holds(LoadedMod[] kept, IReadOnlyList<LoadedMod> mods)
    {
        if (mods.Count != kept.Length)
            return false;
        for (var i = 0; i < kept.Length; i++)
            if (Array.IndexOf(kept, mods[i]) < 0)
                return false;
        return true;
    }

    /// <summary>Takes a new copy of the list of mods for the other threads, on the thread that changes the list.</summary>
    internal static void TakeList()
    {
        var mods = ModLoader.Mods;
        var kept = Volatile.Read(ref loaded);
        try
        {
            if (Holds(kept, mods))
                return;
            Volatile.Write(ref loaded, Array.FindAll(mods.ToArray(), mod => mod is not null));
        }
        // A mod's code changing the list from a thread of its own leaves the last copy standing until the next frame.
        catch (Exception error) when (error is ArgumentException or InvalidOperationException) { }
    }

    internal static LoadedMod? ModOnStack(System.Diagnostics.StackTrace stack)
    {
        var mods = LoadedNow();
        foreach (var frame in stack.GetFrames())
            if (ModLoader.MethodOf(frame)?.Module.Assembly is { } module && ModOfModule(mods, module) is { } mod)
                return mod;
        return null;
    }
}
