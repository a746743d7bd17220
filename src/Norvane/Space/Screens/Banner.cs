namespace Norvane.Space;

/// <summary>
/// Big words high over the ship or a boarded room, for what the player must not miss: a fight starting or won, the
/// crew going thirsty. A floating text is gone in a second and a half, and a door's fade ate most of that, so these
/// wait for the screen to clear and then stay long enough to be read. A new one takes the place of the one before.
/// </summary>
public static partial class Banner
{
    /// <summary>Whether these are the words lettered on the label, or the newest part of them it has room for.</summary>
    public static bool Says(Label? label, string words) =>
        label is not null && Unlined(whole.TryGetValue(label, out var all) ? all : label.Text) == Lettered(words);

    /// <summary>Whether these are the words on show, whatever part of them the screen shows.</summary>
    public static bool IsSaying(string? words) =>
        words is not null
        && (
            WordsOnShow == Lettered(words)
            || shown?.Text == turnsSaid && turnsOwn is not null && Lettered(turnsOwn) == Lettered(words)
        );

    /// <summary>Where the plate of the words on show stands on the screen; none once gone, or while they wait unseen.</summary>
    public static Rect? PlateOnShow =>
        shown is var (plate, text)
        && !text.rectangle.IsDestroyed
        && plate.rectangle.ActiveInHierarchy
        && plate.image.Color.A > 0
            ? plate.rectangle.ScreenRect()
            : null;

    /// <summary>The whole of the words on show, of which the screen may show only the newest part; none once gone.</summary>
    public static string? WordsOnShow => shown is var (_, text) && !text.rectangle.IsDestroyed ? WholeOf(text) : null;

    const float HoldSeconds = 3;

    // Three seconds carry a short line; how to pay a trader from the ship's cells, two sentences, was gone before a
    // player had read half of it. Words past the first line's worth stay a second longer for each twenty letters.
    const int ReadAtOnce = 60;
    const float LettersPerSecond = 20;

    static float HoldFor(string words) => HoldSeconds + Math.Max(0, words.Length - ReadAtOnce) / LettersPerSecond;

    const float FadeSeconds = 0.5f;
    const float Scale = 1.5f;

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

    /// <summary>
    /// Runs once the words held, and whatever waited for them, have been on show long enough to be read: the last of
    /// the crew's death came up a second before the end's window, which put it away unread.
    /// </summary>
    public static void WhenRead(Action then)
    {
        if (!IsHolding && waiting is null && shown is null)
        {
            then();
            return;
        }
        OverlayHandler.current.StartRoutine(ThenWhenRead(then));
    }

    static IEnumerator<Wait> ThenWhenRead(Action then)
    {
        yield return Wait.While(() => IsHolding || waiting is not null);
        if (shown is var (_, text) && !text.rectangle.IsDestroyed)
        {
            var until = Time.UnscaledElapsed + HoldFor(WholeOf(text));
            yield return Wait.While(() => !text.rectangle.IsDestroyed && Time.UnscaledElapsed < until);
        }
        then();
    }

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
        // A death told as a warning stood after a blow took the bar before the warning was read: it follows the death.
        var toRead =
            GameMaster.InstanceOrNull?.InCombat() == true
            && !ofTheTurns
            && trailing is (_, var until)
            && !(until < Time.UnscaledElapsed)
                ? trailing
                : null;
        if (toRead is not null)
            trailing = null;
        Show(words, colour, tillTheShowEnds, ofTheTurns);
        holding = shown?.Text;
        if (toRead is var (unread, _) && holding is not null && warnedWhileHeld is null)
            warnedWhileHeld = (holding, unread, turnsColour);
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
        else if (GameMaster.InstanceOrNull?.InCombat() != true)
            Show(words, colour);
        // Held on its own, "Daniel is getting thirsty." took the bar from Benjamin's shot as "48" and "Died" floated
        // over the foe it killed: in a fight a warning stands after the words of the turns, which go on growing in
        // front of it, until it has been read.
        else
            Trail(words, colour);
    }

    /// <summary>Says a warning after the words of the turns on show, and after those said next until it is read.</summary>
    static void Trail(string words, ColorPalette colour)
    {
        trailing = (words, null);
        if (shown is var (_, text) && text == turnsSaid && !text.rectangle.IsDestroyed && turnsOwn is not null)
            Show(turnsOwn, turnsColour, tillTheShowEnds: false, ofTheTurns: true);
        else
            Show(words, colour);
    }

    /// <summary>A warning said in a fight that stands after the words of the turns, until its time to be read is up.</summary>
    static (string Words, double? Until)? trailing;

    /// <summary>The words of the turns on show without the warning after them, and their colour.</summary>
    static string? turnsOwn;

    static ColorPalette turnsColour;

    /// <summary>The words of the turns with the warning said after them, while it is still to be read.</summary>
    static string WithTheWarning(string words)
    {
        if (trailing is not var (warning, until))
            return words;
        if (until is { } end && Time.UnscaledElapsed > end)
        {
            trailing = null;
            return words;
        }
        trailing = (warning, until ?? Time.UnscaledElapsed + HoldFor(warning) + HoldSeconds);
        return words.EndsWith(warning, StringComparison.Ordinal) ? words : words + " " + warning;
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
        if (
            GameMaster.InstanceOrNull?.InCombat() == true
            && !IsHolding
            && (shown is not var (_, said) || said.rectangle.IsDestroyed || said == turnsSaid)
        )
            Trail(words, colour);
        else if (shown is var (_, text) && !text.rectangle.IsDestroyed)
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
        (trailing, turnsOwn) = (null, null);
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
            // In a fight the turns said next carry the warning after them, rather than wait for it.
            if (ofTheTurns && GameMaster.InstanceOrNull?.InCombat() == true)
            {
                trailing = (warned, null);
                Show(words, colour, tillTheShowEnds, ofTheTurns, anew);
                return;
            }
            ShowHeld(warned, warnedIn);
            if (IsHolding)
                waiting = (words, colour, ofTheTurns);
            return;
        }
        waiting = null;
        // The bar went blank for a moment each time the round's words were laid again, a foe's number floating over the
        // empty floor: words that take the place of those on show are laid and lit in the same frame.
        var inTheirPlace =
            PlateOnShow is not null && !OverlayHandler.current.isFadeBlock && !OverlayHandler.current.IsModalShown;
        if (shown is var (oldPlate, oldText))
        {
            oldPlate.rectangle.Destroy();
            oldText.rectangle.Destroy();
        }
        var plate = TreeNodeRender.Instantiate().SetParentOverlayRoot();
        // The words are for reading now: the tooltip of the foe just clicked hid the middle of "To act against".
        // Not while they wait unseen under a window opened over them.
        // The foes' turns, told already and kept in the Log, give way to a fighter's card said smaller: with three
        // aboard they stood under the bar at the crew's turn, and the middle pirate's card found no place near him.
        plate.rectangle.Add(
            new KeepClear
            {
                ofTooltipsOnly = true,
                onlyWhile = () =>
                    plate.image.Color.A > 0
                    && !(ofTheTurns && OverlayHandler.InstanceOrNull?.TooltipSaidSmallerAmongFighters == true),
            }
        );
        plate.ShowSprite(RenderHandler.current.fill);
        plate.image.Mode = ImageMode.Simple;
        var text = TreeNodeRender.InstantiateText().SetParentOverlayRoot();
        (turnsOwn, turnsColour) = ofTheTurns ? (words, colour) : (null, turnsColour);
        if (ofTheTurns && GameMaster.InstanceOrNull?.InCombat() == true)
            words = WithTheWarning(words);
        turnsSaid = ofTheTurns ? text : null;
        text.text.Text = LinedIf(text, Lettered(words));
        text.text.FontSize *= Scale;
        text.text.Alignment = Alignment.MiddleCenter;
        text.text.Wrap = false;
        var colours = (plate: PlateColour, words: RenderHandler.GetColorFromPalette(colour));
        SetOpacity(plate, text, colours, 0);
        shown = (plate, text);
        var lettered = text.text.FontSize;
        if (inTheirPlace)
        {
            PlaceLegibly(plate, text);
            SetOpacity(plate, text, colours, 1);
        }
        text.StartRoutine(Play(plate, text, colours, tillTheShowEnds, lettered));
    }

    static IEnumerator<Wait> Play(
        TreeNodeRender plate,
        TreeNodeRender text,
        (Color plate, Color words) colours,
        bool tillTheShowEnds,
        float lettered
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
        (text.text.FontSize, text.text.Wrap) = (lettered, false);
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
        if (text == turnsSaid)
            text.StartRoutine(StandAsideOfTheCards(plate, text, lettered));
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

    static void SetOpacity(TreeNodeRender plate, TreeNodeRender text, (Color plate, Color words) colours, float share)
    {
        plate.image.Color = colours.plate with { A = colours.plate.A * share };
        text.text.Color = colours.words with { A = colours.words.A * share };
    }
}
