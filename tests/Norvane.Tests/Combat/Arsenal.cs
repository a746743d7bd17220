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

    /// <summary>Gives the fighter a bag that also takes ability items, and puts the items in it.</summary>
    public static GameCharacterItem Carrying(this GameCharacterItem fighter, params GameItem[] items)
    {
        if (fighter.contentWindow is null)
        {
            var (window, bag) = DirectoryUtils.CreateInventoryWindow(12, 12);
            bag.EnableTag(PlayerAbilityItemDirectory.ABILITY);
            fighter.SetContentWindow(window);
        }
        var inside = GraphUtils.FindChildType<GameInventory>(fighter.contentWindow);
        foreach (var item in items)
            Assert.Equal(0, GraphUtils.TryAcceptAll(inside, item));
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
