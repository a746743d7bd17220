/*
 * Recognises module type tags by prefix and offers hooks for module setup, repair, stuck state and
 * effects. Those hooks leave the items they are given unchanged, and CanElectronicPartTarget is
 * false for any pair.
 */
namespace Norvane.Machines;

public static partial class ModuleHelper
{
    /// <summary>
    /// A null tag gives false, because a null bool? is not equal to true. The ordinal match is
    /// case-sensitive: "MODULE_TYPE_X" passes, "module_type_x" fails, and the bare prefix passes
    /// too.
    /// </summary>
    public static bool IsModuleTypeTag(string? tag) =>
        tag?.StartsWith("MODULE_TYPE_", StringComparison.Ordinal) == true;

    public static void CreateModuleTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanElectronicPartTarget(GameItem part, GameItem target) => false;

    public static void RestoreModule(GameItem module, GameItem part) { }

    public static void RepairExtractor(GameItem extractor, GameItem part) { }

    public static void SetModuleUnstuck(GameItem module) { }

    public static void InitModuleItem(
        GameItem item,
        string moduleType,
        int performance,
        int efficiency,
        int quality,
        bool isShipModule,
        string additionalEffectDisplay,
        int tier
    ) { }

    public static void SetModuleStuck(GameItem module) { }

    public static void AddStuckCorruptedModule(GameItem item) { }

    public static void AddRandomStuckNormalModule(GameItem item) { }

    public static void AddStuckRuinedModule(GameItem item) { }

    public static void SetBaseStatMult(GameItem item, float mult, float valueMult) { }

    public static void ComputeModuleEffect(GameInventory moduleInv, GameItem module, GameItem machine) { }

    public static void ApplyEquipmentModifiedPower(GameItem item) { }
}
