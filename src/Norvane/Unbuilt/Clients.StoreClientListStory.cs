/*
 * Creates the clients of the scripted story: mentor, janitor, network contact, vendors and others.
 * All but the deed visit go through PlainClient.Create, which gives them one shared setup, so the
 * identifier alone marks the character and the stage. Nothing here checks what has happened
 * before; the caller must ask for the stages in the right order.
 */
namespace Norvane.Clients;

public static partial class StoreClientListStory
{
    public static StoreClient CreateMentorClient() => PlainClient.Create("mentor");

    /// <summary>
    /// Each mentor visit has its own identifier, so a test for "mentor" alone does not match the
    /// later ones.
    /// </summary>
    public static StoreClient CreateMentorClientEventTip() => PlainClient.Create("mentor_event_tip");

    public static StoreClient CreateMentorClientVisualInspection() => PlainClient.Create("mentor_visual_inspection");

    public static StoreClient CreateMentorClientOutro() => PlainClient.Create("mentor_outro");

    public static StoreClient CreateMentorDisplayCase() => PlainClient.Create("mentor_display_case");

    /// <summary>
    /// Distinct from "mentor_display_case", so the reminder can be scheduled or checked without
    /// touching the first visit.
    /// </summary>
    public static StoreClient CreateMentorDisplayCaseReminder() => PlainClient.Create("mentor_display_case_reminder");

    /// <summary>
    /// Written without an underscore, unlike the other mentor stages; code that looks for a
    /// "mentor_" prefix would miss it.
    /// </summary>
    public static StoreClient CreateMentorAfterhours() => PlainClient.Create("mentorAfterhours");

    public static StoreClient CreateJanitorIntroduction() => PlainClient.Create("janitorIntroduction");

    public static StoreClient CreateJanitorUndergroundExchangeIntroduction() =>
        PlainClient.Create("janitorUEIntroduction");

    /// <summary>
    /// A variant of the introduction above with "Fence" added; an exact comparison with the shorter
    /// identifier does not match it.
    /// </summary>
    public static StoreClient CreateJanitorUndergroundExchangeIntroductionFence() =>
        PlainClient.Create("janitorUEIntroductionFence");

    public static StoreClient CreateInsuranceIntroduction() => PlainClient.Create("insuranceIntroduction");

    /// <summary>
    /// Known as "zoza2", which the method name does not suggest; use the string when tracing this
    /// visit.
    /// </summary>
    public static StoreClient CreateNetworkIntroduction() => PlainClient.Create("zoza2");

    public static StoreClient CreateUpgradeReminder() => PlainClient.Create("zoza_upgrade_reminder");

    public static StoreClient CreateNetworkReminder() => PlainClient.Create("zoza_network_reminder");

    public static StoreClient CreateZozaBailout() => PlainClient.Create("zoza_bailout");

    public static StoreClient CreateMarketplaceIntro() => PlainClient.Create("zozaMarketplaceIntro");

    /// <summary>
    /// First of three stages, numbered by suffix: "food_scav_story", then 2 and 3. The first has no
    /// number, so building the string from a counter starting at 1 would miss it.
    /// </summary>
    public static StoreClient CreateFoodSellerStory() => PlainClient.Create("food_scav_story");

    public static StoreClient CreateWantedBait() => PlainClient.Create("wantedBait");

    public static StoreClient CreateSecWantedIntroduction() => PlainClient.Create("wanted_intro");

    /// <summary>
    /// Differs from the first wanted introduction only by the trailing 2, so compare whole strings,
    /// not prefixes.
    /// </summary>
    public static StoreClient CreateSecWantedIntroduction2() => PlainClient.Create("wanted_intro2");

    public static StoreClient CreateFoodSellerStory2() => PlainClient.Create("food_scav_story2");

    public static StoreClient CreateFoodSellerStory3() => PlainClient.Create("food_scav_story3");

    public static StoreClient CreateStoryScrapSeller() => PlainClient.Create("story_scrap_seller");

    public static StoreClient CreateStoryCigaretteVendor() => PlainClient.Create("story_cigarette_vendor");

    public static StoreClient CreateLuckyScavStory() => PlainClient.Create("luckyScavStory");

    /// <summary>
    /// Shares its start with the promotion client "appraisalBoardPromotion" in
    /// StoreClientListAppraisal, but is a separate visitor.
    /// </summary>
    public static StoreClient CreateStoryAppraisalBoard() => PlainClient.Create("appraisalBoardIntro");

    public static StoreClient CreateStoryAppraisalBoard2() => PlainClient.Create("appraisalBoardIntro2");

    public static StoreClient CreateStoryCigaretteVendor2() => PlainClient.Create("story_cigarette_vendor2");

    public static StoreClient CreateStoryWaterVendor() => PlainClient.Create("storyWaterVendor");

    public static StoreClient CreateStoryWaterBuyer() => PlainClient.Create("story_water_buyer");

    public static StoreClient CreateStoryWaterBuyer2() => PlainClient.Create("story_water_buyer2");

    /// <summary>
    /// The method says buyer while the identifier says "spacerFoodStory"; its second stage,
    /// "spacerFoodStory2", follows the same pattern.
    /// </summary>
    public static StoreClient CreateFoodBuyerStory() => PlainClient.Create("spacerFoodStory");

    /// <summary>
    /// The method and the identifier spell the rank differently, so search for each on its own.
    /// </summary>
    public static StoreClient CreateOffDutyOfficier() => PlainClient.Create("offDutyOfficerStoryTreat");

    public static StoreClient CreateFoodBuyerStory2() => PlainClient.Create("spacerFoodStory2");

    public static StoreClient CreateInventorIntro() => PlainClient.Create("inventorIntro");

    /// <summary>
    /// A later inventor visit with its own identifier, separate from "inventorIntro" and from the
    /// regular "inventor".
    /// </summary>
    public static StoreClient CreateInventorModuleIntro() => PlainClient.Create("inventorModuleIntro");

    public static StoreClient CreateMentorSecRecord() => PlainClient.Create("mentor_sec_record");

    public static StoreClient CreateBrokenMachineIntroduction() => PlainClient.Create("brokenMachineIntro");

    public static StoreClient CreateMentorBargainIntro() => PlainClient.Create("mentor_bargain");

    public static StoreClient CreateMentorPermit() => PlainClient.Create("mentor_permit");

    public static StoreClient CreateMentorShotgun() => PlainClient.Create("mentor_shotgun");

    /// <summary>
    /// Made with new(), so it skips the shared name, line and faction setup and starts from the
    /// StoreClient field defaults, including dismissable being true.
    /// </summary>
    public static StoreClient CreateZozaDeedVisit() => new();
}
