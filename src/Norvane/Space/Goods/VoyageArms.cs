using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// Gives the store's weapons their attacks, but only for what is made while a voyage runs: on the station the same
/// knife is still a knife, with the same tooltip and the same uses. A weapon becomes a fighter's ability as it is, so it
/// keeps its own name.
/// </summary>
public sealed class VoyageArms : Component
{
    const string Enemy = "enemy";

    /// <summary>Which attack each weapon strikes with.</summary>
    public static readonly IReadOnlyDictionary<string, string> Attacks = new Dictionary<string, string>
    {
        ["combat_knife"] = "combat_knife_attack",
        ["kitchen_knife"] = "knife_attack",
        ["kitchen_cleaver"] = "cleaver_attack",
        ["pipe_weapon"] = "lead_pipe_attack",
        ["stun_baton"] = "stun_baton",
        ["glock_receiver"] = "glock_attack_ability",
        ["smoke_grenade"] = "smoke_grenade",
        ["flashbang_grenade"] = "flashbang",
    };

    /// <summary>Grenades are thrown at a foe already; the rest have to learn it.</summary>
    static readonly HashSet<string> Thrown = ["smoke_grenade", "flashbang_grenade"];

    /// <summary>After the catalogues, whose factories it finishes.</summary>
    public override int ExecutionOrder => -99;

    protected override void Awake()
    {
        foreach (var (weapon, attack) in Attacks)
            if (
                !DirectoryMaster.Extend<GameItem>(weapon, item =>
                    GameMaster.Exists ? Arm(item, attack, thrown: Thrown.Contains(weapon)) : item
                )
            )
                Debug.LogWarning(
                    $"No catalogue makes the weapon '{Norvane.Mods.ModLoader.OneLine(weapon)}', so it strikes with nothing."
                );
    }

    /// <summary>
    /// Takes on the attack's numbers and effects, once, and lets the weapon be used on a foe. The use joins the
    /// weapon's own, so that a blade's butchering, which answers no for anything but an animal, does not bar it.
    /// </summary>
    public static GameItem Arm(GameItem weapon, string attack, bool thrown)
    {
        if (weapon.effects.Count > 0)
            return weapon;
        var ability = DirectoryMaster.CombatAbility(attack);
        weapon.bonusAccuracy = ability.bonusAccuracy;
        weapon.triggerOverwatch = ability.triggerOverwatch;
        weapon.effects = [.. ability.effects];
        if (!thrown)
            weapon.Holdable().UsedOn((_, target) => target.IsTag(Enemy), Strike);
        return weapon;
    }

    static void Strike(GameItem weapon, GameItem target) => GameMaster.current.raidManager.CastAbility(weapon, target);

    /// <summary>
    /// What a grenade does to the foe it is thrown at. Its tooltip named its contraband and its worth and nothing else,
    /// and a player threw one to learn what it was for.
    /// </summary>
    // The older catalogue's fragmentation grenade and molotov cocktail are thrown too, and told only their worth.
    public static void CreateThrownTooltip(RichTextBuilder builder, GameItem item)
    {
        if (Thrown.Contains(item.identifier) || ThrownAsMade.Contains(item.identifier))
            AbilityItemHelper.CreateToolTipFromEffects(builder, item);
    }

    /// <summary>Thrown at a foe as their catalogue makes them, with effects of their own.</summary>
    static readonly HashSet<string> ThrownAsMade = ["frag_grenade", "molotov_cocktail"];
}
