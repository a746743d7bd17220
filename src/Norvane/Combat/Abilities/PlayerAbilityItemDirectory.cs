/*
 * Registers the crew's and the creatures' ability items and holds the builders that make them. A
 * builder gives an item its sprite, its effects or a catalogue ability, and its hooks for
 * selecting, targeting and casting; most builders also confine it to ability pockets. When a
 * player aims it, IsValidTarget judges the target and Cast hands the pair to the raid manager.
 * Proficiencies work through slot hooks instead, setting tags on the character who carries them.
 * The order of building matters, since some hooks are assigned and others added to them.
 */
using Norvane.Space;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Combat;

/// <summary>
/// The crew's ability items: moves that lie in a fighter's ability pockets and are cast on a target, and the passive
/// proficiencies, which let their bearer use some equipment without giving up the turn.
/// </summary>
public sealed class PlayerAbilityItemDirectory : VoyageDirectory
{
    /// <summary>
    /// Marks both the items and the pockets: an item built here goes only into an inventory that
    /// bears this tag.
    /// </summary>
    public const string ABILITY = "ability";
    /// <summary>
    /// On an ability item, this tag holds the name of the character it belongs to. Without it the
    /// item is still unclaimed.
    /// </summary>
    public const string CHARACTER = "character";
    const string Sheet = "Items/abilityatlas";
    const string Enemy = "enemy";

    /// <summary>
    /// Entries are registered as factories, so nothing is built here and an item's effects are
    /// looked up only when its factory runs.
    /// </summary>
    public override void InitDirectory()
    {
        Add("wait", () => WaitAbilityItem("wait", "wait"));
        Add("overwatch", () => OverwatchAbilityItem("overwatch", "overwatch"));
        Add("retaliate", () => CreateGenericCombatAbilityItem("retaliate", "retaliate"));
        Add("medical_proficiency", () => MedicalProficiency("medical_proficiency", ["null"], 1));
        Add("tactical_proficiency", () =>
            Proficiency("tactical_proficiency", CombatAbility.TACTICAL_PROFICIENCY, "Tactical")
        );
        Add("technical_proficiency", () =>
            Proficiency("technical_proficiency", CombatAbility.TECHNICAL_PROFICIENCY, "Technical")
        );
        Add("diversion_item_ability", () => Diversion("diversion", "diversion_ability"));
        Add("medical_assist_item_ability", () => MedicalAssist("medical_assist", "medical_assist_ability"));
        Add("brace_item_ability", () => CreateGenericCombatAbilityItem("brace", "brace_ability"));
        Add("mark_item_ability", () => CreateGenericCombatAbilityItem("mark", "mark_ability"));
        // The move name yields both identifier and sprite: "consume" becomes
        // "xeno_consume_item_ability", drawn with "xeno_consume". A sure move gets the
        // always-accurate bonus, any other a bonus of 0. Effects keep the order given here, and
        // the first one decides the valid targets.
        Xeno("consume", "Consume", sure: true, "xeno_consume_attack", "xeno_consume_heal");
        Xeno("mark", "Mark", sure: true, "xeno_mark_dodge_debuff", "xeno_mark_priority_increase");
        Xeno("scratch", "Scratch", sure: false, "xeno_scratch_attack");
        Xeno("warcry", "War Cry", sure: true, "xeno_warcry_acc_buff");
        Xeno("empower", "Empower", sure: true, "xeno_empower_effect");
        Xeno("prey", "Prey", sure: true, "xeno_prey_acc_buff", "xeno_prey_dodge_debuff");
        Xeno("laceration", "Laceration", sure: false, "xeno_laceration_attack");
        Xeno("knockdown", "Knockdown", sure: false, "xeno_knockdown_stun");
        Xeno("irritant", "Irritant", sure: true, "xeno_irritant_acc_debuff");
        Xeno("toxin", "Toxin", sure: false, "xeno_toxin_attack");
        Xeno("healing_spray", "Healing Spray", sure: true, "xeno_healing_spray_heal");
    }

    /// <summary>Makes any item an ability, with no say over where it may lie.</summary>
    public static GameItem InitCombatItem(
        GameItem item,
        IReadOnlyList<string> effectList,
        int bonusAccuracy,
        string name,
        bool triggerOverwatch
    )
    {
        item.SetName(name);
        AlwaysSelectable(item);
        item.triggerOverwatch = triggerOverwatch;
        // The first effect alone decides who may be targeted, though all of them are added below.
        // For the creature's "prey" that is the accuracy buff, not the dodge debuff, so reordering
        // a list can change the targets. An empty list leaves the target hooks as they were.
        if (effectList.Count > 0)
            SetTargetHooks(item, DirectoryMaster.CombatAbilityEffect(effectList[0]).abilityTargetType);
        item.onItemTargetItemFunc = Cast;
        foreach (var identifier in effectList)
            item.effects.Add(DirectoryMaster.CombatAbilityEffect(identifier));
        item.bonusAccuracy = bonusAccuracy;
        return item;
    }

    /// <summary>
    /// Adds a sprite and the pocket rule to what InitCombatItem does. The pocket rule assigns the
    /// slot-add hook outright, so a caller with a slot handler of its own must add it to the
    /// returned item.
    /// </summary>
    public static GameItem CreateStandardCombatAbilityItem(
        string spriteName,
        IReadOnlyList<string> effectList,
        int bonusAccuracy,
        string name,
        bool triggerOverwatch
    )
    {
        var item = CreateEmptyItem().SetSpriteAndShape(Sheet, spriteName);
        InitCombatItem(item, effectList, bonusAccuracy, name, triggerOverwatch);
        return AbilityPocketsOnly(item);
    }

    /// <summary>An item for an ability of the catalogue, which it takes on whole.</summary>
    public static GameItem CreateGenericCombatAbilityItem(string spriteName, string combatAbilityIdentifier)
    {
        var item = CreateEmptyItem().SetSpriteAndShape(Sheet, spriteName);
        AlwaysSelectable(item);
        var ability = DirectoryMaster.CombatAbility(combatAbilityIdentifier);
        // The target kind comes from the catalogue ability itself, so a change of its primary
        // target there changes whom this item accepts.
        SetTargetHooks(item, ability.GetPrimaryTarget());
        item.onItemTargetItemFunc = Cast;
        AbilityPocketsOnly(item);
        item.ability = ability;
        return item;
    }

    public static GameItem MedicalProficiency(string spriteName, IReadOnlyList<string> effectList, int level)
    {
        // Only level 2 has a name of its own; any other level takes the plain one. The level is
        // also the number written to the character's tags.
        var name = level == 2 ? "Medical Equipment Proficiency II" : "Medical Equipment Proficiency";
        var item = CreateStandardCombatAbilityItem(spriteName, effectList, CombatAbility.ALWAYSACCURATE, name, false);
        return GivesProficiency(
            item,
            level,
            CombatAbility.MEDICAL_PROFICIENCY,
            CombatAbility.MEDICAL_PROFICIENCY_CURRENT
        );
    }

    public static GameItem GenericProficiency(
        string spriteName,
        int level,
        string proficiencyType,
        string proficiencyCurrent,
        string proficiencyName,
        string affectedItemName
    )
    {
        var name = level == 2 ? proficiencyName + " II" : proficiencyName;
        var item = CreateStandardCombatAbilityItem(spriteName, ["null"], CombatAbility.ALWAYSACCURATE, name, false);
        // The wording has to agree with the level handed to GivesProficiency below: level 2 reads
        // "twice", anything else "once".
        var often = level == 2 ? "twice" : "once";
        item.shortDescription =
            $"This person is experienced with {affectedItemName} and can use most {affectedItemName} during combat "
            + $"{often} per turn without ending their turn.";
        return GivesProficiency(item, level, proficiencyType, proficiencyCurrent);
    }

    public static GameItem Diversion(string spriteName, string combatAbilityIdentifier) =>
        FightOnly(spriteName, "Diversion", "diversion_priority_increase");

    public static GameItem Spotter(string spriteName, string combatAbilityIdentifier) =>
        FightOnly(spriteName, "Spotter", "spotter_accuracy_buff");

    public static GameItem TakeAim(string spriteName, string combatAbilityIdentifier) =>
        FightOnly(spriteName, "Take Aim", "take_aim_acc_buff", "take_aim_reaction_buff");

    public static GameItem OverwatchAbilityItem(string spriteName, string combatAbilityIdentifier) =>
        FightOnly(spriteName, "Overwatch", "overwatch_effect");

    /// <summary>Passing the turn is something one may do anywhere.</summary>
    public static GameItem WaitAbilityItem(string spriteName, string combatAbilityIdentifier) =>
        CreateStandardCombatAbilityItem(spriteName, ["wait"], CombatAbility.ALWAYSACCURATE, "Wait", false);

    /// <summary>Counts as medical equipment, so a medic with a free use left keeps the turn.</summary>
    public static GameItem MedicalAssist(string spriteName, string combatAbilityIdentifier)
    {
        var item = CreateGenericCombatAbilityItem(spriteName, combatAbilityIdentifier);
        // Enabled on the item itself, not on its bearer, who gets the proficiency from a separate
        // item.
        item.EnableProficiency(CombatAbility.MEDICAL_PROFICIENCY);
        return item;
    }

    /// <summary>Whether a target suits an ability whose first effect goes to targets of that kind.</summary>
    public static bool IsValidTarget(TargetType type, GameItem ability, GameItem? target) =>
        target is not null
        && type switch
        {
            TargetType.singleEnemy or TargetType.allEnemy => target.IsTag(Enemy),
            TargetType.singleFriendly or TargetType.allFriendly => IsAlly(target),
            TargetType.singleFriendlyExceptSelf => IsAlly(target) && target != Holder(ability),
            TargetType.self => target == Holder(ability),
            TargetType.all => target is GameCharacterItem,
            _ => false,
        };

    /// <summary>
    /// The holder counts as an ally too, which is why singleFriendlyExceptSelf has to rule it out
    /// separately.
    /// </summary>
    static bool IsAlly(GameItem target) => target is GameCharacterItem && !target.IsTag(Enemy);

    /// <summary>
    /// Null when the item lies with no character. Then no target passes as self, and
    /// singleFriendlyExceptSelf accepts any ally, there being no holder to exclude.
    /// </summary>
    static GameCharacterItem? Holder(GameItem item) => GraphUtils.FindParentType<GameCharacterItem>(item);

    static void SetTargetHooks(GameItem item, TargetType type)
    {
        // For this type the hooks are left unset. Setting them would refuse every target, because
        // IsValidTarget has no case for it and falls through to false.
        if (type == TargetType.none)
            return;
        // One test serves both hooks, so they cannot disagree. It receives the item at the time of
        // aiming, so the holder is whoever carries it then, not at creation.
        item.mayItemTargetItemFunc = item.canItemTargetItemFunc = (self, target) => IsValidTarget(type, self, target);
    }

    /// <summary>
    /// Replaces both selection hooks with a plain yes, so choosing the item is never what stops it;
    /// the target check does that.
    /// </summary>
    static void AlwaysSelectable(GameItem item) =>
        item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = (_, _, _) => true;

    static void Cast(GameItem item, GameItem? target)
    {
        // A call without a target does nothing, and the raid manager is not touched.
        if (target is not null)
            GameMaster.current.raidManager.CastAbility(item, target);
    }

    /// <summary>
    /// Lies only in ability pockets, and belongs to the first character whose pocket it goes into: from then on it
    /// moves only among that character's pockets.
    /// </summary>
    static GameItem AbilityPocketsOnly(GameItem item)
    {
        item.mayInventoryAddItemFunc = (_, inventory) => inventory.IsTag(ABILITY);
        // The result is how many the slot may take. An unclaimed item gets 1 in any pocket that
        // passed the tag check; a claimed one gets 1 where the holder's name matches its tag, and
        // 0 with another character or with none.
        item.maxSlotAddItemFunc = (self, inventory, _) =>
            !self.IsTag(CHARACTER) ? 1
            : Holder(inventory)?.name is { } name && name == self.GetTagString(CHARACTER) ? 1
            : 0;
        // Assigned, not added, so it discards earlier slot-add handlers. GivesProficiency adds its
        // own with += and must therefore run after this.
        item.onSlotAddItemFunc = (self, inventory, _) =>
        {
            // A pocket with no named holder leaves the item unclaimed. Later moves write the same
            // name again, since the rule above admits no other.
            if (Holder(inventory)?.name is { } name)
                self.SetTag(CHARACTER, name);
        };
        item.EnableTag(ABILITY);
        return item;
    }

    static GameCharacterItem? Holder(GameInventory inventory) =>
        GraphUtils.FindParentType<GameCharacterItem>(inventory);

    /// <summary>While it lies with a character, the character has the proficiency at that level.</summary>
    static GameItem GivesProficiency(GameItem item, int level, string proficiency, string current)
    {
        // Joins the handler that claims the item for its character, which must stay in place. Both
        // tags start at the level, so level 2 stores 2 in each, in line with "twice per turn" in
        // the description.
        item.onSlotAddItemFunc += (_, inventory, _) =>
        {
            if (Holder(inventory) is not { } character)
                return;
            character.SetTag(proficiency, level);
            character.SetTag(current, level);
        };
        item.onSlotRemoveItemFunc += (_, inventory, _) =>
        {
            if (Holder(inventory) is not { } character)
                return;
            // Disabled and set to 0 as well, so that neither a check for the tag nor a read of its
            // number still finds the proficiency.
            character.ModifyTag(proficiency, tag => tag.Disable().SetInt(0));
            character.ModifyTag(current, tag => tag.Disable().SetInt(0));
        };
        return item;
    }

    /// <summary>
    /// For abilities that make sense only in combat. Waiting is built without this helper, so the
    /// flag is not cleared for it. The effects keep their order, and the first again decides the
    /// targets.
    /// </summary>
    static GameItem FightOnly(string spriteName, string name, params string[] effects)
    {
        var item = CreateStandardCombatAbilityItem(spriteName, effects, CombatAbility.ALWAYSACCURATE, name, false);
        item.canUseOutsideCombat = false;
        return item;
    }

    /// <summary>
    /// Level 1 only. "Tactical" gives the name "Tactical Equipment Proficiency" and "tactical
    /// equipment" in the description, usable "once" per turn. The second tag's key is the first
    /// with the _CURRENT suffix, so the two constants have to follow that pattern.
    /// </summary>
    static GameItem Proficiency(string spriteName, string proficiency, string kind) =>
        GenericProficiency(
            spriteName,
            1,
            proficiency,
            proficiency + CombatAbility._CURRENT,
            $"{kind} Equipment Proficiency",
            $"{kind.ToLowerInvariant()} equipment"
        );

    /// <summary>A creature's move, drawn after its name; its attacks roll to hit like any blow.</summary>
    void Xeno(string move, string name, bool sure, params string[] effects) =>
        Add($"xeno_{move}_item_ability", () =>
            CreateStandardCombatAbilityItem(
                $"xeno_{move}",
                effects,
                sure ? CombatAbility.ALWAYSACCURATE : 0,
                name,
                triggerOverwatch: false
            )
        );
}
