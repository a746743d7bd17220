namespace Norvane.Mods;

// A mod's code may ask another mod's rule again and again, each answer quick, until the frame has been held up for
// seconds: that loop is the asker's, not the doing of the mod that answers. So the first time one stretch of a mod's
// code (one call into it: a component's update, a hook) asks a given mod's rules, the answer is the answering mod's
// time; each later time in that same stretch is the asker's, however long the answer takes. The line is drawn by
// counting asks, never by a clock, so a slow or busy machine draws it in the same place, and a loop that spends half
// its time spinning and half asking is the asker's whole. A rule that on its own holds the frame up for the whole wait
// is still its own mod's: the frame stands still in it.
public static partial class ModRunWatch
{
    // Under the gate, on the frame's thread: the entry the running mod's code was entered by, and the mod whose time
    // the code running now is (the asker of a rule asked again), with the asker's own clock.
    static long runningEntry;
    static (ModManifest Asker, long Since)? askedFor;

    // The mods whose rules each stretch of code still under way on the frame's thread has asked already.
    static readonly List<(long Entry, string Answerer)> askedIn = [];

    // Under the gate: whether the code running now has asked the mod's rules before in this stretch of it.
    static bool AskedAgain(ModManifest answerer)
    {
        if (running is not { } asker || ModStartWatch.IdOf(asker) == ModStartWatch.IdOf(answerer))
            return false;
        var ask = (runningEntry, ModStartWatch.IdOf(answerer));
        if (askedIn.Contains(ask))
            return true;
        askedIn.Add(ask);
        return false;
    }

    // Under the gate: an entry is left, and the asks of its stretch, and of any entered inside it, with it.
    static void ForgetAsksOf(long entry)
    {
        // Walked by hand: this runs at every call of a mod's code, and a predicate would be made each time.
        for (var at = askedIn.Count - 1; at >= 0 && askedIn[at].Entry >= entry; at--)
            askedIn.RemoveAt(at);
    }

    static void ForgetAsks()
    {
        askedIn.Clear();
        (runningEntry, askedFor) = (0, null);
    }
}
