/*
 * Builds the case enjoyer's two visits and the opening line that sets off his crate show. On the
 * return visit the same show hangs on two triggers, the end of his business and an attempt to
 * dismiss him, and both share one started flag. Whichever comes first plays the opening line; its
 * Starting callback claims the flag through tryBegin, ends his buying and hands over to
 * CaseOpeningRoutine. ShowSpinItem and DestroyShown manage the props which that routine puts on
 * the counter.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// A man who buys crates and cards for the thrill of opening them, and opens the last one on the counter: a reel of
// guns spins, slows, lands on a shotgun, and the player is left holding a shiv.
public static partial class StoreClientUniqueList
{
    public const int CASE_ENJOYER_ITEM_THRESHOLD = 2;
    public const int CASE_ENJOYER_RETURN_DAYS = 7;
    public const int CASE_ENJOYER_BUDGET = 1000;
    public const string CASE_ENJOYER_CRATE = "evidence_box";
    public const string CASE_ENJOYER_CARD = "sec_keycard";
    public const string CASE_ENJOYER_PRIZE = "glass_shard_shiv";
    public const float CASE_SPIN_FIRST_GAP = 0.05f;
    /// <summary>
    /// Each pause is the one before times this. From 0.05 up to the 0.7 limit that gives 37 pauses,
    /// about nine seconds in all, so a small change here alters the length of the show a good deal.
    /// </summary>
    public const float CASE_SPIN_SLOWDOWN = 1.075f;
    public const float CASE_SPIN_LAST_GAP = 0.7f;
    public const float CASE_LINE_WAIT_MAX = 6;
    public const float CASE_LINE_READ_BEAT = 1;
    public const float CASE_UNLOCK_BEAT = 0.3f;
    public const float CASE_GOLD_WAIT_MAX = 2;
    public const float CASE_CURSE_DELAY = 1.5f;

    public static readonly string[] CASE_ENJOYER_SPIN_ITEMS =
    [
        "c4",
        "combat_knife",
        "combat_machete",
        "crowbar",
        "glock_receiver",
        "heavy_handmade_pistol",
        "pipe_weapon",
        "printed_gun",
        "revolver",
        "shotgun",
        "stun_gun",
        "stun_baton",
        "tazer",
        "system_uncapped_neural_core",
        "smg",
    ];

    /// <summary>
    /// Shown in this order at the very end of the spin, so the last entry is the one the reel stops
    /// on.
    /// </summary>
    public static readonly string[] CASE_ENJOYER_SPIN_FINAL_ITEMS = ["smg", "shotgun"];

    private const int CaseScenePriority = 4;

    public static StoreClient CreateCaseEnjoyer() =>
        CaseEnjoyer("caseEnjoyer").Saying(Numbered("dialog_case_enjoyer_", 3).Leaving()).CompleteWithoutStockLines();

    public static StoreClient CreateCaseEnjoyerReturning()
    {
        // Captured by both closures below, so each returning client has its own flag and his show
        // can run only once.
        var started = false;
        var enjoyer = CaseEnjoyer("caseEnjoyerReturning")
            .ToBuy(ACCESS_CARD, SUPPLY_CRATE)
            .WithBudget(CASE_ENJOYER_BUDGET)
            .With(client => client.AcceptingContrabandOverride = true)
            .Saying(Client("dialog_case_enjoyer_returning_1"));
        enjoyer.AddBasicDialog();
        // Claims the show: true for the first caller, false afterwards.
        var show = CreateCaseOpeningScene(enjoyer, () =>
        {
            if (started)
                return false;
            started = true;
            return true;
        });
        // Assigned after AddBasicDialog, so nothing that call sets up can replace the show.
        enjoyer.allDoneDialogue = show;
        // The flag is only read here. Setting it before StartDialogue would make tryBegin refuse,
        // and the line would play with no show behind it.
        enjoyer.tryInterceptDismiss = () =>
        {
            if (started)
                return false;
            DialogUIManager.Instance.StartDialogue(show, forcedStart: true);
            return true;
        };
        return enjoyer.CompleteWithoutStockLines();
    }

    /// <summary>Every card and crate the player owns, wherever in the store it is kept.</summary>
    public static int CountCaseEnjoyerItems() =>
        NorvaneEntry
            .Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true)
            .Count(item => item.IsGameItemType(ACCESS_CARD) || item.IsGameItemType(SUPPLY_CRATE));

    public static string CaseEnjoyerName() => LocHelper.GetLocalizedClientName("name_case_enjoyer");

    /// <summary>
    /// The scene does nothing until its line starts; the client instance is also looked up then,
    /// not when the scene is built.
    /// </summary>
    public static Dialogue CreateCaseOpeningScene(StoreClient storeClient, Func<bool> tryBegin)
    {
        var opening = CaseSceneLine(storeClient.displayName, "dialog_case_enjoyer_open_1");
        opening.Starting(() =>
        {
            if (!tryBegin())
                return;
            // With no wanted tags or ids and no budget left, he has nothing more to buy while the
            // show runs.
            storeClient.clientBuyingTagList.Clear();
            storeClient.clientBuyingIdList.Clear();
            storeClient.SetClientBudget(0);
            if (NegociationUIManager.InstanceOrNull is { IsOpen: true } tablet)
                tablet.CloseUI();
            DialogUIManager.Instance.StartRoutine(
                CaseOpeningRoutine(PlayerStore.Instance.currentClientInstance, storeClient.displayName, opening)
            );
        });
        return opening;
    }

    public static Dialogue CaseSceneLine(string displayName, string key) =>
        By(displayName, key).Ranked(CaseScenePriority);

    /// <summary>
    /// The prop is unowned and display only. The caller must pass it to DestroyShown, or it stays
    /// on the table.
    /// </summary>
    public static GameItem ShowSpinItem(string id)
    {
        var item = DirectoryMaster.Item(id, isOwned: false);
        GeneralHelper.SetDisplayOnly(item);
        PlayerStore.Instance.AddDirectSellingItemToTableMiddle(item, isOwend: false);
        return item;
    }

    /// <summary>
    /// Accepts null and an element that is already destroyed, so the routine can call it on every
    /// way out.
    /// </summary>
    public static void DestroyShown(GameItem? item)
    {
        if (item != null && !(item is GameItemElement element && element.IsDestroyed()))
            item.Destroy();
    }

    private static StoreClient CaseEnjoyer(string identifier) =>
        StoreClient
            .Known(identifier, CaseEnjoyerName(), SpriteDict.GetCaseEnjoyerSpriteName())
            .As(InitLowerLevelCitizen);
}
