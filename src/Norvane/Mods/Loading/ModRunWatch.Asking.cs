namespace Norvane.Mods;

// A mod's code may ask another mod's rule again and again, each answer quick, until the frame has been held up for
// seconds: that loop is the asker's, not the doing of the mod that answers. And a mod's rule may be slow itself, each
// answer taking most of a second or more, so that a mod asking it a few times a frame, as any mod may, finds the frame
// held up by the answers: that is the answering mod's doing. So the first few times in a frame that a mod's code asks
// a given mod's rules, the answers are the answering mod's time; each later time in that frame is the asker's, however
// long the answer takes, and whether the asks come from one call of the asker's code or are spread over many (its
// components, its own rules, each entry of a list of rules it made). The clock tells only that the frame has been
// held past the wait; whose doing it is, the asks tell, so a slow or busy machine draws the line in the same place:
// the answering mod is noted only while its few answers are at least as many as the asks after them by the time the
// frame is held past the wait, which is to say each took a sixth of the wait or more, and a loop that spends half its
// time spinning and half asking is the asker's whole. A rule that on its own holds the frame up for the whole wait is
// still its own mod's: the frame stands still in it.
public static partial class ModRunWatch
{
    /// <summary>How many asks of one mod's rules by another's code in a frame are the answering mod's time.</summary>
    internal const int AnswersOwnedInFrame = 3;

    // Under the gate, on the frame's thread: the mod whose time the code running now is (the asker of a rule asked
    // again), with the asker's own clock.
    static (ModManifest Asker, long Since)? askedFor;

    // How many times this frame each mod's code has asked each other mod's rules.
    static readonly Dictionary<
        (string Asker, string Answerer),
        (ModManifest Asker, ModManifest Answerer, int Times)
    > askedInFrame = [];

    // Under the gate: whether the asking mod has asked the mod's rules often enough before in this frame that this
    // answer is its own time.
    static bool AskedAgain(ModManifest? asker, ModManifest answerer)
    {
        if (asker is null || ModStartWatch.IdOf(asker) == ModStartWatch.IdOf(answerer))
            return false;
        var ask = (ModStartWatch.IdOf(asker), ModStartWatch.IdOf(answerer));
        var times = askedInFrame.GetValueOrDefault(ask).Times + 1;
        askedInFrame[ask] = (asker, answerer, times);
        return times > AnswersOwnedInFrame;
    }

    // Under the gate, with the frame held past the wait: whose doing it is by the asks of this frame, if a mod's code
    // has asked another's rules more often than the answering mod answers for. The asks most often made are counted:
    // the answering mod is noted while its few answers are at least as many as the asks after them, the asker once
    // they are outnumbered. How long each took does not come into it.
    static ModManifest? WhoseAsks()
    {
        if (askedInFrame.Count == 0)
            return null;
        var (asker, answerer, times) = askedInFrame.Values.MaxBy(each => each.Times);
        if (times <= AnswersOwnedInFrame)
            return null;
        return times - AnswersOwnedInFrame > AnswersOwnedInFrame ? asker : answerer;
    }

    static void ForgetAsks()
    {
        askedInFrame.Clear();
        askedFor = null;
    }
}
