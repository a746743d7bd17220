/*
 * Fills the story panel with one column each for Butcher, Ruv and Zozuzoz. Most buttons queue a
 * single visit through Queues, which calls the client factory at the click. The others flip a test
 * mode, plant the bomb, or change the Zozuzoz progress kept in the store's storeClientData.
 * RegisterFunctions adds them only with the full tools on.
 */
namespace Norvane.DevTools;

// Any scene of the longer stories, without playing the weeks that lead up to it.
public static partial class CustomUIDebugPanel
{
    /// <summary>
    /// Four clicks take the savings from 0 to the goal of 800.
    /// </summary>
    private const int SavingsStep = 200;
    private const int SavingsGoal = 800;

    private static void RegisterStory()
    {
        Add("Butcher", BackLabel, () => BackToMain(STORY_PANEL), tall: true);
        // The flag is a static field, passed by ref inside the lambda so that each click flips the
        // field itself and not a copy.
        Add("Butcher", "Toggle Butcher Test Mode", () =>
            ToggleTestMode("Butcher", ref StoreClientData.butcherTestMode)
        );
        Add("Butcher", "Queue The Butcher", Queues(StoreClientListWanted.CreateWanted2));

        Add("Ruv", "Toggle Ruv Test Mode", () => ToggleTestMode("Ruv", ref StoreClientData.ruvTestMode));
        Add("Ruv", "Plant Bomb", PlantRuvsBomb);
        Add("Ruv", "Drop Box Of Toys", Queues(StoreClientListWanted.CreateRuvBoxDrop));
        Add("Ruv", "Collect Box Of Toys", Queues(StoreClientListWanted.CreateRuvBoxCollect));
        Add("Ruv", "Disguise Visit", Queues(StoreClientListWanted.CreateRuvDisguise));
        Add("Ruv", "Collect Demand", Queues(StoreClientListWanted.CreateRuvDemandCollect));

        Add("Zozuzoz", "1 Intro", Queues(StoreClientUniqueList.ZozuzozIntro));
        Add("Zozuzoz", "2", Queues(StoreClientUniqueList.Zozuzoz2));
        Add("Zozuzoz", "3", Queues(StoreClientUniqueList.Zozuzoz3));
        Add("Zozuzoz", "Uncle (Crate)", Queues(StoreClientUniqueList.CreateZozuzozUncle));
        Add("Zozuzoz", "Warned (Uncle Reported)", Queues(StoreClientUniqueList.ZozuzozWarned));
        Add("Zozuzoz", "4", Queues(StoreClientUniqueList.Zozuzoz4));
        Add("Zozuzoz", "5", Queues(StoreClientUniqueList.Zozuzoz5));
        Add("Zozuzoz", "6 (Plan)", Queues(StoreClientUniqueList.Zozuzoz6));
        Add("Zozuzoz", "Scavenging Visit", Queues(StoreClientUniqueList.ZozuzozScav));
        Add("Zozuzoz", "7 (Data Drive)", Queues(StoreClientUniqueList.Zozuzoz7));
        Add("Zozuzoz", "Thug's Threat", Queues(StoreClientUniqueList.CreateZozuzozThreat));
        Add("Zozuzoz", "8 (Choice)", Queues(StoreClientUniqueList.Zozuzoz8));
        Add("Zozuzoz", "9 (Conclusion)", Queues(StoreClientUniqueList.Zozuzoz9));
        Add("Zozuzoz", "Free Nutrifruit Now", PlantList.FreeNutrifruit);
        Add("Zozuzoz", $"Savings +{SavingsStep}", AddToZozuzozsSavings);
        // The crate is made inside the lambda, so each click asks DirectoryMaster for one instead
        // of reusing an item made at registration.
        Add("Zozuzoz", "Spawn Crate", () => PutOnCounter(DirectoryMaster.Item("luxury_supply_crate", isOwned: true)));
        Add("Zozuzoz", "Reset Story", ResetZozuzozsStory);
    }

    private static void ToggleTestMode(string story, ref bool isOn)
    {
        isOn = !isOn;
        Log.Info($"[{story}] Test mode: {(isOn ? "ON, every step comes the next day" : "OFF")}");
    }

    private static void PlantRuvsBomb()
    {
        // Planting alone brings nobody in, so the visit that belongs to it is queued right after.
        RuvBombHelper.PlantBomb();
        RuvBombHelper.QueueVisit(Store.storeClientManager);
    }

    private static void AddToZozuzozsSavings()
    {
        var story = Store.storeClientData;
        // Must be read before the addition, as it tells whether this click is the one that crosses
        // the goal.
        var wasShort = story.zozuzozSavings < SavingsGoal;
        story.zozuzozSavings += SavingsStep;
        // The day is stamped only on crossing: from 600 to 800 it is set, from 800 to 1000 the
        // earlier day stays.
        if (wasShort && story.zozuzozSavings >= SavingsGoal)
            story.zozuzozSavingsDoneDay = StoreStation.GetDayCounter();
        Log.Info($"[Zozuzoz] Savings: {story.zozuzozSavings} / {SavingsGoal}");
    }

    /// <summary>
    /// Writes only the story's own fields in storeClientData. Visits already queued and crates
    /// already spawned stay where they are.
    /// </summary>
    private static void ResetZozuzozsStory()
    {
        // Marks a day that has not come; counters and the drive choice go back to 0 instead. A new
        // day field of this story has to be added to the lines below, or it would outlast the
        // reset.
        const int notYet = -1;
        var story = Store.storeClientData;
        story.zozuzozArrested = story.zozuzozUncleReported = false;
        story.zozuzozHelpedTimes = story.zozuzozSavings = story.zozuzozDriveChoice = 0;
        story.zozuzozPlanDay = story.zozuzozScavLastDay = story.zozuzozWarnedDay = story.zozuzozSavingsDoneDay = notYet;
        story.zozuzozDriveVisitDay = story.zozuzozThreatVisitDay = notYet;
        story.zozuzozChoiceDay = story.zozuzozConclusionDay = notYet;
        Log.Info("[Zozuzoz] Story reset: not arrested, never helped, no savings, plan not started");
    }
}
