/*
 * Lists the buttons of the marketing panel, under its four columns Scene, Kits, Items and
 * Customers. RegisterFunctions calls RegisterMarketing only with the full tools on, after the main
 * panel's groups. The work is done by methods of DebugPanel, passed straight to Add; only the way
 * back is handled by this class.
 */
namespace Norvane.DevTools;

// Props and a cast for pictures and trailers.
public static partial class CustomUIDebugPanel
{
    /// <summary>
    /// Passed to Add as info, these texts become the button's tooltip and give it a badge.
    /// </summary>
    private const string INFO_TOGGLE_TOOLTIP =
        "For clean screenshots and footage: hides the tooltips and hover outlines that would otherwise pop up "
        + "over the shot.";

    private const string INFO_TOGGLE_IDLE_ANIMATION =
        "For still shots: makes the customers stand still instead of swaying, so a screenshot catches them in a "
        + "steady pose.";

    private const string INFO_TOGGLE_CUSTOMER_SPRITE_SWAP =
        "For showing off the cast: the customer at the counter keeps changing into other characters from the "
        + "game, so one clip shows many faces.";

    /// <summary>
    /// The category strings must match those of MARKETING_PANEL letter for letter. A misspelt one
    /// would send its button to the Special column of the main panel, with a warning in the log.
    /// </summary>
    private static void RegisterMarketing()
    {
        // Hides this panel and shows the main one, building it if it has no window yet. The
        // caption repeats the text of BackLabel, so a change to one needs the other changed as
        // well.
        Add("Scene", "Back to Debug Panel", () => BackToMain(MARKETING_PANEL), tall: true);
        Add("Scene", "Toggle Tooltip", DebugPanel.ToggleCinematicMode, info: INFO_TOGGLE_TOOLTIP);
        Add("Scene", "Toggle Idle Animation", DebugPanel.ToggleIdleAnimation, info: INFO_TOGGLE_IDLE_ANIMATION);
        Add(
            "Scene",
            "Toggle Customer Sprite Swap",
            DebugPanel.ToggleCustomerSpriteSwap,
            info: INFO_TOGGLE_CUSTOMER_SPRITE_SWAP
        );
        // Without info a button has no badge, and its caption has to explain it alone.
        Add("Scene", "Toggle Aug Sprite Swap", DebugPanel.ToggleAugSpriteSwap);
        Add("Scene", "Set Random Day and Credit", DebugPanel.SetRandomDayAndCredit);
        Add("Scene", "Setup Marketplace Request", DebugPanel.SetupMarketplaceRequests);

        // The gun, hydroponic and plant DNA kits are the same methods as in the main panel's Spawn
        // column, so changing one changes both buttons. Aquaculture has a method of its own here,
        // separate from the main panel's.
        Add("Kits", "Gun Kit", DebugPanel.SpawnGunKit);
        Add("Kits", "Farm Kit", DebugPanel.SpawnHydroponicKit);
        Add("Kits", "Plant DNA Kit", DebugPanel.SpawnPlantDnaKit);
        Add("Kits", "Chemistry Kit", DebugPanel.SpawnMarketingChemKit);
        Add("Kits", "Lottery Kit", DebugPanel.SpawnLotteryKit);
        Add("Kits", "Cigarette Inspection Kit", DebugPanel.SpawnCigaretteInspectionKit);
        Add("Kits", "Aquaculture Kit", DebugPanel.SpawnMarketingAquacultureKit);

        Add("Items", "Add Food Item", DebugPanel.SpawnMarketingFood);
        Add("Items", "Add Medical Item", DebugPanel.SpawnMarketingMedical);
        Add("Items", "Add Household Item", DebugPanel.SpawnMarketingHousehold);
        Add("Items", "Add Material Item", DebugPanel.SpawnMarketingMaterials);
        Add("Items", "Add Shady Item", DebugPanel.SpawnMarketingShady);
        Add("Items", "Add Business Card", DebugPanel.SpawnBusinessCards);
        Add("Items", "Add Music Cassettes", DebugPanel.SpawnMusicCassettes);
        Add("Items", "Add Music Cassettes (Album 2)", DebugPanel.SpawnMusicCassettes2);
        Add("Items", "Add Hypertech Item", DebugPanel.SpawnHypertechItems);

        // These hand over DebugPanel methods that take no arguments, so they need no Queues
        // wrapper, unlike the gun orders and story visits, which pass client factories.
        Add("Customers", "Queue Normal Seller", DebugPanel.QueueTrailerSeller);
        Add("Customers", "Queue Normal Buyer", DebugPanel.QueueTrailerBuyer);
        Add("Customers", "Queue Security Inspection", DebugPanel.QueueTrailerInspection);
        Add("Customers", "Queue Appraisal", DebugPanel.QueueRandomAppraisal);
        Add("Customers", "Queue Landlord", DebugPanel.QueueLandlord);
        Add("Customers", "Queue Unique Character 1 Intro", DebugPanel.QueueInsuranceIntro);
        Add("Customers", "Queue Unique Character 2 Intro", DebugPanel.QueueWanted4Intro);
        Add("Customers", "Queue Scam Cigarette Seller", DebugPanel.QueueScamCigaretteSeller);
        Add("Customers", "Queue Custom Gun Buyer", DebugPanel.QueueCustomGunBuyer);
    }
}
