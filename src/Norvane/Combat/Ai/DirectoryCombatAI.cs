/*
 * Supplies enemy behaviours as handlers wrapped in CombatAI objects, whose PlayNextAction runs the
 * handler for a turn and, should it throw, logs the failure and braces. A handler with several
 * cases tests them in order of priority and returns after the first that applies. Items are found
 * through Held or Use and played through CombatAIHelper, while Shoot attacks with whatever is in
 * hand. The class keeps no state about a fight: the stage of a staged behaviour lives in a tag on
 * the character, so one shared Instance can serve many enemies.
 */
namespace Norvane.Combat;

/// <summary>
/// The named behaviours of the enemies: raiders that finish off the weakest or stand on overwatch, deserters and
/// pirates who know when to throw a grenade or take an injector, and the xenos, whose moves come in cycles.
/// </summary>
public sealed class DirectoryCombatAI
{
    /// <summary>
    /// The order is a preference, since Held returns the first identifier it finds: a character
    /// with both a red and a green injector uses the green one.
    /// </summary>
    static readonly string[] HealingInjectors = ["green_injector", "red_injector", "blue_injector"];
    static readonly string[] MedicInjectors = ["green_injector", "red_injector"];
    static readonly string[] Grenades = ["smoke_grenade", "flashbang_grenade", "frag_grenade"];
    /// <summary>
    /// These are identifiers of effects, to be tested with HaveEffect, not of the abilities
    /// "overwatch" and "retaliate" that the directory builds.
    /// </summary>
    static readonly string[] Stances = ["overwatch_effect", "retaliate_effect"];
    static readonly string[] Bleedings = ["bleed_light", "bleed_heavy"];

    /// <summary>
    /// While this effect is active the hunter, the brewer and the drone choose a different move.
    /// </summary>
    const string Empowered = "xeno_empower_effect";

    public static DirectoryCombatAI Instance { get; } = new();

    public CombatAI CreateMurderousAI() => Behaviour(CallBackMurderousAI);

    public CombatAI CreateRaiderBossAI() => Behaviour(CallBackRaiderBossAI);

    public CombatAI CreateOverwatchAI() => Behaviour(CallBackOverwatchAI);

    public CombatAI CreateSadisticAI() => Behaviour(CallBackSadisticAI);

    public CombatAI CreateJunkerAI() => Behaviour(CallBackJunkerAI);

    public CombatAI CreateDeserterMarineAI() => Behaviour(CallBackDeserterMarineAI);

    public CombatAI CreateDeserterCombatMedicAI() => Behaviour(CallBackDeserterCombatMedicAI);

    public CombatAI CreateXenoHerealdAI() => Behaviour(CallBackXenoHeraldAI);

    public CombatAI CreateXenoHunterAI() => Behaviour(CallBackXenoHunterAI);

    public CombatAI CreateXenoBrewerAI() => Behaviour(CallBackXenoBrewerAI);

    public CombatAI CreateXenoDroneAI() => Behaviour(CallBackXenoDroneAI);

    public CombatAI CreatePirateRookieAI() => Behaviour(CallBackPirateRookieAI);

    /// <summary>Nobody plays it: the veteran and the chief fight as rookies do.</summary>
    public CombatAI CreatePirateVeteranAI() => Behaviour(CallBackPirateVeteranAI);

    /// <summary>Nobody plays it: the veteran and the chief fight as rookies do.</summary>
    public CombatAI CreatePirateChiefAI() => Behaviour(CallBackPirateChiefAI);

    /// <summary>Goes for whoever of the crew is closest to dying.</summary>
    public void CallBackMurderousAI(CombatManager combatManager, CombatEntity entity) =>
        Shoot(combatManager, entity, combatManager.partiesList[0].getLowestHealthEntity());

    /// <summary>
    /// Plays the murderous behaviour unchanged, so a change to that one alters the raider boss too.
    /// </summary>
    public void CallBackRaiderBossAI(CombatManager combatManager, CombatEntity entity) =>
        CallBackMurderousAI(combatManager, entity);

    public void CallBackOverwatchAI(CombatManager combatManager, CombatEntity entity)
    {
        // The ability comes straight from the directory, so this entity needs no overwatch item,
        // unlike the pirate rookie and the deserter marine, which must hold one.
        combatManager.ChangePlayingEntityAbility(DirectoryMaster.CombatAbility("overwatch"));
        combatManager.UseAbility(entity);
    }

    /// <summary>Opens fresh wounds first; when everyone bleeds, the weakest.</summary>
    public void CallBackSadisticAI(CombatManager combatManager, CombatEntity entity)
    {
        var foes = combatManager.partiesList[entity.getAdverseTeam()];
        // Takes the first foe in list order that is not bleeding, without regard to its health or
        // priority; the lowest health counts only once that search finds nobody.
        var target = foes.list.FirstOrDefault(foe => !foe.IsBleeding()) ?? foes.getLowestHealthEntity();
        Shoot(combatManager, entity, target);
    }

    /// <summary>Takes its pill on its first turn, then retaliates or shoots, about half and half.</summary>
    public void CallBackJunkerAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        var choice = RNG.GetRandomInt(1, 2);
        // Advances the counter on each turn, whatever is done with it. This behaviour does not
        // reset it, so stage 1 comes once and the pill is not looked for again later.
        var stage = CombatAIHelper.CheckStage(gci);
        if (stage == 1 && Held(gci, "bicarsole_pill") is { } pill)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, pill, entity, expel: true);
            return;
        }
        // The first turn is excluded, so a junker without a pill opens with a shot even when the
        // draw gives 1.
        if (stage != 1 && choice == 1)
        {
            combatManager.ChangePlayingEntityAbility(DirectoryMaster.CombatAbility("retaliate"));
            combatManager.UseAbility(entity);
            return;
        }
        Shoot(combatManager, entity, PriorityFoe(combatManager));
    }

    public void CallBackPirateRookieAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        // Healing comes before the other choices: at 45 health an injector is used if one is held,
        // at 46 it is not. The injector is expelled after use, so each one serves once.
        if (entity.health < 46 && Held(gci, HealingInjectors) is { } injector)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, injector, entity, expel: true);
            return;
        }
        // Taken at any health, and without a roll, as soon as one is held and no healing was
        // needed first.
        if (Held(gci, "turquoise_injector") is { } turquoise)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, turquoise, entity, expel: true);
            return;
        }
        // A failed roll skips the search and falls through to the grenade. The item is not
        // expelled, so the stance can be taken again on later turns.
        if (RNG.Roll(75) && Held(gci, "overwatch") is { } overwatch)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, overwatch, entity, expel: false);
            return;
        }
        if (RNG.Roll(40) && Held(gci, Grenades) is { } grenade)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, grenade, PriorityFoe(combatManager), expel: true);
            return;
        }
        Shoot(combatManager, entity, PriorityFoe(combatManager));
    }

    public void CallBackPirateVeteranAI(CombatManager combatManager, CombatEntity entity) { }

    public void CallBackPirateChiefAI(CombatManager combatManager, CombatEntity entity) { }

    /// <summary>Breaks up a crew that stands on guard with a grenade, and marks its targets now and then.</summary>
    public void CallBackDeserterMarineAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        // Selects the weapon beforehand for the UseAbility call at the end. The branches that
        // return early replace this selection with their own item.
        combatManager.ChangePlayingEntityAbility(entity.GetEntityWeaponAbility());
        var onGuard = CombatAIHelper.FindTargetWithEffectActive(combatManager, entity, Stances, true);
        var grenade = Held(gci, Grenades);
        // A foe on guard makes the grenade certain, with no roll and at any health, and the target
        // is drawn only from those holding a stance.
        if (grenade is not null && onGuard.Count > 0)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, grenade, CombatAIHelper.getPriorityTarget(onGuard), true);
            return;
        }
        // Without a foe on guard, a grenade is thrown only at 44 health or less, and only if the
        // roll succeeds.
        if (RNG.Roll(50) && grenade is not null && entity.health <= 44)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, grenade, PriorityFoe(combatManager), expel: true);
            return;
        }
        if (RNG.Roll(20) && Held(gci, "overwatch") is { } overwatch)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, overwatch, entity, expel: false);
            return;
        }
        var marks = RNG.Roll(20);
        var target = PriorityFoe(combatManager);
        if (marks && Held(gci, "mark_item_ability") is { } mark)
        {
            // A target already marked is not marked twice: another is shot instead.
            if (target is GameCharacterItem marked && marked.HaveEffect("mark_dodge_debuff"))
                target = PriorityFoe(combatManager);
            else
                combatManager.ChangePlayingEntityAbility(mark);
        }
        // Uses whichever ability was selected last: the mark if it was chosen just above,
        // otherwise the weapon selected at the start.
        combatManager.UseAbility(target);
    }

    /// <summary>Patches up the wounded and the bleeding of its own side before it fights.</summary>
    public void CallBackDeserterCombatMedicAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        combatManager.ChangePlayingEntityAbility(entity.GetEntityWeaponAbility());
        // FindMostWounded gives the member of lowest health only when it is below 65, and the
        // medic itself counts. With allies at 80 and 64 the injector goes to the one at 64; at 80
        // and 65 nobody qualifies and the next case is tried.
        if (
            CombatAIHelper.FindMostWounded(combatManager, entity) is { } wounded
            && Held(gci, MedicInjectors) is { } injector
        )
        {
            CombatAIHelper.UseItemOnTarget(combatManager, injector, wounded, expel: true);
            return;
        }
        if (RNG.Roll(33) && Held(gci, "turquoise_injector") is { } turquoise)
        {
            var ally = CombatAIHelper.getPriorityTarget(combatManager, entity, getTargetFromOtherTeam: false);
            CombatAIHelper.UseItemOnTarget(combatManager, turquoise, ally, expel: true);
            return;
        }
        // Passing false searches the medic's own side. The list may be empty, so its count is
        // checked below before a target is drawn from it.
        var bleeding = CombatAIHelper.FindTargetWithEffectActive(combatManager, entity, Bleedings, false);
        if (RNG.Roll(75) && Held(gci, "bandage_item") is { } bandage && bleeding.Count > 0)
        {
            CombatAIHelper.UseItemOnTarget(combatManager, bandage, CombatAIHelper.getPriorityTarget(bleeding), true);
            return;
        }
        Shoot(combatManager, entity, PriorityFoe(combatManager));
    }

    /// <summary>War cry, mark, empower, empower, and again; a dying herald eats its weakest ally instead.</summary>
    public void CallBackXenoHeraldAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        var pack = combatManager.partiesList[entity.getTeam()].list;
        // The herald is counted in the pack, so two members mean one ally to consume. Returning
        // here leaves the stage as it was, and the cycle resumes at the same point if the herald
        // survives with more health.
        if (entity.health <= 19 && pack.Count >= 2)
        {
            var weakest = pack.Where(member => member != entity).MinBy(member => member.health);
            Use(gci, combatManager, "xeno_consume_item_ability", weakest);
            return;
        }
        var stage = CombatAIHelper.CheckStage(gci);
        if (stage == 1)
            Use(gci, combatManager, "xeno_warcry_item_ability", entity);
        else if (stage == 2)
            Use(gci, combatManager, "xeno_mark_item_ability", PriorityEnemy(combatManager, entity));
        else
        {
            // More than one member ensures that the list without the herald is not empty. With a
            // pack of three there are two allies, and the index is drawn between 0 and 1; a lone
            // herald scratches instead.
            if (pack.Count > 1)
            {
                var allies = CombatAIHelper.GetTeamListExceptSelf(gci, combatManager);
                Use(gci, combatManager, "xeno_empower_item_ability", allies[RNG.GetRandomInt(0, allies.Count - 1)]);
            }
            else
                Use(gci, combatManager, "xeno_scratch_item_ability", PriorityEnemy(combatManager, entity));
            // Stages 3 and 4 both come through this branch. After the fourth the tag is set to 0,
            // and since CheckStage adds one before returning, the next turn is stage 1 and the war
            // cry again.
            if (stage >= 4)
                CombatAIHelper.ResetStage(gci);
        }
    }

    /// <summary>Marks itself as the hunter, then tears into its prey; empowered, it knocks the prey down.</summary>
    public void CallBackXenoHunterAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        // Tested before the prey buff, so an empowered hunter knocks down even if it has not
        // marked itself yet.
        if (gci.HaveEffect(Empowered))
            Use(gci, combatManager, "xeno_knockdown_item_ability", PriorityEnemy(combatManager, entity));
        else if (gci.HaveEffect("xeno_prey_acc_buff"))
            Use(gci, combatManager, "xeno_laceration_item_ability", PriorityEnemy(combatManager, entity));
        else
            Use(gci, combatManager, "xeno_prey_item_ability", entity);
    }

    /// <summary>
    /// Sprays its wounded when empowered, spits while it is healthy, and braces when it is not. An empowered brewer
    /// with nobody hurt enough to spray braces too.
    /// </summary>
    public void CallBackXenoBrewerAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        // Needs both the effect and a member of its side below 65 health, which may be the brewer
        // itself.
        if (gci.HaveEffect(Empowered) && CombatAIHelper.FindMostWounded(combatManager, entity) is { } wounded)
        {
            Use(gci, combatManager, "xeno_healing_spray_item_ability", wounded);
            return;
        }
        // The effect is tested again because an empowered brewer with nobody to heal also arrives
        // here and must go on to the brace. Without the effect, 30 health is enough to spit and 29
        // is not.
        if (!gci.HaveEffect(Empowered) && entity.health > 29)
        {
            var irritates = RNG.Roll(25);
            var target = PriorityEnemy(combatManager, entity);
            Use(gci, combatManager, irritates ? "xeno_irritant_item_ability" : "xeno_toxin_item_ability", target);
            return;
        }
        Use(gci, combatManager, CombatAI.FallbackAbility, entity);
    }

    public void CallBackXenoDroneAI(CombatManager combatManager, CombatEntity entity)
    {
        var gci = (GameCharacterItem)entity;
        var move = gci.HaveEffect(Empowered) ? "xeno_laceration_item_ability" : "xeno_scratch_item_ability";
        Use(gci, combatManager, move, PriorityEnemy(combatManager, entity));
    }

    /// <summary>
    /// Each call makes a new CombatAI, so enemies of the same kind do not share one.
    /// </summary>
    CombatAI Behaviour(Action<CombatManager, CombatEntity> handler) => new() { CustomHandleTurn = handler };

    /// <summary>
    /// The target is only a proposal: Strike turns an ability meant for its own side on the entity
    /// itself, and braces when that would be wasted or when the ability reaches nobody.
    /// </summary>
    static void Shoot(CombatManager combatManager, CombatEntity entity, CombatEntity? target) =>
        CombatAI.Strike(combatManager, entity, target);

    /// <summary>
    /// The character must hold the item in its own inventories: when it is not found, nothing is
    /// used and the result is not reported. The item is kept after use, which lets the xenos repeat
    /// their moves.
    /// </summary>
    static void Use(GameCharacterItem gci, CombatManager combatManager, string identifier, CombatEntity? target) =>
        CombatAIHelper.AITryFindAndUse(gci, combatManager, identifier, target, isConsumeItem: false);

    /// <summary>
    /// Searches the whole inventory for one identifier before trying the next, so the order of the
    /// arguments decides and not the order of the items. Gives null when none is held.
    /// </summary>
    static GameItem? Held(GameCharacterItem gci, params string[] identifiers)
    {
        foreach (var identifier in identifiers)
            if (GraphUtils.FindChildType<GameItem>(gci, item => item.identifier == identifier) is { } item)
                return item;
        return null;
    }

    /// <summary>
    /// Draws from party 0, the crew, whichever side the entity is on. Each call is a new draw, so
    /// keep the result when the same target is needed twice.
    /// </summary>
    static CombatEntity? PriorityFoe(CombatManager combatManager) => combatManager.partiesList[0].getPriorityTarget();

    /// <summary>
    /// Draws from the side opposed to the entity, found through its adverse team rather than a
    /// fixed party number.
    /// </summary>
    static CombatEntity? PriorityEnemy(CombatManager combatManager, CombatEntity entity) =>
        CombatAIHelper.getPriorityTarget(combatManager, entity, getTargetFromOtherTeam: true);
}
