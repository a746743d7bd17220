/*
 * Defines the printer chips by what they print, what they use up, how much work they take and
 * which printer abilities they need. Plain chips come from Chip, frames and gun parts from
 * CreateCncChip, blades from CreateMeleeChip, and all three builders go through the shared
 * Printing step. The first two leave materials to a Consumes action chained on afterwards, so a
 * new chip of those kinds needs that call as well. The melee builder takes its materials as
 * arguments.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// What a printer can make, and out of what.
public sealed partial class ModuleDirectory
{
    public static GameItem PrinterChipPistol() =>
        Chip("printer_chip_pistol", "printer_chip_pistol", value: 250, prints: ("printed_gun", 1), work: 50)
            .With(Consumes(("printer_plastic", 2)));

    /// <summary>
    /// Cheaper per gun than the single chip: two guns take 3 plastic and 60 work, where two runs of
    /// the single one take 4 plastic and 100 work. Both chips show the same sprite, so identifier
    /// and name tell them apart.
    /// </summary>
    public static GameItem PrinterChipPistolDouble() =>
        Chip("printer_chip_pistol_double", "printer_chip_pistol", value: 400, prints: ("printed_gun", 2), work: 60)
            .With(Consumes(("printer_plastic", 3)));

    /// <summary>
    /// Two materials are given, so Consumes takes its dual branch; one unit of each yields four
    /// items.
    /// </summary>
    public static GameItem PrinterChipMakeshiftRDS() =>
        Chip("printer_chip_makeshift_rds", "printer_chip2", value: 200, prints: ("rds_makeshift", 4), work: 20)
            .With(Consumes(("printer_plastic", 1), ("common_electronic", 1)));

    public static GameItem PrinterChipMakeshiftToyLaser() =>
        Chip("printer_chip_makeshift_toy_laser", "printer_chip2", value: 200, prints: ("laser_toy", 4), work: 20)
            .With(Consumes(("printer_plastic", 1), ("common_electronic", 1)));

    /// <summary>
    /// The 6 goes into the chip's name as well as its output, since Chip reads both from prints.
    /// </summary>
    public static GameItem PrinterChipSmallBottle() =>
        Chip("printer_chip_small_bottle", "printer_chip2", value: 100, prints: ("small_bottled_water", 6), work: 10)
            .With(Consumes(("printer_plastic", 1)));

    /// <summary>
    /// Using scrap_metal does not by itself call for metal printing. That requirement comes from
    /// the needs argument, which is left out here and so stays null.
    /// </summary>
    public static GameItem PrinterChipInternalSpringsImproved() =>
        Chip(
                "printer_chip_internal_springs_improved",
                "printer_chip2",
                value: 150,
                prints: ("internal_springs_improved", 4),
                work: 20
            )
            .With(Consumes(("scrap_metal", 2)));

    public static GameItem PrinterChipRDS() =>
        Chip("printer_chip_rds", "printer_chip4", value: 300, prints: ("rds", 2), work: 24)
            .With(Consumes(("scrap_metal", 3), ("common_electronic", 1)));

    public static GameItem PrinterChipLaserSight() =>
        Chip("printer_chip_laser_sight", "printer_chip4", value: 300, prints: ("laser", 2), work: 24)
            .With(Consumes(("scrap_metal", 2), ("common_electronic", 1)));

    public static GameItem PrinterChipSilencer() =>
        Chip("printer_chip_silencer", "printer_chip4", value: 300, prints: ("silencer", 2), work: 24)
            .With(Consumes(("scrap_metal", 5)));

    /// <summary>
    /// The three mag_22 chips rise in step: 24 work for 1 plastic, 36 for 2 and 48 for 3, in each
    /// case for two items.
    /// </summary>
    public static GameItem PrinterChip22Mag() =>
        Chip("printer_chip_22_mag", "printer_chip3", value: 250, prints: ("mag_22", 2), work: 24)
            .With(Consumes(("printer_plastic", 1)));

    public static GameItem PrinterChip22MagExt() =>
        Chip("printer_chip_22_mag_ext", "printer_chip3", value: 350, prints: ("mag_22_ext", 2), work: 48)
            .With(Consumes(("printer_plastic", 3)));

    public static GameItem PrinterChip22MagHigh() =>
        Chip("printer_chip_22_mag_high", "printer_chip3", value: 300, prints: ("mag_22_high", 2), work: 36)
            .With(Consumes(("printer_plastic", 2)));

    /// <summary>
    /// Passing needs makes the MetalPrinting tag a requirement, which a printer gets from the metal
    /// module through Grants.
    /// </summary>
    public static GameItem PrinterChip10Mag() =>
        Chip(
                "printer_chip_10_mag",
                "printer_chip4",
                value: 300,
                prints: ("mag_10mm", 2),
                work: 36,
                needs: MetalPrinting
            )
            .With(Consumes(("scrap_metal", 3)));

    /// <summary>
    /// Prints one item where the plain chip prints two from the same 3 scrap metal, so an item
    /// costs 3 units and 60 work instead of 1.5 and 18.
    /// </summary>
    public static GameItem PrinterChip10MagExt() =>
        Chip(
                "printer_chip_10_mag_ext",
                "printer_chip4",
                value: 400,
                prints: ("mag_10mm_ext", 1),
                work: 60,
                needs: MetalPrinting
            )
            .With(Consumes(("scrap_metal", 3)));

    /// <summary>
    /// One item again, but for 2 scrap metal and 48 work, which puts it between the other two chips
    /// in cost per item.
    /// </summary>
    public static GameItem PrinterChip10MagHigh() =>
        Chip(
                "printer_chip_10_mag_high",
                "printer_chip4",
                value: 350,
                prints: ("mag_10mm_high", 1),
                work: 48,
                needs: MetalPrinting
            )
            .With(Consumes(("scrap_metal", 2)));

    /// <summary>
    /// The frame flag becomes a tag on the chip, and CreateCncChip also demands both the metal
    /// printing and the CNC ability. There is no sprite to choose, since that builder has it fixed.
    /// </summary>
    public static GameItem PrinterChipHandmadePistolFrame() =>
        CreateCncChip(
                "item_printer_chip_handmade_pistol_frame_name",
                "Nestfire Compact Frame 3D Printer Chip",
                "handmade_pistol_frame",
                count: 1,
                price: 350,
                progress: 60,
                framePrint: true,
                gunPartPrint: false
            )
            .With(Consumes(("metal_ingot", 1)));

    public static GameItem PrinterChipHeavyHandmadePistolFrame() =>
        CreateCncChip(
                "item_printer_chip_heavy_handmade_pistol_frame_name",
                "Ironcraft 10 Frame 3D Printer Chip",
                "heavy_handmade_pistol_frame",
                count: 1,
                price: 450,
                progress: 70,
                framePrint: true,
                gunPartPrint: false
            )
            .With(Consumes(("metal_ingot", 1), ("scrap_metal", 1)));

    /// <summary>
    /// Marked as a gun part and not as a frame. One ingot gives three parts, at 10 work apiece.
    /// </summary>
    public static GameItem PrinterChipGunPart() =>
        CreateCncChip(
                "item_printer_chip_gun_part_name",
                "Gun Part 3D Printer Chip",
                "gun_part",
                count: 3,
                price: 300,
                progress: 30,
                framePrint: false,
                gunPartPrint: true
            )
            .With(Consumes(("metal_ingot", 1)));

    /// <summary>
    /// The named arguments stand before two unnamed material tuples, which C# allows only while
    /// they keep their declared positions, so don't reorder them. The count of 3 is also the value
    /// passed for {0} in the name.
    /// </summary>
    public static GameItem PrinterChipBoxCutter() =>
        CreateMeleeChip(
            "item_printer_chip_box_cutter_name",
            "3D Printer Chip (x{0} Box Cutter)",
            "box_cutter",
            count: 3,
            price: 150,
            progress: 34,
            ("scrap_metal", 2),
            ("printer_plastic", 1),
            requiresMetalPrinting: false
        );

    public static GameItem PrinterChipKitchenKnife() =>
        CreateMeleeChip(
            "item_printer_chip_kitchen_knife_name",
            "3D Printer Chip (x{0} Kitchen Knife)",
            "kitchen_knife",
            count: 4,
            price: 200,
            progress: 64,
            ("scrap_metal", 3),
            ("printer_plastic", 1),
            requiresMetalPrinting: false
        );

    /// <summary>
    /// Against the kitchen knife, the same four pieces take one more scrap metal and 11 more work.
    /// </summary>
    public static GameItem PrinterChipHatchet() =>
        CreateMeleeChip(
            "item_printer_chip_hatchet_name",
            "3D Printer Chip (x{0} Hatchet)",
            "hatchet",
            count: 4,
            price: 250,
            progress: 75,
            ("scrap_metal", 4),
            ("printer_plastic", 1),
            requiresMetalPrinting: false
        );

    /// <summary>
    /// The dearest of the four melee chips that do without metal printing, and the one that takes 2
    /// plastic instead of 1.
    /// </summary>
    public static GameItem PrinterChipKitchenCleaver() =>
        CreateMeleeChip(
            "item_printer_chip_kitchen_cleaver_name",
            "3D Printer Chip (x{0} Meat Cleaver)",
            "kitchen_cleaver",
            count: 4,
            price: 300,
            progress: 82,
            ("scrap_metal", 5),
            ("printer_plastic", 2),
            requiresMetalPrinting: false
        );

    /// <summary>
    /// Ingots replace scrap metal here, and metal printing is required. With second null, Consumes
    /// sets a single material: 2 ingots for five knives.
    /// </summary>
    public static GameItem PrinterChipCombatKnife() =>
        CreateMeleeChip(
            "item_printer_chip_combat_knife_name",
            "3D Printer Chip (x{0} Combat Knife)",
            "combat_knife",
            count: 5,
            price: 380,
            progress: 98,
            ("metal_ingot", 2),
            second: null,
            requiresMetalPrinting: true
        );

    /// <summary>
    /// Comes to one ingot and 40 work per piece, against 0.4 ingot and about 20 work for the combat
    /// knife.
    /// </summary>
    public static GameItem PrinterChipCombatMachete() =>
        CreateMeleeChip(
            "item_printer_chip_combat_machete_name",
            "3D Printer Chip (x{0} Combat Machete)",
            "combat_machete",
            count: 3,
            price: 480,
            progress: 120,
            ("metal_ingot", 3),
            second: null,
            requiresMetalPrinting: true
        );
}
