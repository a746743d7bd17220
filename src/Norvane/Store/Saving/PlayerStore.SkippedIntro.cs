/*
 * HandleSkipIntro sets the introduction flags, files papers in the dossier, hands out tools and
 * starts the first news events. It works on a run already laid out, since it uses the store's
 * client data, the dossier and the station's event manager. Starting perks and the start type
 * decide which papers and tools are left out. Items are made afresh on every call, so a second
 * call in the same run would hand them out again.
 */
namespace Norvane.Store;

// A player who skips the introduction begins with all that its visitors would have taught and handed over.
public sealed partial class PlayerStore
{
    public void HandleSkipIntro()
    {
        // The menu's choice overrides the record. Without a menu the record's own value decides.
        skipIntro = NewGameData.InstanceOrNull?.skipIntro ?? skipIntro;
        if (!skipIntro)
            return;

        Debug.Log("Skiping Intro");
        MarkEverythingIntroduced();
        FileMentorNotes();
        FilePaper("zov_card");
        if (!StartingPerk.IsKnownSnitch())
            FilePaper("wanted_paper");
        // A rock-bottom start misses the tools and guides but still gets the notes, the other
        // papers and the news.
        if (!IsRockBottomStart())
            HandOutToolsAndGuides();
        FilePaper("intel_sec");
        FillFirstNewspaper();
    }

    private void MarkEverythingIntroduced()
    {
        isAppraisalIntroduced = false;
        isContrabandIntroduced = true;
        isStolenItemIntroduced = true;
        isDisplayCaseIntroduced = true;
        isNewspaperUnlocked = true;
        isVisualInspectionIntroduced = true;
        isSecurityRecordIntroduced = true;
        isAfterhoursIntroduced = true;
        isBargainIntroduced = true;
        isInjectorIntroduced = true;
        isNetworkIntroduced = true;
        // Can only turn the flag on: under a commissary ban it keeps the value it had.
        isStampIntroduced |= !StartingPerk.IsBannedCommissary();
        storeClientData.isVarevurIntroduced = true;
        tutorialEnable = false;
        enableStoryClient = false;

        if (StorePhoneClient.GetZozaPhoneClient() is { } zoza)
            (zoza.dialedBefore, zoza.phoneState) = (true, StorePhoneClient.PhoneState.Regular);

        // OfType drops nulls, so a service that isn't found is passed over, and the others are
        // still introduced and unlocked.
        foreach (
            var service in new[]
            {
                StoreService.GetJanitorialService(),
                StoreService.GetInsuranceService(),
            }.OfType<StoreService>()
        )
            service.introduced = service.unlocked = true;
    }

    /// <summary>
    /// The notes go into the book and the book then goes into the dossier, so the dossier receives
    /// one item instead of a dozen or more.
    /// </summary>
    private static void FileMentorNotes()
    {
        var book = DirectoryMaster.Item("tutorial_book", isOwned: true);
        List<GameItem> notes =
        [
            IntelHelper.CreateMentorNoteBasicTrading(),
            IntelHelper.CreateMentorNoteFood(),
            IntelHelper.CreateMentorNote13(),
            IntelHelper.CreateMentorNote2(),
            IntelHelper.CreateMentorNote21(),
            IntelHelper.CreateMentorNoteContraband(),
            IntelHelper.CreateMentorNoteInspection(),
            IntelHelper.CreateMentorNoteDisplayCase(),
            IntelHelper.CreateMentorNoteVisualInspection(),
            IntelHelper.CreateMentorNoteAfterhours(),
            IntelHelper.CreateMentorNoteStolenItem(),
            IntelHelper.CreateMentorNoteUpgrade(),
        ];
        // The labeler note is in both branches, while the commissary and stamp notes depend on the
        // ban: 12 + 1 = 13 notes with it, 12 + 3 = 15 without.
        if (StartingPerk.IsBannedCommissary())
            notes.Add(IntelHelper.CreateLabelerNote());
        else
            notes.AddRange(
                IntelHelper.CreateMentorNoteCommissary(),
                IntelHelper.CreateLabelerNote(),
                IntelHelper.CreateMentorNoteStamp()
            );

        notes.ForEach(note => GraphUtils.TryAcceptAll(book, note));
        GraphUtils.TryAcceptAll(Entry.dossier, book);
    }

    private void HandOutToolsAndGuides()
    {
        HandOutTool("magnifier");
        HandOutTool("labeler");
        HandOutTool("topical_bandage_item");
        if (!IsJunkerStart())
            HandOutTool("fanny_pack");

        FilePaper("cigarette_guide");
        FilePaper("cigarette_color");
        if (!StartingPerk.IsSentinel())
            FilePaper("injector_guide");
        // The ban ends the method here, so the stamp papers must stay below this check, and
        // anything meant for every start that gets tools must go above it.
        if (StartingPerk.IsBannedCommissary())
            return;

        FilePaper("stamp_guide");
        FilePaper("logo_checker");
    }

    /// <summary>
    /// Asks for two events, then for a third only if exactly two are active afterwards. With one or
    /// three active, it stops at two requests.
    /// </summary>
    private static void FillFirstNewspaper()
    {
        var events = StoreStation.Instance.storeEventManager;
        events.HandleNewEventComestic();
        events.HandleNewEventComestic();
        if (events.GetActiveEvents().Count == 2)
            events.HandleNewEventComestic();
    }

    /// <summary>
    /// Tools go through NorvaneTryAdd and not into the dossier, which is where FilePaper puts its
    /// items.
    /// </summary>
    private static void HandOutTool(string identifier) =>
        GraphUtils.NorvaneTryAdd(DirectoryMaster.Item(identifier, isOwned: true));

    private static void FilePaper(string identifier) =>
        GraphUtils.TryAcceptAll(Entry.dossier, DirectoryMaster.Item(identifier, isOwned: true));
}
