/*
 * Makes the department chips and lets them be exchanged by using one on another. The public
 * factories differ in their figures and department code, from which CryptoModule derives
 * identifier, sprite and keycard tag. That tag also marks an item as a chip, and MayChipSwap
 * relies on it to decide whether two items can change places.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// The chips with which a desequencer turns an access card into a department's keycard.
public sealed partial class ModuleDirectory
{
    private const string KeycardTag = "DESEQUENCER_TARGET_ID_TAG";

    /// <summary>
    /// The code sec becomes the identifier crypto_module_sec, the sprite sec_module and the tag
    /// value sec_keycard.
    /// </summary>
    public static GameItem CrypoModuleSec() => CryptoModule("sec", value: 300, contraband: 3, work: 125);

    public static GameItem CrypoModuleCmd() => CryptoModule("cmd", value: 350, contraband: 4, work: 150);

    public static GameItem CrypoModuleMed() => CryptoModule("med", value: 250, contraband: 2, work: 100);

    public static GameItem CrypoModuleEng() => CryptoModule("eng", value: 250, contraband: 2, work: 100);

    public static GameItem CrypoModuleSup() => CryptoModule("sup", value: 200, contraband: 1, work: 75);

    public static GameItem CrypoModuleSer() => CryptoModule("ser", value: 200, contraband: 1, work: 75);

    /// <summary>Lets a chip change places with another, such as the one in the machine, in one move.</summary>
    public static void InitChipSwap(GameItem item)
    {
        item.canUseOutsideCombat = true;
        item.UsedOn(MayChipSwap, (source, target) =>
        {
            // Checked again at the moment of the swap, so the action does not depend on its filter
            // alone.
            if (MayChipSwap(source, target))
                GraphUtils.SwapItemsInPlace(source, target);
        });
    }

    /// <summary>
    /// The IsShelvedChip tests rule out null and must come first, which is what makes the ! marks
    /// valid. Chips that share an inventory or could stack are refused.
    /// </summary>
    public static bool MayChipSwap(GameItem? source, GameItem? target) =>
        IsShelvedChip(source)
        && IsShelvedChip(target)
        && source!.parentInventory != target!.parentInventory
        && !target.MayStack(source);

    /// <summary>
    /// The type test keeps out a machine that carries the same tag.
    /// </summary>
    private static bool IsShelvedChip(GameItem? item) =>
        item is { parentInventory: not null } && item.IsTag(KeycardTag) && !item.IsGameItemType("MACHINE");

    private static GameItem CryptoModule(string department, int value, int contraband, int work) =>
        Goods("crypto_module_" + department, Sheet.Tools, department + "_module", value)
            .WithDescription()
            .AsContraband(contraband)
            .SetTag(KeycardTag, department + "_keycard")
            .With(
                chip => MachineProgressHelper.InitProgressSourceItem(chip, work, useDefaultTooltip: true),
                InitChipSwap,
                AudioHelper.InitSmallModule
            );
}
