/*
 * Registers the melee weapons by key and builds each one as a chain of steps on a Goods item. The
 * types in the chain say what else the item counts as, such as a tool, a household good or junk.
 * The closing With call runs the set-up steps: the bladed items go through
 * HusbandryHelper.InitBladeItem, while the pipe, the stun baton and the crowbar do not. Each
 * weapon also passes through either Loud or Quiet, which decides whether it triggers overwatch.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Blades and clubs, most of which have an honest use too.</summary>
public sealed class MeleeWeaponItemDirectory : ItemDirectory
{
    public const string MELEE_WEAPON_TAG = "MELEE_WEAPON_TAG";
    public const string MELEE_SHARP_WEAPON_TAG = "MELEE_SHARP_WEAPON_TAG";
    public const string MELEE_BLUNT_WEAPON_TAG = "MELEE_BLUNT_WEAPON_TAG";

    /// <summary>
    /// The keys repeat the identifiers that the factories give to Goods, so a renamed weapon has to
    /// change in both places.
    /// </summary>
    public override void InitDirectory()
    {
        Add("kitchen_knife", CreateKitchenKnife);
        Add("box_cutter", CreateBoxCutter);
        Add("combat_knife", CreateCombatKnife);
        Add("kitchen_cleaver", CreateKitchenCleaver);
        Add("combat_machete", CreateCombatMachete);
        Add("pipe_weapon", CreatePipeWeapon);
        Add("stun_baton", StunBaton);
        Add("crowbar", CreateCrowbarWeapon);
        Add("hatchet", CreateHatchetWeapon);
        Add("glass_shard_shiv", CreateGlassShiv);
        Add("skinning_knife", CreateSkinningKnife);
    }

    public static GameItem CreateKitchenKnife() =>
        Goods("kitchen_knife", Sheet.Melee, "kitchen_knife", value: 45)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON", "HOUSEHOLD_GOOD")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    public static GameItem CreateBoxCutter() =>
        Goods("box_cutter", Sheet.Melee, "box_cutter", value: 28)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON", "TOOL", "HOUSEHOLD_GOOD")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    /// <summary>
    /// The sprite name differs from the identifier here, so the two can't be swapped for one
    /// another.
    /// </summary>
    public static GameItem CreateCombatKnife() =>
        Goods("combat_knife", Sheet.Melee, "combat_knife_2", value: 75)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    public static GameItem CreateKitchenCleaver() =>
        Goods("kitchen_cleaver", Sheet.Melee, "kitchen_cleaver", value: 65)
            .OfTypes("WEAPON", "MELEE_WEAPON", "HOUSEHOLD_GOOD")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    public static GameItem CreateCombatMachete() =>
        Goods("combat_machete", Sheet.Melee, "combat_machete", value: 185)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    public static GameItem CreatePipeWeapon() =>
        Goods("pipe_weapon", Sheet.Melee, "pipe", value: 15)
            .WithDescription()
            .OfTypes("WEAPON", "MELEE_WEAPON", "MAKESHIFT", "JUNK")
            .With(Loud);

    /// <summary>
    /// The one weapon in this catalogue marked as contraband, at level 1. It is quiet although it
    /// has no blade, so Quiet can't be read as a sign of one.
    /// </summary>
    public static GameItem StunBaton() =>
        Goods("stun_baton", Sheet.Melee, "stun_baton", value: 165)
            .WithDescription()
            .OfTypes("MELEE_WEAPON", "WEAPON")
            .AsContraband(level: 1)
            .With(Quiet);

    /// <summary>
    /// Its use as a tool comes from InitClearingTool, which is why it takes no blade set-up.
    /// </summary>
    public static GameItem CreateCrowbarWeapon() =>
        Goods("crowbar", Sheet.Melee, "crowbar", value: 75)
            .WithFlavour()
            .OfTypes("TOOL", "WEAPON", "MELEE_WEAPON")
            .With(DebrisHelper.InitClearingTool, Loud);

    /// <summary>
    /// Both a blade and a plant remover, and the only blade here that is loud.
    /// </summary>
    public static GameItem CreateHatchetWeapon() =>
        Goods("hatchet", Sheet.Melee, "hatchet", value: 55)
            .WithDescription()
            .OfTypes("TOOL", "WEAPON", "MELEE_WEAPON")
            .With(HusbandryHelper.InitBladeItem, HydroponicHelper.InitHatchetPlantRemoval, Loud);

    public static GameItem CreateGlassShiv() =>
        Goods("glass_shard_shiv", Sheet.Melee, "glass_shard_shiv", value: 8)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON", "MAKESHIFT", "JUNK")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    /// <summary>
    /// Takes the butcher tally tag on top of the usual blade set-up, which none of the other knives
    /// has.
    /// </summary>
    public static GameItem CreateSkinningKnife() =>
        Goods("skinning_knife", Sheet.Melee, "skinning_knife", value: 100)
            .WithFlavour()
            .OfTypes("WEAPON", "MELEE_WEAPON")
            .Tagged("BUTCHER_TALLY_TAG")
            .With(HusbandryHelper.InitBladeItem, Quiet);

    /// <summary>A swing with it draws the fire of anyone on overwatch.</summary>
    private static void Loud(GameItem weapon) => weapon.triggerOverwatch = true;

    /// <summary>
    /// Sets the flag outright, so a quiet weapon does not depend on whatever value GameItem starts
    /// with. A new weapon should name one of the two.
    /// </summary>
    private static void Quiet(GameItem weapon) => weapon.triggerOverwatch = false;
}
