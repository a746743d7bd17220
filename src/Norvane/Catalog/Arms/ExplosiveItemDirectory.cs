/*
 * Registers the explosives and builds most of them from two shared recipes, one for grenades and
 * one for charges that are sold. Grenades and the live C4 are wired to Detonate, which casts the
 * explosive's ability when they meet a fitting target.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Grenades, breaching charges and one bomb.</summary>
public sealed class ExplosiveItemDirectory : ItemDirectory
{
    /// <summary>
    /// C4 is not added here, so the identifier "c4" stands for the inert charge; the live one comes
    /// from calling C4 directly.
    /// </summary>
    public override void InitDirectory()
    {
        Add("smoke_grenade", SmokeGrenade);
        Add("flashbang_grenade", Flashbang);
        Add("c4", C4Breaching);
        Add("c4_set", C4Set);
        Add("ruv_bomb", RuvBombHelper.CreateBomb);
    }

    public static GameItem SmokeGrenade() => Grenade("smoke_grenade", "small_smoke", value: 60);

    public static GameItem Flashbang() => Grenade("flashbang_grenade", "small_flash", value: 85);

    public static GameItem C4Breaching() => Charge("c4");

    public static GameItem C4Set() => Charge("c4_set");

    /// <summary>The live charge that a fighter sets on the spot. What is sold over the counter is inert.</summary>
    public static GameItem C4() =>
        Unnamed(Sheet.Atlas, "c4", value: 80)
            .Holdable()
            .MeetsItems((charge, target) => GraphUtils.FindParentType<GameCharacterItem>(charge) == target, Detonate)
            .With(charge => charge.ability = DirectoryMaster.CombatAbility("c4"));

    /// <summary>
    /// Both identifiers share the sprite, the value of 250 and contraband level 3. No MeetsItems
    /// step is given, so neither is wired to Detonate.
    /// </summary>
    private static GameItem Charge(string identifier) =>
        Goods(identifier, Sheet.Atlas, "c4", value: 250)
            .WithDescription()
            .OfTypes("WEAPON", "MUNITION")
            .AsContraband(level: 3);

    /// <summary>
    /// Goes off on a target tagged "enemy", unlike the live C4, which goes off when it meets the
    /// character that holds it.
    /// </summary>
    private static GameItem Grenade(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Atlas, sprite, value)
            .AsContraband(level: 2)
            .OfTypes("WEAPON", "MUNITION")
            .OfMainType("TACTICAL_EQUIPMENT_TAG")
            .With(AudioHelper.InitGrenade, grenade => grenade.EnableProficiency("TACTICAL_PROFICIENCY"))
            .Holdable()
            .MeetsItems((_, target) => target.IsTag("enemy"), Detonate);

    /// <summary>
    /// The raid manager is looked up when the explosive goes off, not when the item is built, so
    /// items can be made before there is a raid.
    /// </summary>
    private static void Detonate(GameItem explosive, GameItem target) =>
        GameMaster.current.raidManager.CastAbilityOnce(explosive, target);
}
