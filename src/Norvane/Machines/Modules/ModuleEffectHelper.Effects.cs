namespace Norvane.Machines;

public static partial class ModuleEffectHelper
{
    public enum ModuleEffectType
    {
        Universal,
        ModuleOnly,
        NodeOnly,
    }

    /// <param name="stem">What stands between "mech_module_effect_" and "_name" in its text keys.</param>
    /// <param name="figures">The numbers its description quotes.</param>
    public sealed class ModuleEffect(string identifier, string stem, params object[] figures)
    {
        public ModuleEffectType effectType = ModuleEffectType.Universal;
        public readonly string identifier = identifier;

        /// <summary>Runs once, as the effect is put into slot 1 or 2.</summary>
        public Action<GameItem, int>? onCreateAction;
        public Action<GameItem>? onRemoveAction;

        /// <summary>Runs whenever the temporary stats are worked out.</summary>
        public Action<GameItem, GameInventory?>? onAnyAction;

        /// <summary>Runs after each of the machine's work cycles.</summary>
        public Action<GameItem>? onUsedAction;
        public List<string> incompatibleWithEffects = [];

        public string displayName => LocHelper.GetLocalizedMechanic($"mech_module_effect_{stem}_name");
        public string description => LocHelper.GetLocalizedMechanic($"mech_module_effect_{stem}_desc", figures);
    }

    public static void AdjustValue(GameItem item, int value) =>
        item.unitValue = Math.Max(1, item.unitValue + value * item.GetTagInt(ModuleHelper.MODULE_TIER_INT));

    public static void Degrade(GameItem gameItem, int amount) =>
        ModuleStats.Base.Write(
            gameItem,
            ModuleStats.Base.Of(gameItem).Each(bonus => bonus > 0 ? Math.Max(0, bonus - amount) : bonus)
        );

    /// <summary>The module gives up its bonuses, to earn them back twice over.</summary>
    public static void InitLearningAlgo(GameItem gameItem)
    {
        var bonuses = ModuleStats.Base.Of(gameItem);
        Limit(ModuleStats.LearningLimit.Performance, bonuses.Performance);
        Limit(ModuleStats.LearningLimit.Efficiency, bonuses.Efficiency);
        Limit(ModuleStats.LearningLimit.Quality, bonuses.Quality);
        ModuleStats.Base.Write(gameItem, bonuses.Each(bonus => Math.Min(0, bonus)));
        ResetAllTempStat(gameItem);

        void Limit(string tag, int bonus)
        {
            if (bonus > 0)
                gameItem.SetTag(tag, bonus * LEARNING_ALGO_MAX_MULT);
        }
    }

    /// <summary>A penalty has no limit of its own, and so is unlearnt up to 0.</summary>
    public static void OnUsedLearningAlgo(GameItem gameItem)
    {
        var (bonuses, limits) = (ModuleStats.Base.Of(gameItem), ModuleStats.LearningLimit.Of(gameItem));
        var learnt = bonuses.Zip(limits, (bonus, limit) => bonus < limit ? bonus + LEARNING_ALGO_GAIN_PER_USE : bonus);
        ModuleStats.Base.Write(gameItem, learnt);
    }

    private static void RiskBurningOut(GameItem module)
    {
        if (!RNG.Roll(OVERVOLTED_RUIN_CHANCE) || module.parentInventory is not { } bay)
            return;
        module.Destroy();
        // A working machine's bay is locked, but against the player's hands, not against its own remains.
        (var wasLocked, bay.overrideLockInsert) = (bay.overrideLockInsert, false);
        GraphUtils.NorvaneTryAdd(bay, ItemSpawner.Spawn(ModuleHelper.RuinedId));
        bay.overrideLockInsert = wasLocked;
    }

    private static void ShareNeighboursPenalties(GameItem module)
    {
        var penalties = Neighbours(module)
            .Select(other => ModuleStats.Base.Of(other).Each(bonus => Math.Min(0, bonus)));
        var share = ModuleStats.Sum(penalties).Each(sum => sum / NEGATIVE_FEEDBACK_PENALTY_DIVISOR);
        ModuleStats.Temporary.Write(module, ModuleStats.Temporary.Of(module) + share, enable: true);
    }

    private static void EchoNeighbours(GameItem node)
    {
        var modules = Neighbours(node).Where(other => other.IsGameItemType(ModuleHelper.ModuleType));
        var echo = ModuleStats.Sum(modules.Select(ModuleStats.Base.Of)).Each(sum => sum / SUPPORT_NODE_BONUS_DIVISOR);
        ModuleStats.Temporary.Write(node, echo, enable: true);
    }

    private static IEnumerable<GameItem> Neighbours(GameItem item) =>
        item.FindAdjacentType<GameItem>().Where(other => other != item);
}
