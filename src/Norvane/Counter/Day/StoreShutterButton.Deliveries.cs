using static Norvane.Loot.Assembling;

namespace Norvane.Counter;

// What is lying on the ledge when the shutter goes up.
public sealed partial class StoreShutterButton
{
    public void OnShutterDoorOpenMorning()
    {
        ModHook.FireOnShutterOpenedEarly();
        DeliverNewspaper();
        HandlePermit();
        DeliverCodeword();
        if (!State.skipIntro)
            DeliverHespersGifts();

        StartingPerkContent.HandleSecretAdmirerOnOpenShutter();
        StartingPerkContent.HandleWelfareProgram();
        ShareholderHelper.HandleDividends();
        AppraisalRankHelper.ReissueLostCertificate();
        State.CheckSkinningKnifeReward();
        State.CheckButcherCleaver();
        LotteryHelper.CheckGamblersCoinReward();
        DeliverDumpedWaste(State.storeClientData);
        ModHook.FireOnShutterOpenedLate();
    }

    // Only what she laid is hers: the newspaper and a permit lie on the counter before her things do.
    void DeliverHespersGifts()
    {
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        List<GameItem> before = [.. counter.childItems];
        if (DeliverLessons(StoreStation.Instance.dayCounter))
            SayHesperLeftGifts([.. counter.childItems.Except(before)]);
    }

    // Said while the shutter is still going up, three seconds were too few: it stays until her things are taken off
    // the counter or the first client comes to it.
    // Her binder, opened on the day it came, showed an empty grid and no word of what it was for.
    void SayHesperLeftGifts(List<GameItem> gifts)
    {
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        hespersGifts = gifts;
        var word = gifts.Exists(gift => gift.identifier == "tutorial_book")
            ? "inte_mentor_left_binder"
            : "inte_mentor_left_gifts";
        // Her note on buying a lot whole was found after the first lot had been bought: the word names her notes.
        var notes = gifts.FindAll(gift => gift.identifier == "tutorial_page").ConvertAll(GeneralHelper.SaidName);
        var binder = notes.Count > 0 ? HerBinder() : null;
        var filed = binder is not null && GraphUtils.CanAccept(binder, gifts.Find(IsHerNote)!);
        // Once her binder was kept, the word said that what she left was the keeper's, that it went into the stock,
        // and then that her notes went into the binder after all: where her binder takes them, it says only where
        // each goes.
        var saysWhere = filed && word == "inte_mentor_left_gifts";
        if (saysWhere)
            word = gifts.TrueForAll(IsHerNote)
                ? "inte_mentor_left_notes_for_binder"
                : "inte_mentor_left_gifts_for_binder";
        // With her binder full, her notes were said to go into it, and went into the stock.
        var where =
            binder is not null && !saysWhere
                ? " "
                    + LocHelper.GetLocalizedUI(
                        filed ? "inte_mentor_notes_go_to_binder" : "inte_mentor_notes_binder_full",
                        notes.Count
                    )
                : "";
        // Read and closed, her note was still to be double-clicked before the ring: the word names only the notes still
        // unread, and once none is, says no more of reading.
        var pages = gifts.FindAll(IsHerNote);
        string said()
        {
            var unread = pages.FindAll(page => !IntelHelper.IsRead(page));
            return unread.Count == 0
                ? LocHelper.GetLocalizedUI($"{word}_read", pages.Count) + where
                : LocHelper.GetLocalizedUI(word, unread.Count, NamedTogether(unread.ConvertAll(GeneralHelper.SaidName)))
                    + where;
        }
        // At the top it lay over the whole view out of the shutter, and stayed there with her note open in the corner:
        // it stands beside the stock, by the counter it speaks of.
        var entry = NorvaneEntry.Instance;
        hespersWord = () => !State.IsClientPresent() && gifts.Exists(gift => gift.parentInventory == counter);
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            says: said,
            holds: hespersWord,
            subject: entry.frontInvWindow.outsideBorder.rectangle,
            beside: entry.invWindow.outsideBorder.rectangle
        );
    }

    /// <summary>The goods by name, Hesper's notes by their titles in quotes, as many of one name counted after it.</summary>
    public static string NamedTogether(IEnumerable<GameItem> goods) =>
        NamedTogether(
            goods
                .GroupBy(GeneralHelper.SaidName)
                .Select(same => same.Count() > 1 ? $"{same.Key} ({same.Count()})" : same.Key)
                .ToList()
        );

    /// <summary>Names joined as a sentence says them: "a, b and c".</summary>
    public static string NamedTogether(List<string> names) =>
        names.Count < 2
            ? string.Concat(names)
            : LocHelper.GetLocalizedUI("inte_mentor_notes_and", string.Join(", ", names[..^1]), names[^1]);

    /// <summary>While the morning's word on what Hesper left stands.</summary>
    Func<bool>? hespersWord;

    // Rung before her word had been read, the bell's word on "her note" came first, and who she was only after: the
    // held word says first that she came by, for as long as her own word is up or waits to come back.
    bool heldWordNamesHer;

    /// <summary>What Hesper left on the counter this morning, or handed over at it since the last client was called.</summary>
    List<GameItem> hespersGifts = [];

    public void KeepAsHespersGift(GameItem gift)
    {
        hespersGifts.Add(gift);
        handedAsSheTalked.Add(gift);
    }

    // The gifts this first ring was held for: one ring held, the next one goes.
    List<GameItem>? bellHeldFor;

    /// <summary>
    /// Real seconds the held words stand before the next ring counts: the two clicks of a double-click on the bell, a
    /// tenth of a second apart, filed her notes unread, and the words were never seen.
    /// </summary>
    public const float HeldWordsStand = 1;

    double bellHeldAt;

    /// <summary>How many rings have been held for her unread notes.</summary>
    public int RingsHeldForHespersNotes { get; private set; }

    /// <summary>
    /// Why the bell waits one ring: her notes still lie unread on the front counter, and a ring puts them into the stock
    /// with her things. Rung at once on her mornings, her lessons were filed unread, the word on them gone with the
    /// shutter's rise. The ring after this is taken as meant, once the words have stood a moment. Null where the bell
    /// may go.
    /// </summary>
    public string? HoldTheBellForHespersNotes()
    {
        if (!IsBellHeldForHespersNotes(out var unread))
            return null;
        // A ring while the words are still new says them again, and the moment runs on from the first.
        if (bellHeldFor != hespersGifts)
        {
            (bellHeldFor, bellHeldAt) = (hespersGifts, Time.UnscaledElapsed);
            RingsHeldForHespersNotes++;
            heldWordNamesHer = hespersWord is { } word && ReputationUIManager.InstanceOrNull?.Says(word) == true;
            heldWordIsShort = KeepsHerNotes();
        }
        return UnreadAtTheBell(unread);
    }

    string UnreadAtTheBell(List<GameItem> unread)
    {
        var said = LocHelper.GetLocalizedUI(
            heldWordIsShort ? "inte_mentor_notes_unread_at_bell_known" : "inte_mentor_notes_unread_at_bell",
            unread.Count,
            NamedTogether(unread.ConvertAll(GeneralHelper.SaidName))
        );
        return heldWordNamesHer ? $"{LocHelper.GetLocalizedUI("inte_mentor_came_by")} {said}" : said;
    }

    // The held ring said the whole of it, how to read a note and what the next ring does, every morning for two weeks:
    // a keeper who keeps a few of her notes has read them or rung past them, and is told only which is still unread.
    const int NotesKeptToKnowThem = 3;

    // Judged as the ring is held, not at every frame the word stands.
    bool heldWordIsShort;

    static bool KeepsHerNotes()
    {
        var entry = NorvaneEntry.Instance;
        return entry
                .GetAllOwnedItems()
                .Count(item => IntelHelper.IsHespersNote(item) && item.parentInventory != entry.frontInvinvElement)
            >= NotesKeptToKnowThem;
    }

    /// <summary>Why the bell was held, naming only her notes still unread on the front counter; null once none is.</summary>
    public string? HespersNotesStillUnread() => UnreadNotes() is [_, ..] unread ? UnreadAtTheBell(unread) : null;

    /// <summary>Whether the next ring would be held for her notes, unread on the front counter.</summary>
    public bool IsBellHeldForHespersNotes() => IsBellHeldForHespersNotes(out _);

    List<GameItem> UnreadNotes()
    {
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        return hespersGifts.FindAll(gift =>
            gift.identifier == "tutorial_page" && gift.parentInventory == counter && !IntelHelper.IsRead(gift)
        );
    }

    bool IsBellHeldForHespersNotes(out List<GameItem> unread)
    {
        unread = UnreadNotes();
        return unread.Count > 0
            && !(bellHeldFor == hespersGifts && Time.UnscaledElapsed - bellHeldAt >= HeldWordsStand);
    }

    /// <summary>
    /// Puts what is left of Hesper's gifts into stock as a client is called: left where the first seller then tipped
    /// out his lot, her binder and page were taken for part of it. Whatever the stock has no room for stays.
    /// </summary>
    public void ClearHespersGiftsForTheClient()
    {
        var others = Wares.PutAwayWhatWasGiven();
        var stocked = StockHespersGifts(keepingHerToolsForTheClient: true);
        if (stocked.Count == 0 && others is null)
            return;
        // Rung for at once, the client took her word down with her things, and players found them in the stock with no
        // word of where they came from. Said only for its time, it was gone while the client still walked up, before
        // the keeper looked from the bell: it stays until the client stands at the counter, and the first time its
        // time after that.
        // Said whole every morning, the same lines stood over each day's first client: once known, it names the things.
        // Gone the moment that client stood there, the short line went unseen by a keeper who had looked up at them, and
        // the labeller was found in the stock that evening with no word of whose it was: it stays its time after.
        var known = giftsStockedBefore;
        giftsStockedBefore |= stocked.Count > 0;
        var hers = stocked.Count > 0 ? WhereTheyWent(stocked, named: known) : "";
        // "Hesper's things went into your stock" stood over her magnifier, left on the counter for this client's goods.
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        var left = hespersGifts.FindAll(gift => gift.parentInventory == counter);
        var lies =
            stocked.Count > 0 && left.Count > 0
                ? LocHelper.GetLocalizedUI("inte_mentor_tools_left_for_the_client", NamedTogether(left))
                : "";
        ReputationUIManager.InstanceOrNull?.NotifyWhile(
            string.Join(" ", new[] { hers, lies, others ?? "" }.Where(said => said.Length > 0)),
            holds: () =>
                State.IsClientPresent()
                && !(State.isClientArrived && StoreUIManager.InstanceOrNull?.IsClientInSight != false),
            thenItsTime: true
        );
    }

    bool giftsStockedBefore;

    // Her display-case lesson came as the day's last visit: nobody was left to ring for, and her signs and note lay on
    // the front counter, whose leavings walk overnight. The shop shutting puts them into the stock, as a ring does.
    // Shut on the seller her magnifier lay there for, the word on the client sent off stood in place of the word on
    // her things: it is handed back, to be said with that one.
    string? StockHespersGiftsAtClosing()
    {
        if (StockHespersGifts() is not [_, ..] stocked)
            return null;
        giftsStockedBefore = true;
        return WhereTheyWent(stocked, named: true);
    }

    bool IsHespersGift(GameItem item) => hespersGifts.Contains(item);

    // Her things on the front counter that the shop shutting would leave there, for want of room in the stock. Each was
    // judged alone, and a stock with room for any one of them but not for all put one away and let the rest walk
    // unasked: they are judged as the shutting places them, each in the room the ones before it left, by putting them
    // in and lifting them back to where they lay.
    List<GameItem> HespersGiftsWithNoRoom()
    {
        var entry = NorvaneEntry.Instance;
        List<GameItem> noRoom = [];
        List<(GameItem item, GridShape shape)> tried = [];
        foreach (var gift in hespersGifts.Where(gift => gift.parentInventory == entry.frontInvinvElement))
        {
            var lay = gift.modifiedShape;
            switch (entry.invElement.TryFindOneValidInventorySlot(gift))
            {
                // Onto a stack it takes no cells that the next one could want.
                case { targetItem: not null } onto when onto.numTransfer >= gift.unitCount:
                    break;
                // Only whole, so that lifting it back leaves nothing of it behind.
                case { numTransfer: var room } slot
                    when room >= gift.unitCount && gift.MaxNumRemove() >= gift.unitCount && slot.TryAcceptOnce() > 0:
                    tried.Add((gift, lay));
                    break;
                default:
                    noRoom.Add(gift);
                    break;
            }
        }
        entry.frontInvinvElement.Rearrange(tried);
        return noRoom;
    }

    // Her notes went into the stock loose beside the binder she gave to keep them, and by the second week they were a
    // third of it: once she has given it, her notes go into the binder, and only what it has no room for into the stock.
    List<GameItem> StockHespersGifts(bool keepingHerToolsForTheClient = false)
    {
        var entry = NorvaneEntry.Instance;
        List<GameItem> stocked = [];
        var lying = hespersGifts.Where(gift => gift.parentInventory == entry.frontInvinvElement).ToList();
        // "When I've gone, my magnifier will lie on the front counter. Drag it onto their pack": the ring that brought
        // the seller with the pack put it into the stock with her guides, and it was looked for there. What she handed
        // over as she talked to be used on a client's goods lies on for the client rung in next, and goes in at the
        // ring after, or as the shop shuts.
        var keptForTheClient = keepingHerToolsForTheClient
            ? lying.FindAll(gift =>
                IsForAClientsGoods(gift) && (heldOverFor is null || heldOverFor == State.CurrentClient)
            )
            : [];
        lying.RemoveAll(keptForTheClient.Contains);
        // Her binder goes in first, to take the notes given with it; the rest keep the order she gave them in: put in
        // after her tools, her note took the stock's place beside the magnifier that the glass needs to lie clear of
        // the shutter on the small screen.
        foreach (var gift in lying.Where(IsHerBinder).Concat(lying.Where(gift => !IsHerBinder(gift))))
            if (IsHerNote(gift) && HerBinder() is { } binder && GraphUtils.TryAcceptAll(binder, gift) == 0)
                stocked.Add(gift);
            else if (GraphUtils.TryAcceptAll(entry.invElement, gift) == 0)
                stocked.Add(gift);
        // Those she gave before her binder came lie in the stock too, and go in with it on the ring that files it. Swept
        // up at every ring, any loose note went in, the Appraisal Board's notice and one the keeper had left loose on
        // purpose among them, and was said to be hers.
        if (lying.Exists(IsHerBinder) && HerBinder() is { } kept)
            foreach (var loose in entry.invElement.childItems.Where(IntelHelper.IsHespersNote).ToList())
                if (GraphUtils.TryAcceptAll(kept, loose) == 0)
                    stocked.Add(loose);
        hespersGifts = keptForTheClient;
        heldOverFor = keptForTheClient.Count > 0 ? State.CurrentClient : null;
        return stocked;
    }

    /// <summary>The client her tools were left on the front counter for, at the ring that brought them.</summary>
    StoreClient? heldOverFor;

    // Only what she handed over at the counter: her morning word says that all she left then goes in at the ring.
    bool IsForAClientsGoods(GameItem gift) =>
        handedAsSheTalked.Contains(gift) && gift.IsTag(GeneralHelper.CAN_USE_ON_NON_OWNED_TAG);

    readonly HashSet<GameItem> handedAsSheTalked = [];

    static bool IsHerNote(GameItem gift) => gift.identifier == "tutorial_page";

    static bool IsHerBinder(GameItem gift) => gift.identifier == "tutorial_book";

    // Looked for wherever the keeper owned it, a binder dragged into the Trash Can took her notes in there, and the
    // janitor empties the can overnight: only a binder kept in the stock, the document slot or the hidden stock takes
    // them. One on a counter, in the display case or in the can leaves them to go where they would with no binder.
    static GameItem? HerBinder()
    {
        var entry = NorvaneEntry.Instance;
        List<GameItem> kept = [];
        foreach (var place in (GraphNodeStorage[])[entry.invElement, entry.docInvElement, entry.hiddenElement])
            GraphUtils.GatherAllChildrenType(place, kept);
        return kept.Find(item => item.identifier == "tutorial_book" && GeneralHelper.IsItemOwned(item));
    }

    static bool IsFiled(GameItem note) => note.parentInventory?.GetParentItem()?.identifier == "tutorial_book";

    static string WhereTheyWent(List<GameItem> put, bool named)
    {
        var inStock = put.FindAll(gift => !IsFiled(gift));
        var said =
            inStock.Count == 0 ? ""
            : named ? LocHelper.GetLocalizedUI("inte_mentor_gifts_stocked_again", NamedTogether(inStock))
            : Stocked(inStock);
        return WithHerBinder(said, put).Trim();
    }

    // Nothing said that her notes there were to be read; once they were, saying so again read as a lesson missed.
    static string Stocked(List<GameItem> stocked) =>
        stocked.Exists(gift => IsHerNote(gift) && !IsFiled(gift) && !IntelHelper.IsRead(gift))
            ? $"{LocHelper.GetLocalizedUI("inte_mentor_gifts_stocked")} {LocHelper.GetLocalizedUI("inte_mentor_notes_to_read")}"
            : LocHelper.GetLocalizedUI("inte_mentor_gifts_stocked");

    // Her notes filed in her binder are said to be there, where the binder is now, and how to open it while one is
    // still unread: asked to read a note just read, the keeper was told to do what they had done. A note the binder had
    // no room for is said to belong in it.
    static string WithHerBinder(string said, List<GameItem> stocked)
    {
        var filed = stocked.FindAll(gift => IsHerNote(gift) && IsFiled(gift));
        var loose = stocked.FindAll(gift => IsHerNote(gift) && !IsFiled(gift));
        var binderStocked = stocked.Exists(IsHerBinder);
        foreach (var read in (bool[])[false, true])
        {
            var notes = filed.FindAll(note => IntelHelper.IsRead(note) == read);
            if (notes.Count > 0)
                said +=
                    " "
                    + LocHelper.GetLocalizedUI(
                        (binderStocked, read) switch
                        {
                            (true, false) => "inte_mentor_notes_filed_binder_stocked",
                            (false, false) => "inte_mentor_notes_filed",
                            (true, true) => "inte_mentor_notes_filed_read_binder_stocked",
                            (false, true) => "inte_mentor_notes_filed_read",
                        },
                        notes.Count,
                        NamedTogether(notes.ConvertAll(GeneralHelper.SaidName))
                    );
        }
        // A full binder was still the place to drag a read note onto.
        return loose.Count == 0 || HerBinder() is not { } binder ? said
            : GraphUtils.CanAccept(binder, loose[0]) ? $"{said} {LocHelper.GetLocalizedUI("inte_mentor_notes_binder")}"
            : $"{said} {LocHelper.GetLocalizedUI("inte_mentor_notes_binder_full_stocked", loose.Count)}";
    }

    public void HandlePermit()
    {
        IssuePermit(level: 1, NetworkUpgrade.IsGunPermitIUnlocked(), standing: 20, "permit_gun_1");
        IssuePermit(level: 2, NetworkUpgrade.IsGunPermitIIUnlocked(), standing: 50, "permit_gun_2");
        IssuePermit(level: 3, NetworkUpgrade.IsGunPermitIIIUnlocked(), standing: 80, "permit_gun_3");
    }

    static void IssuePermit(int level, bool appliedFor, int standing, string identifier)
    {
        if (!appliedFor || StoreReputation.GetSecReputation() < standing || PermitHelper.HavePermit("FIREARM", level))
            return;
        var permit = Owned(identifier);
        Deliver(permit);
        PermitHelper.GrantedFromPermit(permit);
    }

    static void DeliverNewspaper()
    {
        if (!State.isNewspaperUnlocked || StartingPerk.IsUnsubscribed())
            return;

        if (NorvaneOption.NewspaperToTrash && NorvaneEntry.Instance.trashcanInvElement is { } trash)
        {
            var unread = Owned("newspaper");
            if (GraphUtils.TryAddInto(trash, unread))
                return;
            unread.Destroy();
        }
        var paper = Owned("newspaper");
        Deliver(paper);
        if (State.IsNewspaperNew)
            SayThePaperIsTheKeepers(paper);
    }

    // Lying where a client lays goods, with only its tooltip to say whose it was, the first paper was taken for
    // something a client had left.
    static void SayThePaperIsTheKeepers(GameItem paper)
    {
        if (ReputationUIManager.InstanceOrNull is not { } notifier)
            return;
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        Func<bool> holds = () => !State.IsClientPresent() && paper.parentInventory == counter;
        notifier.NotifyWhile(LocHelper.GetLocalizedUI("inte_newspaper_first_delivered"), holds, thenItsTime: true);
        // Read as it says, it came back over the page just closed, still saying to double-click it: it goes once read.
        NewsUIManager.InstanceOrNull?.OnceOpened(() => notifier.Withdraw(holds));
    }

    static void DeliverCodeword()
    {
        if (!NetworkUpgrade.IsMarketplaceRequestsUnlocked() || !StoreReputation.IsPerkUnlocked("REV_REQUEST"))
            return;
        if (StoreReputation.GetPerkByID("REV_REQUEST") is not { firstTimeUnlockActionDone: false } perk)
            return;
        Deliver(IntelHelper.CreateRevCodeword());
        perk.firstTimeUnlockActionDone = true;
    }

    /// <returns>
    /// Whether Hesper left anything: nobody said the things were there, nor whose, and players found them by chance.
    /// The injector guide comes long after her lessons, from nobody in particular.
    /// </returns>
    static bool DeliverLessons(int day)
    {
        switch (day)
        {
            case 2:
                Deliver(Owned("tutorial_book"), IntelHelper.CreateMentorNote13());
                return true;
            case 4:
                Deliver(Owned("labeler"), IntelHelper.CreateLabelerNote());
                return true;
            case 6:
                Deliver(IntelHelper.CreateMentorNoteUpgrade(), IntelHelper.CreateMentorNote21());
                return true;
            case 9:
                Deliver(IntelHelper.CreateMentorNoteContraband(), IntelHelper.CreateMentorNoteInspection());
                State.isContrabandIntroduced = true;
                return true;
            case 11 when !StartingPerk.IsBannedCommissary():
                Deliver(IntelHelper.CreateMentorNoteStamp(), IntelHelper.CreateMentorNoteCommissary());
                State.isStampIntroduced = true;
                Deliver(Owned("stamp_guide"));
                GraphUtils.NorvaneTryAdd(Owned("logo_checker"));
                return true;
            case 13:
                Deliver(IntelHelper.CreateMentorNoteStolenItem());
                State.isStolenItemIntroduced = true;
                return true;
            case 25:
                Deliver(Owned("injector_guide"));
                State.isInjectorIntroduced = true;
                return false;
        }
        return false;
    }

    static void DeliverDumpedWaste(StoreClientData characters)
    {
        for (var barrel = 0; barrel < characters.nuclearWasteLeftOnCounter; barrel++)
            Deliver(Owned("nuclear_waste"));
        characters.nuclearWasteLeftOnCounter = 0;
    }

    static void Deliver(params GameItem[] items)
    {
        foreach (var item in items)
            State.Deliver(item);
    }
}
