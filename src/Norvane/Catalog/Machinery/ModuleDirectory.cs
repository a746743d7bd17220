/*
 * Registers modules, printer chips, extractors, the bay kit and nodes, and holds the initialiser
 * their factories share. InitDirectory pairs an identifier with a factory method, passing the
 * method itself and not a finished item. A factory such as SystemOverclockModule then calls
 * Module, which returns a delegate that captures the figures and passes them to
 * ModuleHelper.InitModuleItem once it is given an item. Module fixes isShipModule at true and tier
 * at 1, so an item needing other settings has to call InitModuleItem itself, as EquipmentModule
 * does.
 */
namespace Norvane.Catalog;

/// <summary>The parts that go into machines, and the tools that work on them.</summary>
public sealed partial class ModuleDirectory : ItemDirectory
{
    /// <summary>
    /// Passed as the type wherever a module should not be tied to one kind of bay. It is shared by
    /// the system and the equipment modules, so they stay in step.
    /// </summary>
    private const string Universal = "MODULE_TYPE_UNIVERSAL";

    /// <summary>
    /// A new factory has to be listed here to be registered by this directory. The string repeats
    /// the identifier given inside the factory, as blank_module does in BlankModule.
    /// </summary>
    public override void InitDirectory()
    {
        Add("blank_module", BlankModule);
        Add("system_module_performance", SystemPerformanceModule);
        Add("system_module_efficiancy", SystemEfficiencyModule);
        Add("system_module_quality", SystemQualityModule);
        Add("system_module_overclock", SystemOverclockModule);
        Add("system_module_eco", SystemEcoModule);
        Add("system_module_fineness", SystemFinenessModule);
        Add("system_module_streamlining", SystemStreamliningModule);
        Add("system_module_ruined", SystemRuinedModule);
        Add("system_module_corrupt", SystemCorruptModule);
        Add("farm_module_nutrifruit", FarmModuleNutrifruit);
        // Method names do not always mirror identifiers: this one is DreamCapNeutralizer, and
        // farm_module_nightmare_cap below is DreamCapNightmare. Search by the string when tracing
        // an item.
        Add("farm_module_dream_cap", FarmModuleDreamCapNeutralizer);
        Add("farm_module_kotton_loom", FarmModuleKottonLoom);
        Add("farm_module_nightmare_cap", FarmModuleDreamCapNightmare);
        Add("farm_module_fillerweed_production", FarmModuleFillerweedProduction);
        Add("farm_module_hydroreed_filter", FarmModuleHydroreedFilter);
        Add("farm_module_smuggler", FarmModuleSmuggler);
        Add("evaporator_module_solvent_recovery", EvaporatorSolventRecovery);
        Add("dna_manipulator_module_stabilizer", DnaManipulatorStabilizer);
        Add("dna_manipulator_module_positive_filter", DnaManipulatorPositiveFilter);
        Add("dna_manipulator_module_negative_filter", DnaManipulatorNegativeFilter);
        Add("dna_manipulator_module_precision", DnaManipulatorPrecision);
        Add("printer_module_metal", PrinterModuleMetal);
        // The two neural cores have no "module" in their identifiers, unlike the other system
        // modules, so a search by the system_module prefix misses them.
        Add("system_uncapped_neural_core", SystemUncappedNeuralCoreModule);
        Add("alarm_module_transmitter", AlarmModuleTransmitter);
        Add("furnace_module_blast", FurnaceModuleBlast);
        Add("furnace_module_junk", FurnaceModuleJunk);
        Add("system_capped_neural_core", SystemcappedNeuralCoreModule);
        // The six suffixes are the same as those that begin the keycards' identifiers, such as
        // sec_keycard and cmd_keycard. The sci keycard has no counterpart in this list.
        Add("crypto_module_sec", CrypoModuleSec);
        Add("crypto_module_cmd", CrypoModuleCmd);
        Add("crypto_module_med", CrypoModuleMed);
        Add("crypto_module_eng", CrypoModuleEng);
        Add("crypto_module_sup", CrypoModuleSup);
        Add("crypto_module_ser", CrypoModuleSer);
        Add("printer_chip_pistol", PrinterChipPistol);
        Add("printer_chip_pistol_double", PrinterChipPistolDouble);
        Add("printer_chip_makeshift_rds", PrinterChipMakeshiftRDS);
        Add("printer_chip_makeshift_toy_laser", PrinterChipMakeshiftToyLaser);
        Add("printer_chip_small_bottle", PrinterChipSmallBottle);
        Add("printer_chip_internal_springs_improved", PrinterChipInternalSpringsImproved);
        Add("printer_chip_rds", PrinterChipRDS);
        Add("printer_chip_laser_sight", PrinterChipLaserSight);
        Add("printer_chip_silencer", PrinterChipSilencer);
        Add("printer_chip_22_mag", PrinterChip22Mag);
        Add("printer_chip_22_mag_ext", PrinterChip22MagExt);
        Add("printer_chip_22_mag_high", PrinterChip22MagHigh);
        Add("printer_chip_10_mag", PrinterChip10Mag);
        Add("printer_chip_10_mag_ext", PrinterChip10MagExt);
        Add("printer_chip_10_mag_high", PrinterChip10MagHigh);
        Add("printer_chip_handmade_pistol_frame", PrinterChipHandmadePistolFrame);
        Add("printer_chip_heavy_handmade_pistol_frame", PrinterChipHeavyHandmadePistolFrame);
        Add("printer_chip_gun_part", PrinterChipGunPart);
        Add("printer_module_cnc", PrinterModuleCNC);
        // Runs at once and returns nothing that is used here, whereas the lines around it only
        // hand over factories. Moving it changes which items have been registered by the time it
        // runs.
        NamePrinterAbilities();
        Add("printer_chip_box_cutter", PrinterChipBoxCutter);
        Add("printer_chip_kitchen_knife", PrinterChipKitchenKnife);
        Add("printer_chip_hatchet", PrinterChipHatchet);
        Add("printer_chip_kitchen_cleaver", PrinterChipKitchenCleaver);
        Add("printer_chip_combat_knife", PrinterChipCombatKnife);
        Add("printer_chip_combat_machete", PrinterChipCombatMachete);
        Add("printer_module_melee_batch", PrinterModuleMeleeBatch);
        Add("module_extractor", ModuleExtractor);
        Add("module_extractor_advanced", ModuleExtractorAdvanced);
        Add("module_bay_expansion_kit", ModuleBayExpansionKit);
        // ChemistsGoods admits this item by its identifier, so renaming it here alone would shut
        // it out of the chemist's storage bay.
        Add("chem_module", ChemModule);
        Add("node_small", NodeSmall);
        Add("node_medium", NodeMedium);
    }

    /// <summary>Makes the item a module for the bays that take this type. The three numbers are percentages.</summary>
    private static Action<GameItem> Module(
        string type,
        int performance = 0,
        int efficiency = 0,
        int quality = 0,
        string effect = ""
    ) =>
        module =>
            ModuleHelper.InitModuleItem(
                module,
                type,
                performance,
                efficiency,
                quality,
                isShipModule: true,
                effect,
                tier: 1
            );
}
