/*
 * Builds intelligence folders, mentor's notes, a to-do page and a few debug goods, with their
 * texts written here in English. Each folder method passes its wording to Report, which dresses
 * the item and calls InitIntelItem to write the tags and the window. SpawnRandomNewIntel draws a
 * key from intelInit, runs its method on a fresh intel_item and records the key in the world tags,
 * which is what prevents a repeat. The notes go through IntelHelper.Page instead.
 */
namespace Norvane.Behaviours;

/// <summary>Naval intelligence folders and a few early notes. No catalogue hands any of them out.</summary>
public static class IntelUnusedHelper
{
    public const string INTEL_ID_INT = "INTEL_ID_INT";
    public const string INTEL_SUBJECT = "INTEL_SUBJECT";
    public const string INTEL_CONTENT = "INTEL_CONTENT";
    public const string INTEL_AUTHOR = "INTEL_AUTHOR";
    public const string INTEL_TITLE = "INTEL_TITLE";
    public const string INTEL_UNIQUE_ID = "INTEL_UNIQUE_ID";

    private const string SpawnedList = "SPAWNED_INTEL_TAG_LIST";
    /// <summary>
    /// Used as it stands, not localized. IntelHelper.IsHespersNote compares a page's signature with
    /// the localized one, so a page signed with this counts as hers only where the two texts are
    /// equal.
    /// </summary>
    private const string Mentor = "-The Mentor";

    /// <summary>
    /// SpawnRandomNewIntel picks only from these keys, so a folder needs an entry here to be drawn.
    /// The keys are also what is recorded as seen: a renamed key would count as unseen again.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<GameItem>> intelInit = new()
    {
        ["p1"] = InitPastelP1,
        ["p2"] = InitPastelP2,
        ["p3"] = InitPastelP3,
        ["n1"] = InitNeuralN1,
        ["w1"] = InitWatchW1,
    };

    /// <summary>
    /// The text goes in twice, into tags on the item and into the window, which is built from the
    /// arguments and not from the tags. Changing a tag later does not change the window built here.
    /// </summary>
    public static void InitIntelItem(
        GameItem item,
        int id,
        string subject,
        string content,
        string author,
        string title
    ) =>
        item.SetTag(INTEL_ID_INT, id)
            .SetTag(INTEL_SUBJECT, subject)
            .SetTag(INTEL_CONTENT, content)
            .SetTag(INTEL_AUTHOR, author)
            .SetTag(INTEL_TITLE, title)
            .MadeBy(author)
            .SetContentWindow(
                DirectoryUtils.CreateIntelWindow(
                    title,
                    author,
                    content,
                    isDraggable: true,
                    isCentered: true,
                    minWidth: 150
                )
            );

    public static void InitPastelP1(GameItem item) =>
        Report(
            item,
            "pastel #1",
            "pastel",
            "pastel, a National Security Risk",
            "One firm now feeds two thirds of the fleet. It has not threatened us, and has never needed to."
        );

    public static void InitPastelP2(GameItem item) =>
        Report(
            item,
            "pastel #2",
            "pastel",
            "The Nutrifruit",
            "The fruit ended hunger on forty stations. Its seeds are sterile, so it must be ended again every season."
        );

    public static void InitPastelP3(GameItem item) =>
        Report(
            item,
            "pastel #3",
            "pastel",
            "Post Nutrifruit pastel, a transformation",
            "Having sold everyone dinner, the firm has moved on to soap, cloth and tobacco. It is said to be looking at air."
        );

    public static void InitNeuralN1(GameItem item) =>
        Report(
            item,
            "Neural Church #1",
            "neural",
            "Neural Church",
            "The faithful hold that a mind can be kept after death. The clergy hold the copies."
        );

    public static void InitNeuralN2(GameItem item) =>
        Report(
            item,
            "Neural Church #2",
            "neural",
            "The Church's Accounts",
            "Alms do not explain the purchase of nine tonnes of cooling plant."
        );

    public static void InitWatchW1(GameItem item) =>
        Report(
            item,
            "Neural Watch #1",
            "watch",
            "The Neural Watch",
            "Volunteers who hunt people run by their implants. They are right more often than we would like, though not always."
        );

    public static void InitRepublicR1(GameItem item) =>
        Report(
            item,
            "the Republic #1",
            "republic",
            "The Outer Stations",
            "Tax arrives late, and orders later. Neither end has complained."
        );

    public static void InitRepublicR2(GameItem item) =>
        Report(item, "the Republic #2", "republic", "Fleet Readiness", "Of sixty ships on the roll, forty-one exist.");

    public static void InitRepublicR3(GameItem item) =>
        Report(item, "the Republic #3", "republic", "The Senate", "It last had a quorum at a funeral.");

    public static void InitRepublicR4(GameItem item) =>
        Report(
            item,
            "the Republic #4",
            "republic",
            "Unrest Below Decks",
            "The agitators ask for clean water. We recommend against setting a precedent."
        );

    /// <summary>A folder not seen before on this voyage; a blank one when all have been.</summary>
    public static GameItem SpawnRandomNewIntel()
    {
        var folder = DirectoryMaster.Item("intel_item", isOwned: true);
        // Except leaves the keys not yet recorded: with p1 and n1 recorded, p2, p3 and w1 remain.
        // When none remain, the folder is returned as the catalogue made it, and RNG is not asked
        // to choose from an empty list.
        List<string> unseen = [.. intelInit.Keys.Except(MetaHelper.RetrieveListInWorldTagSystem(SpawnedList))];
        if (unseen.Count == 0)
            return folder;
        var key = RNG.GetRandomElement(unseen);
        intelInit[key](folder);
        // Recorded only after the key's method has run, so an exception in that method does not
        // use up the folder.
        MetaHelper.AppendStringInWorldTagSystem(SpawnedList, key);
        return folder;
    }

    public static void SpawnDebugSupplyCrate()
    {
        foreach (var identifier in new[] { "sec_box", "evidence_box", "sec_keycard", "cmd_keycard" })
            GraphUtils.TryAcceptAll(NorvaneEntry.Instance.invElement, DirectoryMaster.Item(identifier, isOwned: true));
    }

    public static GameItem CreateTodoList()
    {
        const string chores =
            "\n-Visit the Inventor\n-Acquire a Furnace to smelt Ingots from scrap metal\n-Visit the Supermarket\n";
        var list = DirectoryMaster
            .Item("tutorial_page", isOwned: true)
            .SetSprite(Sheet.Atlas, "page2")
            .SetName("Todo List");
        // The chores are held by this handler alone. They are not written to the page tags that
        // IntelHelper.Page fills, so code that reads those tags will not find them there.
        list.onActivateSlotItemFunc = (_, _, _) =>
            PaperUIManager.Instance.OpenUI("Todo List", chores, signature: "", pageType: 2);
        return list;
    }

    public static GameItem CreateNoteSupplyCrate() =>
        IntelHelper.Page(
            "Mentor's Note: Marketplace Requests",
            "People post bounties for goods they can't find. Fill one and you are paid twice: in credits, and in what they say about you.",
            Mentor
        );

    public static GameItem CreateMentorNote3() =>
        IntelHelper.Page(
            "Mentor's Note: Rent and The Landlord",
            "He comes every 7 days. Put the rent aside first and think of it as already his.",
            Mentor
        );

    /// <summary>
    /// Title comes before content here but after it in InitIntelItem; both are strings, so the
    /// compiler would not catch a swap. The about text goes only into the name: "pastel #1" gives
    /// "Intel Report on pastel #1". Reports share the id 1, the author and the value 200, so tell
    /// them apart by title or by intelInit key, not by id.
    /// </summary>
    private static void Report(GameItem item, string about, string subject, string title, string content)
    {
        item.SetSpriteAndShape(Sheet.Misc, "intel_blue")
            .SetName("Intel Report on " + about)
            .SetValue(200)
            .DescribedAs("A navy folder that should not have left the navy.");
        InitIntelItem(item, id: 1, subject, content, author: "republic_navy", title);
    }
}
