/*
 * Adds fighting traits to an item through extension methods that return the item, so they can be
 * chained. Effects pile up, whereas WithAbility assigns a single ability and so replaces an
 * earlier one.
 */
namespace Norvane.Catalog;

// What a crew wears and fights with.
public static partial class Recipe
{
    /// <summary>
    /// Six integers in a row are easy to swap unnoticed, so name them when calling. The bare 0
    /// fills a position that callers cannot set from here.
    /// </summary>
    public static GameItem AsArmor(
        this GameItem item,
        int armor,
        int efficiency,
        int mitigation = 0,
        int protection = 0,
        int accuracy = 0,
        int dodge = 0
    ) =>
        item.With(self =>
            ArmorHelper.InitArmorItem(self, armor, efficiency, mitigation, protection, 0, accuracy, dodge)
        );

    public static GameItem WithEffects(this GameItem item, params ReadOnlySpan<string> effects)
    {
        // A plain loop and not With, because a lambda cannot capture the span.
        foreach (var effect in effects)
            item.effects.Add(DirectoryMaster.CombatAbilityEffect(effect));
        return item;
    }

    /// <summary>Takes over the ability's name and description too.</summary>
    public static GameItem WithAbility(this GameItem item, string ability) =>
        item.With(self => self.ability = DirectoryMaster.CombatAbility(ability));

    public static GameItem WithProficiency(this GameItem item, string proficiency) =>
        item.With(self => self.EnableProficiency(proficiency));
}
