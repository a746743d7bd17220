namespace Norvane.Combat;

using EffectType = CombatAbilityEffect.EffectType;

public partial class GameCharacterItem
{
    static readonly string[] BleedingIds = ["bleed_light", "bleed_heavy", "red_stim_bleed"];

    /// <summary>Takes an effect in: instant ones act and go, the rest act (or not) and stay for their duration.</summary>
    public void AppliedCombatEffect(CombatAbilityEffect effect, CombatEntity? caster)
    {
        if (isDeadLogic)
            return;
        effect.HandlePerkOnEffectApply();
        effect.OnApply(this, caster);
        if (effect.IsInstant())
            ResolveEffect(effect, caster);
        else if (Resists(effect) is { } resisted)
            QueueLine(resisted);
        else if (
            effect.abilityEffectType
            is EffectType.setOverwatch
                or EffectType.setRetaliate
                or EffectType.stun
                or EffectType.berserk
        )
            TakeStance(effect, caster);
        else if (effect.IsBuff() || effect.IsOvertime())
        {
            // A buff already on is only lengthened: its change is undone once, when the one entry expires.
            if (!(effect.IsBuff() && HaveEffect(effect.identifier)))
                ResolveEffect(effect, caster);
            if (effect.IsBuff() && !effect.isPermanent && !effect.isInvisible)
                QueueBuffText(effect);
            AddCombatEffect(effect);
        }
        EffectHelper.UpdateBleedingEffect(this);
    }

    public void ResolveEffect(CombatAbilityEffect effect, CombatEntity? caster)
    {
        if (isDeadLogic)
            return;
        if (effect.affectedStat == CombatEntity.EffectType.health)
        {
            if (effect.value < 0)
            {
                var before = health;
                var critical = IsCritialHit(effect, caster);
                hurtBy = AilmentHurt(effect, critical);
                try
                {
                    DamageEntity(effect.value * (critical ? 2 : 1), effect.IsArmorPercing());
                }
                finally
                {
                    hurtBy = null;
                }
                // The blow that kills leaves the health at 1 until the death plays: from 1 health it was not counted,
                // and a member's death never named the blow that dealt it.
                if (before - (isDeadLogic ? 0 : Math.Max(health, 0)) is > 0 and var lost)
                    blowsSinceTurn.Add((caster?.name, lost));
            }
            else if (effect.value > 0)
                HealEntity(effect.value);
        }
        else if (effect.affectedStat != CombatEntity.EffectType.none)
            SetStat(effect.affectedStat, GetStat(effect.affectedStat) + effect.value);
        if (effect.abilityEffectType == EffectType.callback)
            effect.OnUpdate(this, null);
    }

    public void AppliedOverTimeEffect(CombatAbilityEffect effect)
    {
        if (!isDeadLogic && effect.IsOvertime())
            ResolveEffect(effect, null);
    }

    /// <summary>What follows a fighter's name where the fight's account says that they were hurt.</summary>
    public static readonly string[] HurtSaid = [" received ", " bleeds for ", " is poisoned for ", " burns for "];

    /// <summary>Whether the account's line says that <paramref name="who"/> was hurt.</summary>
    public static bool SaysHurt(string line, string who) =>
        line.StartsWith(who, StringComparison.Ordinal)
        && Array.Exists(HurtSaid, said => line.AsSpan(who.Length).StartsWith(said, StringComparison.Ordinal));

    /// <summary>How the fight's account says the hurt being dealt, where an ailment deals it; none for a blow.</summary>
    Func<int, string>? hurtBy;

    // "Benjamin received 15 damage, then 2 damage." and "As the turn began: Benjamin received 2 damage." never said
    // that the knife had left him bleeding, nor that the bleed was what hurt him: the account names the ailment that
    // deals the hurt. A critical it rolled is said with it, for it was told as a second critical blow.
    Func<int, string>? AilmentHurt(CombatAbilityEffect effect, bool critical)
    {
        if (!HurtsByItself(effect))
            return null;
        var verb = effect.abilityEffectType switch
        {
            EffectType.bleeding => "bleeds for",
            EffectType.toxin => "is poisoned for",
            _ => "burns for",
        };
        return amount => $"{name} {verb} {(critical ? $"a critical hit of {amount}" : amount)} damage.";
    }

    /// <summary>A repeat lengthens the entry already on; its other numbers are dropped.</summary>
    public void AddCombatEffect(CombatAbilityEffect effect)
    {
        if (abilityEffects.Find(active => active.identifier == effect.identifier) is { } active)
            active.duration += effect.duration;
        else
            abilityEffects.Add(effect);
    }

    public void ReverseBuffStat(CombatAbilityEffect effect)
    {
        if (effect.IsBuff() && effect.affectedStat != CombatEntity.EffectType.none)
            SetStat(effect.affectedStat, GetStat(effect.affectedStat) - effect.value);
    }

    public void AppliedStatToEffect(CombatAbilityEffect effect)
    {
        if (effect.affectedStat == CombatEntity.EffectType.damagePercentage)
            effect.value *= damagePercentage + 100;
    }

    /// <summary>The effects that a ward of no figure keeps from taking hold while it lasts.</summary>
    public static string[] WardedOffBy(string ward) =>
        ward switch
        {
            "coagulent" => BleedingIds,
            "antitoxin" => ["toxin"],
            _ => [],
        };

    string? Resists(CombatAbilityEffect effect) =>
        BleedingIds.Contains(effect.identifier) && HaveEffect("coagulent") ? $"{name} resisted bleeding!"
        : effect.identifier == "toxin" && HaveEffect("antitoxin") ? $"{name} resisted the toxin!"
        : null;

    void TakeStance(CombatAbilityEffect effect, CombatEntity? caster)
    {
        var over = caster ?? this;
        // The step plays later, after the turn may have spent one of these, so the turns dealt are taken now.
        var turns = effect.duration;
        switch (effect.abilityEffectType)
        {
            case EffectType.setOverwatch:
                QueueStep(() =>
                {
                    CombatLog.log(
                        $"{name} is set to overwatch for {CombatLog.Turns(turns)}.",
                        ColorPalette.VeryLightGray
                    );
                    Float(over, "On Overwatch", SplashTextManager.TextMode.Normal);
                });
                break;
            case EffectType.setRetaliate:
                QueueStep(() =>
                {
                    CombatLog.log(
                        $"{name} is set to retaliate for {CombatLog.Turns(turns)}.",
                        ColorPalette.VeryLightGray
                    );
                    Float(over, "On Retaliation", SplashTextManager.TextMode.Normal);
                });
                break;
            case EffectType.stun:
                QueueStep(() =>
                {
                    CombatLog.log($"{name} was stunned for {CombatLog.Turns(turns)}!", ColorPalette.VeryLightGray);
                    Float(this, $"Stunned x{turns}", SplashTextManager.TextMode.Stun);
                });
                CancelOverwatch();
                CancelRetaliate();
                break;
            default:
                QueueLine($"{name} became berserk for {CombatLog.Turns(turns)}!");
                break;
        }
        AddCombatEffect(effect);
    }

    void QueueBuffText(CombatAbilityEffect effect)
    {
        var isBuff = effect.abilityEffectType == EffectType.buff;
        var turns = effect.duration;
        QueueStep(() =>
        {
            Float(
                this,
                $"{(isBuff ? "Buffed" : "Debuffed")} x{turns}",
                isBuff ? SplashTextManager.TextMode.Buffed : SplashTextManager.TextMode.Debuffed
            );
            CombatLog.told(BuffWords(name, effect, turns));
        });
    }

    // "Pirate Rookie 1 is buffed: Priority-- for 2 turns" told a lowered figure as a buff, in the effect's own
    // notation: the words say which figure moves, which way and by how much, and name only an effect that moves none.
    public static string BuffWords(string? who, CombatAbilityEffect effect, int turns) =>
        FigureMoves(effect, turns) is { } moves
            ? $"{who}'s {moves}."
            : $"{who} gains {effect.name} for {CombatLog.Turns(turns)}.";

    /// <summary>"priority falls by 2 for 2 turns": which figure an effect moves, which way, by how much and how long.</summary>
    public static string? FigureMoves(CombatAbilityEffect effect, int turns) =>
        FigureWord(effect.affectedStat) is { } figure
        && effect.valueType == CombatAbilityEffect.ValueType.standard
        && effect.value != 0
            ? $"{figure} {(effect.value > 0 ? "rises" : "falls")} by {Math.Abs(effect.value)} for {CombatLog.Turns(turns)}"
            : null;

    static string? FigureWord(CombatEntity.EffectType stat) =>
        stat switch
        {
            CombatEntity.EffectType.health => "health",
            CombatEntity.EffectType.maxHealth => "maximum health",
            CombatEntity.EffectType.reaction => "reaction",
            CombatEntity.EffectType.accuracyPercentage => "accuracy",
            CombatEntity.EffectType.criticalChanceDealing => "critical chance",
            CombatEntity.EffectType.criticalChanceReceving => "resistance to critical hits",
            CombatEntity.EffectType.priority => "priority",
            CombatEntity.EffectType.dodge => "dodge",
            CombatEntity.EffectType.deathchance => "death resistance",
            _ => null,
        };

    static void Float(CombatEntity over, string text, SplashTextManager.TextMode mode) =>
        SplashTextManager.Instance.DisplayFloatText(over, text, mode);

    static void QueueStep(Action show) => CombatManager.Queue(CombatManager.ANIMATION_DELAY_LONG, show);

    static void QueueLine(string line) => QueueStep(() => CombatLog.log(line, ColorPalette.VeryLightGray));
}
