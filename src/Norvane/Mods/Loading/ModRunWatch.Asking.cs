namespace Norvane.Mods;

// A mod's code may ask another mod's rule again and again, each answer quick, until the frame has been held up for
// seconds: that loop is the asker's, not the doing of the mod that answers. And a mod's rule may be slow itself, each
// answer taking most of a second or more, so that a mod asking it a few times a frame, as any mod may, finds the frame
// held up by the answers: that is the answering mod's doing. So the first few times in a frame that a mod's code asks
// a given mod's rules, the answers are the answering mod's time; each later time in that frame is the asker's, and
// that whether the asks come from one call of the asker's code or are spread over many (its components, its own
// rules, each entry of a list of rules it made).
//
// Which answers are the answering mod's is told by counting, not by how long each took: once a rule has been asked
// more often than its mod answers for, what all its answers took together is shared out evenly among the asks, the
// first few shares the answering mod's and the rest the asker's. A rule whose first answer is slow (the runtime
// compiling it) or whose fourth happens to stand longest is judged the same as one whose answers are all alike, so a
// slow or busy machine draws the line in the same place. Only what the asks took as a whole is read from the clock,
// next to what each mod's code took outside them: a mod whose own code spent the frame is the one noted, however
// often it or a third mod asked an honest mod's quick rule meanwhile, and a loop that spends half its time spinning
// and half asking is the asker's. A rule that on its own holds the frame up for the whole wait is still its own
// mod's: the frame stands still in it.
public static partial class ModRunWatch
{
    /// <summary>How many asks of one mod's rules by another's code in a frame are the answering mod's time.</summary>
    internal const int AnswersOwnedInFrame = 3;

    // Under the gate, on the frame's thread: the mod whose time the code running now is (the asker of a rule asked
    // again), with the asker's own clock.
    static (ModManifest Asker, long Since)? askedFor;

    /// <summary>One mod's code asking another mod's rules in the frame under way.</summary>
    internal sealed class Asking(ModManifest asker, ModManifest answerer)
    {
        public readonly ModManifest Asker = asker;
        public readonly ModManifest Answerer = answerer;

        // How many times the rules have been asked, the ask being answered now among them.
        public int Times;

        // What the answers that came back took on the watch's clock, as it was charged.
        public long Took;

        // The first few answers that came back: whose time each was charged to, and what it took.
        public readonly List<(ModManifest To, long Took)> First = new(AnswersOwnedInFrame);
    }

    /// <summary>An ask of another mod's rules, and whether it comes after the first few of the frame.</summary>
    internal readonly record struct Answer(Asking Asking, bool Again);

    // Each mod's code asking each other mod's rules this frame.
    static readonly Dictionary<(string Asker, string Answerer), Asking> askedInFrame = [];

    // Under the gate, on the frame's thread: the ask whose answer is the innermost code running now, if it is one.
    static Answer? beingAnswered;

    // Under the gate: the asking mod's code asks the mod's rules once more this frame; none where a mod asks its own,
    // or where no mod's code asks.
    static Answer? CountAsk(ModManifest? asker, ModManifest answerer)
    {
        if (asker is null || ModStartWatch.IdOf(asker) == ModStartWatch.IdOf(answerer))
            return null;
        var ask = (ModStartWatch.IdOf(asker), ModStartWatch.IdOf(answerer));
        if (!askedInFrame.TryGetValue(ask, out var asking))
            askedInFrame[ask] = asking = new(asker, answerer);
        return new(asking, ++asking.Times > AnswersOwnedInFrame);
    }

    // Under the gate: the answer came back, having taken this long of the time charged to the mod given.
    static void Answered(in Answer answer, ModManifest? to, long took)
    {
        var asking = answer.Asking;
        asking.Took += took;
        if (!answer.Again && to is not null && asking.First.Count < AnswersOwnedInFrame)
            asking.First.Add((to, took));
    }

    // Under the gate, with the frame held past the wait: what each mod's code took of it, as charged, with the answers
    // of each rule asked more often than its mod answers for shared out by count. The answer under way counts with
    // what it has taken so far, charged to the mod given.
    static void ShareTheAnswers(
        Dictionary<string, (ModManifest Mod, long Took)> taken,
        ModManifest? answeringNowFor,
        long nowTicks
    )
    {
        foreach (var asking in askedInFrame.Values)
        {
            if (asking.Times <= AnswersOwnedInFrame)
                continue;
            var (took, first) = (asking.Took, asking.First.ToList());
            if (beingAnswered is { } now && now.Asking == asking)
            {
                var sofar = StillSince(nowTicks, enteredTicks);
                took += sofar;
                if (!now.Again && answeringNowFor is not null && first.Count < AnswersOwnedInFrame)
                    first.Add((answeringNowFor, sofar));
            }
            if (first.Count == 0)
                continue;
            // The first answers' even shares of what all took, rounded half towards the answering mod.
            var owned = (2 * took * first.Count + asking.Times) / (2 * asking.Times);
            for (var i = 0; i < first.Count; i++)
            {
                var share = owned / first.Count + (i < owned % first.Count ? 1 : 0);
                Charge(taken, first[i].To, share - first[i].Took);
                Charge(taken, asking.Asker, first[i].Took - share);
            }
        }
    }

    static void Charge(Dictionary<string, (ModManifest Mod, long Took)> taken, ModManifest mod, long took)
    {
        var (_, before) = taken.GetValueOrDefault(ModStartWatch.IdOf(mod));
        taken[ModStartWatch.IdOf(mod)] = (mod, before + took);
    }

    // Under the gate: whether the mod's rules were asked this frame more often than it answers for. Its first answers
    // being as many as the asks after them, it is noted ahead of the asker whose time was as long as its own.
    static bool AnswersAsked(ModManifest mod) =>
        askedInFrame.Values.Any(asking =>
            asking.Times > AnswersOwnedInFrame && ModStartWatch.IdOf(asking.Answerer) == ModStartWatch.IdOf(mod)
        );

    static void ForgetAsks()
    {
        askedInFrame.Clear();
        askedFor = null;
        beingAnswered = null;
    }
}
