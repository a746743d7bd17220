/*
 * Decides whether an ability connects by holding one roll against the miss chance, and queues the
 * log lines that tell of it. The result goes back to the caller at once, while the lines play
 * later from the queue.
 */
namespace Norvane.Combat;

public sealed partial class CombatManager
{
    /// <summary>
    /// Accuracy and the ability's bonus lower the miss chance, the target's dodge raises it; a negative dodge lets
    /// blows through that would have missed.
    /// </summary>
    public static bool IsAbilityHit(CombatEntity caster, CombatAbility ability, CombatEntity target)
    {
        var roll = Dice.Range(0, 100);
        var miss = 100 - caster.accuracyPercentage - ability.bonusAccuracy;
        // With accuracy 80 and no bonus, miss is 20. Dodge 10 makes the total 30: a roll of 15
        // misses, 25 is dodged and 30 hits. Dodge -10 makes the total 10, so the same 15 hits
        // because of the low dodge.
        var total = miss + target.dodge;
        // A total of zero or less cannot be rolled under, and an ability that is always accurate
        // ignores its total; both report a threshold of 0.
        if (total < 1 || ability.IsAlwaysAccurate())
            return Hit(ANIMATION_DELAY_NONE, caster, roll, threshold: 0, line: null);
        if (target.dodge < 0)
            return roll < total
                ? Miss(ANIMATION_DELAY_LONG, roll, total, $"{caster.name} missed!")
                : Hit(
                    ANIMATION_DELAY_LONG,
                    caster,
                    roll,
                    total,
                    roll < miss ? $"{caster.name} hit due to {target.name}'s low dodge!" : null
                );
        if (roll < miss)
            return Miss(ANIMATION_DELAY_NONE, roll, total, $"{caster.name} missed!");
        if (roll < total)
            return Miss(ANIMATION_DELAY_NONE, roll, total, $"{target.name} dodged!");
        return Hit(ANIMATION_DELAY_NONE, caster, roll, total, line: null);
    }

    static bool Hit(float seconds, CombatEntity caster, int roll, int threshold, string? line)
    {
        Queue(seconds, () =>
        {
            if (line is not null)
                CombatLog.log(line, ColorPalette.VeryLightGray);
            CombatLog.vlog(
                $"{caster.name}'s ability connected by rolling {roll}; they needed at least {threshold} to connect."
            );
        });
        return true;
    }

    static bool Miss(float seconds, int roll, int threshold, string line)
    {
        Queue(seconds, () =>
        {
            CombatLog.log(line, ColorPalette.VeryLightGray);
            CombatLog.vlog($"They rolled {roll}; they needed at least {threshold} to connect.");
        });
        return false;
    }
}
