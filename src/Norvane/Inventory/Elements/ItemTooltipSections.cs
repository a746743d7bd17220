namespace Norvane.Inventory;

/// <summary>
/// Each corner of the game writes its own part of an item's tooltip, and writes nothing for items that are not its
/// concern. They appear on screen in this order.
/// </summary>
static class ItemTooltipSections
{
    /// <summary>Under the name.</summary>
    public static readonly Action<RichTextBuilder, GameItem>[] Labels =
    [
        StolenHelper.CreateStolenItemTooltip,
        ItemPinHelper.CreatePinnedTooltip,
        CommonTooltipHelper.CreateItemTypeTooltip,
        ToggleAppearanceHelper.CreateToggleAppearanceTooltip,
        ContrabandHelper.CreateContrabandItemTooltip,
        // Right under the warning it takes back, at the one kind of station where that warning does not hold.
        Norvane.Space.FreePortTooltip.CreateTooltip,
    ];

    /// <summary>Between the value and the description.</summary>
    public static readonly Action<RichTextBuilder, GameItem>[] Details =
    [
        AppraisalHelper.CreateAppraisalTooltip,
        AppraisalRankHelper.CreateCertificateTooltip,
        PowerHelper.CreatePowerSourceItemTooltip,
        Norvane.Space.CreditsHeldTooltip.CreateTooltip,
        Norvane.Space.RecyclerWaterTooltip.CreateTooltip,
        Norvane.Space.VoyageWater.CreatePouchTooltip,
        Norvane.Space.FountainFinder.CreateTooltip,
        Norvane.Space.DoseTooltip.CreateTooltip,
        Norvane.Space.VoyageArms.CreateThrownTooltip,
        Norvane.Space.MirageTooltip.CreateTooltip,
        EquipmentHelper.CreateEquipmentTooltip,
        InspectableHelper.CreateInspectableTooltip,
        InsCigaretteHelper.CreateDebugTooltip,
        InsStampHelper.CreateDebugTooltip,
        InsInjectorHelper.CreateDebugTooltip,
        RibwichHelper.CreateDebugTooltip,
        AppHandHelper.CreateDebugTooltip,
        TechnicianBackpackHelper.CreateComplexeEquipmentTooltip,
        TechnicianBackpackHelper.CreateComplexeModuleTooltip,
        TechnicianBackpackHelper.CreateComplexeSystemTooltip,
        UseCountHelper.CreateUseCountItemTooltip,
        ToolboxHelper.CreateToolboxTooltip,
        DebrisHelper.CreateTooltip,
        ReactorHelper.CreateTooltip,
        StorageExpansionHelper.CreateTooltip,
        MachineStorageCoordinator.CreateTooltip,
        HopperHelper.CreateTooltip,
        OrganHelper.CreateOrganItemTooltip,
        MachineDesequencer.CreateMachineDesequencerTooltip,
        MachineBlender.CreateTooltip,
        MachineHeatingPlate.CreateTooltip,
        MachineChemFinisher.CreateTooltip,
        MachineAlarm.CreateAlarmTooltip,
        MachineProjector.CreateProjectorTooltip,
        MachineDealMaker.CreateTooltip,
        MachineMoistureFarm.CreateTooltip,
        MachinePurifier.CreateTooltip,
        MachineBottlePrinter.CreateTooltip,
        MachineFurnace.CreateTooltip,
        VendingMachineHelper.CreateTooltip,
        VendingFountainHelper.CreateTooltip,
        ScavHelper.CreateTooltip,
        HusbandryHelper.CreateVacuumRobotTooltip,
        MachineryHelper.CreateMachineryTooltip,
        MachineProgressHelper.CreateMachineTooltip,
        MachineHydroponic.CreateMachineTooltip,
        MachineDnaManipulator.CreateMachineTooltip,
        MachineTurboBoosterAdv.CreateMachineTooltip,
        CurrentConverterHelper.CreateTooltip,
        HypertechBatteryHelper.CreateTooltip,
        MindReprogrammerHelper.CreateTooltip,
        PropulsionHelper.CreatePropulsionSystemTooltip,
        // A ship system says what it does and how it stands, the hull its integrity after a hit.
        Norvane.Space.ShipHelper.CreateShipSystemTooltip,
        MachineryHelper.CreateTrashPileTooltip,
        CanteenHelper.CreateCanteenTooltip,
        WaterFeatureHelper.CreateWaterFeatureTooltip,
        WaterHelper.CreateWaterContainerTooltip,
        IngotPurityHelper.CreateIngotTooltip,
        DurabilityHelper.CreateIngotTooltip,
        GunHelper.CreateTooltip,
        GunModHelper.CreateTooltip,
        LockHelper.CreateLockerContainerTooltip,
        LotteryHelper.CreateLotteryTicketTooltip,
        SecuredContainerHelper.CreateKeyItemTip,
        SecuredContainerHelper.CreateSecuredContainerToolTip,
        HydroponicHelper.CreateSeedItemTooltip,
        PlantGeneticsHelper.CreateSeedGeneticsTooltip,
        PlantGeneticsHelper.CreateDiskTooltip,
        MachineProgressHelper.CreateSourceItemDefaultTooltip,
        LabelerHelper.CreateLabeledItemTooltip,
        ModuleHelper.CreateModuleTooltip,
        HusbandryHelper.CreateItemTooltip,
        HusbandryHelper.CreateButcherTallyTooltip,
        LotteryHelper.CreateGamblersCoinTooltip,
        AnimalMarkHelper.CreateTooltip,
        IngesterHelper.CreateIngesterTooltip,
        FoodItemHelper.CreateFoodItemTooltip,
        AnimalCage.CreateTooltip,
        MachineFridge.CreateTooltip,
        MachineFeedDispenser.CreateTooltip,
        MachineAutoButcher.CreateTooltip,
        AquacultureHelper.CreateTooltip,
        MachineRAS.CreateTooltip,
        GutterflowPelletHelper.CreateTooltip,
        IndustrialFishFeedHelper.CreateTooltip,
        AugScanner.CreateTooltip,
        WineHelper.CreateTooltip,
        BlackLampHelper.CreateBlackLampTooltip,
    ];

    /// <summary>After the description.</summary>
    public static readonly Action<RichTextBuilder, GameItem>[] Remarks =
    [
        ContainerHelper.CreateContainerTooltip,
        // Out here the voyage's word on food and drink overrules what the item's own words promise.
        Norvane.Space.ProvisionsTooltip.CreateTooltip,
        Norvane.Space.Room.CreateDoorTooltip,
        ScratcherHelper.CreateScratcherTooltip,
        LotteryHelper.CreateLotteryRedeemTooltip,
    ];
}
