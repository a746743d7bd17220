namespace Norvane.Space;

/// <summary>
/// Big words high over the ship or a boarded room, for what the player must not miss: a fight starting or won, the
/// crew going thirsty. A floating text is gone in a second and a half, and a door's fade ate most of that, so these
/// wait for the screen to clear and then stay long enough to be read. A new one takes the place of the one before.
/// </summary>
public static partial class Banner
{
    /// <summary>
    /// The words as they are lettered: a figure and its unit joined by a space that no line breaks at, for "Charlotte
    /// 112 / ml" was broken over two lines.
    /// </summary>
    static string Lettered(string words) => FigureAndUnit().Replace(Joined(words), "$1\u00A0$2");

    // "Charlotte received 17 damage. Charlotte received 4 damage." and "Pirate Chief 1 was healed for 7 health. Pirate
    // Chief 1 was healed for 5 health." read as a stutter: one fighter's hurts or heals one after the other are said
    // in one sentence, as "Charlotte received 17 and 4 damage.". The log keeps its lines.
    static string Joined(string words)
    {
        var sentences = SentenceEnd().Split(words);
        if (sentences.Length < 2)
            return words;
        var said = new List<string>();
        var joinedAny = false;
        (string Lead, string Who, string Verb, string Unit, List<string> Amounts)? run = null;
        void EndTheRun()
        {
            if (run is var (lead, who, verb, unit, amounts))
                said[^1] = $"{lead}{who} {verb} {AndJoined(amounts)} {unit}.";
            run = null;
        }
        foreach (var sentence in sentences)
        {
            var told = HurtOrHealed().Match(sentence);
            if (
                told.Success
                && told.Groups["lead"].Length == 0
                && run is var (_, who, verb, unit, amounts)
                && who == told.Groups["who"].Value
                && verb == told.Groups["verb"].Value
                && unit == told.Groups["unit"].Value
            )
            {
                amounts.Add(told.Groups["amount"].Value);
                joinedAny = true;
                continue;
            }
            EndTheRun();
            said.Add(sentence);
            if (told.Success)
                run = (
                    told.Groups["lead"].Value,
                    told.Groups["who"].Value,
                    told.Groups["verb"].Value,
                    told.Groups["unit"].Value,
                    [told.Groups["amount"].Value]
                );
        }
        EndTheRun();
        return joinedAny ? string.Join(" ", said) : words;
    }

    static string AndJoined(List<string> amounts) =>
        amounts.Count == 1 ? amounts[0] : string.Join(", ", amounts[..^1]) + " and " + amounts[^1];

    [System.Text.RegularExpressions.GeneratedRegex(
        @"^(?<lead>.*: )?(?<who>[^:]+?) (?<verb>received|was healed for) (?<amount>\d+) (?<unit>damage|health)\.$"
    )]
    private static partial System.Text.RegularExpressions.Regex HurtOrHealed();

    /// <summary>Whether these are the words lettered on the label, or the newest part of them it has room for.</summary>
    public static bool Says(Label? label, string words) =>
        label is not null && (whole.TryGetValue(label, out var all) ? all : label.Text) == Lettered(words);

    /// <summary>Whether these are the words on show, whatever part of them the screen shows.</summary>
    public static bool IsSaying(string? words) => words is not null && WordsOnShow == Lettered(words);

    /// <summary>Where the plate of the words on show stands on the screen; none once gone.</summary>
    public static Rect? PlateOnShow =>
        shown is var (plate, text) && !text.rectangle.IsDestroyed && plate.rectangle.ActiveInHierarchy
            ? plate.rectangle.ScreenRect()
            : null;

    /// <summary>The whole of the words on show, of which the screen may show only the newest part; none once gone.</summary>
    public static string? WordsOnShow => shown is var (_, text) && !text.rectangle.IsDestroyed ? WholeOf(text) : null;

    // The space after a sentence: after a stop, a bang or a question mark, and a closing bracket or quote after it.
    [System.Text.RegularExpressions.GeneratedRegex(@"(?<=[.!?][)'""]?)\s+")]
    private static partial System.Text.RegularExpressions.Regex SentenceEnd();

    [System.Text.RegularExpressions.GeneratedRegex(@"(\d) (ml|turns?)\b")]
    private static partial System.Text.RegularExpressions.Regex FigureAndUnit();

    const float HoldSeconds = 3;

    // Three seconds carry a short line; how to pay a trader from the ship's cells, two sentences, was gone before a
    // player had read half of it. Words past the first line's worth stay a second longer for each twenty letters.
    const int ReadAtOnce = 60;
    const float LettersPerSecond = 20;

    static float HoldFor(string words) => HoldSeconds + Math.Max(0, words.Length - ReadAtOnce) / LettersPerSecond;

    const float FadeSeconds = 0.5f;
    const float Scale = 1.5f;
    const float Pad = 10;

    const float ShrinkStep = 0.95f;

    /// <summary>The least room kept above and below the words on the floor, where the strip is short.</summary>
    const float LeastPad = 4;

    /// <summary>Room kept between the plate and the screen's edge, in screen pixels.</summary>
    const float Edge = 8;

    static readonly Color PlateColour = new(0.05f, 0.03f, 0.08f, 0.8f);

    static (TreeNodeRender Plate, TreeNodeRender Text)? shown;

    // A death among the crew was taken off the screen by the words that came right after it, the room won or how to
    // aim, and two players never learnt that anyone had died. Words that hold their place are read to their end, and
    // whatever else comes meanwhile waits for them; of what waits, only the latest is said.
    static TreeNodeRender? holding;
    static (string Words, ColorPalette Colour, bool OfTheTurns)? waiting;

    static bool IsHolding => holding is { rectangle.IsDestroyed: false };

    // A thirst warning held to be read while a round of the foes and then a member's blow came, and of the two only the
    // blow was said after it: the round was in the log alone. Words of the turns that wait follow those that waited
    // before them, but for what they say again, as a blow said line by line does: Charlotte's killing shot, told four
    // times as it grew behind a death held, came up four times once the death was read, so a telling that grows out of
    // the one before takes its place. A telling of an act anew follows whatever waits, though it reads as that did.
    static (string Words, ColorPalette Colour, bool OfTheTurns) AfterWhatWaits(
        string words,
        ColorPalette colour,
        bool ofTheTurns,
        bool anew = false
    )
    {
        if (!ofTheTurns || waiting is not (var before, _, true))
            return (words, colour, ofTheTurns);
        if (!anew)
            for (var from = 0; from < before.Length; from = NextSentence(before, from))
                if (words.StartsWith(before[from..], StringComparison.Ordinal))
                    return (before[..from] + words, colour, true);
        return (before + " " + words, colour, true);
    }

    static int NextSentence(string words, int from) =>
        SentenceEnd().Match(words, from) is { Success: true } end ? end.Index + end.Length : words.Length;

    /// <summary>These words are held on the screen now, read to their end before anything said after them.</summary>
    public static bool Holds(string words) => IsHolding && WholeOf(holding!) == Lettered(words);

    /// <summary>Words that nothing said after them takes off the screen before they are read.</summary>
    /// <param name="tillTheShowEnds">
    /// Held on until the fight's show queued so far has played, and then for their whole time again, for words said in
    /// the middle of a round: the player looks up to read when their turn comes.
    /// </param>
    /// <param name="leadsWhatWaits">
    /// Said again in front of whatever waited for them: the bleeding's words that waited for a fight's victory took its
    /// place, and a player who looked up a moment late saw nothing say that the room had been won.
    /// </param>
    /// <param name="ofTheTurns">Words of what was done in a fight's turns, of which the newest part may be said.</param>
    public static void ShowHeld(
        string words,
        ColorPalette colour,
        bool tillTheShowEnds = false,
        bool leadsWhatWaits = false,
        bool ofTheTurns = false
    )
    {
        // Words held, as a death, come before a warning that waited for the words they replace, which follows them.
        var warning = afterTheTurns;
        (holding, afterTheTurns) = (null, null);
        Show(words, colour, tillTheShowEnds, ofTheTurns);
        holding = shown?.Text;
        if (warnedWhileHeld is var (_, warnedBefore, warnedBeforeIn) && holding is not null)
            warnedWhileHeld = (holding, warnedBefore, warnedBeforeIn);
        if (warning is var (_, warned, warnedIn) && holding is not null)
            afterTheTurns = (holding, warned, warnedIn);
        leading = leadsWhatWaits && holding is not null ? (holding, Outcome(words)) : null;
    }

    // Led by the whole round won again, the bleeding that waited for it came up as nine lines over the room: the round
    // was read as it was held, and what waited is led by what came of the fight alone.
    static string Outcome(string words) =>
        words.IndexOf(RaidManager.FightWon, StringComparison.Ordinal) is var at and > 0 ? words[at..] : words;

    static (TreeNodeRender Held, string Words)? leading;

    public static void Show(string words, ColorPalette colour) => Show(words, colour, tillTheShowEnds: false);

    /// <summary>
    /// A warning of the crew's lot, as of thirst, in the log and on the screen. In a fight it stays out of the turns
    /// said over it, where it was spliced into the middle of a blow and the whole squeezed small, and those turns wait
    /// for it to be read.
    /// </summary>
    // Said at once, the thirst warning took the place of a member's blow before it was read, and of a death told: it
    // follows the words of the turns on show, and waits for words held.
    public static void Warn(string words, ColorPalette colour)
    {
        CombatLog.aside(words, colour);
        // Waiting behind words held, as a victory's, "Charlotte is getting thirsty." gave way to the bleeding's words
        // that came after it, and was in the log alone: it follows whatever the held words let through.
        if (GameMaster.InstanceOrNull?.InCombat() == true && IsHolding)
            warnedWhileHeld = (holding!, words, colour);
        else if (GameMaster.InstanceOrNull?.InCombat() != true || IsHolding)
            Show(words, colour);
        else if (shown is var (_, text) && text == turnsSaid && !text.rectangle.IsDestroyed)
            afterTheTurns = (text, words, colour);
        else
            ShowHeld(words, colour);
    }

    /// <summary>A warning said while words were held, which follows what they let through once they are read.</summary>
    static (TreeNodeRender Held, string Words, ColorPalette Colour)? warnedWhileHeld;

    /// <summary>A warning that follows the words of the turns on show, held once they are gone.</summary>
    static (TreeNodeRender After, string Words, ColorPalette Colour)? afterTheTurns;

    /// <summary>Says the warning that followed words now gone after whatever took their place, or now.</summary>
    static void FollowWith((string Words, ColorPalette Colour)? warning, (bool, bool) saidOn)
    {
        if (warning is not var (words, colour) || ScreenShown() != saidOn)
            return;
        if (shown is var (_, text) && !text.rectangle.IsDestroyed)
            afterTheTurns = (text, words, colour);
        else
            ShowHeld(words, colour);
    }

    /// <summary>
    /// Words, and more after them once they have been read, unless something else is said first: the docking's way
    /// out and then its fountains. Held, the way out kept a warning said soon after the docking waiting for it.
    /// </summary>
    public static void ShowThen(string first, string then, ColorPalette colour)
    {
        Show(first, colour, tillTheShowEnds: false);
        if (shown is var (_, text))
            following = (text, then, colour);
    }

    static (TreeNodeRender After, string Words, ColorPalette Colour)? following;

    /// <summary>Words about one thing on the screen, whose own tooltip tells about the same and does not end them.</summary>
    // A stim dragged onto a member leaves the pointer resting on him, and his tooltip took the words of what the stim
    // did off the screen unread. Any other tooltip still ends words it comes over: kept up, a banner in a fight sent
    // the tooltips of the abilities far from them.
    /// <param name="ofTheTurns">Words of what was done in a fight's turns, which stay until the next act.</param>
    public static void Show(string words, ColorPalette colour, Node about, bool ofTheTurns = false)
    {
        Show(words, colour, tillTheShowEnds: false, ofTheTurns);
        if (shown is var (_, text))
            shownAbout = (text, about);
    }

    /// <summary>
    /// Words of what was done in a fight's turns, which no tooltip ends: a click leaves the pointer on the foe just
    /// struck, and his card came up within a second and took the words of the blow off the screen unread.
    /// </summary>
    /// <param name="anew">
    /// Words of an act just begun, which take the place of none that wait though they read the same: two like blows
    /// told behind a death held were said once.
    /// </param>
    public static void ShowOverTooltips(string words, ColorPalette colour, bool anew = false)
    {
        Show(words, colour, tillTheShowEnds: false, ofTheTurns: true, anew);
        if (shown is var (_, text))
            shownAbout = (text, null);
    }

    /// <summary>The words on show whose own tooltip does not end them; with none named, no tooltip does.</summary>
    static (TreeNodeRender Text, Node? About)? shownAbout;

    static (bool Kept, Node? About) AboutOf(TreeNodeRender text) =>
        shownAbout is var (said, about) && said == text ? (true, about) : (false, null);

    /// <summary>Takes the words on show off the screen, and forgets what waits for them.</summary>
    public static void PutAway()
    {
        (holding, waiting, following, leading, afterTheTurns, warnedWhileHeld) = (null, null, null, null, null, null);
        if (shown is not var (plate, text))
            return;
        plate.rectangle.Destroy();
        text.rectangle.Destroy();
        shown = null;
    }

    static void Show(
        string words,
        ColorPalette colour,
        bool tillTheShowEnds,
        bool ofTheTurns = false,
        bool anew = false
    )
    {
        // Once the voyage is over its last window says all there is: an arrival the last wait made was said over it.
        if (GameMaster.InstanceOrNull is { isVoyageOver: true })
            return;
        following = null;
        if (IsHolding)
        {
            waiting = AfterWhatWaits(words, colour, ofTheTurns, anew);
            return;
        }
        // A warning that followed the words on show comes before whatever would take their place, which waits for it.
        if (afterTheTurns is var (after, warned, warnedIn) && shown?.Text == after && !after.rectangle.IsDestroyed)
        {
            afterTheTurns = null;
            ShowHeld(warned, warnedIn);
            if (IsHolding)
                waiting = (words, colour, ofTheTurns);
            return;
        }
        waiting = null;
        if (shown is var (oldPlate, oldText))
        {
            oldPlate.rectangle.Destroy();
            oldText.rectangle.Destroy();
        }
        var plate = TreeNodeRender.Instantiate().SetParentOverlayRoot();
        // The words are for reading now: the tooltip of the foe just clicked hid the middle of "To act against".
        // Not while they wait unseen under a window opened over them.
        plate.rectangle.Add(new KeepClear { ofTooltipsOnly = true, onlyWhile = () => plate.image.Color.A > 0 });
        plate.ShowSprite(RenderHandler.current.fill);
        plate.image.Mode = ImageMode.Simple;
        var text = TreeNodeRender.InstantiateText().SetParentOverlayRoot();
        text.text.Text = Lettered(words);
        turnsSaid = ofTheTurns ? text : null;
        text.text.FontSize *= Scale;
        text.text.Alignment = Alignment.MiddleCenter;
        text.text.Wrap = false;
        var colours = (plate: PlateColour, words: RenderHandler.GetColorFromPalette(colour));
        SetOpacity(plate, text, colours, 0);
        shown = (plate, text);
        text.StartRoutine(Play(plate, text, colours, tillTheShowEnds));
    }

    static IEnumerator<Wait> Play(
        TreeNodeRender plate,
        TreeNodeRender text,
        (Color plate, Color words) colours,
        bool tillTheShowEnds
    )
    {
        // A warning said as an arrival's window came up stood dimmed under the darkened screen beside the arrival's
        // own words, which the player reads first: words wait for a window that darkens the screen to be closed.
        // Words that waited so were not yet read: the arrival's window is often followed at once by another, as the
        // Dock's confirmation, and under it they wait again rather than give way to it for good.
        var waitedForTheDark = OverlayHandler.current.IsModalShown;
        yield return Wait.While(() => OverlayHandler.current.isFadeBlock || OverlayHandler.current.IsModalShown);
        // Words said as the voyage was left are for the ship or the room, not for the menu it was left for.
        if (GameMaster.InstanceOrNull is { shipScene.isActive: false, raidScene.isActive: false })
        {
            plate.rectangle.Destroy();
            text.rectangle.Destroy();
            waiting = null;
            yield break;
        }
        var lettered = text.text.FontSize;
        PlaceLegibly(plate, text);
        var placedOver = FloorBelowTheParty();
        SetOpacity(plate, text, colours, 1);
        var before = ShownWindows();
        var saidOn = ScreenShown();
        var hold = HoldFor(text.text.Text);
        // The deaths of two of the crew early in the other side's long round stood while the rest of it played and
        // faded as the player's turn came: the player, looking up to act, found them gone from the room unsaid.
        var waitsForTheShow = tillTheShowEnds;
        var about = AboutOf(text);
        for (var held = 0f; held < hold || waitsForTheShow; held += Time.Delta)
        {
            if (waitedForTheDark && Darkened(before))
            {
                SetOpacity(plate, text, colours, 0);
                yield return Wait.While(() =>
                    (OverlayHandler.current.IsModalShown || OverlayHandler.current.isFadeBlock)
                    && ScreenShown() == saidOn
                );
                if (ScreenShown() != saidOn)
                    break;
                (text.text.FontSize, text.text.Wrap, placedOver) = (lettered, false, FloorBelowTheParty());
                PlaceLegibly(plate, text);
                SetOpacity(plate, text, colours, 1);
                (before, held) = (ShownWindows(), 0);
                continue;
            }
            if (Opened(over: plate, before, about))
                break;
            if (waitsForTheShow && !ShowPlays())
                (waitsForTheShow, held) = (false, 0);
            // The words of what bleeds a fighter, written under the feet after the words at the foot were placed, lay
            // under them: the words at the foot make way for them.
            if (FloorBelowTheParty() is var floor && floor != placedOver)
            {
                (text.text.FontSize, text.text.Wrap, placedOver) = (lettered, false, floor);
                PlaceLegibly(plate, text);
            }
            // A door's fade brings up the next room's own windows, the dock's ship and floor among them: they come
            // with the room and are not opened to be read, and the words of a death on the way gave way to them.
            // Words said in a boarded room are not for the ship or the menu that a fade may bring up instead: the
            // dock's way out was still said on the ship's screen after the voyage's menu.
            // An arrival's event comes up under the fade of the arrival, and the words stood on, dimmed behind its
            // window: they give way to it as to one opened without a fade.
            if (OverlayHandler.current.isFadeBlock)
            {
                yield return Wait.While(() => OverlayHandler.current.isFadeBlock && !Darkened(before));
                if (ScreenShown() != saidOn || Darkened(before))
                    break;
                before = ShownWindows();
                continue;
            }
            yield return Wait.NextFrame;
        }
        // The words of the last act stay up in a fight until the next act takes their place: gone after their time,
        // they left the bar empty, and a player who looked up from the kit had lost what the foes had just done.
        while (StayTillTheNextAct(text, saidOn) && !Darkened(before))
        {
            // A player opened the log to read the round through and closed it on an empty floor: the words give way
            // to a window opened over them, and come back once it is closed, unless something else was said meanwhile.
            if (OpenedOver(plate, before, about) is { } opened)
            {
                SetOpacity(plate, text, colours, 0);
                yield return Wait.While(() =>
                    opened.IsVisible() && StayTillTheNextAct(text, saidOn) && !Darkened(before)
                );
                if (!StayTillTheNextAct(text, saidOn) || Darkened(before))
                    break;
                (text.text.FontSize, text.text.Wrap, placedOver) = (lettered, false, FloorBelowTheParty());
                PlaceLegibly(plate, text);
                SetOpacity(plate, text, colours, 1);
                before = ShownWindows();
                continue;
            }
            yield return Wait.NextFrame;
        }
        var fadeFor = ScreenShown() == saidOn ? FadeSeconds : 0;
        for (var left = fadeFor; left > 0 && !Opened(over: plate, before, about); left -= Time.Delta)
        {
            SetOpacity(plate, text, colours, left / FadeSeconds);
            yield return Wait.NextFrame;
        }
        plate.rectangle.Destroy();
        text.rectangle.Destroy();
        (string, ColorPalette)? warning = null;
        if (afterTheTurns is var (warned, warnedWith, warnedIn) && warned == text)
            (warning, afterTheTurns) = ((warnedWith, warnedIn), null);
        if (following is var (after, next, nextColour) && after == text)
        {
            following = null;
            if (ScreenShown() == saidOn)
                Show(next, nextColour);
            FollowWith(warning, saidOn);
            yield break;
        }
        if (warnedWhileHeld is var (heldFor, warnedThen, warnedThenIn) && heldFor == text)
            (warning, warnedWhileHeld) = (warning ?? (warnedThen, warnedThenIn), null);
        var led = leading is var (heldBy, lead) && heldBy == text ? lead + " " : "";
        if (led.Length > 0)
            leading = null;
        if (holding != text || waiting is not var (words, colour, ofTheTurns))
        {
            FollowWith(warning, saidOn);
            yield break;
        }
        holding = null;
        Show(led + words, colour, tillTheShowEnds: false, ofTheTurns: ofTheTurns && led.Length == 0);
        FollowWith(warning, saidOn);
    }

    static bool ShowPlays() => ActionQueue.current is { } show && (show.locked || show.HasNext());

    /// <summary>The ship's screen, a boarded room's, or neither, as the voyage's menu.</summary>
    static (bool Ship, bool Room) ScreenShown() =>
        GameMaster.InstanceOrNull is { } root ? (root.shipScene.isActive, root.raidScene.isActive) : (false, false);

    /// <summary>A window shown over the darkened screen, which the words give way to.</summary>
    static bool IsModal(PixelWindow window) => OverlayHandler.current.IsModalWindow(window);

    static HashSet<PixelWindow> ShownWindows() => WindowsHandler.InstanceOrNull?.visibleWindows.ToHashSet() ?? [];

    /// <summary>Whether a window that darkens the screen has been opened since these windows were shown.</summary>
    static bool Darkened(HashSet<PixelWindow> before) =>
        OverlayHandler.InstanceOrNull is { IsModalShown: true } && !before.Any(IsModal);

    // The words lie on the overlay, above every window: one opened over them, as the log is to read how the fight
    // went, would be read through them. They give way to it at once.
    static bool Opened(TreeNodeRender over, HashSet<PixelWindow> before, (bool Kept, Node? About) about = default) =>
        // A window that darkens the whole screen behind it, as the Navigation does, lies over the words wherever they
        // stand: they stood on, dimmed and half hidden under it.
        Darkened(before) || OpenedOver(over, before, about) is not null;

    /// <summary>A window opened since these were shown that lies over the words, but their own tooltip.</summary>
    static PixelWindow? OpenedOver(
        TreeNodeRender over,
        HashSet<PixelWindow> before,
        (bool Kept, Node? About) about = default
    )
    {
        if (WindowsHandler.InstanceOrNull is not { } windows)
            return null;
        var words = over.rectangle.ScreenRect();
        var ownTooltip =
            about is (true, var subject)
            && (subject is null || TellsAbout(OverlayHandler.InstanceOrNull?.TooltipSubject, subject));
        foreach (var window in windows.visibleWindows)
            if (
                !before.Contains(window)
                && !(ownTooltip && window == OverlayHandler.current.GetTooltipWindow())
                && window.outsideBorder.rectangle.ScreenRect().Overlaps(words)
            )
                return window;
        return null;
    }

    static bool TellsAbout(Node? subject, Node about)
    {
        for (var node = subject; node is not null; node = node.Parent)
            if (node == about)
                return true;
        return false;
    }

    /// <summary>
    /// Places the words no smaller on the screen than the screen's own words at 1280 by 720, where that leaves them
    /// clear of every window and of the crew; else as small as they must be to stand clear.
    /// </summary>
    // A deal's words ashore at 1280 by 720, said again beside the trade at a third less than the screen's own size,
    // were squeezed to two thirds of that again: eight pixels high, and a player had to lean in to read them.
    static void PlaceLegibly(TreeNodeRender plate, TreeNodeRender text)
    {
        var (lettered, wrap) = (text.text.FontSize, text.text.Wrap);
        legibleOnly = true;
        try
        {
            Place(plate, text);
        }
        finally
        {
            legibleOnly = false;
        }
        if (HidesAWindow(plate) || HidesTheCrew(plate))
        {
            var legible = Placing.Of(plate, text);
            (text.text.FontSize, text.text.Wrap) = (lettered, wrap);
            Place(plate, text);
            if (HidesAWindow(plate) || HidesTheCrew(plate))
                legible.Restore(plate, text);
        }
        NoteWhereTheyStand(plate, text);
    }

    /// <summary>Whether the words being placed may be said no smaller than <see cref="PlaceLegibly"/> asks.</summary>
    static bool legibleOnly;

    // On the floor of a boarded room, or high up below the clock's bar, on the side of the ship's picture. A long
    // warning is moved in from the edge, and one wider than its room is broken into lines: "Benjamin and Charlotte are
    // dehydrated" lost its first letters to the edge at 1280 by 720.
    /// <param name="leftOf">Where a window the words would have hidden begins: they are broken into lines left of it.</param>
    static void Place(
        TreeNodeRender plate,
        TreeNodeRender text,
        bool smaller = false,
        bool offTheFloor = false,
        float? leftOf = null,
        bool betweenTheParties = true,
        bool rightOfTheCrew = false,
        float? rightOf = null,
        bool goingUp = false
    )
    {
        var said = text.text.FontSize;
        Unabridged(text);
        var keptUp = goingUp || !offTheFloor && WentUpInThisFight();
        var floor = offTheFloor || keptUp ? null : FloorBelowTheParty();
        // On the ship's screen the words stand where a jump's do, clear of the ship's picture.
        var aboveTheShip = floor is null && leftOf is null ? JumpSign.Above() : null;
        var (left, right) =
            aboveTheShip is var (_, clearOfThePicture, leftOfTheBar) ? (clearOfThePicture, leftOfTheBar)
            : rightOf is { } start ? (start, RightOfTheGameArea)
            : (
                (float)LetterboxManager.GameAreaX,
                leftOf ?? floor?.Right ?? LeftOfTheRoomsWindows() ?? RightOfTheGameArea
            );
        var between = floor is null && betweenTheParties && !keptUp ? BetweenTheParties(left, right) : null;
        if (between is var (after, before))
            (left, right) = (after, before);
        else if (rightOfTheCrew && RightOfTheCrew(left, right) is { } crew)
            left = crew;
        var parent = text.rectangle.Parent;
        var perScreen = parent is null ? 1 : (parent.ScreenToLocal(Vector2.One) - parent.ScreenToLocal(Vector2.Zero)).X;
        var scale = Math.Abs(perScreen);
        var most = (right - left - 2 * Edge) * scale - 2 * Pad;
        // Words that would break into lines, or stand taller than the strip of floor a party standing low leaves,
        // are said a little smaller first.
        var fit = most * 0.99f / text.text.PreferredWidth;
        if (floor is var (bottom, top, _))
            fit = Math.Min(fit, ((top - bottom) * scale - LeastPad) / text.text.PreferredHeight);
        if (fit < 1)
            text.text.FontSize = Math.Max(
                text.text.FontSize * Math.Max(1 / Scale, fit),
                legibleOnly ? Math.Min(text.text.FontSize, TreeNodeRender.TextSize * scale) : 0
            );
        var wrapped = text.text.PreferredWidth > most;
        if (wrapped)
            BreakEvenly(text, most);
        // Four lines of thirst and where water is sold, too tall for the floor below a party of four, went up high
        // and stood over their heads: broken into lines, they are said smaller still, to a least size, to stay on it.
        if (floor is var (under, feet, _))
            while (
                text.text.PreferredHeight > (feet - under) * scale - LeastPad
                && text.text.FontSize * ShrinkStep >= LeastSizeOnTheFloor(said, scale)
            )
            {
                text.text.FontSize *= ShrinkStep;
                text.text.Wrap = false;
                wrapped = text.text.PreferredWidth > most;
                if (wrapped)
                    BreakEvenly(text, most);
            }
        // Still too tall at the least size, the words say their newest part there, what came of the round last of
        // all; the log holds the whole. Sent up high instead, they stood over the room at 1280 by 720.
        if (floor is var (ground, soles, _) && text == turnsSaid)
            wrapped = SayTheNewestThatFits(text, (soles - ground) * scale - LeastPad, most, said, scale);
        else if (keptUp && text == turnsSaid && OverTheHeads() is { } wall)
            wrapped = SayTheNewestThatFits(text, wall * scale - LeastPad, most, said, scale);
        var width = wrapped ? text.rectangle.Width : text.text.PreferredWidth;
        var height = text.text.PreferredHeight;
        var strip = floor is var (low, high, _) ? (high - low) * scale : 0;
        var padding = floor is null ? Pad : Math.Clamp(strip - height, LeastPad, Pad);
        // The first round of a fight too tall for the floor was cut to what the floor holds and then said up under
        // the top bar, two lines and "… (see Log)" where the wall had room for the whole: it is cut to the place it
        // goes to, where the fight's later rounds stand too.
        if (floor is not null && text == turnsSaid && strip < height + padding)
        {
            Unabridged(text);
            text.text.FontSize = said;
            text.text.Wrap = false;
            Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties, rightOfTheCrew, rightOf, goingUp: true);
            return;
        }
        text.Resize(width, height + padding);
        plate.Resize(width + 2 * Pad, height + padding);

        var half = (width / 2 + Pad) / scale + Edge;
        var centre = new Vector2(
            Math.Clamp(
                aboveTheShip?.Centre.X ?? left + LetterboxManager.GameAreaWidth * 0.3f,
                left + half,
                Math.Max(left + half, right - half)
            ),
            floor is var (lowest, highest, _) && strip >= height + padding ? (lowest + highest) / 2
                // Left of the clock's bar, the strip over the ship's window reaches up to the top of the screen.
                : aboveTheShip is var (over, _, _)
                    ? Math.Min(
                        over.Y,
                        LetterboxManager.GameAreaY
                            + LetterboxManager.GameAreaHeight
                            - Edge
                            - (height + padding) / 2 / scale
                    )
                : Math.Min(
                    LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight * 0.87f,
                    BelowTheTopBar() - Edge - (height + padding) / 2 / scale
                )
        );
        var wanted = centre;
        bool clear;
        (centre, clear) = ClearOfTheWindows(
            centre,
            half - Edge,
            (height + padding) / 2 / scale,
            aboveTheShip is null ? null : (LetterboxManager.GameAreaX, right)
        );
        // Where every place hides part of a window, the words are said at the size of the screen's own, which may
        // leave them room.
        if (!clear && (floor is not null || !smaller))
        {
            // A window over the floor, as a trade's, sends the words up high, where the room's windows stand.
            text.text.FontSize = floor is not null ? said : said / Scale;
            text.text.Wrap = false;
            Place(plate, text, smaller: floor is null, offTheFloor: true, rightOfTheCrew: rightOfTheCrew);
            return;
        }
        // A barter dragged up to the top right, to reach the kit under it, left no height clear of it: the words
        // stand in lines left of it, where the screen leaves them room enough.
        if (
            !clear
            && leftOf is null
            && LeftOfWindowsIn(centre, half - Edge, (height + padding) / 2 / scale) is { } edge
        )
        {
            if (edge - left - 2 * Edge >= LetterboxManager.GameAreaWidth * LeastRoomLeftOf)
            {
                text.text.FontSize = said;
                text.text.Wrap = false;
                Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, rightOfTheCrew: rightOfTheCrew);
                return;
            }
        }
        // Lines too many for the wall between the parties to stand clear of the windows there are said across the
        // room instead: a window's title hidden is worse than the top of a head.
        if (!clear && between is not null)
        {
            text.text.FontSize = said;
            text.text.Wrap = false;
            Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties: false, rightOfTheCrew);
            return;
        }
        foreach (var node in new[] { plate, text })
        {
            node.rectangle.Pivot = new Vector2(0.5f, 0.5f);
            node.rectangle.LocalPosition = parent is null ? centre : parent.ScreenToLocal(centre);
        }
        // Moved up off a trade's window on the floor, a deal's words stood over the heads of the crew at the left at
        // 1920 by 1080, where the room right of them was clear: they are tried there, and kept there only where they
        // hide neither the crew nor a window.
        if (!rightOfTheCrew && HidesTheCrew(plate))
            TryRightOfTheCrew(plate, text, said, smaller, offTheFloor, leftOf, betweenTheParties);
        // With three of the crew a deal's words found no place clear of a trade that fills the room's height, and went
        // up over its title and its Sell and Buy headings, with the room right of it free.
        if (rightOf is null && (HidesTheCrew(plate) || HidesAWindow(plate)))
            TryRightOfTheTrade(plate, text, said);
        if (leftOf is null && rightOf is null && HidesTheCrew(plate))
            TryOverTheCrew(plate, text, said);
        // After a fight won at 1280 by 720 the victory's words, moved down off the room's window at the top right,
        // lay in the middle of the room's picture, over its desk and cell doors just above the bodies: they stand in
        // lines left of that window, up under the bar, where they hide neither the crew nor a window.
        else if (
            leftOf is null
            && rightOf is null
            && aboveTheShip is null
            && centre.Y < wanted.Y - 1
            && GameMaster.Exists
            && GameMaster.current.raidScene.isActive
            && LeftOfWindowsIn(wanted, half - Edge, (height + padding) / 2 / scale) is { } windowsFrom
            && windowsFrom - left - 2 * Edge >= LetterboxManager.GameAreaWidth * LeastRoomLeftOf
        )
            TryLeftOfTheWindows(plate, text, said, windowsFrom, rightOfTheCrew);
    }

    static void TryLeftOfTheWindows(
        TreeNodeRender plate,
        TreeNodeRender text,
        float said,
        float edge,
        bool rightOfTheCrew
    )
    {
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, rightOfTheCrew: rightOfTheCrew);
        var at = plate.rectangle.ScreenRect();
        if (!HidesTheCrew(plate) && !HidesAWindow(plate) && !LiesOnAFighter(at.Center, at.Width / 2, at.Height / 2))
            return;
        kept.Restore(plate, text);
    }

    // The crew stands along the deck across the left half of the room, and a long warning said at the dock, moved
    // down off the dock's windows at the top right, lay over their legs: it stands in lines on the wall over their
    // heads, left of those windows.
    static void TryOverTheCrew(TreeNodeRender plate, TreeNodeRender text, float said)
    {
        if (LeftOfTheRoomsWindows() is not { } edge)
            return;
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, betweenTheParties: false);
        if (!HidesTheCrew(plate) && !HidesAWindow(plate))
            return;
        kept.Restore(plate, text);
    }

    // Ashore a trade stands between the bars, from the crew at the left to the room's floor at the right, and leaves
    // no height above or below it: a deal's words stood over the crew's heads. They stand right of it, over the room's
    // floor, whose title the trade hides already.
    static void TryRightOfTheTrade(TreeNodeRender plate, TreeNodeRender text, float said)
    {
        var at = plate.rectangle.ScreenRect();
        if (OverlayHandler.InstanceOrNull is not { currentBarterCharacter: not null } overlay)
            return;
        var trade = overlay.BarterWindow.outsideBorder.rectangle.ScreenRect();
        if (!overlay.BarterWindow.IsVisible() || trade.Y >= at.YMax || trade.YMax <= at.Y)
            return;
        var edge = trade.XMax;
        if (RightOfTheGameArea - edge - 2 * Edge < LetterboxManager.GameAreaWidth * LeastRoomLeftOf)
            return;
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(
            plate,
            text,
            smaller: true,
            offTheFloor: true,
            betweenTheParties: false,
            rightOfTheCrew: true,
            rightOf: edge
        );
        // Kept off the room's floor, whose title the trade hides, they went down over the buttons in the corner: they
        // stand up under the bar, over that floor.
        if (GameMaster.current.raidScene.RoomBetweenTheBars(Screen.Bounds) is not var (top, bottom))
            return;
        var placed = plate.rectangle.ScreenRect();
        // Where the trade stands clear of the room's window, up under the bar they covered that window's title: they
        // stand below it.
        var under = Math.Min(top, TitleBarFoot(placed with { Y = top - placed.Height }, trade));
        // Below the title they lay over the room's doors, laid along the top of its floor: they go down past what
        // they would cover there, a row at a time.
        for (var row = 0; row < MostRowsDown; row++)
            under = Math.Min(under, FloorThingsFoot(placed with { Y = under - Edge - placed.Height }));
        var centre = new Vector2(placed.Center.X, under - Edge - placed.Height / 2);
        foreach (var node in new[] { plate, text })
            node.rectangle.LocalPosition = node.rectangle.Parent is { } parent ? parent.ScreenToLocal(centre) : centre;
        placed = plate.rectangle.ScreenRect();
        if (!HidesTheCrew(plate) && !placed.Overlaps(trade) && placed.Y >= bottom)
            return;
        kept.Restore(plate, text);
    }

    const int MostRowsDown = 3;

    /// <summary>The foot of the lowest thing lying on the room's floor that the words would lie over there.</summary>
    static float FloorThingsFoot(Rect words)
    {
        var foot = float.MaxValue;
        if (GameMaster.current.raidManager.currentRoom?.floorInventory is not { } floor)
            return foot;
        if (!GameMaster.current.raidScene.groundLootWindow.IsVisible())
            return foot;
        foreach (var thing in floor.childItems)
            if (thing is PixelElement { rectangle: { ActiveInHierarchy: true } drawn } && drawn.ScreenRect() is var at)
                if (at.X < words.XMax && at.XMax > words.X && at.Y < words.YMax && at.YMax > words.Y)
                    foot = Math.Min(foot, at.Y);
        return foot;
    }

    /// <summary>The foot of the lowest title bar of a window, but the trade, that the words would lie over there.</summary>
    static float TitleBarFoot(Rect words, Rect trade)
    {
        var foot = float.MaxValue;
        foreach (var window in WindowsHandler.InstanceOrNull?.visibleWindows ?? [])
        {
            var border = window.outsideBorder.rectangle;
            if (window.titleString is null || border.Size.Y <= 0 || border.ScreenRect() is var frame && frame == trade)
                continue;
            var bar = window.TopPadding() * frame.Height / border.Size.Y;
            var title = new Rect(frame.X, frame.YMax - bar, frame.Width, bar);
            if (title.Overlaps(words))
                foot = Math.Min(foot, title.Y);
        }
        return foot;
    }

    /// <summary>Where the words stood and how large, to be put back after a place tried and given up.</summary>
    readonly record struct Placing(
        float FontSize,
        bool Wrap,
        Vector2 TextSize,
        Vector2 PlateSize,
        Vector2 At,
        string Shown,
        string Whole
    )
    {
        public static Placing Of(TreeNodeRender plate, TreeNodeRender text) =>
            new(
                text.text.FontSize,
                text.text.Wrap,
                text.rectangle.SizeDelta,
                plate.rectangle.SizeDelta,
                plate.rectangle.LocalPosition,
                text.text.Text,
                WholeOf(text)
            );

        public void Restore(TreeNodeRender plate, TreeNodeRender text)
        {
            (text.text.FontSize, text.text.Wrap, text.text.Text) = (FontSize, Wrap, Shown);
            if (Shown == Whole)
                whole.Remove(text.text);
            else
                whole.AddOrUpdate(text.text, Whole);
            text.rectangle.SizeDelta = TextSize;
            plate.rectangle.SizeDelta = PlateSize;
            plate.rectangle.LocalPosition = text.rectangle.LocalPosition = At;
        }
    }

    static void TryRightOfTheCrew(
        TreeNodeRender plate,
        TreeNodeRender text,
        float said,
        bool smaller,
        bool offTheFloor,
        float? leftOf,
        bool betweenTheParties
    )
    {
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties, rightOfTheCrew: true);
        if (!HidesTheCrew(plate) && !HidesAWindow(plate))
            return;
        kept.Restore(plate, text);
    }

    static bool HidesTheCrew(TreeNodeRender plate) =>
        GameMaster.Exists
        && GameMaster.current.InRaid()
        && GameMaster.current.raidScene.isActive
        && TheCrewAndTheirWords().Any(plate.rectangle.ScreenRect().Overlaps);

    static bool HidesAWindow(TreeNodeRender plate) =>
        WindowsHandler.InstanceOrNull?.visibleWindows.Any(window =>
            window.titleString is not null
            && window.outsideBorder.rectangle.ScreenRect().Overlaps(plate.rectangle.ScreenRect())
        ) == true;

    // Broken at the widest the room allows, "... 1 ml is left in it." left "it." alone on its second line: the words
    // are broken as narrow as they go in that many lines, so that the lines come out of about one length.
    static void BreakEvenly(TreeNodeRender text, float most)
    {
        var (label, unbroken) = (text.text, text.text.PreferredWidth);
        label.Wrap = true;
        text.rectangle.Width = most;
        var tall = label.PreferredHeight;
        var lines = MathF.Ceiling(unbroken / most);
        for (var width = unbroken / lines; width < most; width += most * BalanceStep)
        {
            text.rectangle.Width = width;
            if (label.PreferredHeight <= tall)
                return;
        }
        text.rectangle.Width = most;
    }

    /// <summary>The steps, as parts of the room, in which the words are tried wider until they take no more lines.</summary>
    const float BalanceStep = 0.02f;

    // A thirst warning given as the ship arrived lay over the title of the event the arrival opened, and a trade's
    // words over the barter's Confirm on a station's floor. The words keep off every window with a title that stands
    // where they would: above it where the screen has room, else below it, else where they hide least of them. The
    // untitled ones are the screen's own frame, the bars and the parties' stands, which the places above allow for.
    /// <param name="sideways">
    /// How far the words may also move left or right, where no height clears every window: on the ship's screen a
    /// barter dragged up to the top left left no height clear of it and the ship's window both, and the thirst warning
    /// and "Deal done" lay over the trader's heading and top shelf, though the ship's picture below the barter was free.
    /// </param>
    static (Vector2 Centre, bool Clear) ClearOfTheWindows(
        Vector2 centre,
        float halfWidth,
        float halfHeight,
        (float Left, float Right)? sideways = null
    )
    {
        if (WindowsHandler.InstanceOrNull is not { } windows)
            return (centre, true);
        var (ceiling, ground) = (BelowTheTopBar() - Edge, LetterboxManager.GameAreaY + Edge);
        var frames = windows
            .visibleWindows.Where(IsKeptClearOf)
            .Select(window => window.outsideBorder.rectangle.ScreenRect())
            .ToList();
        float Hidden(float x, float y) =>
            frames.Sum(frame =>
                Math.Max(0, Math.Min(frame.YMax, y + halfHeight) - Math.Max(frame.Y, y - halfHeight))
                * Math.Max(0, Math.Min(frame.XMax, x + halfWidth) - Math.Max(frame.X, x - halfWidth))
            );
        if (Hidden(centre.X, centre.Y) == 0)
            return (centre, true);
        List<float> HeightsBy(IEnumerable<Rect> near) =>
            near.Select(frame => frame.YMax + Edge + halfHeight)
                .Concat(near.Select(frame => frame.Y - Edge - halfHeight))
                .Where(y => y + halfHeight <= ceiling && y - halfHeight >= ground)
                .Append(centre.Y)
                .ToList();
        var above = frames.Where(frame => frame.XMax > centre.X - halfWidth && frame.X < centre.X + halfWidth);
        var best = HeightsBy(above).OrderBy(y => Hidden(centre.X, y)).ThenBy(y => Math.Abs(y - centre.Y)).First();
        if (Hidden(centre.X, best) == 0 || sideways is not var (left, right))
            return (centre with { Y = best }, Hidden(centre.X, best) == 0);
        var (least, most) = (left + Edge + halfWidth, right - Edge - halfWidth);
        var moved = frames
            .Select(frame => frame.X - Edge - halfWidth)
            .Concat(frames.Select(frame => frame.XMax + Edge + halfWidth))
            .Where(x => x >= least && x <= most)
            .SelectMany(x => HeightsBy(frames).Select(y => new Vector2(x, y)))
            .Where(at => Hidden(at.X, at.Y) == 0)
            .OrderBy(at => Vector2.Distance(at, centre))
            .Cast<Vector2?>()
            .FirstOrDefault();
        return moved is { } clearAt ? (clearAt, true) : (centre with { Y = best }, false);
    }

    // The note under a greyed Undock has no title, and the way out, said on docking, lay over it at 1920 by 1080.
    static bool IsKeptClearOf(PixelWindow window) =>
        window.titleString is not null || GameMaster.Exists && window == GameMaster.current.raidScene?.undockNoteWindow;

    /// <summary>The least share of the screen's width left of a window that the words are broken into lines to stand in.</summary>
    // A barter left where it opens on a station's floor leaves a quarter of the screen at its left, which a third
    // refused: a deal's words then lay over its title and the Sell and Buy headings.
    const float LeastRoomLeftOf = 0.2f;

    /// <summary>Where the leftmost titled window that the words would lie over begins, if any does.</summary>
    static float? LeftOfWindowsIn(Vector2 centre, float halfWidth, float halfHeight)
    {
        var words = new Rect(centre.X - halfWidth, centre.Y - halfHeight, 2 * halfWidth, 2 * halfHeight);
        var over = WindowsHandler
            .InstanceOrNull?.visibleWindows.Where(IsKeptClearOf)
            .Select(window => window.outsideBorder.rectangle.ScreenRect())
            .Where(frame => frame.Overlaps(words))
            .ToList();
        return over is { Count: > 0 } ? over.Min(frame => frame.X) : null;
    }

    // High up in a boarded room the floor's window and the ship's hang at the right, and long words ran over them.
    static float? LeftOfTheRoomsWindows()
    {
        if (!GameMaster.Exists || GameMaster.current.raidScene is not { isActive: true } screen)
            return null;
        var shown = new[] { screen.shipWindow, screen.groundLootWindow }.Where(window => window.IsVisible()).ToList();
        return shown.Count == 0 ? null : shown.Min(window => window.outsideBorder.rectangle.ScreenRect().X);
    }

    // Up high in a boarded room the crew stand at the top left and the room's people at the top right, and words said
    // there with a barter over the floor lay over the crew's heads: they keep to the room's wall between the two
    // parties, where it leaves them room enough.
    static (float Left, float Right)? BetweenTheParties(float left, float right)
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return null;
        if (!GameMaster.current.raidScene.isActive)
            return null;
        var (after, before) = (left, right);
        foreach (var member in Figures(raid.playerParty))
            after = Math.Max(after, member.XMax);
        foreach (var person in Figures(raid.currentRoom?.npcParty))
            if (person.X > after)
                before = Math.Min(before, person.X);
        return before - after >= LetterboxManager.GameAreaWidth * LeastRoomBetween ? (after, before) : null;
    }

    /// <summary>Whether words standing there would lie over a fighter of either side, or the words at their feet.</summary>
    static bool LiesOnAFighter(Vector2 centre, float halfWidth, float halfHeight)
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return false;
        var words = new Rect(centre.X - halfWidth, centre.Y - halfHeight, 2 * halfWidth, 2 * halfHeight);
        var foes = raid.currentRoom?.npcParty;
        var theirWords = (foes?.GetCharacterItems() ?? [])
            .Where(foe => foe.rectangle.ActiveInHierarchy && foe.AilmentsOnScreen is not null)
            .Select(foe => foe.AilmentsOnScreen!.Value);
        return TheCrewAndTheirWords().Concat(Figures(foes)).Concat(theirWords).Any(words.Overlaps);
    }

    /// <summary>Where the crew's figures end on the right, where that leaves the words as much room as between the parties.</summary>
    static float? RightOfTheCrew(float left, float right)
    {
        var crew = TheCrewAndTheirWords().ToList();
        if (crew.Count == 0)
            return null;
        var after = Math.Max(left, crew.Max(member => member.XMax));
        return right - after >= LetterboxManager.GameAreaWidth * LeastRoomBetween ? after : null;
    }

    // A long round of the foes said up high, right of the crew's figures, lay over the end of "Benjamin: Light Bleeding
    // (9)" over his head: the words of what bleeds the crew are kept clear of as their figures are.
    static IEnumerable<Rect> TheCrewAndTheirWords()
    {
        var crew = GameMaster.current.raidManager.playerParty;
        return Figures(crew)
            .Concat(
                (crew?.GetCharacterItems() ?? [])
                    .Where(member => member.rectangle.ActiveInHierarchy && member.AilmentsOnScreen is not null)
                    .Select(member => member.AilmentsOnScreen!.Value)
            );
    }

    static IEnumerable<Rect> Figures(GameCharacterRaidInventory? party) =>
        (party?.GetCharacterItems() ?? [])
            .OfType<PixelElement>()
            .Where(drawn => drawn.rectangle.ActiveInHierarchy)
            .Select(drawn => drawn.rectangle.ScreenRect());

    /// <summary>The least share of the screen's width between the two parties that the words are kept to.</summary>
    const float LeastRoomBetween = 0.25f;

    static float RightOfTheGameArea => LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;

    // Up high the words once lay over the clock's bar and, on the ship's screen, over the title of the ship's window:
    // they hang below the bar.
    static float BelowTheTopBar()
    {
        float top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight;
        if (!GameMaster.Exists)
            return top;
        foreach (
            var bar in new[] { GameMaster.current.shipScene.topBarWindow, GameMaster.current.raidScene.topBarWindow }
        )
            if (bar.IsVisible())
                top = Math.Min(top, bar.outsideBorder.rectangle.ScreenRect().Y);
        return top;
    }

    // The room's picture has its signs and doors up high, where the banner hid the checkpoint's "STOP", and at the top
    // right hang the windows of the floor and the ship, whose titles a search's words once covered: the strip of floor
    // between the party's feet and the panels along the bottom shows nothing the player needs. Where those windows
    // reach down into it, the words keep to its part left of them.
    static (float Bottom, float Top, float Right)? FloorBelowTheParty()
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return null;
        var screen = GameMaster.current.raidScene;
        if (!screen.isActive || !screen.selectionInventoryWindow.IsVisible())
            return null;
        var floor = screen.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect().YMax;
        var fighters = raid
            .playerParty.GetCharacterItems()
            .Concat(raid.currentRoom?.npcParty?.GetCharacterItems() ?? []);
        var feet = float.MaxValue;
        // The words of what bleeds a fighter are written under their feet, and are part of the line-up the warning
        // stands under.
        foreach (var fighter in fighters)
            if (fighter is PixelElement drawn && drawn.rectangle.ActiveInHierarchy)
                feet = Math.Min(feet, Math.Min(drawn.rectangle.ScreenRect().Y, fighter.AilmentsOnScreen?.Y ?? feet));
        if (feet == float.MaxValue || feet <= floor)
            return null;
        var right = RightOfTheGameArea;
        foreach (var window in new[] { screen.shipWindow, screen.groundLootWindow })
            if (window.IsVisible() && window.outsideBorder.rectangle.ScreenRect() is var frame && frame.Y < feet)
                right = Math.Min(right, frame.X);
        return (floor, feet, right);
    }

    static void SetOpacity(TreeNodeRender plate, TreeNodeRender text, (Color plate, Color words) colours, float share)
    {
        plate.image.Color = colours.plate with { A = colours.plate.A * share };
        text.text.Color = colours.words with { A = colours.words.A * share };
    }
}
