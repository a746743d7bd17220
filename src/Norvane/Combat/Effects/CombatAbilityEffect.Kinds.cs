/*
 * Names whom an effect reaches, how it acts and which survival state it marks; none comes first in
 * each list, so a target or type left unset reads as none.
 */
namespace Norvane.Combat;

public partial class CombatAbilityEffect
{
    public enum TargetType
    {
        none,
        singleEnemy,
        allEnemy,
        self,
        singleFriendly,
        allFriendly,
        all,
        singleFriendlyExceptSelf,
    }

    public enum EffectType
    {
        none,
        attack,
        heal,
        buff,
        debuff,
        overtimeAttack,
        overtimeHeal,
        callback,
        setOverwatch,
        setRetaliate,
        stun,
        berserk,
        toxin,
        bleeding,
        burning,
    }

    public enum EffectTag
    {
        none,
        survivalHunger,
        survivalThirst,
    }
}
