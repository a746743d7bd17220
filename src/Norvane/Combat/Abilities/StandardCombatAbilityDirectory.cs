/*
 * Registers one recipe per ability identifier in InitDirectory, each a lambda that builds a
 * CombatAbility when it runs. The recipes go through Certain or Attack, which settle the accuracy
 * and overwatch settings, and both end in StandardAbility, where the fields are filled and the
 * effects are looked up in DirectoryMaster. An entry is therefore mostly data: a name, a text, an
 * accuracy figure and a list of effect identifiers. Effects are resolved only when a recipe runs,
 * so a misspelt effect identifier does not show until that ability is built.
 */
namespace Norvane.Combat;

/// <summary>
/// Every ability of the game, by identifier: the weapons' attacks, grenades, injections, pills, stances and the
/// crew's tricks. A weapon or medical item takes one on when it is made; the AI asks for stances on the spot.
/// </summary>
public sealed class StandardCombatAbilityDirectory : CombatAbilityDirectory
{
    const string WeaponDescription = "Attack using a weapon.";
    /// <summary>
    /// Description of "experimental_injector_black" and "birth_control_pill"; other entries without
    /// a text pass an empty string instead.
    /// </summary>
    const string Unknown = "???";

    /// <summary>
    /// The identifiers are a contract with other code: the enemy behaviours ask DirectoryMaster for
    /// "overwatch" and "retaliate" by these exact strings, so renaming an entry means changing its
    /// callers as well.
    /// </summary>
    public override void InitDirectory()
    {
        // The word "null" is an effect identifier here, not a missing value: it goes through the
        // same lookup as the others and adds one entry to the ability's effect list.
        Add("nothing", () => Certain("Nothing", "", "null"));
        Add("combat_scav", () => Certain("Combat Scavenging", "", "combat_scavenge"));
        Add("smoke_grenade", () => Certain("Tear Gas Grenade", "", "smoke_accuracy"));
        Add("flashbang", () => Certain("Flashbang Grenade", "", "flashbang_stun"));
        Add("frag_grenade", () => Certain("Fragmentation Grenade", "", "frag_damage"));
        Add("c4", () => Certain("C4", "Plant a Composition 4 plastic explosive charge.", "event_c4_effect"));
        Add("weapon_attack", () => Attack("Weapon Attack", WeaponDescription, bonusAccuracy: 0, "weapon_attack"));
        Add("mp9_attack_ability", () => Attack("MP9 Attack", WeaponDescription, bonusAccuracy: 5, "mp9_attack"));
        Add("glock_attack_ability", () =>
            Attack("Antique Handgun Attack", WeaponDescription, bonusAccuracy: 5, "glock_attack")
        );
        // Differs from the entry above only in its identifier and its accuracy bonus, 10 instead
        // of 5; name, text and effect are the same.
        Add("glock_attack_ability2", () =>
            Attack("Antique Handgun Attack", WeaponDescription, bonusAccuracy: 10, "glock_attack")
        );
        Add("ump_attack_ability", () => Attack("UMP Attack", WeaponDescription, bonusAccuracy: 5, "ump_attack"));
        // The deserter marine looks for "overwatch_effect" and "retaliate_effect" on its foes
        // before it throws a grenade, so the effect names of this entry and the next are read
        // outside this directory too.
        Add("overwatch", () =>
            Certain("Overwatch", "This crew member will attack all attacking enemies.", "overwatch_effect")
        );
        Add("retaliate", () =>
            Certain(
                "Retaliate",
                "This crew member will retaliate against all enemies targeting them.",
                "retaliate_effect"
            )
        );
        Add("stun_baton", () =>
            Attack("Stun Baton Attack", "", bonusAccuracy: 5, "stun_baton_damage", "stun_baton_stun")
        );
        // Calls StandardAbility directly because neither shortcut fits: Certain would replace the
        // -5 with ALWAYSACCURATE, and Attack would let the taser trigger overwatch.
        Add("taser", () =>
            StandardAbility("Taser Attack", "", bonusAccuracy: -5, triggerOverwatch: false, ["taser_stun"])
        );
        // The effect is named twice on purpose, once for each attack, at the price of 15 accuracy
        // compared with the 0 of "weapon_attack".
        Add("double_tap_attack", () =>
            Attack(
                "Double Tap Attack",
                "Attack twice using a weapon.",
                bonusAccuracy: -15,
                "weapon_attack",
                "weapon_attack"
            )
        );
        Add("combat_stim", () =>
            Certain(
                "Combat Stimulant",
                "Administer a dose of Combat Stimulant, which will improve the focus and perception of the recipient.",
                "combat_stim_acc_buff",
                "combat_stim_cc_buff"
            )
        );
        Add("experimental_injector_red", () =>
            Certain("Experimental Injector (Red)", "", "red_stim_heal", "red_stim_bleed")
        );
        Add("experimental_injector_black", () => Certain("Experimental Injector (Black)", Unknown, "null"));
        Add("experimental_injector_green", () => Certain("Experimental Injector (Green)", "", "green_stim_heal"));
        Add("experimental_injector_white", () => Certain("Experimental Injector (White)", "", "white_stim_heal"));
        // Joins the effects of the white, green and red injectors, the red one's bleed included.
        // The list is written out rather than shared, so a change to one of those injectors has to
        // be repeated here.
        Add("experimental_injector_purple", () =>
            Certain(
                "Experimental Injector (Purple)",
                "",
                "white_stim_heal",
                "green_stim_heal",
                "red_stim_heal",
                "red_stim_bleed"
            )
        );
        Add("birth_control_pill", () => Certain("Birth Control Pill", Unknown, "null"));
        Add("bicarsole_pill", () => Certain("Bicarsole Pill", "", "bicarsole_heal"));
        Add("food", () => Certain("Food", "", "null"));
        // Two effects share one accuracy figure: the weapon's own and a bleed. "bleed_light" and
        // "bleed_heavy" are also the names the deserter medic searches for before it uses a
        // bandage.
        Add("knife_attack", () =>
            Attack("Knife Attack", "Attack with the Kitchen Knife.", bonusAccuracy: 30, "knife_attack", "bleed_light")
        );
        Add("combat_knife_attack", () =>
            Attack("Combat Knife Attack", "", bonusAccuracy: 30, "combat_knife_attack", "bleed_light")
        );
        Add("cleaver_attack", () =>
            Attack(
                "Cleaver Attack",
                "Attack with the Meat Cleaver.",
                bonusAccuracy: 20,
                "cleaver_attack",
                "bleed_heavy"
            )
        );
        Add("combat_machete_attack", () =>
            Attack("Combat Machete Attack", "", bonusAccuracy: 25, "combat_machete_attack", "bleed_heavy")
        );
        Add("baseball_bat_attack", () =>
            Attack(
                "Baseball Bat Attack",
                "Attack with the Baseball Bat.",
                bonusAccuracy: 25,
                "baseball_bat_attack",
                "blunt_melee_stun"
            )
        );
        Add("lead_pipe_attack", () =>
            Attack(
                "Lead Pipe Attack",
                "Attack with the Lead Pipe.",
                bonusAccuracy: 30,
                "lead_pipe_attack",
                "blunt_melee_stun"
            )
        );
        // "bandage_stop_bleed" here and "stop_bleed" in the next entry are on the stanching list
        // of CombatAIHelper: an AI about to use such an ability on itself while it is not bleeding
        // braces instead.
        Add("bandage_ability", () => Certain("Bandage", "", "bandage_stop_bleed"));
        Add("stop_block_bleed", () => Certain("Experimental Injector (Black)", "", "stop_bleed", "coagulent"));
        Add("mirage_generator", () => Certain("Mirage Projector", "", "mirage_dodge"));
        Add("dev_damage", () => Certain("Sandal Attack", "", "dev_damage_all"));
        Add("mark", () => Certain("Mark", "", "mark_dodge_debuff", "mark_priority_increase"));
        // The allowance per turn is only described in this entry, whose one effect is "null";
        // changing the text does not change the rule.
        Add("medical_proficiency", () =>
            Certain(
                "Medical Equipment Proficiency",
                "This person is experienced with medical equipment and can use most medical equipment once per turn without ending their turn.",
                "null"
            )
        );
        Add("medical_proficiency_2", () =>
            Certain(
                "Medical Equipment Proficiency II",
                "This person is experienced with medical equipment and can use most medical equipment twice per turn without ending their turn.",
                "null"
            )
        );
        Add("diversion_ability", () => Certain("Diversion", "", "diversion_priority_increase"));
        Add("spotter_ability", () => Certain("Spotter", "", "spotter_accuracy_buff"));
        Add("take_aim_ability", () =>
            Certain("Take Aim", "", "take_aim_acc_buff", "take_aim_crit_chance_buff", "take_aim_dodge_debuff")
        );
        // Repeats "mark" under a second identifier, so a change to one has to be made in both. The
        // deserter marine recognises a target already marked by "mark_dodge_debuff".
        Add("mark_ability", () => Certain("Mark", "", "mark_dodge_debuff", "mark_priority_increase"));
        Add("medical_assist_ability", () => Certain("Medical Assist", "", "medical_assist_stun_reduce"));
        Add("brace_ability", () => Certain("Brace", "", "brace_priority_decrease", "brace_dodge_buff"));
    }

    /// <summary>An ability that always lands and draws no overwatch: grenades, medicine, stances.</summary>
    CombatAbility Certain(string name, string description, params string[] effects) =>
        StandardAbility(name, description, CombatAbility.ALWAYSACCURATE, triggerOverwatch: false, effects);

    /// <summary>
    /// For aimed abilities, which overwatch may answer. The bonus is passed on unchanged and may be
    /// negative, as with the double tap.
    /// </summary>
    CombatAbility Attack(string name, string description, int bonusAccuracy, params string[] effects) =>
        StandardAbility(name, description, bonusAccuracy, triggerOverwatch: true, effects);

    /// <summary>Each effect is made anew, so that no two abilities share one, even when they name it twice.</summary>
    public CombatAbility StandardAbility(
        string name,
        string description,
        int bonusAccuracy,
        bool triggerOverwatch,
        IEnumerable<string> effectsList
    )
    {
        var ability = Empty();
        ability.name = name;
        ability.shortDescription = description;
        ability.bonusAccuracy = bonusAccuracy;
        ability.triggerOverwatch = triggerOverwatch;
        // Effects are added in the order listed, with one lookup per entry. For
        // "double_tap_attack" the list holds "weapon_attack" twice, so the loop runs twice and
        // adds two effects; an empty list adds none.
        foreach (var identifier in effectsList)
            ability.effects.Add(DirectoryMaster.CombatAbilityEffect(identifier));
        return ability;
    }
}
