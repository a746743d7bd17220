/*
 * Fills the older debug panel with its buttons and holds two of the toggles that they run.
 * AddProceduralDebugFunction reads the button groups from the shared Instance, then gives
 * AddNewDebugAction a label, a callback and a group for each button. Many callbacks are static
 * methods of this partial class, such as the kit spawners; others go straight to a helper or wrap
 * a client factory in a lambda. Instance has to be set, with its groups in place, before
 * registration starts, because the groups are read once at that point.
 */
namespace Norvane.DevTools;

// The older panel's buttons, group by group.
public partial class DebugPanel
{
    /// <summary>
    /// Rich-text sprite tag spliced into the three labels that add or remove an amount, so the
    /// figure is followed by an icon. It only works where the label's text component understands
    /// such tags.
    /// </summary>
    private const string Credit = "<sprite name=\"c\" tint=1 >";

    /// <summary>
    /// The last argument names the group, so calls for one group need not stand together: the
    /// command group gets buttons near the top and more after the marketing ones. A new button
    /// takes one more call here.
    /// </summary>
    public static void AddProceduralDebugFunction()
    {
        // Short names for the five groups, read once. A null Instance throws here, before a single
        // button is added.
        var (s, k, u, c, m) = (
            Instance.spawnGroup,
            Instance.kitGroup,
            Instance.uiGroup,
            Instance.cmdGroup,
            Instance.marketingGroup
        );
        // The lambda puts off making the item until the button is pressed, and calls the factory
        // again on each press.
        AddNewDebugAction("Spawn Ribwich", () => PlaceInMainStock(PreBuiltItemHelper.CreateRibwichRandom()), s);
        AddNewDebugAction("Spawn Hand Kit", SpawnHandKit, s);
        // The 9 is fixed text: three makers times MachinesPerSize (3). Change either one and the
        // label must follow.
        AddNewDebugAction("Spawn 9 Ruined Machines (3 per size)", SpawnRuinedMachines, s);
        AddNewDebugAction($"Add 100{Credit}", Add100Credits, s);
        AddNewDebugAction($"Remove 100{Credit}", Remove100Credits, s);
        AddNewDebugAction($"Add 10000{Credit}", Add10000Credits, s);
        AddNewDebugAction("Set Credit to 0", SetCreditToZero, s);
        // Does more than unlock: SpawnVendingKit also places electronics, ingots and credit.
        AddNewDebugAction("Unlock Vending Machines", SpawnVendingKit, s);
        AddNewDebugAction("Spawn Backpacks & Containers", SpawnContainerKit, s);
        AddNewDebugAction("Open Commissary UI", OpenCommissaryUI, u);
        AddNewDebugAction("Add Marketplace Requests", AddMarketplaceRequests, c);
        AddNewDebugAction("Test Lottery", LotteryHelper.OnDrawWiningNumberDebug, c);
        AddNewDebugAction("Toggle Dev Mode", ToggleDevMode, c);
        AddNewDebugAction("Set Alcohol Addiction (Active)", SetActiveAlcoholAddiction, c);
        AddNewDebugAction("Simulate Sold Mislabeled Water", SimulateSoldMislabeledGhostwater, c);
        AddNewDebugAction("Gun Kit", SpawnGunKit, m);
        // Runs the hydroponic kit, whose machines have already worked through several nights.
        // SpawnFarmingKit is a different set.
        AddNewDebugAction("Farm Kit", SpawnHydroponicKit, m);
        AddNewDebugAction("Plant DNA Kit", SpawnPlantDnaKit, m);
        AddNewDebugAction("Chemistry Kit", SpawnMarketingChemKit, m);
        AddNewDebugAction("Lottery", SpawnLotteryKit, m);
        AddNewDebugAction("Toggle Tooltip", ToggleCinematicMode, m);
        AddNewDebugAction("Add Food Item", SpawnMarketingFood, m);
        AddNewDebugAction("Add Medical Item", SpawnMarketingMedical, m);
        AddNewDebugAction("Add Household Item", SpawnMarketingHousehold, m);
        AddNewDebugAction("Add Material Item", SpawnMarketingMaterials, m);
        AddNewDebugAction("Add Shady Item", SpawnMarketingShady, m);
        AddNewDebugAction("Add Business Card", SpawnBusinessCards, m);
        AddNewDebugAction("Add Music Cassettes", SpawnMusicCassettes, m);
        AddNewDebugAction("Add Music Cassettes (Album 2)", SpawnMusicCassettes2, m);
        AddNewDebugAction("Add Cigarette Inspection Kit", SpawnCigaretteInspectionKit, m);
        AddNewDebugAction("Queue Scam Cigarette Seller", QueueScamCigaretteSeller, m);
        AddNewDebugAction("Queue Custom Gun Buyer", QueueCustomGunBuyer, m);
        AddNewDebugAction("Queue Unique Character 1 Intro", QueueInsuranceIntro, m);
        AddNewDebugAction("Queue Unique Character 2 Intro", QueueWanted4Intro, m);
        AddNewDebugAction("Queue Landlord", QueueLandlord, m);
        AddNewDebugAction("Queue Normal Seller", QueueTrailerSeller, m);
        AddNewDebugAction("Queue Normal Buyer", QueueTrailerBuyer, m);
        AddNewDebugAction("Queue Security Inspection", QueueTrailerInspection, m);
        AddNewDebugAction("Queue Appraisal", QueueRandomAppraisal, m);
        AddNewDebugAction("Set Random Day and Credit", SetRandomDayAndCredit, m);
        AddNewDebugAction("Setup Marketplace Request", SetupMarketplaceRequests, m);
        AddNewDebugAction("Toggle Idle Animation", ToggleIdleAnimation, m);
        AddNewDebugAction("Toggle Customer Sprite Swap", ToggleCustomerSpriteSwap, m);
        AddNewDebugAction("Toggle Aug Sprite Swap", ToggleAugSpriteSwap, m);
        AddNewDebugAction("Test Ribwich", TestRibwich, c);
        AddNewDebugAction("Set All Rep To 0", SetAllRepToZero, c);
        AddNewDebugAction("Log All Owned Items", LogAllOwnedItems, c);
        AddNewDebugAction("Toggle Item Ownership", ToggleItemOwnership, c);
        AddNewDebugAction("Spawn Module Kit", SpawnModuleKit, k);
        AddNewDebugAction("Spawn Module Kit 2", SpawnModuleKit2, k);
        AddNewDebugAction("Spawn Rat Kit", SpawnRatKit, k);
        AddNewDebugAction("Spawn Aquaculture Kit", SpawnAquacultureKit, k);
        // The label is general, but the callback only puts test waters in the back inventory;
        // SpawnDebugKit is a separate set.
        AddNewDebugAction("Quick Debug Kit", SpawnTestWaterKit, k);
        AddNewDebugAction("Unlock Shotgun", UnlockShotgun, c);
        AddNewDebugAction("Queue Trailer Aug Client", () => Queue(StoreClientList.CreateTrailerAug()), c);
        AddNewDebugAction("Queue Aug T4/T3/T2/T1", QueueAugTiers, c);
        AddNewDebugAction("Guarantee Aug Next Day", GuaranteeAugNextDay, c);
        // A factory that takes arguments needs a lambda, since the callback itself takes none; the
        // values are fixed here.
        AddNewDebugAction(
            "Queue Shady Inspector",
            () => Queue(StoreClientList.CreateInspectionClient(1, fromShowcase: false)),
            c
        );
        AddNewDebugAction("Queue Security Requisition", () => Queue(StoreClientList.CreateSecRequisitionOfficer()), c);
        AddNewDebugAction(
            "Queue Revolution Quartermaster",
            () => Queue(StoreClientListRev.CreateRevSupplyBuyerTrailer()),
            c
        );
        AddNewDebugAction("Queue UL Contra Buyer", () => Queue(StoreClientList.CreateUpperLowerVisitor()), c);
        AddNewDebugAction("Spawn Wine Kit", SpawnWineKit, s);
        AddNewDebugAction("Set Sec Rep to Min", SetSecRepToMin, c);
        AddNewDebugAction("Open Sprite Viewer", CustomUIDebugWindows.OpenSpriteDictViewer, c);
        AddNewDebugAction("Open Customer Viewer", CustomUIDebugWindows.OpenCustomerDictViewer, c);
    }

    private static void ToggleDevMode()
    {
        // Flipped before logging, so the message shows the new state: starting from false it reads
        // "Dev Mode: True".
        Store.devMode = !Store.devMode;
        Debug.Log($"Dev Mode: {Store.devMode}");
    }

    private static void ToggleItemOwnership()
    {
        // The panel is switched off before the ownership mode starts, and nothing in this method
        // switches it on again.
        Instance.Node.SetActive(false);
        // Without a price text the font argument is null, and the mode is still activated.
        DebugOwnershipToggleMode.Activate(Instance.priceDebugText?.Font);
    }
}
