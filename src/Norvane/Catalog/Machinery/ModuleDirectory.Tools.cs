/*
 * Builds the tools that work on installed modules and on the machines holding them. Both
 * extractors free a stuck module through CanFree and Free, and the plain one also spends a use
 * through FreeWithWear. The expansion kit acts on the machine instead, and is consumed by
 * ExpandBay.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class ModuleDirectory
{
    /// <summary>
    /// Feeds both the description and the use counter, so the number the player reads matches the
    /// uses the tool starts with.
    /// </summary>
    private const int ExtractorUses = 6;
    private const int ExpansionValue = 100;

    /// <summary>
    /// The counter's figures agree with the price: a base of 40 plus 6 uses at 10 each makes 100.
    /// Because destroyOnEmpty is false, the condition has to ask CanUse as well as CanFree.
    /// </summary>
    public static GameItem ModuleExtractor() =>
        Goods("module_extractor", Sheet.Modules, "module_extractor", value: 100)
            .WithDescription(ExtractorUses)
            .OfTypes("TOOL")
            .With(
                tool =>
                    UseCountHelper.InitUseCountItem(
                        tool,
                        ExtractorUses,
                        transferable: false,
                        destroyOnEmpty: false,
                        useAutoValue: true,
                        baseValue: 40,
                        valuePerUse: 10
                    ),
                AudioHelper.InitSmallMachine
            )
            .Holdable()
            .UsedOn((tool, module) => UseCountHelper.CanUse(tool) && CanFree(tool, module), FreeWithWear);

    /// <summary>
    /// Keeps no use counter, so the action ignores the tool and goes straight to Free.
    /// </summary>
    public static GameItem ModuleExtractorAdvanced() =>
        Goods("module_extractor_advanced", Sheet.Modules, "module_extractor_adv", value: 350)
            .WithDescription()
            .OfTypes("TOOL")
            .With(AudioHelper.InitSmallMachine)
            .Holdable()
            .UsedOn(CanFree, (_, module) => Free(module));

    public static GameItem ModuleBayExpansionKit() =>
        Goods("module_bay_expansion_kit", Sheet.Modules, "hydro_upgrade_kit", value: 150)
            .WithDescription()
            .OfTypes("TOOL")
            .With(AudioHelper.InitModule)
            .Holdable()
            .MeetsItems(
                (kit, machine) =>
                    machine.IsTag("STANDARD_MACHINE_TAG")
                    && MachineHelper.CanExpand(machine)
                    && Owned(machine)
                    && Owned(kit),
                ExpandBay
            );

    private static bool CanFree(GameItem tool, GameItem module) =>
        module.IsTag("MODULE_STUCK_TAG") && Owned(module) && Owned(tool);

    private static void Free(GameItem module)
    {
        ModuleHelper.SetModuleUnstuck(module);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet2.Play();
    }

    /// <summary>
    /// Checks the count again before acting, so a module is not freed by a tool with nothing left.
    /// The use is spent after the module has been freed.
    /// </summary>
    private static void FreeWithWear(GameItem tool, GameItem module)
    {
        if (!UseCountHelper.CanUse(tool))
            return;
        Free(module);
        UseCountHelper.Use(tool);
    }

    private static void ExpandBay(GameItem kit, GameItem machine)
    {
        // The machine's value rises by 100 with each expansion, 50 less than the kit's own price.
        // The kit goes last, once the bay has grown.
        MachineHelper.ExpandModule(MachineHelper.GetModuleInv(machine), machine);
        machine.unitValue += ExpansionValue;
        StartingPerkContent.ConsumeUpgradeMaterial(kit);
    }
}
