/*
 * Builds modules and nodes that are not tied to one kind of machine. System modules start from
 * Goods and hand With an initialiser made by Module, where any figure left out of the call stays
 * at zero. Equipment modules go through EquipmentModule, which marks them as not being ship
 * modules, and nodes through EffectNode, which gives no figures at all. InitDirectory registers
 * the system modules and the nodes under the identifiers written here, so both places have to
 * agree.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Modules and nodes that fit every machine.
public sealed partial class ModuleDirectory
{
    /// <summary>
    /// Passes no figures, so performance, efficiency and quality are all zero and the module fits
    /// without changing any of them.
    /// </summary>
    public static GameItem BlankModule() =>
        Goods("blank_module", Sheet.Modules, "module_white", value: 60).WithDescription().With(Module(Universal));

    public static GameItem SystemPerformanceModule() =>
        Goods("system_module_performance", Sheet.Modules, "module_red", value: 70)
            .With(Module(Universal, performance: 16));

    /// <summary>
    /// InitDirectory repeats this identifier letter for letter, so a change to its spelling has to
    /// be made in both places.
    /// </summary>
    public static GameItem SystemEfficiencyModule() =>
        Goods("system_module_efficiancy", Sheet.Modules, "module_green", value: 70)
            .With(Module(Universal, efficiency: 16));

    public static GameItem SystemQualityModule() =>
        Goods("system_module_quality", Sheet.Modules, "module_yellow", value: 70).With(Module(Universal, quality: 8));

    /// <summary>
    /// A trade rather than a plain gain: 36 more performance costs 44 efficiency, where the plain
    /// performance module gives 16 at no cost.
    /// </summary>
    public static GameItem SystemOverclockModule() =>
        Goods("system_module_overclock", Sheet.Modules, "module_red_2", value: 100)
            .With(Module(Universal, performance: 36, efficiency: -44));

    public static GameItem SystemEcoModule() =>
        Goods("system_module_eco", Sheet.Modules, "module_green_2", value: 100)
            .With(Module(Universal, performance: -16, efficiency: 32));

    /// <summary>
    /// Quality is paid for twice, with 8 performance and 15 efficiency for 25 quality.
    /// </summary>
    public static GameItem SystemFinenessModule() =>
        Goods("system_module_fineness", Sheet.Modules, "module_yellow_2", value: 100)
            .With(Module(Universal, performance: -8, efficiency: -15, quality: 25));

    public static GameItem SystemStreamliningModule() =>
        Goods("system_module_streamlining", Sheet.Modules, "module_green_3", value: 125)
            .With(Module(Universal, performance: 8, efficiency: 25, quality: -16));

    /// <summary>
    /// Has the same zero figures as the blank module, but half its value: 30 against 60.
    /// </summary>
    public static GameItem SystemRuinedModule() =>
        Goods("system_module_ruined", Sheet.Modules, "module_ruined", value: 30)
            .WithDescription()
            .With(Module(Universal));

    public static GameItem SystemCorruptModule() =>
        Goods("system_module_corrupt", Sheet.Modules, "module_corrupt", value: 45)
            .WithDescription()
            .With(Module(Universal, performance: -8, efficiency: -5));

    public static GameItem SystemUncappedNeuralCoreModule() =>
        Goods("system_uncapped_neural_core", Sheet.Modules, "module_black_5", value: 1500)
            .WithDescription()
            .AsContraband(level: 4)
            .With(Module(Universal, performance: 200, efficiency: -100, quality: 100));

    /// <summary>
    /// Half the performance and quality of the uncapped core, yet the full loss of 100 efficiency,
    /// at contraband level 3 instead of 4.
    /// </summary>
    public static GameItem SystemcappedNeuralCoreModule() =>
        Goods("system_capped_neural_core", Sheet.Modules, "module_black_4", value: 250)
            .WithDescription()
            .AsContraband(level: 3)
            .With(Module(Universal, performance: 100, efficiency: -100, quality: 50));

    /// <summary>
    /// The shared builder fixes quality at 0 and tier at 1 and passes isShipModule: false, so these
    /// four differ just in name, picture, performance and efficiency.
    /// </summary>
    public static GameItem EquipmentPerformanceModule() =>
        EquipmentModule("Equipment Performance Module", "module_yellow_2", performance: 30, efficiency: 0);

    public static GameItem EquipmentEfficiencyModule() =>
        EquipmentModule("Equipment Efficiency Module", "module_blue_2", performance: 0, efficiency: 20);

    public static GameItem EquipmentOverclockModule() =>
        EquipmentModule("Equipment Overclock Module", "module_red_2", performance: 65, efficiency: -40);

    public static GameItem EquipmentEcoModule() =>
        EquipmentModule("Equipment Eco Module", "module_green_2", performance: -30, efficiency: 40);

    public static GameItem NodeSmall() => EffectNode("node_small", "node_s");

    public static GameItem NodeMedium() => EffectNode("node_medium", "node_m");

    /// <summary>
    /// The nodes share one description key and one value, so a new size needs only an identifier
    /// and a sprite. InitNode takes the place of the Module initialiser here.
    /// </summary>
    private static GameItem EffectNode(string identifier, string sprite) =>
        Goods(identifier, Sheet.Modules, sprite, value: 50)
            .DescribedAs(LocHelper.GetLocalizedItem("item_node_desc"))
            .With(ModuleEffectHelper.InitNode, AudioHelper.InitModule);

    /// <summary>For a crew member's powered gear. None is on sale.</summary>
    private static GameItem EquipmentModule(string name, string sprite, int performance, int efficiency) =>
        Unnamed(Sheet.Modules, sprite, value: 100)
            .SetName(name)
            .With(module =>
                ModuleHelper.InitModuleItem(
                    module,
                    Universal,
                    performance,
                    efficiency,
                    0,
                    isShipModule: false,
                    "",
                    tier: 1
                )
            );
}
