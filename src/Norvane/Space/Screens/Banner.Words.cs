namespace Norvane.Space;

// What the words say: one fighter's hurts or heals joined in a sentence, and the newest part of a round too long for
// its place, with where the rest is to be read.
public static partial class Banner
{
    /// <summary>
    /// The words as they are lettered: a figure and its unit joined by a space that no line breaks at, for "Charlotte
    /// 112 / ml" was broken over two lines.
    /// </summary>
    static string Lettered(string words) =>
        TheirTurnsBeginning().Replace(FigureAndUnit().Replace(Joined(words), "$1\u00A0$2"), "at ");

    // "Their turns: At Pirate Rookie 1's turn: …" read as a capital in the middle of a sentence.
    [System.Text.RegularExpressions.GeneratedRegex(@"(?<=Their turns: )At (?=[^:]+'s turn: )")]
    private static partial System.Text.RegularExpressions.Regex TheirTurnsBeginning();

    // "Charlotte received 17 damage. Charlotte received 4 damage." and "Pirate Chief 1 was healed for 7 health. Pirate
    // Chief 1 was healed for 5 health." read as a stutter: one fighter's hurts or heals one after the other are said
    // in one sentence, as "Charlotte received 17 damage, then 4 damage." ("17 and 4 damage" read as wrong, and "17
    // damage, then 4" left the player to guess what the 4 was). The log keeps its lines.
    // Each part of a blow rolls its own critical, and "Pirate Rookie 3 received 15 damage. Albert landed a critical
    // hit on Pirate Rookie 3! Pirate Rookie 3 received 4 damage." read as a critical told after the damage it doubled:
    // among a fighter's hurts in a row the critical one is said in its place, as "then a critical hit of 4 damage".
    static string Joined(string words)
    {
        var sentences = SentenceEnd().Split(words);
        if (sentences.Length < 2)
            return words;
        var said = new List<string>();
        var joinedAny = false;
        (string Lead, string Who, string Verb, string Unit, List<(string Amount, string? Critical)> Amounts)? run =
            null;
        void EndTheRun()
        {
            if (run is var (lead, who, verb, unit, amounts))
                said[^1] = amounts is [(var amount, { } critical)]
                    ? $"{lead}{critical} {who} {verb} {amount} {unit}."
                    : $"{lead}{who} {verb} {string.Join(", then ", amounts.Select(part => Part(part, unit)))}.";
            run = null;
        }
        for (var at = 0; at < sentences.Length; at++)
        {
            var sentence = sentences[at];
            string? critical = null;
            var lead = "";
            // The critical's own line comes right before the damage it doubled.
            if (
                CriticalOn().Match(sentence) is { Success: true } landed
                && at + 1 < sentences.Length
                && HurtOrHealed().Match(sentences[at + 1]) is { Success: true } hurt
                && hurt.Groups["lead"].Length == 0
                && hurt.Groups["verb"].Value == "received"
                && hurt.Groups["who"].Value == landed.Groups["on"].Value
            )
            {
                (critical, lead) = (sentence[landed.Groups["lead"].Length..], landed.Groups["lead"].Value);
                sentence = sentences[++at];
            }
            var told = HurtOrHealed().Match(sentence);
            if (
                told.Success
                && told.Groups["lead"].Length == 0
                && lead.Length == 0
                && run is var (_, who, verb, unit, amounts)
                && who == told.Groups["who"].Value
                && verb == told.Groups["verb"].Value
                && unit == told.Groups["unit"].Value
            )
            {
                amounts.Add((told.Groups["amount"].Value, critical));
                joinedAny = true;
                continue;
            }
            EndTheRun();
            said.Add(critical is null ? sentence : lead + critical);
            if (told.Success)
                run = (
                    lead + told.Groups["lead"].Value,
                    told.Groups["who"].Value,
                    told.Groups["verb"].Value,
                    told.Groups["unit"].Value,
                    [(told.Groups["amount"].Value, critical)]
                );
        }
        EndTheRun();
        return joinedAny ? string.Join(" ", said) : words;
    }

    static string Part((string Amount, string? Critical) part, string unit) =>
        part.Critical is null ? $"{part.Amount} {unit}" : $"a critical hit of {part.Amount} {unit}";

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?<lead>.*: )?(?<by>.+?) landed a critical hit on (?<on>.+)!$")]
    private static partial System.Text.RegularExpressions.Regex CriticalOn();

    [System.Text.RegularExpressions.GeneratedRegex(
        @"^(?<lead>.*: )?(?<who>[^:]+?) (?<verb>received|was healed for) (?<amount>\d+) (?<unit>damage|health)\.$"
    )]
    private static partial System.Text.RegularExpressions.Regex HurtOrHealed();

    // The space after a sentence: after a stop, a bang or a question mark, and a closing bracket or quote after it.
    [System.Text.RegularExpressions.GeneratedRegex(@"(?<=[.!?][)'""]?)\s+")]
    private static partial System.Text.RegularExpressions.Regex SentenceEnd();

    [System.Text.RegularExpressions.GeneratedRegex(@"(\d) (ml|turns?)\b")]
    private static partial System.Text.RegularExpressions.Regex FigureAndUnit();

    /// <summary>The whole of the words on a label that has room for only their newest part.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, string> whole = [];

    /// <summary>The words as said, whatever part of them the label shows.</summary>
    static string WholeOf(TreeNodeRender text) =>
        whole.TryGetValue(text.text, out var all) ? all : Unlined(text.text.Text);

    // "Albert attempts to use Flash Grenade on Pirate Rookie 3. The Flash Grenade is spent … Albert attempts to use …":
    // three lines of a round run on, and a player could not follow who had done what. Over a fight each fighter's act,
    // with how their turn began and what came of it, opens a line of its own.
    static string LinedIf(TreeNodeRender text, string words)
    {
        if (text != turnsSaid)
            return words;
        var sentences = SentenceEnd().Split(words);
        var lines = new List<string>();
        for (var at = 0; at < sentences.Length; )
        {
            var next = NextHappening(sentences, at);
            lines.Add(string.Join(" ", sentences[at..next]));
            at = next;
        }
        return string.Join("\n", lines);
    }

    /// <summary>The words as one run, as the lines of a fight's acts read together.</summary>
    static string Unlined(string words) => words.Replace('\n', ' ');

    /// <summary>The words again from their first sentence, before they are placed anew.</summary>
    static void Unabridged(TreeNodeRender text)
    {
        if (!whole.TryGetValue(text.text, out var all))
            return;
        text.text.Text = LinedIf(text, all);
        whole.Remove(text.text);
    }

    /// <summary>
    /// Leaves out one more of what happened in the words, and says where something was left out; false where only what
    /// must be said is left. What happened is a fighter's act with what came of it, or the victory with whom it cost:
    /// the newest is said whole, for "Victory! The room is yours. …" lost the names of the fallen. Of what came before
    /// it the least goes first: what armour stopped and how each turn began, then whole acts, oldest first, so that no
    /// round opens on a blow with nobody's act before it. A death, the blow that dealt it and whose act that was stay:
    /// "Charlotte attempts to use Meridian P10 on Pirate Chief 1. … (see Log) Victory! The room is yours." never said
    /// that the Chief had died. In a round won the member's own blow, which the victory's words once took the place
    /// of, goes last of the acts; other rounds keep the member's own act and what came of it where they open on it.
    /// The log holds the whole, and a death among the crew is said on its own, held until it is read.
    /// </summary>
    static bool LeaveOutTheOldest(TreeNodeRender text)
    {
        var (all, sentences, order, goneBefore) = NextLeftOut(text);
        if (goneBefore >= order.Count)
            return false;
        var gone = order.Take(goneBefore + 1).SelectMany(happening => happening).ToHashSet();
        var least = Least(sentences);
        var said = new List<string>();
        var firstGap = -1;
        for (var at = 0; at < sentences.Length; at++)
        {
            if (!gone.Contains(at))
            {
                said.Add(sentences[at]);
                continue;
            }
            if (at > 0 && gone.Contains(at - 1))
                continue;
            var gap = Enumerable.Range(at, sentences.Length - at).TakeWhile(gone.Contains);
            // "… (see Log) Pirate Rookie 3 attempts to use Smoke Grenade on Benjamin." read as one of the crew's acts:
            // whose turns these are is said where the first of theirs is left out.
            var gapEnds = at + gap.Count();
            if (
                gapEnds < sentences.Length
                && gap.Any(left => sentences[left].StartsWith(RaidManager.TheirTurns, StringComparison.Ordinal))
            )
                said.Add(RaidManager.TheirTurns.TrimEnd());
            if (firstGap < 0)
                firstGap = said.Count;
            // What armour stopped, or how a turn began, goes unmarked where a mark says already that the log holds more:
            // a mark at every such line took the room of what was left.
            if (!gap.All(least.Contains))
                said.Add(said.Exists(IsALeftOutMark) || !namingTheLog ? Ellipsis : LeftOutToTheLog);
        }
        if (firstGap >= 0 && !said.Exists(IsALeftOutMark))
            said.Insert(firstGap, namingTheLog ? LeftOutToTheLog : Ellipsis);
        whole.AddOrUpdate(text.text, all);
        text.text.Text = LinedIf(text, string.Join(" ", said));
        return true;
    }

    /// <summary>
    /// The words whole, their sentences, what happened in them in the order it is left out, and how much of that is
    /// left out already.
    /// </summary>
    static (string All, string[] Sentences, List<List<int>> Order, int GoneBefore) NextLeftOut(TreeNodeRender text)
    {
        var all = WholeOf(text);
        var sentences = SentenceEnd().Split(all);
        var shown = SentencesShown(text);
        var leftOut = Unlined(text.text.Text) == all ? 0 : sentences.Length - shown;
        var order = LeftOutFirst(sentences);
        var goneBefore = 0;
        for (var sentencesGone = 0; goneBefore < order.Count && sentencesGone < leftOut; goneBefore++)
            sentencesGone += order[goneBefore].Count;
        return (all, sentences, order, goneBefore);
    }

    static int SentencesShown(TreeNodeRender text) =>
        SentenceEnd().Split(LeftOutMark().Replace(text.text.Text, " ").Trim()).Length;

    /// <summary>Whether what would be left out next is of what the member did, said first in the words.</summary>
    static bool TheMembersActGoesNext(TreeNodeRender text)
    {
        var (_, sentences, order, goneBefore) = NextLeftOut(text);
        var won = Array.Exists(sentences, sentence => RaidManager.FightWon.StartsWith(sentence));
        if (goneBefore >= order.Count || won || !OpenOnTheMembersAct(sentences))
            return false;
        var next = NextHappening(sentences, 0);
        return order[goneBefore].Exists(at => at < next);
    }

    /// <summary>
    /// Whether the words open on what a member of the crew did, with how their turn began before it: the act of their
    /// own turn, or of the turn before the foes' turns that follow it. The foes' own open on their turns, and a round
    /// won on the victory's words.
    /// </summary>
    static bool OpenOnTheMembersAct(string[] sentences)
    {
        var act = FirstActOf(sentences, 0);
        return act >= 0
            && !sentences[0].StartsWith(RaidManager.TheirTurns, StringComparison.Ordinal)
            && !TheRoomsPeople().Any(person => sentences[act].StartsWith(person + " ", StringComparison.Ordinal));
    }

    /// <summary>The act that the happening opening at <paramref name="from"/> tells of; none where it opens otherwise.</summary>
    static int FirstActOf(string[] sentences, int from)
    {
        if (from >= sentences.Length)
            return -1;
        if (RaidManager.IsAnAct(sentences[from]))
            return from;
        if (!TellsHowTheTurnBegan(sentences[from]))
            return -1;
        for (var at = from + 1; at < sentences.Length; at++)
            if (RaidManager.IsAnAct(sentences[at]))
                return at;
            else if (TellsHowTheTurnBegan(sentences[at]))
                return -1;
        return -1;
    }

    static bool TellsHowTheTurnBegan(string sentence) => RaidManager.TellsHowTheTurnBegan(sentence);

    /// <summary>Where the happening after the one opening at <paramref name="from"/> opens, or the words' end.</summary>
    static int NextHappening(string[] sentences, int from)
    {
        var act = FirstActOf(sentences, from);
        for (var at = Math.Max(from, act) + 1; at < sentences.Length; at++)
            if (RaidManager.IsAnAct(sentences[at]) || TellsHowTheTurnBegan(sentences[at]))
                return at;
        return sentences.Length;
    }

    static IEnumerable<string> TheRoomsPeople() =>
        GameMaster.InstanceOrNull?.raidManager?.currentRoom?.npcParty?.GetCharacterItems().Select(person => person.name)
        ?? [];

    /// <summary>
    /// The sentences that are the least of what happened: what armour stopped, and how a turn began before its act.
    /// </summary>
    static HashSet<int> Least(string[] sentences)
    {
        var least = new HashSet<int>();
        var inABeginning = false;
        for (var at = 0; at < sentences.Length; at++)
        {
            var sentence = sentences[at];
            if (RaidManager.IsAnAct(sentence) || RaidManager.FightWon.StartsWith(sentence))
                inABeginning = false;
            else if (TellsHowTheTurnBegan(sentence))
                inABeginning = true;
            // The foes' turns are named in the first of theirs, which stays.
            if (sentence.StartsWith(RaidManager.TheirTurns, StringComparison.Ordinal))
                continue;
            if (inABeginning || sentence.Contains("'s armour ", StringComparison.Ordinal))
                least.Add(at);
        }
        return least;
    }

    /// <summary>
    /// The sentences never left out: each death, the blow that dealt it, and the act that blow came of.
    /// </summary>
    static HashSet<int> Kept(string[] sentences, List<List<int>> happenings)
    {
        var kept = new HashSet<int>();
        foreach (var happening in happenings)
        foreach (var at in happening)
        {
            if (Died().Match(sentences[at]) is not { Success: true } death)
                continue;
            kept.Add(at);
            var name = death.Groups[1].Value;
            var blow = happening.LastOrDefault(
                before => before < at && GameCharacterItem.SaysHurt(sentences[before], name),
                -1
            );
            if (blow >= 0)
                kept.Add(blow);
            if (happening.FirstOrDefault(act => RaidManager.IsAnAct(sentences[act]), -1) is var act and >= 0)
                kept.Add(act);
        }
        return kept;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?:.*: )?(.+) died\.$")]
    private static partial System.Text.RegularExpressions.Regex Died();

    /// <summary>
    /// What may be left out of the words, each as the sentences that go together, in the order they are left out: the
    /// least of every happening first, then whole acts, then what came of an act that killed, but for what is kept.
    /// The newest happening is never left out.
    /// </summary>
    static List<List<int>> LeftOutFirst(string[] sentences)
    {
        var happenings = Happenings(sentences);
        var kept = Kept(sentences, happenings);
        var least = Least(sentences);
        var minor = new List<List<int>>();
        var acts = new List<List<int>>();
        var killing = new List<List<int>>();
        var ownAhead = OpenOnTheMembersAct(sentences);
        var won = Array.FindIndex(sentences, sentence => RaidManager.FightWon.StartsWith(sentence));
        var ownFirst = ownAhead && won < 0 ? happenings.FirstOrDefault() : null;
        foreach (var happening in happenings)
        {
            var small = happening.FindAll(at => least.Contains(at) && !kept.Contains(at));
            if (small.Count > 0)
                (happening == ownFirst || happening == happenings[0] && won >= 0 ? null : minor)?.Add(small);
            var rest = happening.FindAll(at => !least.Contains(at) && !kept.Contains(at));
            if (happening != ownFirst && rest.Count > 0)
                (happening.Exists(kept.Contains) ? killing : acts).Add(rest);
        }
        // Said in front of the foes' turns, what the member did is theirs to read too: left out first, it sent the
        // player to the log to learn what their own crew had done. What armour stopped and how the turn began go last
        // of the least there.
        if (
            ownFirst is not null
            && ownFirst.FindAll(at => least.Contains(at) && !kept.Contains(at)) is { Count: > 0 } own
        )
            minor.Add(own);
        if (
            won >= 0
            && happenings.Count > 0
            && happenings[0].FindAll(at => least.Contains(at) && !kept.Contains(at)) is { Count: > 0 } blowsLeast
        )
            minor.Add(blowsLeast);
        // In a round won what came of the member's blow goes after the acts between, and the blow itself last, for
        // without it the round won opens on what the victory came of.
        if (won >= 0 && happenings.Count > 0 && !happenings[0].Exists(kept.Contains))
        {
            var blow = happenings[0].FirstOrDefault(at => !least.Contains(at), -1);
            var ownBlow = acts.Find(rest => rest.Contains(blow));
            if (ownBlow is not null)
            {
                acts.Remove(ownBlow);
                if (ownBlow.Count > 1)
                    acts.Add(ownBlow[1..]);
                acts.Add(ownBlow[..1]);
            }
        }
        return [.. minor, .. acts, .. killing];
    }

    /// <summary>What happened in the words, each as the sentences that say it, the newest left out of them.</summary>
    static List<List<int>> Happenings(string[] sentences)
    {
        var won = Array.FindIndex(sentences, sentence => RaidManager.FightWon.StartsWith(sentence));
        var happenings = new List<List<int>>();
        for (var at = 0; at < sentences.Length; )
        {
            var next = at == won ? sentences.Length : NextHappening(sentences, at);
            if (won > at && next > won)
                next = won;
            happenings.Add([.. Enumerable.Range(at, next - at)]);
            at = next;
        }
        happenings.RemoveAt(happenings.Count - 1);
        return happenings;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\s*\u2026(?: \(see Log\))?\s*")]
    private static partial System.Text.RegularExpressions.Regex LeftOutMark();

    const string Ellipsis = "\u2026";

    // "Albert attempts to use Combat Knife on Pirate Rookie 2. … Victory! The room is yours.": a player read that one
    // of the blows between had gone unsaid, and not where to find it. The first place something was left out says.
    public const string LeftOutToTheLog = Ellipsis + " (see Log)";

    static bool IsALeftOutMark(string said) => said is Ellipsis or LeftOutToTheLog;

    /// <summary>
    /// Whether the first place something was left out says that it is in the log: not where the floor has no room for
    /// those words beside what must be said.
    /// </summary>
    static bool namingTheLog = true;

    /// <summary>
    /// How far below the screen's own size words may be said to stay on the floor: not at all. Halved at 1920 by 1080,
    /// a round won after many blows read as three lines of small print across the room; at 1280 by 720 a round of many
    /// blows, halved, was the hardest line of the fight to read. Where they do not fit, their newest part is said.
    /// </summary>
    const float LeastOnTheFloor = 1f;

    /// <summary>The least size on the floor, in the words' own units, which are <paramref name="scale"/> to a screen pixel.</summary>
    static float LeastSizeOnTheFloor(float said, float scale) => said / Scale * Math.Max(LeastOnTheFloor, scale);

    /// <summary>
    /// The least size on the floor that keeps the member's own act in front of the foes' turns: the screen's own words
    /// at 1280 by 720, grown with the screen's height, and never more than <see cref="LeastSizeOnTheFloor"/>.
    /// </summary>
    static float LeastSizeKeepingTheAct(float said, float scale) =>
        Math.Min(
            LeastSizeOnTheFloor(said, scale),
            TreeNodeRender.TextSize * LetterboxManager.GameAreaHeight / (float)SmallestCommonHeight * scale
        );

    const int SmallestCommonHeight = 720;

    /// <summary>
    /// The words on show of what was done in a fight's turns. Where the whole is too tall for the floor at the screen's
    /// own size, they say its newest part there, and the log holds the rest; other words are said whole.
    /// </summary>
    static TreeNodeRender? turnsSaid;

    /// <summary>
    /// Whether the words of what was done in a fight's turns stay on show: while the fight goes on in the room they were
    /// said in, with nothing waiting to follow them.
    /// </summary>
    static bool StayTillTheNextAct(TreeNodeRender text, (bool, bool) saidOn) =>
        text == turnsSaid
        && !text.rectangle.IsDestroyed
        && holding != text
        && afterTheTurns?.After != text
        && following?.After != text
        && GameMaster.InstanceOrNull?.InCombat() == true
        && ScreenShown() == saidOn
        && !OverlayHandler.current.isFadeBlock;

    /// <summary>
    /// The newest part of the words of the turns that fits in <paramref name="room"/>, with the member's own act kept
    /// where smaller words keep it; whether they are broken into lines.
    /// </summary>
    static bool SayTheNewestThatFits(TreeNodeRender text, float room, float most, float said, float scale)
    {
        var wrapped = false;
        bool TooTall() => text.text.PreferredHeight > room;
        void Rebreak()
        {
            text.text.Wrap = false;
            wrapped = text.text.PreferredWidth > most;
            if (wrapped)
                BreakEvenly(text, most);
        }
        var lettered = text.text.FontSize;
        int LeaveOutWhatDoesNotFit(bool naming)
        {
            Unabridged(text);
            text.text.FontSize = lettered;
            Rebreak();
            namingTheLog = naming;
            try
            {
                while (TooTall() && !(TheMembersActGoesNext(text) && SmallerKeepsIt()) && LeaveOutTheOldest(text))
                    Rebreak();
            }
            finally
            {
                namingTheLog = true;
            }
            return SentencesShown(text);
        }
        // Where something is left out, the first place says the rest is in the log, though those words leave out
        // one more of the older acts: marked "…" alone, a player never learnt where the rest was. The newest is
        // kept either way. Where the newest and those words are too tall for the floor together, as a victory and
        // the bleeding after it at 1920 by 1080, they go up under the top bar: a bare "…" on the floor left the
        // player without the way to the rest.
        LeaveOutWhatDoesNotFit(naming: false);
        if (WholeOf(text) != Unlined(text.text.Text))
            LeaveOutWhatDoesNotFit(naming: true);

        // At 1920 by 1080 the strip of floor holds one line of the screen's own words, and the member's own act
        // went from every long round of the foes: the player read only what was done to the crew. Before it goes
        // the words are said smaller, as large for the screen's height as the screen's own are at 1280 by 720.
        bool SmallerKeepsIt()
        {
            var (size, least) = (text.text.FontSize, LeastSizeKeepingTheAct(said, scale));
            while (TooTall() && text.text.FontSize * ShrinkStep >= least)
            {
                text.text.FontSize *= ShrinkStep;
                Rebreak();
            }
            if (!TooTall())
                return true;
            text.text.FontSize = size;
            Rebreak();
            return false;
        }
        return wrapped;
    }
}
