namespace Norvane.Counter;

// Where the counter's bubbles hang and what they wear.
public sealed partial class DialogUIManager
{
    // Clients speak to the right, below the till and clear of the tablet. The officer speaks to his right, across the
    // hatch at the height of his shoulder, and else to the left, below the calendar and the regulars' board: there his
    // words hung over the display case. Places count from the screen's upper left. At its narrowest a client's bubble
    // stays within the hatch, off the striped jamb beside the shutter button.
    private static readonly Vector2 ClientCorner = new(1056, -250);
    private static readonly Vector2 OfficerBesideHim = new(862, -268);
    private static readonly Vector2 OfficerCorner = new(668, -248);
    private static readonly Vector2 DeskEdge = new(960, -668);

    // The player's own line stands on the stock's top edge, over the front of the desk, and runs wide to keep to one
    // line there: hung from the desk's edge like the answers, its second line hid the stock's top row, where the first
    // day's pages lie under the hint that says to open them.
    private static readonly (Vector2, float) PlayerLine = (new(960, -726), 560);

    public readonly TextBubble secBubble;
    public readonly Node secNameBubble;
    public readonly float defaultModeY;
    public readonly float defaultModeYName;

    // In a close-up the face fills the middle of the screen and is what the player has come to look at: the bubble
    // rises over the head, clear of the eyes and cheeks that the aug guide points to, and so above the gun too.
    public float shootingModeY = -90;
    public float shootingModeYName = -90 - NamePlate.Overlap;

    private DialogUIManager(Node canvas)
        : base(SpeechBubbles.Create(canvas, ClientCorner, Anchor.TopLeft, DeskEdge, PlayerLine))
    {
        secBubble = TextBubble.CreateWithTail(canvas, "Security bubble", OfficerCorner, Anchor.TopRight);
        var plate = NamePlate.Create(secBubble);
        plate.Name.Localized("ClientName", "name_security_officer");
        secNameBubble = plate.Image.Node;
        secBubble.Wear("sec", plate.Image);
        secBubble.HangFrom([(OfficerBesideHim, Anchor.TopLeft), (OfficerCorner, Anchor.TopRight)], WhatTheWallsShow);
        clientBubble.KeepOff(() => WhatTheWallsShow().Concat(TheHatchsJamb()));

        defaultModeY = clientBubble.Node.AnchoredPosition.Y;
        defaultModeYName = clientNameBubble.AnchoredPosition.Y;
        lift = clientBubble.Node.Add(new BubbleLift { bubble = clientBubble, plate = clientNameBubble });
        lift.Rest(defaultModeY, defaultModeYName);
        FloatingNote.SpeechToCome = PlaceOfTheNextLine;
    }

    // Whoever speaks keeps off what the walls show the keeper: the display case, the day and who is expected.
    private static IEnumerable<Rect> WhatTheWallsShow()
    {
        if (NorvaneEntry.InstanceOrNull?.showcaseWindow.outsideBorder.rectangle is { ActiveInHierarchy: true } showcase)
            yield return ScreenArea.Of(showcase);
        if (StoreUIManager.InstanceOrNull is not { } screen)
            yield break;
        yield return ScreenArea.Of(screen.storeCalendar.Node);
        yield return ScreenArea.Of(screen.clienteleDisplay.Node);
    }

    // A client's words stay within the hatch, off the striped jamb between it and the shutter button: kept only off
    // the button, a line ran onto the jamb, and kept within by its narrowest width alone, every long line stood in a
    // column of eight short ones where the hatch had room for a wider one.
    private static IEnumerable<Rect> TheHatchsJamb()
    {
        // In a close-up the room is out of sight, and the bubble rises over the head.
        if (
            StoreShutterButton.InstanceOrNull is not { } shutter
            || StoreUIManager.InstanceOrNull is { IsCloseUp: true }
        )
            yield break;
        var hatch = ScreenArea.Of(shutter.blockerMaskObject);
        yield return new Rect(hatch.XMax, hatch.Y, hatch.Width / 8, hatch.Height);
    }

    // Between two lines of a client still at the counter, their bubble's place stays theirs.
    private static IEnumerable<Rect> PlaceOfTheNextLine()
    {
        if (InstanceOrNull is not { } talk || talk.clientBubble.Node.ActiveSelf || !PlayerStore.HasInstance)
            return [];
        return PlayerStore.Instance.IsClientPresent() ? [ScreenArea.Of(talk.clientBubble.Node)] : [];
    }

    /// <summary>Keeps a client's long line off the goods they have laid out.</summary>
    public readonly BubbleLift lift;

    protected override TextBubble[] Bubbles => [clientBubble, secBubble, playerBubble];

    public static DialogUIManager Create(Node canvas) => canvas.Add(new DialogUIManager(canvas));

    public void SetNormalMode() => MoveClientBubble(defaultModeY, defaultModeYName);

    public void SetShootingMode() => MoveClientBubble(shootingModeY, shootingModeYName);

    public void SetClientBubbleColor() => SetColor(SkinOf(Client));

    public void SetColor(string key) => clientBubble.Wear(key, clientNameBubbleImage);

    public void PlayClientSingleText(string text)
    {
        HideBubbles();
        clientBubble.Say(LocGenderHelper.ResolveForCurrentClient(text) ?? "");
        ShowPlate(Client?.displayName);
    }

    /// <summary>A client's line worded as it is said, their budget, is said again when its words have changed.</summary>
    public void RewordShownLine()
    {
        if (
            currentDialog is not { wordsAsSaid: { } words } line
            || line.title is PLAYER or SEC
            || !clientBubble.Node.ActiveSelf
            || words() is var now && now == line.plainText
        )
            return;
        line.SetText(line.title ?? Dialogue.ClientTitle, now);
        ResolveMarkup(line);
        Speak(clientBubble, Client?.displayName, line.plainText ?? "");
    }

    protected override void ShowOtherSpeaker(Dialogue line, string text)
    {
        if (line.title == SEC)
        {
            Speak(secBubble, LocHelper.GetLocalizedName("name_security_officer"), text);
            secNameBubble.SetActive(true);
        }
        else
        {
            Speak(clientBubble, Client?.displayName, text);
            ShowPlate(Client?.displayName);
        }
        SetClientBubbleColor();
    }

    protected override void HideBubbles()
    {
        base.HideBubbles();
        secNameBubble.SetActive(false);
    }

    private static string SkinOf(StoreClient? client) =>
        client switch
        {
            { bubbleColor: { Length: > 0 } own and not "DEFAULT" } => DialogBubbleList.Instance.IsContainKey(own)
                ? own
                : DialogBubbleList.DefaultSkin,
            { clientFaction: "FACTION_SECURITY" } => "sec",
            { clientFaction: "FACTION_BLACK_MARKET" } => "dark",
            { clientFaction: "FACTION_REVOLUTION" } => "greenrev",
            { clientFaction: "FACTION_UPPER_LEVEL" or "FACTION_TOURIST" } => "upper",
            _ => DialogBubbleList.DefaultSkin,
        };

    private void MoveClientBubble(float bubbleY, float plateY) => lift.Rest(bubbleY, plateY);
}
