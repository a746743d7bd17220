using Norvane.Combat;

namespace Norvane.Tests.Combat;

/// <summary>The game's own effect and ability catalogues, on the bare stage of a duel.</summary>
public static class Arsenal
{
    public static Duel Open(int seed = 1)
    {
        var duel = new Duel(seed);
        new Node("Arsenal")
            .Add<CombatAbilityEffectInstantDirectory>()
            .Node.Add<CombatAbilityEffectStandardDirectory>()
            .Node.Add<StandardCombatAbilityDirectory>();
        return duel;
    }

    /// <summary>An item that is the ability of that identifier, as a weapon or an injector takes it on.</summary>
    public static GameItem Holding(string ability)
    {
        var item = ItemDirectory.CreateEmptyItem(ability);
        item.ability = DirectoryMaster.CombatAbility(ability);
        return item;
    }

    /// <summary>A fighter that never lands a critical hit, so that amounts can be counted.</summary>
    public static GameCharacterItem Steady(string name, int health = 100)
    {
        var fighter = Duel.Fighter(name, health: health);
        fighter.criticalChanceDealing = 0;
        return fighter;
    }
}
