using Norvane.Space;

namespace Norvane.Combat;

public partial class GameCharacterItem
{
    const float HurtSeconds = 1;

    public void HealEntity(int healing)
    {
        if (isDead)
            return;
        var shown = health + healing > maxHealth ? maxHealth - health : healing;
        var (before, after) = (health, health + healing > maxHealth ? maxHealth : health + healing);
        health = after;
        // A heal of one already whole changed nothing, and its "0" floated over the spa's words and over the turn's
        // name: "Alb 0 s Turn".
        if (shown <= 0)
            return;
        var manager = CombatManager.Instance;
        var step = new EmptyAction(manager.GetActionQueueDelay()).SetBlockUI(CombatManager.HoldsThePointer);
        step.SetBeginFunc(() =>
        {
            Told(step, after);
            Float(this, $"{shown}", SplashTextManager.TextMode.Heal);
            if (manager.GetActionQueueDelay() > 0)
                CombatLog.log($"{name} was healed for {shown} health.", ColorPalette.VeryLightGray);
        });
        ToBeTold(step, before);
    }

    /// <summary>True when this blow killed. A lethal blow first knocks on death's door.</summary>
    public bool DamageEntity(int damage, bool isArmorPercing)
    {
        var amount = -damage;
        CancelOverwatch();
        if (!isArmorPercing)
        {
            amount = ArmorHelper.DistributeDamageWithEfficiency(GetEquippedArmorItem(), damage, this);
            if (amount == 0)
            {
                CombatLog.log($"{name}'s armour blocked all the damage.", ColorPalette.VeryLightGray);
                return false;
            }
        }
        if (amount < health)
        {
            QueueHurt(amount, health - amount);
            health -= amount;
            return false;
        }
        if (isDead)
            return false;
        QueueHurt(amount, 1);
        health = 1;
        if (!CheckDeathDoor())
            return false;
        KillCurrentEntity();
        return true;
    }

    /// <summary>101 values: a chance of 10 gives 10 in 101.</summary>
    public bool IsCritialHit(CombatAbilityEffect effect, CombatEntity? caster)
    {
        var chance = (caster?.criticalChanceDealing ?? 0) + criticalChanceReceving;
        if (Dice.Range(0, 101) >= chance)
            return false;
        // With no caster there is nobody to name, so only the word floats.
        // An ailment's critical is said in the account with the hurt it doubled, as the ailment's own.
        var toldWithTheHurt = HurtsByItself(effect);
        QueueStep(() =>
        {
            if (caster is not null && toldWithTheHurt)
                CombatLog.aside(CriticalHitLine(effect, caster), ColorPalette.VeryLightGray);
            else if (caster is not null)
                CombatLog.log(CriticalHitLine(effect, caster), ColorPalette.VeryLightGray);
            Float(this, "Critical!", SplashTextManager.TextMode.Damage);
        });
        return true;
    }

    // A stim's own bleed, rolled like any blow, was told as the rookie who took it landing a critical hit on himself.
    string CriticalHitLine(CombatAbilityEffect effect, CombatEntity caster)
    {
        if (caster != this)
            return $"{caster.name} landed a critical hit on {name}!";
        return effect.name == CombatAbilityEffect.DefaultName
            ? $"{name} was hurt hard by their own doing: a critical hit!"
            : $"{effect.name} struck {name} hard: a critical hit!";
    }

    public bool CheckDeathDoor()
    {
        var roll = Dice.Range(0, 100);
        var chance = deathchance;
        if (chance != 100)
            QueueStep(() =>
            {
                CombatLog.log(
                    $"{name} rolled {roll}; they need {chance} or more to survive.",
                    ColorPalette.VeryLightGray
                );
                Float(this, "Death's Door", SplashTextManager.TextMode.Bleed);
            });
        if (roll < chance)
            return true;
        // A floating word and a line in the closed log were all that flagged a medic left on 1 health; the player,
        // clicking through the fight, never saw her dying until she was dead.
        var told = IsTag("player") && GameMaster.InstanceOrNull?.InCombat() == true;
        QueueStep(() =>
        {
            CombatLog.log($"{name} survived, this time...", ColorPalette.VeryLightGray);
            if (told)
                DeathNotice.AtTheDoor(this);
        });
        return false;
    }

    /// <summary>Dies for the rules at once, and on screen when the death step plays. Killing the killed does nothing.</summary>
    public void KillCurrentEntity()
    {
        // Otherwise thirst would kill a corpse aboard at every world turn, line and pause included.
        if (isDeadLogic)
            return;
        AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("dead"), null);
        isDeadLogic = true;
        action = 0;
        QueueStep(() =>
        {
            health = 0;
            isDead = true;
            CombatLog.log($"{name} died.", ColorPalette.VeryLightGray);
            // A line in a closed log is all a death would otherwise leave: the card says it as it greys out.
            SplashTextManager.Instance.DisplayFloatText(this, "Died", SplashTextManager.TextMode.Damage);
            Validate();
            // The party is cleared of its dead once the whole round has played, seconds on: a medic's death told
            // only then was never read by the player clicking through the fight.
            if (IsTag("player") && GameMaster.InstanceOrNull?.InCombat() == true)
                DeathNotice.Tell([this]);
        });
        if (GameMaster.InstanceOrNull?.InCombat() == true)
            CombatManager.Instance.EntityDied(this);
    }

    public int HandleArmorItem(int damage) =>
        ArmorHelper.DistributeDamageWithEfficiency(GetEquippedArmorItem(), damage, this);

    void QueueHurt(int amount, int after)
    {
        var toldAs = hurtBy?.Invoke(amount);
        var step = new CharacterGameAction(this)
            .ModulateColor(t => new Color(1, Pulse(t), Pulse(t), 1))
            .ModulatePosition(t => new Vector2(5 * MathF.Cos(40 * (float)t), 0))
            .SetSyncTime(HurtSeconds)
            .SetBlockUI(CombatManager.HoldsThePointer);
        step.SetBeginFunc(() =>
        {
            Told(step, after);
            CombatLog.log($"{name} received {amount} damage.", ColorPalette.VeryLightGray, toldAs);
            Float(this, $"{amount}", SplashTextManager.TextMode.Damage);
        });
        ToBeTold(step, health);
    }

    static float Pulse(double t) => (MathF.Cos(10 * (float)t) + 1) / 2;
}
