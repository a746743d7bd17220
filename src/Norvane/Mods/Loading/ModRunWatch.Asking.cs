namespace Norvane.Mods;

// A mod's code may ask another mod's rule again and again, each answer quick, until the frame has been held up for
// seconds: that loop is the asker's, not the doing of the mod that answers. So the first time in a frame that a mod's
// code asks a given mod's rules, the answer is the answering mod's time; each later time in that frame is the asker's,
// however long the answer takes, and whether the asks come from one call of the asker's code or are spread over many
// (its components, its own rules, each entry of a list of rules it made). The line is drawn by counting asks, never by
// a clock, so a slow or busy machine draws it in the same place, and a loop that spends half its time spinning and
// half asking is the asker's whole. A rule that on its own holds the frame up for the whole wait is still its own
// mod's: the frame stands still in it.
public static partial class ModRunWatch
{
    // Under the gate, on the frame's thread: the mod whose time the code running now is (the asker of a rule asked
    // again), with the asker's own clock.
    static (ModManifest Asker, long Since)? askedFor;

    // The asking and answering mods of every ask made this frame.
    static readonly HashSet<(string Asker, string Answerer)> askedInFrame = [];

    // Under the gate: whether the mod whose code runs now has asked the mod's rules before in this frame.
    static bool AskedAgain(ModManifest answerer)
    {
        if (running is not { } asker || ModStartWatch.IdOf(asker) == ModStartWatch.IdOf(answerer))
            return false;
        return !askedInFrame.Add((ModStartWatch.IdOf(asker), ModStartWatch.IdOf(answerer)));
    }

    static void ForgetAsks()
    {
        askedInFrame.Clear();
        askedFor = null;
    }
}
