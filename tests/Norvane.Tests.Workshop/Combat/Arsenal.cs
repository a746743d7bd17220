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

    /// <summary>Puts the items where the fighter carries such things: moves with its moves, goods in its pockets.</summary>
    public static GameCharacterItem Carrying(this GameCharacterItem fighter, params GameItem[] items)
    {
        foreach (var item in items)
            Assert.Equal(0, GraphUtils.TryAcceptAll(fighter, item));
        return fighter;
    }

    /// <summary>A fighter that never lands a critical hit, so that amounts can be counted.</summary>
    public static GameCharacterItem Steady(string name, int health = 100)
    {
        var fighter = Duel.Fighter(name, health: health);
        fighter.criticalChanceDealing = 0;
        return fighter;
    }
}
