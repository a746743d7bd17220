namespace Norvane.Paper;

/// <summary>The store's fixed papers, which items open when they are activated, and the sound of handling any paper.</summary>
public sealed partial class PaperUIManager : SceneService<PaperUIManager>
{
    public const string ZOV_CARD_UI_ID = "zov_card";

    /// <summary>Every paper that is put away for the night. On screen they lie among the store's other panels.</summary>
    public readonly List<Node> paperUIGroup = [];
    public readonly Voice audioSourcePickup;
    public readonly Voice audioSourceDrop;

    /// <summary>Whether one of the store's papers is held up to be read.</summary>
    public bool IsReading
    {
        get
        {
            foreach (var paper in paperUIGroup)
                if (paper.ActiveSelf)
                    return true;
            return false;
        }
    }

    /// <summary>Whether one of the store's papers that came onto the screen after the moment is held up to be read.</summary>
    /// <param name="moment">In <see cref="ScreenOrder"/>'s count.</param>
    /// <remarks>
    /// A caller's card is only glanced at: counted as read, the network agent's card held his last line, and him at the
    /// counter, for as long as the player kept his number open.
    /// </remarks>
    public bool IsReadingSince(long moment)
    {
        foreach (var paper in paperUIGroup)
            if (
                paper.ActiveSelf
                && !cards.Contains(paper)
                && paper.Get<StoreUI>() is { } window
                && window.openedAt > moment
            )
                return true;
        return false;
    }

    public void PickUp(Node paper)
    {
        StorePanels.Show(paper);
        if (cards.Contains(paper))
            LayClearOfTheTalk(paper);
        audioSourcePickup.Play();
    }

    // A card opens in the middle of the screen, where the speech bubbles stand at the hatch: opened as the network's
    // agent said his last line, his card lay over it. It moves to the nearest place clear of the bubbles standing.
    private static void LayClearOfTheTalk(Node card)
    {
        var bubbles = FloatingNote
            .All.Where(note => note.isBubble && note.Node.ActiveInHierarchy)
            .Select(note => note.Area)
            .ToList();
        Layout.Rebuild(card);
        var here = ScreenArea.Of(card);
        if (!bubbles.Any(here.Overlaps))
            return;
        var kept = ClearPlace.KeptFrom(card);
        kept.AddRange(bubbles.Select(bubble => (bubble, BubbleWeight)));
        if (ClearPlace.Nearest(here, Screen.Bounds, kept) is { } clear)
            card.WorldPosition += clear - here.Min;
    }

    // Hiding any of a bubble weighs more than hiding the whole of anything else a window keeps off.
    private const float BubbleWeight = 100 * ClearPlace.ControlWeight;

    public void PutDown(Node paper)
    {
        paper.SetActive(false);
        audioSourceDrop.Play();
    }

    public void CloseAllPaperUI()
    {
        foreach (var paper in paperUIGroup)
            paper.SetActive(false);
    }

    /// <param name="pageType">1 or 2 chooses the paper; any other keeps the last one used.</param>
    public void OpenUI(string title, string body, string signature = "", int pageType = 1)
    {
        PickUp(panel);
        panelImage.Sprite = pageType switch
        {
            1 => paperBack1,
            2 => paperBack2,
            _ => panelImage.Sprite,
        };
        (this.title.Text, this.body.Text, this.signature.Text) = (title, body, signature);
        LayTheFakeCheck(panel);
    }

    // Hesper's note, her colour chart and the cigarette guide are read together beside the glass, in that order. The
    // paper opened is laid clear of those open, which stay where they lie: the player reading one saw it jump whenever
    // another was opened, and the guide opened last sent the note over the bell. Where it finds no place clear of them
    // and of what is kept, it lies over the least it can of their bodies, their heads left in view, and never over the
    // desk's controls or the client's face.
    private void LayTheFakeCheck(Node opened)
    {
        var lastLay = opened.AnchoredPosition;
        Lay(opened, ReadTogether);
        var underTheGlass = opened == panel && LaidUnderTheGlass(lastLay);
        if (
            !underTheGlass
            && HidesWhatIsKeptOrTheSendOff(opened)
            && InspectionUIManager.InstanceOrNull?.GiveWayTo(opened) == true
        )
            Lay(opened, ReadTogether);
        if (!underTheGlass && HidesWhatIsKeptOrTheSendOff(opened))
            LayOverTheOthers(opened);
        if (!underTheGlass)
            PaperPanelFocusStamp.BumpPanel(opened);
    }

    private bool HidesWhatIsKeptOrTheSendOff(Node opened)
    {
        var area = ScreenArea.Of(opened);
        return Stationery.HidesWhatIsKept(opened, ReadTogether, LyingOut)
            || Stationery.TheSendOff().Any(control => area.Overlaps(control.area));
    }

    private void LayOverTheOthers(Node opened)
    {
        var at = opened.AnchoredPosition;
        var moved = Stationery.LayClearOfPapers(opened, at, at, ReadTogether, LyingOut, overTheirBodies: true) ?? at;
        if (opened == panel)
            noteMovedTo = moved;
        else if (opened == cigaretteColorPanel)
            chartMovedTo = moved;
        else
            cigaretteGuideLaidAt = moved;
    }

    // Opened again over the glass and the chart, her note found no place on the small screen but over the bell and
    // the send-off button. Read before the glass was put on the pack, it lies under it with its title in view: there
    // it goes, where that hides less, from where it last lay, and the glass stays over it. It keeps the newest stamp,
    // so that Escape still puts it away first.
    private bool LaidUnderTheGlass(Vector2 lastLay)
    {
        if (InspectionUIManager.InstanceOrNull?.panel is not { ActiveInHierarchy: true } glass)
            return false;
        if (glass.Parent != panel.Parent)
            return false;
        var over = Stationery.HiddenWhereItLies(panel, ReadTogether, LyingOut, clearOfTheDesk: true);
        if (over == 0)
            return false;
        var beside = ReadTogether.Where(other => other != glass).ToList();
        panel.AnchoredPosition = lastLay;
        var moved = Stationery.LayClearOfPapers(panel, lastLay, lastLay, beside, LyingOut, true, under: glass);
        noteMovedTo = moved ?? lastLay;
        var under = Stationery.HiddenWhereItLies(panel, beside, LyingOut, clearOfTheDesk: true);
        if (under < over && !Stationery.HeadOf(panel).Overlaps(ScreenArea.Of(glass)))
        {
            panel.SiblingIndex = glass.SiblingIndex;
            return true;
        }
        Lay(panel, ReadTogether);
        return false;
    }

    /// <summary>
    /// Lays the papers of the fake check open again around the glass just opened over them, where it found no place
    /// clear of their titles and of what is kept: opened last, the glass lies over them, and it is the tool they are
    /// read against. The glass is brought back on top.
    /// </summary>
    public void LayAroundTheGlass(Node glass)
    {
        LayAgain(LaidByTheStore, under: glass);
        PaperPanelFocusStamp.BumpPanel(glass);
    }

    /// <summary>
    /// Lays again, clear of the tablet where the screen has room, the papers of the fake check that the store laid where
    /// the tablet now comes up: laid while it was away, the chart took its corner, and the tablet that came up with the
    /// seller's goods lay under it, its list and its Buy button hidden. The tablet then stands in front of them.
    /// </summary>
    /// <returns>The papers laid again.</returns>
    public List<Node> MakeWayFor(Node tablet)
    {
        var area = ScreenArea.Of(tablet);
        // One the player holds stays under the hand: it went from the pointer as the tablet came up.
        var inTheWay = LaidByTheStore
            .Where(paper => ScreenArea.Of(paper).Overlaps(area) && paper.Get<StoreUI>() is not { IsHeld: true })
            .ToList();
        if (inTheWay.Count > 0)
            LayAgain(inTheWay);
        return inTheWay;
    }

    /// <summary>The papers of the fake check open where the store laid them: none the player has moved.</summary>
    public List<Node> LaidByTheStore => LaidAsOpened(null);

    // The papers open that the store lays out, and the one being opened even where it lies away from its place.
    private List<Node> LaidAsOpened(Node? opened) =>
        [
            .. new[] { panel, cigaretteColorPanel, cigaretteGuidePanel }.Where(paper =>
                paper.ActiveSelf && (paper == opened || !MovedByThePlayer(paper))
            ),
        ];

    // The guide goes to its corner first, which is its own: laid after the others, it had no place left but over the
    // shutter and the security button. Then the note and the chart are laid in the order they are read, each clear of
    // those laid before it, and lie over them in that order: the chart opened first took the place the note is laid in
    // and left it the shutter and the security button. Laid around a glass that then lies over them, they keep their
    // heads out from under all of it, its rim too, which hid the corner of her note's title.
    private void LayAgain(List<Node> laid, Node? under = null)
    {
        var unlaid = laid.ToList();
        if (unlaid.Remove(cigaretteGuidePanel))
        {
            Lay(cigaretteGuidePanel, ReadTogether.Where(other => !laid.Contains(other)));
            PaperPanelFocusStamp.BumpPanel(cigaretteGuidePanel);
        }
        foreach (var paper in unlaid.ToList())
        {
            Lay(paper, ReadTogether.Where(other => !unlaid.Contains(other)), under);
            unlaid.Remove(paper);
            PaperPanelFocusStamp.BumpPanel(paper);
        }
    }

    private void Lay(Node paper, IEnumerable<Node> readBefore, Node? under = null)
    {
        if (paper == panel)
        {
            body.FontSize = Stationery.Hand;
            var theirs = MovedByThePlayer(panel);
            noteMovedTo = Stationery.LayClearOfPapers(
                panel,
                Vector2.Zero,
                noteMovedTo,
                readBefore,
                LyingOut,
                clearOfTheDesk: true,
                under
            );
            // Her note goes to its corner, one place the player learns, unless the fake check's papers or the glass
            // are out: then it is laid among them, and the corner is the guide's.
            if (
                !theirs
                && Stationery.OffTheCalendar(panel, readBefore, LyingOut, always: !IsCheckingAFake, hand: body)
                    is { } corner
            )
                noteMovedTo = corner;
        }
        else if (paper == cigaretteColorPanel)
            chartMovedTo = Stationery.LayClearOfPapers(
                cigaretteColorPanel,
                Stationery.UnderTheTablet,
                chartMovedTo,
                readBefore,
                LyingOut,
                clearOfTheDesk: true,
                under: under
            );
        else
            cigaretteGuideLaidAt = Stationery.LayInTheCorner(
                cigaretteGuidePanel,
                cigaretteGuideLaidAt,
                readBefore,
                LyingOut
            );
    }

    /// <summary>Whether goods at the counter are being checked against the papers: the glass, a guide or the chart is out.</summary>
    public bool IsCheckingAFake =>
        cigaretteColorPanel.ActiveSelf
        || cigaretteGuidePanel.ActiveSelf
        || InspectionUIManager.InstanceOrNull?.panel.ActiveInHierarchy == true;

    private bool MovedByThePlayer(Node paper) =>
        paper == panel ? Stationery.MovedByThePlayer(panel, Vector2.Zero, noteMovedTo)
        : paper == cigaretteColorPanel
            ? Stationery.MovedByThePlayer(cigaretteColorPanel, Stationery.UnderTheTablet, chartMovedTo)
        : Stationery.MovedByThePlayer(cigaretteGuidePanel, Stationery.Aside, cigaretteGuideLaidAt);

    // Every paper's picture, that of a paper open too: closed again, it is had from there while the others lie open.
    public static IEnumerable<Node> LyingOut =>
        InspectionUIManager.InstanceOrNull is null
            ? []
            : InspectionUIManager.GuidesLyingOut().Concat(InspectionUIManager.WhatTheGlassIsFor());

    // The papers open and the glass: a note or a guide is read against the goods under the glass, and beside the others.
    public IEnumerable<Node> ReadTogether =>
        InspectionUIManager.InstanceOrNull is { } glass ? paperUIGroup.Append(glass.panel) : paperUIGroup;

    // Where the note was last moved to, off the papers open when it was read.
    private Vector2? noteMovedTo;

    public void CloseUI() => PutDown(panel);

    public void OpenSlipUI(GameItem item)
    {
        PickUp(slipPanel);
        procurementHeader.Text = item.GetTagString("PROCUREMENT_HEADER");
        procurementClient.Text = $"By {item.GetTagString("PROCUREMENT_CLIENT_NAME")}";
        var (order, reward) = (item.GetTagString("PROCUREMENT_ORDER_BODY"), item.GetTagInt("PROCUREMENT_FINAL_REWARD"));
        procurementBody.Text = $"Order:\n    {order}\n    \nReward:\n    {reward} Credits";
        procurementDueDate.Text = item.GetTagInt("PROCUREMENT_DAY") switch
        {
            0 => "Due today",
            1 => "Due tomorrow",
            var days => $"Due in {days} Days",
        };
    }

    public void CloseSlipUI() => PutDown(slipPanel);

    public void OpenGeneralSlipUI(GameItem item)
    {
        PickUp(generalSlipPanel);
        (generalSlipTitle.Text, generalSlipBody.Text) = (
            item.GetTagString("SLIP_TITLE"),
            item.GetTagString("SLIP_BODY")
        );
    }

    public void CloseGeneralSlipUI() => PutDown(generalSlipPanel);

    public void ToggleZovCard()
    {
        // The store tells us when the card is hidden, by whatever means, and the sound comes then.
        if (ZozIzivBusinessCard.ActiveSelf)
            ZozIzivBusinessCard.SetActive(false);
        else
            PickUp(ZozIzivBusinessCard);
    }

    public void OnZovCardClosed()
    {
        if (audioSourceDrop.IsActiveAndEnabled)
            audioSourceDrop.Play();
    }

    public void OpenCard(string id, GameItem? item = null)
    {
        if (CardOf(id) is not { } card)
            return;
        PickUp(card);
        if (item != null)
            card.Get<SecuritySlip>()?.Init(item);
    }

    public void CloseCard(string id)
    {
        if (CardOf(id) is { } card)
            PutDown(card);
    }

    public void OpenContract() => PickUp(contractPanel);

    public void CloseContract() => PutDown(contractPanel);

    public void OpenDeed() => PickUp(deedPanel);

    public void CloseDeed() => PutDown(deedPanel);

    // Where each guide was last laid in its corner, clear of the bell and of the magnifier that it tells the player to use.
    private Vector2? cigaretteGuideLaidAt;
    private Vector2? stampGuideLaidAt;
    private Vector2? injectorGuideLaidAt;

    public void OpenCigaretteGuide()
    {
        PickUp(cigaretteGuidePanel);
        LayTheFakeCheck(cigaretteGuidePanel);
    }

    public void CloseCigaretteGuide() => PutDown(cigaretteGuidePanel);

    // Opened under the tablet, the chart lay over the glass's tick boxes that it is read against.
    public void OpenCigaretteColor()
    {
        PickUp(cigaretteColorPanel);
        LayTheFakeCheck(cigaretteColorPanel);
    }

    private Vector2? chartMovedTo;

    public void CloseCigaretteColor() => PutDown(cigaretteColorPanel);

    public void OpenStampGuide()
    {
        PickUp(foodStampGuidePanel);
        stampGuideLaidAt = Stationery.LayInTheCorner(foodStampGuidePanel, stampGuideLaidAt, ReadTogether, LyingOut);
    }

    public void CloseStampGuide() => PutDown(foodStampGuidePanel);

    public void OpenInjectorGuide()
    {
        PickUp(injectorGuidePanel);
        injectorGuideLaidAt = Stationery.LayInTheCorner(
            injectorGuidePanel,
            injectorGuideLaidAt,
            ReadTogether,
            LyingOut
        );
    }

    public void CloseInjectorGuide() => PutDown(injectorGuidePanel);

    public void OpenAugIdGuide() => PickUp(augIdGuide);

    public void CloseAugIdGuide() => PutDown(augIdGuide);

    public void OpenLotteryInfo() => PickUp(lotteryInfo);

    public void CloseLotteryInfo() => PutDown(lotteryInfo);

    public void OpenWantedPaper()
    {
        PickUp(wantedPanel);
        LayTheWantedSheet();
    }

    public void CloseWantedPaper() => PutDown(wantedPanel);

    public void OpenCodeBook() => PickUp(codeBookPanel);

    public void CloseCodeBook() => PutDown(codeBookPanel);

    public void OpenSecCard() => PickUp(secCardPanel);

    public void CloseSecCard() => PutDown(secCardPanel);

    public void OpenBrewerCard() => PickUp(cardBrewer);

    public void CloseBrewerCard() => PutDown(cardBrewer);

    public void OpenMiningCard() => PickUp(cardMining);

    public void CloseMiningCard() => PutDown(cardMining);

    public void OpenChemCard() => PickUp(cardChem);

    public void CloseChemCard() => PutDown(cardChem);

    public void OpenPharmaCard() => PickUp(cardPharma);

    public void ClosePharmaCard() => PutDown(cardPharma);

    private Node? CardOf(string id) =>
        id switch
        {
            "card_rev" => cardRev,
            "sec_slip" => secSlip,
            _ => null,
        };
}
