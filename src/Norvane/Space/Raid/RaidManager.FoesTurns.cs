using Norvane.Combat;

namespace Norvane.Space;

// What the foes did in their turns went into the log alone: a player saw the turn pass from one of the crew to the
// next, hurt, with nothing on the screen of who had shot whom. When the turn comes back to the crew, the foes' lines
// since it left them are said over the fight.
public partial class RaidManager
{
    readonly List<string> foesDid = [];

    // The crew's own blows got only a figure that floated up and went, and a player could not tell a few seconds on
    // whether the shot had hit: what a member did is said as the turn moves on from them.
    readonly List<string> crewDid = [];

    /// <summary>Whether the turn named last in the fight's show is a foe's.</summary>
    bool foesTurnShown;

    /// <summary>Whether the other side's turns are being played, so that none of the crew may act.</summary>
    public bool FoesAreActing => combatMaster is not null && foesTurnShown;

    /// <summary>Whether a member's turn has been named since the fight began, so that its opening words are not theirs.</summary>
    bool crewsTurnShown;

    /// <summary>
    /// How many of the member's acts this turn have been said on the screen already, as a dose given to one of the crew
    /// is. A dose does not end the turn, and a medic's shot after her dose went unsaid, on the floor and in front of
    /// the foes' turns: only the acts after those told are still to be said.
    /// </summary>
    int crewActsTold;

    void ListenToTheFoes()
    {
        foesDid.Clear();
        crewDid.Clear();
        saidOfTheirOwnAct.Clear();
        turnBeforeSaid = null;
        turnStartTold.Clear();
        givenSaid.Clear();
        (crewsActBegunTold, foesActBegunTold) = (false, false);
        (foesTurnShown, crewsTurnShown, crewActsTold, crewDidBeforeTheFoes, foesRoundSaid) = (
            false,
            false,
            0,
            null,
            null
        );
        CombatLog.heard = Heard;
        DeathNotice.FightBegins();
    }

    void Heard(string line)
    {
        if (combatMaster is null || Root.raidManager != this)
            return;
        if (line.StartsWith('\u2015') || line.StartsWith("*Turn "))
            return;
        if (foesTurnShown)
        {
            foesDid.Add(line);
            // The bar kept the crew's last line while the pirates acted, and their acts came at once afterwards, in a
            // block of three or four lines: what the foes do is said as it plays, as the crew's own acts are. Not in
            // a round that ends the crew, whose deaths and end are said in their own words, once.
            if (crewsTurnShown && foesDid.Exists(IsAnAct) && combatMaster.combatManager.IsCombatDoneLogic() < 0)
            {
                foesRoundSaid = FoesRoundSoFar();
                Banner.ShowOverTooltips(foesRoundSaid, ColorPalette.LightYellow, anew: !foesActBegunTold);
                foesActBegunTold = true;
            }
        }
        else if (crewsTurnShown)
        {
            crewDid.Add(line);
            // "As the turn began: Charlotte received 2 damage." was said only after her dose and in front of her
            // shot: what bled her as her turn began is said then, after the words still up of the turn before.
            if (!crewDid.Exists(IsAnAct) && crewActsTold == 0 && IsAHurtOrHeal(line, turnOf))
            {
                turnStartTold.Add(line);
                var before = turnBeforeSaid is null ? "" : turnBeforeSaid + " ";
                Banner.ShowOverTooltips(before + TurnStartSaid(), ColorPalette.LightYellow, anew: !crewsActBegunTold);
                crewsActBegunTold = true;
                return;
            }
            // "Critical!" floated over the foe Charlotte had shot while the words over the fight still told Daniel's
            // Mark of the round before: what a member does is said as it plays, each word floating under its line.
            if (Untold(crewDid) is { } untold && untold.Exists(IsAnAct))
            {
                Banner.ShowOverTooltips(TurnSoFar(untold), ColorPalette.LightYellow, anew: !crewsActBegunTold);
                crewsActBegunTold = true;
            }
        }
    }

    /// <summary>
    /// Whether what the member did this turn has been said on the screen, so that what is said next grows out of it.
    /// </summary>
    bool crewsActBegunTold;

    public static bool IsAnAct(string line) => line.Contains(" attempts to use ", StringComparison.Ordinal);

    /// <summary>
    /// What the member said last did before the foes' turns: a short round of theirs took it off the screen within a
    /// second, so it is said again in front of their turns.
    /// </summary>
    string? crewDidBeforeTheFoes;

    /// <summary>The foes' round said as a member's turn was named, while that turn has not yet done anything.</summary>
    string? foesRoundSaid;

    void TellWhatTheCrewDid(CombatEntity named)
    {
        // A member stunned loses the turn the foes' round was said at, and "Benjamin is stunned and loses their turn!"
        // took that round off the screen at once: the player read of the foes' blows in the log alone. What the turn
        // came to without an act follows the round.
        var round = !crewDid.Exists(IsAnAct) && Banner.IsSaying(foesRoundSaid) ? foesRoundSaid + " " : "";
        (foesRoundSaid, turnBeforeSaid) = (null, null);
        // "Benjamin waits, and lets this turn pass." was said as it was done and counted as told, and the next
        // member's bleed took the bar from it: a turn told whole already is still what the next turn's words follow.
        var toldAlready = givenSaid.Count > 0 || turnStartTold.Count > 0 ? TurnStartSaid() : null;
        string? said = null;
        var heard = crewDid.Count > 0;
        if (heard)
        {
            said = Untold(crewDid) is { } untold ? TurnSoFar(untold) : null;
            // One colour for every round's words: the foes' went orange and the crew's yellow, and read as two kinds.
            if (said is not null)
            {
                turnBeforeSaid = round + said;
                Banner.ShowOverTooltips(turnBeforeSaid, ColorPalette.LightYellow);
            }
            crewDid.Clear();
        }
        if (heard || toldAlready is not null)
            crewDidBeforeTheFoes = named.isPlayerControlled ? null : said ?? toldAlready;
        if (turnBeforeSaid is null && toldAlready is not null && Banner.IsSaying(round + toldAlready))
            turnBeforeSaid = round + toldAlready;
        (crewActsTold, crewsActBegunTold) = (0, false);
        turnStartTold.Clear();
        givenSaid.Clear();
    }

    /// <summary>What bled or healed the member as the turn began, said as it did.</summary>
    readonly List<string> turnStartTold = [];

    /// <summary>The words of kit given to one of the crew this turn, said in its place among the turn's words.</summary>
    readonly List<string> givenSaid = [];

    /// <summary>What the crew's turn before said, which the next turn's opening words follow while still up.</summary>
    string? turnBeforeSaid;

    /// <summary>The member whose turn was named last.</summary>
    string? turnOf;

    static bool IsAHurtOrHeal(string line, string? of) =>
        of is not null
        && (GameCharacterItem.SaysHurt(line, of) || line.StartsWith(of + " was healed for ", StringComparison.Ordinal));

    string TurnStartSaid() =>
        string.Join(
            " ",
            givenSaid
                .Prepend(turnStartTold.Count > 0 ? TurnBegan(turnOf!) + string.Join(" ", turnStartTold) : "")
                .Where(words => words.Length > 0)
        );

    /// <summary>The member's turn so far: how it began and the kit given, as said already, then what is still untold.</summary>
    string TurnSoFar(List<string> untold)
    {
        if (turnStartTold.Count == 0 && givenSaid.Count == 0)
            return WhatWasDoneFirst(untold);
        var rest = new List<string>(untold);
        foreach (var told in turnStartTold)
            rest.Remove(told);
        return rest.Count == 0 ? TurnStartSaid() : TurnStartSaid() + " " + WhatWasDoneFirst(rest);
    }

    /// <summary>The words of kit given in the member's turn, after how the turn began, and their place among its words.</summary>
    string SayGiven(string given)
    {
        givenSaid.Add(given);
        return TurnStartSaid();
    }

    /// <summary>
    /// What the member did this turn that the screen has not said yet: all of it while nothing was told, else the acts
    /// after those told, with how the turn began; none where every act is told.
    /// </summary>
    List<string>? Untold(List<string> lines)
    {
        if (crewActsTold == 0)
            return lines;
        var acts = Enumerable.Range(0, lines.Count).Where(at => IsAnAct(lines[at])).ToList();
        if (acts.Count <= crewActsTold)
            return null;
        return [.. lines.Take(acts[0]), .. lines.Skip(acts[crewActsTold])];
    }

    void TellWhatTheFoesDid(CombatEntity named)
    {
        TellWhatTheCrewDid(named);
        foesTurnShown = !named.isPlayerControlled;
        turnOf = named.isPlayerControlled ? named.name : null;
        // The arrow stood over the last of the crew to act while the foes took their turns, and a player who took it
        // for his turn clicked his kit in vain: it is nobody's of the crew until the turn comes back to them.
        raidScene.UpdateArrow();
        if (foesTurnShown)
            foesDid.Add(NextFoe);
        crewsTurnShown |= named.isPlayerControlled;
        if (foesTurnShown)
            return;
        if (foesDid.Any(line => line != NextFoe))
        {
            var round = FoesRoundSoFar();
            // Said whole already as it played: said again, it would only come up anew.
            if (!(foesActBegunTold && Banner.IsSaying(round)))
                Banner.ShowOverTooltips(round, ColorPalette.LightYellow);
            (foesRoundSaid, turnBeforeSaid) = (round, round);
            crewDidBeforeTheFoes = null;
        }
        foesDid.Clear();
        foesActBegunTold = false;
    }

    /// <summary>
    /// The turn of the foe whose blow ends the crew, which is not said as it plays: the last of the crew was said to
    /// have died, and the blow itself, who struck and with what, was in the log alone. The words of the deaths follow
    /// it, and say what each lost since their last turn. None in any other round, where the round is said as it plays
    /// and comes back once a death has been read.
    /// </summary>
    public string? BlowThatEndsTheCrew(IReadOnlyCollection<CombatEntity> dead)
    {
        if (combatMaster is not { } fight || !foesTurnShown || fight.combatManager.IsCombatDoneLogic() != 1)
            return null;
        // The deaths are said in their own words after it.
        var died = dead.Select(member => $"{member.name} died.").ToHashSet();
        var turn = foesDid
            .Skip(foesDid.LastIndexOf(NextFoe) + 1)
            .Where(line => !died.Contains(line) && !DeathNotice.IsItsOwn(line))
            .ToList();
        return turn.Exists(IsAnAct) ? WhatWasDoneFirst(turn) : null;
    }

    /// <summary>Whether what the foes did this round has been said on the screen, so that what is said next grows out of it.</summary>
    bool foesActBegunTold;

    /// <summary>What the foes did this round so far, after what the member did before them, if anything.</summary>
    string FoesRoundSoFar() => (crewDidBeforeTheFoes is null ? "" : crewDidBeforeTheFoes + " ") + FoesDid(foesDid);

    // "Albert received 4 damage. Albert received 2 damage. Albert attempts to use Combat Knife on ..." read as if his
    // own blow had hurt him, and told after it, "Benjamin attempts ... 24 damage. As the turn began: Benjamin received
    // 4 damage." read backwards: what bled him as his turn began is said first, as such. So it is with each foe's.
    static string WhatWasDoneFirst(List<string> lines)
    {
        var acted = lines.FindIndex(IsAnAct);
        if (acted <= 0)
            return string.Join(" ", lines);
        // "As the turn began: Medical Equipment Proficiency does nothing used on its own": what the act itself came to,
        // written before the act's own line played, is said after it, and not as what the turn began with.
        var before = lines.Take(acted).ToList();
        var cameOfTheAct = before.FindAll(saidOfTheirOwnAct.Contains);
        var began = before.FindAll(line => !saidOfTheirOwnAct.Contains(line));
        var actor = lines[acted][..lines[acted].IndexOf(" attempts to use ", StringComparison.Ordinal)];
        return (began.Count > 0 ? TurnBegan(actor) + string.Join(" ", began) + " " : "")
            + string.Join(" ", [.. lines.Skip(acted), .. cameOfTheAct]);
    }

    /// <summary>Words of what a member's act came to, written as it was chosen and so before the act's own line.</summary>
    static readonly HashSet<string> saidOfTheirOwnAct = [];

    /// <summary>Writes what a member's act comes to as it is chosen, to be said after the act.</summary>
    static void SayOfTheirOwnAct(string words, ColorPalette colour)
    {
        saidOfTheirOwnAct.Add(words);
        CombatLog.log(words, colour);
    }

    /// <summary>Tells on the screen alone what a member's act comes to as it is chosen, to be said after the act.</summary>
    static void TellOfTheirOwnAct(string words)
    {
        saidOfTheirOwnAct.Add(words);
        CombatLog.told(words);
    }

    // "As the turn began: Benjamin received 2 damage." said after Charlotte's shot read as if her turn had hurt him:
    // whose turn it was is said.
    public static string TurnBegan(string who) => $"At {who}'s turn: ";

    /// <summary>Whether the sentence opens on how a fighter's turn began, as the foes' turns may.</summary>
    public static bool TellsHowTheTurnBegan(string sentence) => TurnBeganSaid().IsMatch(sentence);

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?:Their turns: )?[Aa]t [^:]+'s turn: ")]
    private static partial System.Text.RegularExpressions.Regex TurnBeganSaid();

    /// <summary>
    /// What the fight's last turn did, which no turn after it says: the victory's words took the place of the killing
    /// blow, and a player never read that it had hit.
    /// </summary>
    string LastTurnSaid()
    {
        var lines = (foesTurnShown ? foesDid : crewDid).FindAll(line =>
            line != NextFoe && !line.StartsWith("Combat finished", StringComparison.Ordinal)
        );
        var untold = foesTurnShown ? lines : Untold(lines);
        foesDid.Clear();
        crewDid.Clear();
        if (untold is not { Count: > 0 })
            return "";
        return (foesTurnShown ? FoesDid(untold) : TurnSoFar(untold)) + " ";
    }

    /// <summary>Where one foe's turn ends and the next one's begins, among what the foes did.</summary>
    const string NextFoe = "\u2015";

    /// <summary>Opens what the foes did, after what the member did before them, if anything.</summary>
    public const string TheirTurns = "Their turns: ";

    public static string FoesDid(IEnumerable<string> lines)
    {
        var turns = new List<List<string>> { new() };
        foreach (var line in lines)
            if (line == NextFoe)
                turns.Add([]);
            else
                turns[^1].Add(line);
        return TheirTurns + string.Join(" ", turns.Where(turn => turn.Count > 0).Select(WhatWasDoneFirst));
    }
}
