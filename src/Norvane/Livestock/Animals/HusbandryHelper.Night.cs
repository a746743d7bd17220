/*
 * Ages an animal by one day and applies all that follows from it. OnAnimalItemDayEnd runs the
 * steps and stops once one of them has killed the animal. The steps talk to each other only
 * through the item's tags, so their order matters: hunger is spent before feeding, starvation is
 * judged after it, and illness caught tonight already costs health tonight.
 * GetAnimalOvercrowdingLevel is shared by the hygiene, fighting and fertility steps, and by the
 * tooltip.
 */
namespace Norvane.Livestock;

// One night of an animal's life, in a fixed order. Every step that looks at the surroundings is given the inventory
// the night found the animal in, even after it has wandered off.
public static partial class HusbandryHelper
{
    /// <summary>
    /// Percent chance per night once the age limit is passed, so about one animal in sixteen lives
    /// through two such nights.
    /// </summary>
    private const int OldAgeDeathChance = 75;
    /// <summary>
    /// Shares of the grid covered by droppings and carcasses: below the first there is no risk, and
    /// from the second the heavier odds apply.
    /// </summary>
    private const float FilthFromRatio = 0.25f;
    private const float FilthHeavyRatio = 0.35f;
    private const int DroppingsFromGrams = 30;

    public static void OnAnimalItemDayEnd(GameItem item, GameInventory? inventory)
    {
        // Done before the check for death, so a carcass loses its value as well.
        item.unitValue = 0;
        if (IsAnimalDead(item))
            return;
        item.SetTag(ANIMAL_AGE_TAG, item.GetTagInt(ANIMAL_AGE_TAG) + 1);
        CheckOldAge(item);
        if (IsAnimalDead(item))
            return;
        // Hunger is charged first, so a meal tonight can still lift the animal above 0 before
        // HandleStarvation looks.
        HandleHunger(item);
        MoveAround(item, inventory);
        TryFeed(item, inventory);
        HandleStarvation(item);
        if (IsAnimalDead(item))
            return;
        CheckHygiene(item, inventory);
        CheckImmunityDisease(item);
        HandleRegen(item);
        HandleDisease(item);
        // Runs after regeneration and disease, so the health they leave together decides whether
        // the animal dies.
        HandleHealth(item);
        if (IsAnimalDead(item))
            return;
        HandleOvercrowding(item, inventory);
        UpdateFertility(item, inventory);
        GrowAnimal(item);
        // Cleared before CheckMate, so that each night starts with a count of 0.
        item.ModifyTag(ANIMAL_CURRENT_MATING_COUNT_TAG, state => state.SetInt(0));
        CheckMate(item, inventory);
        HandlePregnancyProgress(item, inventory);
        IngesterHelper.TickIngester(item);
    }

    public static void CheckOldAge(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return;
        // Longevity stretches the limit: at 1.2, with the sixth stage starting on day 100, the
        // nightly roll begins at age 120.
        if (Stat(item, "ANIMAL_LONGEVITY_TAG") * species.growthStages[5] <= Age(item) && RNG.Roll(OldAgeDeathChance))
            OnAnimalDead(item, playSound: true);
    }

    public static void HandleHunger(GameItem item) =>
        WriteFloat(item, ANIMAL_HUNGER_TAG, Math.Max(0, Hunger(item) - Stat(item, "ANIMAL_HUNGER_RATE_TAG")));

    /// <summary>
    /// Takes two empty nights to kill: the first sets the starving tag and the second finds it
    /// still set. Any food left in the stomach clears the tag.
    /// </summary>
    public static void HandleStarvation(GameItem item)
    {
        if (Hunger(item) > 0)
            item.DisableTag(ANIMAL_IS_STARVING_TAG);
        else if (item.IsTag(ANIMAL_IS_STARVING_TAG))
            OnAnimalDead(item, playSound: true);
        else
            item.EnableTag(ANIMAL_IS_STARVING_TAG);
    }

    /// <summary>The base chance is rolled twice on purpose: dirt alone seldom makes a rat ill.</summary>
    public static void CheckHygiene(GameItem item, GameInventory? inventory)
    {
        if (inventory is not GameGridInventory grid || Cells(grid) < 1)
            return;
        var filth = grid.childItems.Where(other => other.IsTag(ANIMAL_FECES_TAG) || other.IsTag(ANIMAL_IS_DEAD_TAG));
        var ratio = (float)filth.Sum(other => other.GetItemSize()) / Cells(grid);
        if (ratio < FilthFromRatio)
            return;
        // At a ratio of 0.3 the first roll passes 15% of the time and leaves a 15% chance for the
        // second, about 2% overall. From 0.35 it is 35% of 35%, about 12%.
        float chance = ratio < FilthHeavyRatio ? (RNG.Roll(15) ? 0.15f : 0) : (RNG.Roll(35) ? 0.35f : 0);
        var level = GetAnimalOvercrowdingLevel(inventory);
        // Crowding is added even when the first roll failed, so at level 2 a dirty grid gives a
        // chance of about 40% or more.
        if (level >= 1)
            chance += 0.2f * level;
        if (chance > 0 && RNG.Roll((int)(chance * 100)))
            item.EnableTag(ANIMAL_DISEASED_TAG);
    }

    public static void CheckImmunityDisease(GameItem item)
    {
        if (item.IsTag(ANIMAL_DISEASED_TAG) || GetSpecies(item) is not { } species)
            return;
        var immunity = Stat(item, "ANIMAL_IMMUNITY_TAG");
        var threshold = species.immunityThreshold;
        if (immunity >= threshold)
            return;
        var x = immunity / threshold;
        // The chance falls from 25% at immunity 0 to nearly 5% just under the threshold; halfway
        // it is about 15%. Negative immunity stays at 25%.
        var chance = x < 0 ? 25 : (int)((0.25f - 0.2f * Math.Min(x, 1)) * 100);
        if (RNG.Roll(chance))
            item.EnableTag(ANIMAL_DISEASED_TAG);
    }

    public static void HandleRegen(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return;
        var most = Stat(item, "ANIMAL_MAX_HEALTH_TAG");
        var threshold = species.immunityRegenThreshold;
        // Below the threshold this is negative and costs health. With a threshold of 50 and a
        // maximum of 100, immunity 75 heals 15 and immunity 25 takes 15. Healing is capped at 30%
        // of the maximum, reached at twice the threshold.
        var regen = most * ((Stat(item, "ANIMAL_IMMUNITY_TAG") - threshold) / threshold * 0.3f);
        ModifyHealth(item, Math.Min(regen, most * 0.3f));
    }

    /// <summary>The quarter is lost before the cure is rolled.</summary>
    public static void HandleDisease(GameItem item)
    {
        if (!item.IsTag(ANIMAL_DISEASED_TAG))
            return;
        ModifyHealth(item, Stat(item, "ANIMAL_MAX_HEALTH_TAG") * -0.25f);
        // Immunity serves directly as the percent chance of a cure, with its fraction cut off.
        if (RNG.Roll((int)Stat(item, "ANIMAL_IMMUNITY_TAG")))
            item.DisableTag(ANIMAL_DISEASED_TAG);
    }

    public static void HandleHealth(GameItem item)
    {
        if (item.GetTagFloat(ANIMAL_HEALTH_TAG) <= 0)
            OnAnimalDead(item, playSound: true);
    }

    /// <summary>
    /// Grades how much of the grid is covered by animals, dead ones included. The bounds are
    /// exclusive, so 60 of 100 cells is level 1 and exactly 55 is level 0. Anything that is not a
    /// grid is level 0.
    /// </summary>
    public static int GetAnimalOvercrowdingLevel(GameInventory? inventory)
    {
        if (inventory is not GameGridInventory grid || Cells(grid) < 1)
            return 0;
        var ratio =
            (float)grid.childItems.Where(other => other.IsTag(ANIMAL_ITEM_TAG)).Sum(other => other.GetItemSize())
            / Cells(grid);
        return ratio switch
        {
            > 0.9f => 3,
            > 0.7f => 2,
            > 0.55f => 1,
            _ => 0,
        };
    }

    /// <summary>In a crowded cage a rat may kill the lightest of those smaller than itself.</summary>
    public static void HandleOvercrowding(GameItem item, GameInventory? inventory)
    {
        var chance = GetAnimalOvercrowdingLevel(inventory) switch
        {
            2 => 5,
            3 => 15,
            _ => 0,
        };
        if (chance == 0 || !RNG.Roll(chance))
            return;
        var weight = item.GetTagFloat(ANIMAL_WEIGHT_TAG);
        GameItem? victim = null;
        // A nonzero chance means the level was above 0, which only a grid can give, so inventory
        // is not null here.
        foreach (var other in inventory!.childItems)
        {
            if (other == item || !other.IsTag(ANIMAL_ITEM_TAG) || IsAnimalDead(other))
                continue;
            var theirs = other.GetTagFloat(ANIMAL_WEIGHT_TAG);
            // Only a strictly lighter animal can be chosen; among equally light ones the first
            // found stays the victim.
            if (theirs < weight && (victim is null || theirs < victim.GetTagFloat(ANIMAL_WEIGHT_TAG)))
                victim = other;
        }
        if (victim is null)
            return;
        victim.EnableTag(ANIMAL_SCRACH_MARK_TAG);
        OnAnimalDead(victim, playSound: true);
    }

    /// <summary>
    /// Each penalty is a share of the expressed value, and they add up. With 80 expressed and 80
    /// current, a hunger of 100 costs 16 and crowding level 1 another 16, leaving 48. The result
    /// never goes below 0.
    /// </summary>
    public static void UpdateFertility(GameItem item, GameInventory? inventory)
    {
        var expressed = GeneticHelper.GetExpressedValue(item, "ANIMAL_FERTILITY_TAG");
        var penalty = 0f;
        if (Hunger(item) < 200)
            penalty += expressed * (200 - Hunger(item)) / 200 * 0.4f;
        if (
            GetSpecies(item) is { } species
            && Stat(item, "ANIMAL_LONGEVITY_TAG") * species.growthStages[4] <= Age(item)
        )
            penalty += expressed * 0.15f;
        if (item.IsTag(ANIMAL_DISEASED_TAG))
            penalty += expressed * 0.75f;
        if (GetAnimalOvercrowdingLevel(inventory) is >= 1 and var level)
            penalty += expressed * 0.2f * level;
        item.SetTag(ANIMAL_CURRENT_FERTILITY_TAG, Math.Max(0, Stat(item, "ANIMAL_FERTILITY_TAG") - penalty));
    }

    /// <summary>
    /// Grams gained or lost tonight: the slope of the weight table at the present stage, times
    /// growth, then adjusted for hunger.
    /// </summary>
    public static int GetAnimalCurrentWeightChange(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return 0;
        var (days, grams) = (species.growthStages, species.weightStages);
        var last = days.Length - 1;
        var stage = GetStageIndex(Age(item), days);
        if (stage == last)
        {
            var longevity = Stat(item, "ANIMAL_LONGEVITY_TAG");
            // In the last stage an animal grows on only if its longevity exceeds 1, and only until
            // the stretched age limit. It then uses the slope of the stage before, as there is no
            // later weight to aim at.
            if (longevity <= 1 || longevity * days[last] <= Age(item))
                return 0;
            stage = last - 1;
        }
        var slope = (float)(grams[stage + 1] - grams[stage]) / (days[stage + 1] - days[stage]);
        var change = Stat(item, "ANIMAL_GROWTH_RATE_TAG") * slope;
        // A starving animal loses half of what it would have gained. Below 400 the gain shrinks
        // instead: a hunger of 100 leaves 62.5% of it.
        if (item.IsTag(ANIMAL_IS_STARVING_TAG))
            change = -Math.Abs(change) * 0.5f;
        else if (Hunger(item) < 400)
            change *= 1 - 0.5f * (400 - Hunger(item)) / 400;
        return (int)MathF.Round(change, MidpointRounding.ToEven);
    }

    public static void GrowAnimal(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return;
        var change = GetAnimalCurrentWeightChange(item);
        var floor = WeightFloor(species, Age(item));
        // The new weight is stored before the sprite and the droppings are chosen, since both
        // depend on it.
        item.SetTag(ANIMAL_WEIGHT_TAG, Math.Max(floor, item.GetTagFloat(ANIMAL_WEIGHT_TAG) + change));
        TryChangeSprite(item);
        Poop(item, change);
    }

    public static void Poop(GameItem item, int growth)
    {
        if (growth < DroppingsFromGrams)
            return;
        var weight = item.GetTagFloat(ANIMAL_WEIGHT_TAG);
        var droppings =
            weight >= 1000 ? "feces_large"
            : weight >= 600 ? "feces_medium"
            : "feces_small";
        var dropped = ItemSpawner.Spawn(droppings);
        // A result above 0 is taken to mean the droppings did not fit, and they are destroyed.
        // They go to where the animal is now, not where the night began.
        if (GraphUtils.TryAcceptAll(item.parentInventory, dropped) > 0)
            dropped.Destroy();
    }

    private static float Stat(GameItem item, string gene) => GeneticHelper.GetCurrentStat(item, gene);

    private static float Hunger(GameItem item) => item.GetTagFloat(ANIMAL_HUNGER_TAG);

    private static int Age(GameItem item) => item.GetTagInt(ANIMAL_AGE_TAG);

    /// <summary>
    /// Area of the rectangle around the grid's shape; callers check it for 0 before dividing.
    /// </summary>
    private static int Cells(GameGridInventory grid) =>
        grid.inventoryShape.globalWidth * grid.inventoryShape.globalHeight;
}
