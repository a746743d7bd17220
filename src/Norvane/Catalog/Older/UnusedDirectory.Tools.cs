/*
 * Builds documents, tools, materials and some tinted test waters. Most papers do nothing but open
 * a panel when looked at, while the inspection book is a container for guides. Tools hand their
 * work to helpers. Two private factories carry shared behaviour: Stacking sets the rules for
 * piling items up, and TintedWater lays a coloured overlay over a base sprite.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Papers, tools and materials.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// The panel's Instance is looked up when the paper is read, not when the item is built, so the
    /// item can be created before the panel exists. SecCard and CodeBook work the same way.
    /// </summary>
    public static GameItem LoanContract() =>
        Plain("Loan Contract", Sheet.Atlas, "mentor_contract")
            .DescribedAs("The contract made with the Loan Shark.")
            .AsDocument()
            .Important()
            .LookedAt(_ => LoanPanelUIManager.Instance.OpenUI());

    public static GameItem SecCard() =>
        Plain("Security Business Card", Sheet.Atlas, "sec_card")
            .FlavouredAs("Stay Safe.")
            .AsDocument()
            .Important()
            .LookedAt(_ => PaperUIManager.Instance.OpenSecCard());

    public static GameItem CodeBook() =>
        Plain("Codebook", Sheet.Atlas, "codebook").AsDocument().LookedAt(_ => PaperUIManager.Instance.OpenCodeBook());

    /// <summary>
    /// Accepts an item that has either of the two tags, guide paper or magnifying glass. The filter
    /// is attached through Holding because it needs the book's inventory.
    /// </summary>
    public static GameItem VisualInspectionBook() =>
        Plain("Inspection Guide Handbook", Sheet.Atlas, "visual_book")
            .DescribedAs("A handy book that can hold all the visual inspection and appraisal guides.")
            .AsDocument()
            .Important()
            .Tagged("CONTAINER_TAG")
            .Holding(DirectoryUtils.CreateBookWindow(), (pages, _) =>
                ContainerHelper.AllowOnlyTaggedItemsOr(pages, [MiscItemDirectory.GUIDE_PAPER_TAG, "MAGNIFYING_GLASS"])
            );

    /// <summary>
    /// InitKey makes the picks a key for mechanical locks, with no company tied to them.
    /// </summary>
    public static GameItem Lockpicks() =>
        Plain("Set of Lockpicks", Sheet.Misc, "lockpicks", value: 20)
            .DescribedAs("A set of quality lockpicks, tension wrenches and rakes.")
            .With(picks =>
                SecuredContainerHelper.InitKey(
                    picks,
                    "LOCK_TYPE_MECHANICAL",
                    difficulty: 1,
                    isBreaching: true,
                    company: "none",
                    durability: -1
                )
            );

    public static GameItem Wrench() =>
        Plain("Wrench", Sheet.Construction, "wrench_orange", value: 30).OfTypes("TOOL", "WEAPON", "MELEE_WEAPON");

    /// <summary>
    /// The action receives the analyser but ignores it, so testing an ingot costs the tool nothing
    /// here. The handler relies on the condition for the tag check; if a second UsedOn is added, it
    /// should test the tag itself, as ApplyGel and Soak do.
    /// </summary>
    public static GameItem CreateSpectralAnalyser() =>
        Plain("Spectral Analyser", Sheet.Tools, "spectral_analyser", value: 50)
            .DescribedAs("Can be used to test the purity of metal ingots.")
            .OfTypes("TOOL")
            .Holdable()
            .UsedOn(
                (_, ingot) => ingot.IsTag("INGOT_PURITY_TAG"),
                (_, ingot) => IngotPurityHelper.HandleIngotCheckAnalyser(ingot)
            );

    public static GameItem BoxNail() =>
        Plain("Box of Nails", Sheet.Materials, "box_nail", value: 18)
            .DescribedAs("A box full of nails.")
            .OfMainType("MATERIAL_TAG")
            .OfTypes("MATERIAL");

    /// <summary>
    /// The count goes to SetUnitCount as given. Nothing here caps it at the stack limit of 10, so
    /// callers should keep it between 1 and 10.
    /// </summary>
    public static GameItem SheetSteel(int count) =>
        Stacking(Plain("Steel Sheet", Sheet.Construction, "steel_sheet_rough", value: 8), most: 10)
            .SetUnitCount(count)
            .OfMainType("CONSTRUCTION_MATERIAL_TAG");

    /// <summary>
    /// Uses the same stacking rule as steel sheets, but with a limit of 99 to a slot.
    /// </summary>
    public static GameItem ExoticFuel() =>
        Stacking(Plain("Exotic Fuel Cell", Sheet.Atlas, "exotic_matter_cell", value: 5), most: 99)
            .DescribedAs("The standard fuel cell used in modern propulsion systems, allowing FTL travel.")
            .Tagged("EXOTIC_FUEL_TAG");

    public static GameItem TestWater() => TintedWater("Test Water", "water_test2");

    public static GameItem TestWater2() => TintedWater("Test Water 2 (Blue Base)", "blue_test_base");

    public static GameItem TestWater3() => TintedWater("Test Water 3 (Red Base)", "red_test_base");

    /// <summary>
    /// Items stack when their identifiers are equal, so steel joins steel but not fuel cells. The
    /// limit ignores its arguments and is the same in every slot. Both hooks are assigned with =,
    /// which replaces any rule set earlier.
    /// </summary>
    private static GameItem Stacking(GameItem item, int most)
    {
        item.mayStackItemFunc = (one, other) => one.identifier == other.identifier;
        item.maxSlotAmountItemFunc = (_, _, _) => most;
        return item;
    }

    /// <summary>
    /// The three waters differ only in name and overlay; base sprite and tint are the same. The
    /// overlay is loaded from the same sheet as the base, so a new one has to be added there.
    /// </summary>
    private static GameItem TintedWater(string name, string overlay)
    {
        const string sheet = "Items/water_container";
        var water = Plain(name, sheet, "water_test1");
        // Runs each time the sprite modifiers are asked for, and returns a new one-element list
        // each time.
        water.getItemSpriteModifierForItemFunc = _ =>
            [
                new ItemSpriteModifier(
                    RenderHandler.LoadFromAtlas(sheet, overlay),
                    color: MetaHelper.HexToColor("9b4a3d")
                ),
            ];
        // Called once the modifier hook is in place, so the item is validated with its overlay
        // already attached.
        water.Validate();
        return water;
    }
}
