/*
 * Builds modules for particular machines: hydroponics, evaporator, DNA manipulator, alarm, furnace
 * and chem. The factories follow one pattern: a sprite and value, mostly with an identifier, then
 * a Module action that sets the machine type, any figures and the effect text. Numbers given to
 * GetLocalizedItem or WithDescription go into texts, so changing one here alters what the player
 * reads and not what the machine does. Renaming an identifier would cut a module off from the
 * machine that looks for it.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Modules for one kind of machine, which looks for them in its bay by identifier.
public sealed partial class ModuleDirectory
{
    /// <summary>
    /// The two figures of -10 are what the module carries, while the 1 belongs to the yield text
    /// and must be kept in step with the machine by hand.
    /// </summary>
    public static GameItem FarmModuleNutrifruit() =>
        Goods("farm_module_nutrifruit", Sheet.Modules, "farm_module_l2", value: 150)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    performance: -10,
                    efficiency: -10,
                    effect: LocHelper.GetLocalizedItem("module_effect_nutrifruit_yield", 1)
                )
            );

    /// <summary>
    /// Alone among these modules in having both performance and efficiency above zero, at 15 each.
    /// </summary>
    public static GameItem FarmModuleDreamCapNeutralizer() =>
        Goods("farm_module_dream_cap", Sheet.Modules, "farm_module_l4", value: 150)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    performance: 15,
                    efficiency: 15,
                    effect: LocHelper.GetLocalizedItem("module_effect_dream_cap_neutralizer", 2)
                )
            );

    /// <summary>
    /// The -100 is the lowest efficiency given here, shared with the blast furnace module.
    /// </summary>
    public static GameItem FarmModuleKottonLoom() =>
        Goods("farm_module_kotton_loom", Sheet.Modules, "farm_module_l1", value: 200)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    performance: -50,
                    efficiency: -100,
                    effect: LocHelper.GetLocalizedItem("module_effect_kotton_fabric")
                )
            );

    /// <summary>
    /// Bears contraband level 3, unlike the other hydroponic modules. Its identifier is separate
    /// from farm_module_dream_cap, so the machine can tell the two dream cap modules apart.
    /// </summary>
    public static GameItem FarmModuleDreamCapNightmare() =>
        Goods("farm_module_nightmare_cap", Sheet.Modules, "farm_module5", value: 150)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .AsContraband(level: 3)
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    performance: -33,
                    efficiency: -50,
                    effect: LocHelper.GetLocalizedItem("module_effect_nightmare_cap")
                )
            );

    /// <summary>
    /// No performance is named, so Module's default for it applies. The 4 is for the yield text.
    /// </summary>
    public static GameItem FarmModuleFillerweedProduction() =>
        Goods("farm_module_fillerweed_production", Sheet.Modules, "farm_module_l5", value: 115)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    efficiency: -25,
                    effect: LocHelper.GetLocalizedItem("module_effect_fillerweed_yield", 4)
                )
            );

    /// <summary>
    /// Same shape as the fillerweed module with a smaller efficiency change, -15 against -25.
    /// </summary>
    public static GameItem FarmModuleHydroreedFilter() =>
        Goods("farm_module_hydroreed_filter", Sheet.Modules, "farm_module_l6", value: 105)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_HYDROPONIC",
                    efficiency: -15,
                    effect: LocHelper.GetLocalizedItem("module_effect_hydroreed_yield", 1)
                )
            );

    /// <summary>
    /// Carries an effect text and no figures, so performance, efficiency and quality stay at
    /// Module's defaults.
    /// </summary>
    public static GameItem FarmModuleSmuggler() =>
        Goods("farm_module_smuggler", Sheet.Modules, "farm_module6", value: 100)
            .WithDescription()
            .OfTypes("HYDROPONIC_MODULE")
            .With(
                Module("MODULE_TYPE_HYDROPONIC", effect: LocHelper.GetLocalizedItem("module_effect_remove_contraband"))
            );

    /// <summary>
    /// Sets quality, to 50, which the other factories here leave at its default. The chain has no
    /// WithDescription, so the effect text is the explanation given here.
    /// </summary>
    public static GameItem EvaporatorSolventRecovery() =>
        Goods("evaporator_module_solvent_recovery", Sheet.Modules, "long_module1", value: 275)
            .OfTypes("EVAPORATOR_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_EVAPORATOR",
                    efficiency: -25,
                    quality: 50,
                    effect: LocHelper.GetLocalizedItem("module_effect_solvent_only")
                )
            );

    /// <summary>
    /// Neither this nor the other DNA modules call OfTypes, so the type string given to Module is
    /// what ties them to the manipulator here.
    /// </summary>
    public static GameItem DnaManipulatorStabilizer() =>
        Goods("dna_module_stabilizer", Sheet.Modules, "long_module1", value: 500)
            .WithDescription()
            .With(
                Module(
                    "MODULE_TYPE_DNA_MANIPULATOR",
                    performance: -50,
                    efficiency: -25,
                    effect: LocHelper.GetLocalizedItem("item_dna_module_stabilizer_effect")
                )
            );

    /// <summary>
    /// Shares sprite, value and figures with the negative filter. Identifier and effect text are
    /// what set the two apart, so take care to change both when copying one from the other.
    /// </summary>
    public static GameItem DnaManipulatorPositiveFilter() =>
        Goods("dna_module_positive_filter", Sheet.Modules, "long_module1", value: 500)
            .WithDescription()
            .With(
                Module(
                    "MODULE_TYPE_DNA_MANIPULATOR",
                    efficiency: -25,
                    effect: LocHelper.GetLocalizedItem("item_dna_module_positive_filter_effect")
                )
            );

    public static GameItem DnaManipulatorNegativeFilter() =>
        Goods("dna_module_negative_filter", Sheet.Modules, "long_module1", value: 500)
            .WithDescription()
            .With(
                Module(
                    "MODULE_TYPE_DNA_MANIPULATOR",
                    efficiency: -25,
                    effect: LocHelper.GetLocalizedItem("item_dna_module_negative_filter_effect")
                )
            );

    /// <summary>
    /// Starts from Unnamed, and this chain gives no identifier or name. SetupPrecisionModule, which
    /// is kept with the machine, is passed to With after Module and adds the machine's own setup.
    /// </summary>
    public static GameItem DnaManipulatorPrecision() =>
        Unnamed(Sheet.Modules, "long_module1", value: 1000)
            .With(
                Module(
                    "MODULE_TYPE_DNA_MANIPULATOR",
                    performance: -75,
                    efficiency: -75,
                    effect: LocHelper.GetLocalizedItem("item_dna_module_precision_effect")
                ),
                MachineDnaManipulator.SetupPrecisionModule
            );

    /// <summary>
    /// FACTION_SECURITY is used twice: its name goes into the description and its ID into the tag
    /// for the transmitter's target. Change both together, or the text will name one faction while
    /// the tag holds another. The toggle's condition is constantly true, so it never holds the
    /// switch back.
    /// </summary>
    public static GameItem AlarmModuleTransmitter() =>
        Goods("alarm_module_transmitter", Sheet.Modules, "farm_module_l7", value: 100)
            .WithDescription(StoreReputation.GetFactionNameByID("FACTION_SECURITY"))
            .WithFlavour()
            .OfTypes("ALARM_MODULE")
            .With(
                Module(
                    "MODULE_TYPE_ALARM",
                    efficiency: -50,
                    effect: LocHelper.GetLocalizedItem("module_effect_alarm_reputation", 1)
                )
            )
            .ModifyTag("TRANSMITTER_TARGET_TAG", target => target.SetString("FACTION_SECURITY"))
            .Toggled(_ => true, MachineAlarm.ToggleTransmitter);

    /// <summary>
    /// The 3 and 2 fill the description and play no part in the figures, of which efficiency at
    /// -100 is the one given.
    /// </summary>
    public static GameItem FurnaceModuleBlast() =>
        Goods("furnace_module_blast", Sheet.Modules, "farm_module_l8", value: 150)
            .WithDescription(3, 2)
            .With(
                Module(
                    "MODULE_TYPE_FURNACE",
                    efficiency: -100,
                    effect: LocHelper.GetLocalizedItem("module_effect_blast_furnace")
                )
            );

    /// <summary>
    /// The 6 and 4 go into the effect text, so they have to be kept in step by hand with what the
    /// furnace does.
    /// </summary>
    public static GameItem FurnaceModuleJunk() =>
        Goods("furnace_module_junk", Sheet.Modules, "long_module3", value: 120)
            .WithDescription()
            .With(
                Module("MODULE_TYPE_FURNACE", effect: LocHelper.GetLocalizedItem("module_effect_junk_convert", 6, 4))
            );

    /// <summary>
    /// Gives the machine type and nothing else, so this call supplies neither an effect text nor
    /// figures.
    /// </summary>
    public static GameItem ChemModule() =>
        Goods("chem_module", Sheet.Modules, "chem_module", value: 250)
            .WithDescription()
            .With(Module("MODULE_TYPE_CHEM"));
}
