/*
 * Supplies the builders behind printer chips and the modules that give printers abilities. A chip
 * is named, then passed through Printing, which sets work, output and needed ability, and Consumes
 * adds the materials. A tag links the two sides: Grants puts MetalPrinting or Cnc on the machine
 * while a module is in its bay, and chips name the same constant as a requirement.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Printer modules, and what printer chips have in common.
public sealed partial class ModuleDirectory
{
    // Tags on the printer, spelt this way in saved games.
    private const string MetalPrinting = "Metal Printing Module";
    private const string Cnc = "CNC Module";

    public static GameItem PrinterModuleMetal() =>
        PrinterModule(
                "printer_module_metal",
                "long_module1",
                value: 300,
                performance: 0,
                efficiency: -50,
                LocHelper.GetLocalizedItem("module_effect_metal_printing")
            )
            .With(Grants(MetalPrinting));

    public static GameItem PrinterModuleCNC() =>
        PrinterModule(
                "printer_module_cnc",
                "long_module3",
                value: 400,
                performance: -25,
                efficiency: -25,
                LocHelper.GetLocalizedItem("module_effect_cnc")
            )
            .With(Grants(Cnc));

    /// <summary>
    /// Grants the machine no ability; the module itself carries the tag. The 1 goes into the effect
    /// text.
    /// </summary>
    public static GameItem PrinterModuleMeleeBatch() =>
        PrinterModule(
                "printer_module_melee_batch",
                "long_module2",
                value: 250,
                performance: -50,
                efficiency: -50,
                LocHelper.GetLocalizedItem("module_effect_melee_batch", 1)
            )
            .Tagged("PRINTER_MELEE_BATCH_MODULE_TAG");

    /// <summary>
    /// Metal printing is optional here: false hands null to Printing, so no ability is required.
    /// Materials are set inside, so callers chain no Consumes of their own.
    /// </summary>
    public static GameItem CreateMeleeChip(
        string nameKey,
        string englishName,
        string targetId,
        int count,
        int price,
        int progress,
        (string, int) first,
        (string, int)? second,
        bool requiresMetalPrinting
    ) =>
        Printing(
                NamedChip(nameKey, englishName, "printer_chip6", price, count),
                (targetId, count),
                progress,
                requiresMetalPrinting ? MetalPrinting : null
            )
            .Tagged("PRINTER_MELEE_CHIP_TAG")
            .With(Consumes(first, second));

    /// <summary>The caller says what the chip consumes.</summary>
    public static GameItem CreateCncChip(
        string nameKey,
        string englishName,
        string targetId,
        int count,
        int price,
        int progress,
        bool framePrint,
        bool gunPartPrint
    )
    {
        // MetalPrinting goes in as the first requirement and Cnc is added below, so the printer
        // needs both abilities.
        var chip = Printing(
            NamedChip(nameKey, englishName, "printer_chip_pistol", price, count),
            (targetId, count),
            progress,
            MetalPrinting
        );
        // Both tags are set from their flags, so a false one is switched off explicitly and not
        // just left alone.
        chip.SetEnableDisableTag("PRINTER_FRAME_CHIP_TAG", framePrint);
        chip.SetEnableDisableTag("PRINTER_GUN_PART_CHIP_TAG", gunPartPrint);
        MachineProgressHelper.AddRequiredMachineTag(chip, Cnc);
        return chip;
    }

    /// <summary>
    /// The tags are stored strings, so the names shown to players are set apart from them. The
    /// lambdas look a name up when it is asked for, not when this runs.
    /// </summary>
    private static void NamePrinterAbilities()
    {
        MachineProgressHelper.SetMachineTagDisplayName(MetalPrinting, () =>
            LocHelper.GetLocalizedItem("item_printer_module_metal_name")
        );
        MachineProgressHelper.SetMachineTagDisplayName(Cnc, () =>
            LocHelper.GetLocalizedOrDefault("Item", "item_printer_module_cnc_name", "Computer Numerical Control Module")
        );
    }

    private static GameItem PrinterModule(
        string identifier,
        string sprite,
        int value,
        int performance,
        int efficiency,
        string effect
    ) =>
        Goods(identifier, Sheet.Modules, sprite, value)
            .WithDescription()
            .OfTypes("PRINTER_MODULE")
            .With(Module("MODULE_TYPE_PRINTER", performance, efficiency, effect: effect));

    /// <summary>The machine has the ability for as long as any such module is in its bay.</summary>
    private static Action<GameItem> Grants(string ability) =>
        module =>
        {
            // Added with +=, so handlers already on the module stay. A bay without a parent item
            // is passed over.
            module.onSlotAddItemFunc += (_, bay, _) => bay.GetParentItem()?.EnableTag(ability);
            module.onSlotRemoveItemFunc += (_, bay, _) =>
            {
                // With two metal modules in the bay, taking one out leaves the other and the tag
                // stays; taking out the second drops it. The module being removed is left out of
                // the search, so the answer is the same whether or not childItems still holds it.
                if (!bay.childItems.Any(other => other != module && other.IsID(module.identifier)))
                    bay.GetParentItem()?.DisableTag(ability);
            };
        };

    /// <summary>
    /// The count in prints serves both the name and the output, so the two can't disagree.
    /// </summary>
    private static GameItem Chip(
        string identifier,
        string sprite,
        int value,
        (string Item, int Count) prints,
        int work,
        string? needs = null
    ) => Printing(Unnamed(Sheet.Tools, sprite, value).Named(identifier, prints.Count), prints, work, needs);

    /// <summary>
    /// For chips named by a localisation key with an English default. The count is the value for
    /// {0} where a text has it; the English CNC names have none.
    /// </summary>
    private static GameItem NamedChip(string nameKey, string englishName, string sprite, int value, int count) =>
        Unnamed(Sheet.Tools, sprite, value)
            .SetName(LocHelper.GetLocalizedOrDefault("Item", nameKey, englishName, count));

    /// <summary>
    /// Chip, CreateMeleeChip and CreateCncChip all pass through here, so a change reaches all the
    /// printer chips they build.
    /// </summary>
    private static GameItem Printing(GameItem chip, (string Item, int Count) prints, int work, string? needs)
    {
        MachineProgressHelper.InitProgressSourceItem(
            chip,
            work,
            prints.Item,
            useDefaultTooltip: true,
            prints.Count,
            needs
        );
        return chip.DescribedAs(LocHelper.GetLocalizedItem("item_printer_chip_desc"))
            .Tagged("PRINTER_CHIP_TAG")
            .With(AudioHelper.InitSmallModule);
    }

    /// <summary>
    /// Returns an action for With to run on the chip. Two materials are the limit, and a missing
    /// second picks the single setter.
    /// </summary>
    private static Action<GameItem> Consumes((string Item, int Units) first, (string Item, int Units)? second = null) =>
        chip =>
        {
            if (second is { } other)
                MachineProgressHelper.SetDualAdditionalRequiredItem(chip, first, other);
            else
                MachineProgressHelper.SetSingleAdditionalRequiredItem(chip, first.Item, first.Units);
        };
}
