namespace Norvane.Combat;

/// <summary>
/// Every ability of the game, by identifier: the weapons' attacks, grenades, injections, pills, stances and the
/// crew's tricks. A weapon or medical item takes one on when it is made; the AI asks for stances on the spot.
/// </summary>
public sealed class StandardCombatAbilityDirectory : CombatAbilityDirectory
{
    const string WeaponDescription = "Attack using a weapon";
    const string Unknown = "???";

    public override void InitDirectory()
    {
        Add("nothing", () => StandardAbility("Nothing", "", CombatAbility.ALWAYSACCURATE, false, ["null"]));
        Add("combat_scav", () =>
            StandardAbility("Combat Scavenging", "", CombatAbility.ALWAYSACCURATE, false, ["combat_scavenge"])
        );
        Add("smoke_grenade", () =>
            StandardAbility("Tear Gas Grenade", "", CombatAbility.ALWAYSACCURATE, false, ["smoke_accuracy"])
        );
        Add("flashbang", () =>
            StandardAbility("Flashbang Grenade", "", CombatAbility.ALWAYSACCURATE, false, ["flashbang_stun"])
        );
        Add("frag_grenade", () =>
            StandardAbility("Fragmentation Grenade", "", CombatAbility.ALWAYSACCURATE, false, ["frag_damage"])
        );
        Add("c4", () =>
            StandardAbility(
                "C4",
                "Plan a Composition 4 plastic explosive charge",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["event_c4_effect"]
            )
        );
        Add("weapon_attack", () => StandardAbility("Weapon Attack", WeaponDescription, 0, true, ["weapon_attack"]));
        Add("mp9_attack_ability", () => StandardAbility("MP9 Attack", WeaponDescription, 5, true, ["mp9_attack"]));
        Add("glock_attack_ability", () =>
            StandardAbility("Antique Handgun Attack", WeaponDescription, 5, true, ["glock_attack"])
        );
        Add("glock_attack_ability2", () =>
            StandardAbility("Antique Handgun Attack", WeaponDescription, 10, true, ["glock_attack"])
        );
        Add("ump_attack_ability", () => StandardAbility("UMP Attack", WeaponDescription, 5, true, ["ump_attack"]));
        Add("overwatch", () =>
            StandardAbility(
                "Overwatch",
                "This crew will attack all attacking enemie",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["overwatch_effect"]
            )
        );
        Add("retaliate", () =>
            StandardAbility(
                "Retaliate",
                "This crew will retaliate against all enemis targeting them",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["retaliate_effect"]
            )
        );
        Add("stun_baton", () =>
            StandardAbility("Stun Baton Attack", "", 5, true, ["stun_baton_damage", "stun_baton_stun"])
        );
        Add("taser", () => StandardAbility("Taser Attack", "", -5, false, ["taser_stun"]));
        Add("double_tap_attack", () =>
            StandardAbility(
                "Double Tap Attack",
                "Attack twice using a weapon",
                -15,
                true,
                ["weapon_attack", "weapon_attack"]
            )
        );
        Add("combat_stim", () =>
            StandardAbility(
                "Combat Stimulant",
                "Administer a dose of Combat Stimulant which will improve the focus and perception of the reciprient",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["combat_stim_acc_buff", "combat_stim_cc_buff"]
            )
        );
        Add("experimental_injector_red", () =>
            StandardAbility(
                "Experimental Injector (Red)",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["red_stim_heal", "red_stim_bleed"]
            )
        );
        Add("experimental_injector_black", () =>
            StandardAbility("Experimental Injector (Black)", Unknown, CombatAbility.ALWAYSACCURATE, false, ["null"])
        );
        Add("experimental_injector_green", () =>
            StandardAbility(
                "Experimental Injector (Green)",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["green_stim_heal"]
            )
        );
        Add("experimental_injector_white", () =>
            StandardAbility(
                "Experimental Injector (White)",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["white_stim_heal"]
            )
        );
        Add("experimental_injector_purple", () =>
            StandardAbility(
                "Experimental Injector (Purple)",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["white_stim_heal", "green_stim_heal", "red_stim_heal", "red_stim_bleed"]
            )
        );
        Add("birth_control_pill", () =>
            StandardAbility("Birth Control Pill", Unknown, CombatAbility.ALWAYSACCURATE, false, ["null"])
        );
        Add("bicarsole_pill", () =>
            StandardAbility("Bicarsole Pill", "", CombatAbility.ALWAYSACCURATE, false, ["bicarsole_heal"])
        );
        Add("food", () => StandardAbility("Food", "", CombatAbility.ALWAYSACCURATE, false, ["null"]));
        Add("knife_attack", () =>
            StandardAbility("Knife Attack", "Attack with the Kitchen Knife", 30, true, ["knife_attack", "bleed_light"])
        );
        Add("combat_knife_attack", () =>
            StandardAbility("Combat Knife Attack", "", 30, true, ["combat_knife_attack", "bleed_light"])
        );
        Add("cleaver_attack", () =>
            StandardAbility(
                "Cleaver Attack",
                "Attack with the Cleaver Knife",
                20,
                true,
                ["cleaver_attack", "bleed_heavy"]
            )
        );
        Add("combat_machete_attack", () =>
            StandardAbility("Combat Machete Attack", "", 25, true, ["combat_machete_attack", "bleed_heavy"])
        );
        Add("baseball_bat_attack", () =>
            StandardAbility(
                "Baseball Bat Attack",
                "Attack with the Baseball Bat",
                25,
                true,
                ["baseball_bat_attack", "blunt_melee_stun"]
            )
        );
        Add("lead_pipe_attack", () =>
            StandardAbility(
                "Lead Pipe Attack",
                "Attack with the Lead Pipe",
                30,
                true,
                ["lead_pipe_attack", "blunt_melee_stun"]
            )
        );
        Add("bandage_ability", () =>
            StandardAbility("Bandage", "", CombatAbility.ALWAYSACCURATE, false, ["bandage_stop_bleed"])
        );
        Add("stop_block_bleed", () =>
            StandardAbility(
                "Experimental Injector (Black)",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["stop_bleed", "coagulent"]
            )
        );
        Add("mirage_generator", () =>
            StandardAbility("Mirage Projector", "", CombatAbility.ALWAYSACCURATE, false, ["mirage_dodge"])
        );
        Add("dev_damage", () =>
            StandardAbility("Sandal Attack", "", CombatAbility.ALWAYSACCURATE, false, ["dev_damage_all"])
        );
        Add("mark", () =>
            StandardAbility(
                "Mark",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["mark_dodge_debuff", "mark_priority_increase"]
            )
        );
        Add("medical_proficiency", () =>
            StandardAbility(
                "Medical Equipment Proficiency",
                "This person is experienced with medical equipment and can use most medical equipment once per turn without ending their turn.",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["null"]
            )
        );
        Add("medical_proficiency_2", () =>
            StandardAbility(
                "Medical Equipment Proficiency II",
                "This person is experienced with medical equipment and can use most medical equipment twice per turn without ending their turn.",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["null"]
            )
        );
        Add("diversion_ability", () =>
            StandardAbility("Diversion", "", CombatAbility.ALWAYSACCURATE, false, ["diversion_priority_increase"])
        );
        Add("spotter_ability", () =>
            StandardAbility("Spotter", "", CombatAbility.ALWAYSACCURATE, false, ["spotter_accuracy_buff"])
        );
        Add("take_aim_ability", () =>
            StandardAbility(
                "Take Aim",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["take_aim_acc_buff", "take_aim_crit_chance_buff", "take_aim_dodge_debuff"]
            )
        );
        Add("mark_ability", () =>
            StandardAbility(
                "Mark",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["mark_dodge_debuff", "mark_priority_increase"]
            )
        );
        Add("medical_assist_ability", () =>
            StandardAbility("Medical Assist", "", CombatAbility.ALWAYSACCURATE, false, ["medical_assist_stun_reduce"])
        );
        Add("brace_ability", () =>
            StandardAbility(
                "Brace",
                "",
                CombatAbility.ALWAYSACCURATE,
                false,
                ["brace_priority_decrease", "brace_dodge_buff"]
            )
        );
    }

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
        foreach (var identifier in effectsList)
            ability.effects.Add(DirectoryMaster.CombatAbilityEffect(identifier));
        return ability;
    }
}
