using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

// Found modules come in odd shapes: the small ones are weaker, and the strong ones awkward to fit into a bay.
public static partial class PreBuiltItemHelper
{
    private const int AnyNumberOfEffects = -1;

    public static GameItem RandomPerformanceModule() =>
        Owned("system_module_performance").With(SetBasicModuleShape, RollEffects);

    public static GameItem RandomEfficiencyModule() =>
        Owned("system_module_efficiancy").With(SetBasicModuleShape, RollEffects);

    public static GameItem RandomQualityModule() =>
        Owned("system_module_quality").With(SetBasicModuleShape, RollEffects);

    public static GameItem RandomOverclockModule() =>
        Owned("system_module_overclock").With(SetAdvancedModuleShape, RollEffects);

    public static GameItem RandomEcoModule() => Owned("system_module_eco").With(SetAdvancedModuleShape, RollEffects);

    public static GameItem RandomFinenessModule() =>
        Owned("system_module_fineness").With(SetAdvancedModuleShape, RollEffects);

    public static GameItem RandomNode() => Owned("node_medium").With(RollEffects);

    public static void SetBasicModuleShape(GameItem module) =>
        Reshape(
            module,
            RNG.GetRandomInt(0, 100) switch
            {
                <= 25 => new("_l", Strength: 1, Worth: 0.92f),
                <= 50 => new("_t", Strength: 1, Worth: 0.92f),
                <= 75 => new("_c", Strength: 0.75f, Worth: 0.85f),
                _ => null,
            }
        );

    public static void SetAdvancedModuleShape(GameItem module) =>
        Reshape(
            module,
            RNG.GetRandomInt(0, 100) switch
            {
                <= 33 => new("_s", Strength: 1.25f, Worth: 1.15f),
                <= 66 => new("_h", Strength: 1.25f, Worth: 1.15f),
                _ => null,
            }
        );

    private static void RollEffects(GameItem module) => ModuleEffectHelper.InitRandomEffect(module, AnyNumberOfEffects);

    private static void Reshape(GameItem module, ModuleVariant? variant)
    {
        if (variant != null)
            ModuleHelper.SetBaseStatMult(module, variant.Strength, variant.Worth);
        module.SetSpriteAndShape(Sheet.Modules, module.spritePath + variant?.Suffix);
    }

    private sealed record ModuleVariant(string Suffix, float Strength, float Worth);
}
