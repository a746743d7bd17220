/*
 * Builds the table of special effects, keyed by identifier, whose delegates change the item that
 * carries the effect. ModuleEffectHelper runs them: onCreateAction when an effect goes into a
 * slot, onAnyAction when temporary stats are worked out, and onUsedAction from
 * ActivateOnUseAction. Scales and Reprices make lasting changes at creation, while Gains adds to
 * temporary stats, which ComputeAllModuleTempStat resets first. The items that carry an effect
 * share its one object, so anything particular to an item must live on the item.
 */
namespace Norvane.Machines;

public static partial class ModuleEffectHelper
{
    /// <summary>
    /// Items carry this text in a slot tag and Find looks it up in the table, so changing the value
    /// makes items that hold the old text lose the effect without an error.
    /// </summary>
    public const string MODULE_EFFECT_PREMIUM = "MODULE_EFFECT_PREMIUM";
    public const string MODULE_EFFECT_INFERIOR = "MODULE_EFFECT_INFERIOR";
    public const string MODULE_EFFECT_RECEIVER = "MODULE_EFFECT_RECEIVER";
    public const string MODULE_EFFECT_TOP_MOUNT = "MODULE_EFFECT_TOP_MOUNT";
    public const string MODULE_EFFECT_SIDE_MOUNT = "MODULE_EFFECT_SIDE_MOUNT";
    public const string MODULE_EFFECT_OVERVOLTED = "MODULE_EFFECT_OVERVOLTED";
    public const string MODULE_EFFECT_DEGRADING = "MODULE_EFFECT_DEGRADING";
    public const string MODULE_EFFECT_LEARNING_ALGORITHM = "MODULE_EFFECT_LEARNING_ALGORITHM";
    public const string MODULE_EFFECT_NEGATIVE_FEEDBACK = "MODULE_EFFECT_NEGATIVE_FEEDBACK";
    public const string NODE_EFFECT_SUPPORT = "NODE_EFFECT_SUPPORT";

    public const float PREMIUM_STAT_MULT = 1.2f;
    public const int PREMIUM_VALUE_ADJUST = 40;
    public const float INFERIOR_STAT_MULT = 0.8f;
    public const int INFERIOR_VALUE_ADJUST = -40;
    /// <summary>
    /// A percentage of the module's own bonuses for each neighbour tagged NODE: with three of them
    /// a bonus of 20 gains 30 percent, which is 6.
    /// </summary>
    public const int RECEIVER_BONUS_PER_NODE = 10;
    public const int RECEIVER_VALUE_ADJUST = 15;
    public const int TOP_MOUNT_BONUS = 20;
    public const int TOP_MOUNT_VALUE_ADJUST = 15;
    public const int SIDE_MOUNT_BONUS = 20;
    public const int SIDE_MOUNT_VALUE_ADJUST = 15;
    /// <summary>
    /// Doubles penalties as well as gains, since the factor applies to negative bonuses too: -10
    /// becomes -20.
    /// </summary>
    public const float OVERVOLTED_STAT_MULT = 2;
    public const int OVERVOLTED_RUIN_CHANCE = 10;
    public const float DEGRADING_STAT_MULT = 2;
    public const int DEGRADING_LOSS_PER_USE = 1;
    public const int LEARNING_ALGO_MAX_MULT = 2;
    public const int LEARNING_ALGO_GAIN_PER_USE = 1;
    public const float NEGATIVE_FEEDBACK_STAT_MULT = 1.25f;
    public const int NEGATIVE_FEEDBACK_PENALTY_DIVISOR = 4;
    /// <summary>
    /// Kept as a divisor; the table makes it a percentage by integer division, 100 / 5 = 20, so a
    /// divisor that does not go evenly into 100 loses the remainder there.
    /// </summary>
    public const int SUPPORT_NODE_BONUS_DIVISOR = 5;

    /// <summary>Random picks count along this order.</summary>
    public static readonly OrderedDictionary<string, ModuleEffect> moduleEffects = new(
        Effects().Select(effect => KeyValuePair.Create(effect.identifier, effect))
    );

    /// <summary>
    /// AddEffectToModule consults only the list of the effect already in slot one, so two effects
    /// that must not meet have to name each other; otherwise one order is refused and the other
    /// accepted. Identifiers must differ, as a repeated key throws while the class initialises.
    /// This runs while a static field is being set, so outside the lambdas it must not read another
    /// static field such as Slots, which may still be null.
    /// </summary>
    private static ModuleEffect[] Effects() =>
        [
            new(MODULE_EFFECT_PREMIUM, "premium", Percent(PREMIUM_STAT_MULT - 1))
            {
                // InitRandomEffect uses this to keep module effects off nodes and node effects off
                // modules. AddEffectToModule does not check it, so a direct caller must choose a
                // fitting effect.
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Scales(PREMIUM_STAT_MULT) + Reprices(PREMIUM_VALUE_ADJUST),
                incompatibleWithEffects = [MODULE_EFFECT_INFERIOR, MODULE_EFFECT_LEARNING_ALGORITHM],
            },
            new(MODULE_EFFECT_INFERIOR, "inferior", Percent(1 - INFERIOR_STAT_MULT))
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Scales(INFERIOR_STAT_MULT) + Reprices(INFERIOR_VALUE_ADJUST),
                incompatibleWithEffects = [MODULE_EFFECT_PREMIUM, MODULE_EFFECT_LEARNING_ALGORITHM],
            },
            new(MODULE_EFFECT_RECEIVER, "receiver", RECEIVER_BONUS_PER_NODE)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Reprices(RECEIVER_VALUE_ADJUST),
                onAnyAction = Gains(item =>
                    RECEIVER_BONUS_PER_NODE * Neighbours(item).Count(other => other.IsTag(ModuleHelper.NodeType))
                ),
            },
            new(MODULE_EFFECT_TOP_MOUNT, "top_mount", TOP_MOUNT_BONUS)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Reprices(TOP_MOUNT_VALUE_ADJUST),
                onAnyAction = Gains(item => item.modifiedShape.minY < 1 ? TOP_MOUNT_BONUS : 0),
            },
            new(MODULE_EFFECT_SIDE_MOUNT, "side_mount", SIDE_MOUNT_BONUS)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Reprices(SIDE_MOUNT_VALUE_ADJUST),
                onAnyAction = Gains(item => item.modifiedShape.minX < 1 ? SIDE_MOUNT_BONUS : 0),
            },
            new(MODULE_EFFECT_OVERVOLTED, "overvolted", Percent(OVERVOLTED_STAT_MULT), OVERVOLTED_RUIN_CHANCE)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Scales(OVERVOLTED_STAT_MULT),
                onUsedAction = RiskBurningOut,
                incompatibleWithEffects = [MODULE_EFFECT_LEARNING_ALGORITHM],
            },
            new(MODULE_EFFECT_DEGRADING, "degrading", DEGRADING_LOSS_PER_USE)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Scales(DEGRADING_STAT_MULT),
                onUsedAction = item => Degrade(item, DEGRADING_LOSS_PER_USE),
                incompatibleWithEffects = [MODULE_EFFECT_LEARNING_ALGORITHM],
            },
            new(MODULE_EFFECT_LEARNING_ALGORITHM, "learning_algorithm", LEARNING_ALGO_GAIN_PER_USE)
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = (item, _) => InitLearningAlgo(item),
                onUsedAction = OnUsedLearningAlgo,
                incompatibleWithEffects =
                [
                    MODULE_EFFECT_DEGRADING,
                    MODULE_EFFECT_OVERVOLTED,
                    MODULE_EFFECT_PREMIUM,
                    MODULE_EFFECT_INFERIOR,
                    MODULE_EFFECT_NEGATIVE_FEEDBACK,
                ],
            },
            new(
                MODULE_EFFECT_NEGATIVE_FEEDBACK,
                "negative_feedback",
                Percent(NEGATIVE_FEEDBACK_STAT_MULT - 1),
                100 / NEGATIVE_FEEDBACK_PENALTY_DIVISOR
            )
            {
                effectType = ModuleEffectType.ModuleOnly,
                onCreateAction = Scales(NEGATIVE_FEEDBACK_STAT_MULT),
                onAnyAction = (item, _) => ShareNeighboursPenalties(item),
                incompatibleWithEffects = [MODULE_EFFECT_LEARNING_ALGORITHM],
            },
            new(NODE_EFFECT_SUPPORT, "support_node", 100 / SUPPORT_NODE_BONUS_DIVISOR)
            {
                effectType = ModuleEffectType.NodeOnly,
                onAnyAction = (node, _) => EchoNeighbours(node),
            },
        ];

    /// <summary>
    /// The cast drops any fraction instead of rounding. A factor of 1.25 less 1 comes in as 0.25
    /// and gives 25, while a whole factor of 2 gives 200.
    /// </summary>
    private static int Percent(float share) => (int)(share * 100);

    /// <summary>
    /// Passes a value factor of 1, which leaves the price to Reprices.
    /// </summary>
    private static Action<GameItem, int> Scales(float factor) =>
        (item, _) => ModuleHelper.SetBaseStatMult(item, factor, valueMult: 1);

    /// <summary>
    /// Where it is joined to Scales with +, it runs second, because combined delegates are called
    /// in the order they were added.
    /// </summary>
    private static Action<GameItem, int> Reprices(int perTier) => (item, _) => AdjustValue(item, perTier);

    /// <summary>
    /// The percentage is worked out anew at each call, so it follows the module's present place and
    /// neighbours; 0 adds nothing.
    /// </summary>
    private static Action<GameItem, GameInventory?> Gains(Func<GameItem, int> percent) =>
        (item, _) => ModifyTempStatFromBaseByPercentage(item, percent(item));
}
