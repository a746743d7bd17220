namespace Norvane.Combat;

/// <summary>The toolbox with which the catalogue's behaviours are written.</summary>
public static class CombatAIHelper
{
    public const string AI_STAGE = "ai_stage";

    /// <summary>Uses the first item of that identifier in the character's own inventories, not inside other items.</summary>
    public static bool AITryFindAndUse(
        GameCharacterItem gci,
        CombatManager combatManager,
        string identifier,
        CombatEntity? target,
        bool isConsumeItem
    )
    {
        var item = GraphUtils.FindChildType<GameItem>(gci, found => found.identifier == identifier);
        return item is not null && UseItemOnTarget(combatManager, item, target, isConsumeItem);
    }

    public static bool UseItemOnTarget(CombatManager combatManager, GameItem gameItem, CombatEntity? target, bool expel)
    {
        combatManager.ChangePlayingEntityAbility(gameItem);
        combatManager.UseAbility(target);
        if (expel)
            gameItem.parentInventory?.Expel(gameItem);
        return true;
    }

    /// <summary>
    /// Whom a foe's "attack" with what it holds in hand goes to. A hand may hold an injector or a stim instead of a
    /// gun, and that is taken on itself: used on the crew it would heal them.
    /// </summary>
    public static CombatEntity? AimedFor(CombatAbility? held, CombatEntity entity, CombatEntity? foe) =>
        held?.GetPrimaryTarget() switch
        {
            CombatAbilityEffect.TargetType.singleFriendly
            or CombatAbilityEffect.TargetType.allFriendly
            or CombatAbilityEffect.TargetType.self => entity,
            _ => foe,
        };

    static readonly string[] Stanching = ["bandage_stop_bleed", "bandage_stop_light_bleed", "stop_bleed"];

    /// <summary>
    /// Whether what a foe holds in hand would be wasted on itself: a dressing does nothing for one who does not bleed,
    /// and a turn spent on it every round is a turn that says "the bleeding has stopped" of someone who never bled.
    /// </summary>
    public static bool WastedOnSelf(CombatAbility? held, CombatEntity entity) =>
        held is not null
        && AimedFor(held, entity, null) == entity
        && held.effects.Any(effect => Stanching.Contains(effect.identifier))
        && !entity.IsBleeding();

    /// <summary>
    /// Whether what a foe holds in hand reaches nobody: a ration left in the weapon's place has no effect to aim, and a
    /// rookie who "used" his Galaxy Blend every round had only its name float over him, with nothing said of his turn.
    /// </summary>
    public static bool ReachesNobody(CombatAbility? held) =>
        held is not null && held.GetPrimaryTarget() == CombatAbilityEffect.TargetType.none;

    public static string GetOneFromList(string[] list) => list[Dice.Range(0, list.Length)];

    public static List<GameCharacterItem> FindTargetWithEffectActive(
        CombatManager combatManager,
        CombatEntity entity,
        string[] listEffect,
        bool getTargetFromOtherTeam
    ) =>
        [
            .. PartyOf(combatManager, entity, getTargetFromOtherTeam)
                .list.OfType<GameCharacterItem>()
                .Where(member => listEffect.Any(member.HaveEffect)),
        ];

    /// <summary>The most wounded of the entity's side, itself included, once hurt enough to be worth a heal.</summary>
    public static CombatEntity? FindMostWounded(CombatManager combatManager, CombatEntity entity) =>
        combatManager.partiesList[entity.getTeam()].getLowestHealthEntity() is { health: < 65 } wounded
            ? wounded
            : null;

    public static CombatEntity? getPriorityTarget(IReadOnlyList<CombatEntity> list) => CombatParty.PriorityDraw(list);

    public static CombatEntity? getPriorityTarget(
        CombatManager combatManager,
        CombatEntity entity,
        bool getTargetFromOtherTeam
    ) => PartyOf(combatManager, entity, getTargetFromOtherTeam).getPriorityTarget();

    /// <summary>Moves a staged behaviour on: 1, 2, 3 and so on.</summary>
    public static int CheckStage(GameCharacterItem gci)
    {
        var stage = gci.IsTag(AI_STAGE) ? gci.GetTagInt(AI_STAGE) + 1 : 1;
        gci.EnableTag(AI_STAGE);
        gci.SetTagInt(AI_STAGE, stage);
        return stage;
    }

    public static void ResetStage(GameCharacterItem gci)
    {
        gci.EnableTag(AI_STAGE);
        gci.SetTagInt(AI_STAGE, 0);
    }

    public static List<CombatEntity> GetTeamListExceptSelf(GameCharacterItem gci, CombatManager combatManager) =>
        [.. combatManager.partiesList[((CombatEntity)gci).getTeam()].list.Where(member => member != (CombatEntity)gci)];

    static CombatParty PartyOf(CombatManager combatManager, CombatEntity entity, bool otherTeam) =>
        combatManager.partiesList[otherTeam ? entity.getAdverseTeam() : entity.getTeam()];
}
