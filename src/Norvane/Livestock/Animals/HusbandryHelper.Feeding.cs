/*
 * Moves an animal for the night and fills its stomach. OnAnimalItemDayEnd calls MoveAround first
 * and TryFeed after it, both with the inventory the animal started the night in. TryFeed draws on
 * a dispenser first and then, if the animal is still not full enough, eats one loose food item.
 * Both ways of eating lead to CheckCannibalism when the meat is of the animal's own species, and
 * that can end in prion disease. The hunger tag counts what is in the stomach, so a low value
 * means a hungry animal.
 */
namespace Norvane.Livestock;

// Where an animal spends the night and what it eats. Loose animals wander the store's three shelves looking for food;
// caged ones stay put unless the cage is falling apart.
public static partial class HusbandryHelper
{
    private const float HungryBelow = 300;
    /// <summary>
    /// Share of the largest stomach from which an animal refuses food: with a maximum of 1000 it
    /// stops eating at 750.
    /// </summary>
    private const float FullAt = 0.75f;
    private const int ShuffleInsideChance = 40;
    private const int WanderOffChance = 30;
    private const float PrionPenalty = -0.2f;

    public static void MoveAround(GameItem gameItem, GameInventory? gameInventory)
    {
        var main = MainInventories();
        if (gameInventory is GameGridInventory grid && main.Contains(grid))
        {
            // A hungry animal leaves only when its own shelf has no food and another one has;
            // otherwise it stays exactly where it is.
            if (Hunger(gameItem) < HungryBelow)
            {
                if (!InventoryHasFood(grid) && FindOtherInventoryWithFood(main, grid) is { } fed)
                    GraphUtils.TryAcceptAll(fed, gameItem);
            }
            else if (RNG.Roll(ShuffleInsideChance))
                TryMoveToRandomSpotInGrid(gameItem);
            else if (RNG.Roll(WanderOffChance))
            {
                // The second roll happens only after the first fails, so a fed animal shuffles in
                // 40% of nights, changes shelf in about 18% (30% of the other 60%) and stays put
                // in the rest.
                var others = main.FindAll(other => other != grid);
                GraphUtils.TryAcceptAll(others[RNG.GetRandomInt(0, others.Count - 1)], gameItem);
            }
        }
        else if (gameInventory?.IsTag(AnimalCage.CAGE_TAG) == true)
        {
            if (gameInventory.GetParentItem() is { } cage && RNG.Roll(AnimalCage.GetEscapeChance(cage)))
            {
                // Without the three store shelves there is nowhere to escape to, and the animal
                // keeps its place even though the roll succeeded.
                if (main.Count == 3)
                    GraphUtils.TryAcceptAll(main[RNG.GetRandomInt(0, 2)], gameItem);
            }
            else
                TryMoveToRandomSpotInGrid(gameItem);
        }
        else if (gameInventory?.IsTag(RatTrap.MOUSE_TRAP_TAG) != true)
            TryMoveToRandomSpotInGrid(gameItem);
    }

    /// <summary>
    /// Works on the item's present parentInventory, not on an inventory passed in, and returns
    /// false when that is not a grid.
    /// </summary>
    public static bool TryMoveToRandomSpotInGrid(GameItem item)
    {
        if (item.parentInventory is not GameGridInventory grid)
            return false;
        if (TryPlaceAnywhere(item, grid))
            return true;
        Debug.LogWarning("Failed to move animal to random spot in grid");
        return false;
    }

    public static bool InventoryHasFood(GameInventory inventory) =>
        inventory.childItems.Exists(item =>
            item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG) && !item.IsTag(FoodItemHelper.CANNED_FOOD_TAG)
        );

    public static GameInventory? FindOtherInventoryWithFood(List<GameGridInventory> main, GameInventory current)
    {
        // FindAll makes a new list, so the shuffle below leaves the caller's order alone.
        // Shuffling before Find makes the pick random when several shelves have food; null means
        // none has.
        var others = main.FindAll(other => other != current);
        for (var n = others.Count; n >= 2; n--)
        {
            var i = RNG.GetRandomIntExculsive(0, n);
            (others[i], others[n - 1]) = (others[n - 1], others[i]);
        }
        return others.Find(InventoryHasFood);
    }

    /// <summary>
    /// Yields lazily, with the dispenser slotted into a cage ahead of those lying in the inventory,
    /// so TryFeed prefers the slotted one.
    /// </summary>
    public static IEnumerable<GameItem> GetReachableDispensers(GameInventory? inventory)
    {
        if (inventory is null)
            yield break;
        if (inventory.IsTag(AnimalCage.CAGE_TAG) && AnimalCage.GetSlottedDispenser(inventory) is { } slotted)
            yield return slotted;
        foreach (var item in inventory.childItems)
            if (MachineFeedDispenser.IsDispenser(item))
                yield return item;
    }

    public static void TryFeed(GameItem item, GameInventory? inventory)
    {
        var most = GetMaxHunger(item);
        if (Hunger(item) >= FullAt * most)
            return;
        var species = item.GetTagString(ANIMAL_SPECIES_TAG);
        var dispenser = GetReachableDispensers(inventory)
            .FirstOrDefault(d => MachineFeedDispenser.GetAnimalKcal(d) > 0);
        // A dispenser may have a target below the 75% mark. With a maximum of 1000 and a target
        // ratio of 0.5 it fills the animal to 500, and the animal goes on to loose food.
        if (dispenser is not null && DrawFromDispenser(item, dispenser, species, most) && Hunger(item) >= FullAt * most)
            return;
        var food = inventory?.childItems.Find(IsAnimalFood);
        if (food is null)
            return;
        if (food.GetTagString(MEAT_TYPE_TAG) is { Length: > 0 } meat && meat == species)
            CheckCannibalism(item, species, food.IsTag(ANIMAL_PRION_TAG));
        // The calories are read before the food is destroyed. The whole item goes even if it does
        // not all fit: 700 in the stomach plus 400 calories stops at a maximum of 1000.
        var calories = food.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);
        food.Destroy();
        WriteFloat(item, ANIMAL_HUNGER_TAG, Math.Min(most, Hunger(item) + calories));
        Debug.Log($"Animal fed with {calories} calories, hunger is now {Hunger(item)}");
    }

    public static void CheckCannibalism(GameItem item, string speciesID, bool guaranteed)
    {
        // An animal that already has the disease is skipped, so the gene penalties are not applied
        // again on this path.
        if (item.IsTag(ANIMAL_PRION_TAG) || item.GetTagString(ANIMAL_SPECIES_TAG) != speciesID)
            return;
        if (!guaranteed)
        {
            var immunity = (int)MathF.Round(Stat(item, "ANIMAL_IMMUNITY_TAG"), MidpointRounding.ToEven);
            // Immunity is taken as percent protection: 70 leaves a 30% chance of infection, and
            // 100 or more leaves 0.
            if (!RNG.Roll(Math.Clamp(100 - immunity, 0, 100)))
                return;
        }
        OnGetPrionDisease(item);
    }

    /// <summary>Never cured: the penalties stay, and so does the flag on every cut of the animal.</summary>
    public static void OnGetPrionDisease(GameItem item)
    {
        foreach (var gene in new[] { "ANIMAL_GROWTH_RATE_TAG", "ANIMAL_IMMUNITY_TAG", "ANIMAL_LONGEVITY_TAG" })
            GeneticHelper.ModBonusPercent(item, gene, PrionPenalty);
        item.EnableTag(ANIMAL_PRION_TAG);
    }

    /// <summary>Answers whether anything was wanted; what was drawn is already in the stomach.</summary>
    private static bool DrawFromDispenser(GameItem item, GameItem dispenser, string species, float most)
    {
        var target = most * MachineFeedDispenser.GetTargetRatio(dispenser);
        var need = target - Hunger(item);
        if (need <= 0)
            return false;
        var ownTag = MachineFeedDispenser.GetStoredTag(species);
        // Stock and prion flag are read before the draw. A smaller stock of the animal's own
        // species afterwards shows that it ate its own kind.
        var (stored, prion) = (
            dispenser.GetTagInt(ownTag),
            dispenser.IsTag(MachineFeedDispenser.GetPrionStoredTag(species))
        );
        // Whole kcal are drawn, so a need of 120.4 takes 121, and the cap at target below drops
        // the excess.
        var amount = Math.Min(MachineFeedDispenser.GetAnimalKcal(dispenser), (int)MathF.Ceiling(need));
        MachineFeedDispenser.DrawKcal(dispenser, amount);
        if (dispenser.GetTagInt(ownTag) < stored)
            CheckCannibalism(item, species, prion);
        WriteFloat(item, ANIMAL_HUNGER_TAG, Math.Min(target, Hunger(item) + amount));
        Debug.Log($"Animal fed {amount} kcal from dispenser, hunger is now {Hunger(item)}");
        return true;
    }

    private static bool IsAnimalFood(GameItem item) =>
        item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG)
        && !item.IsTag(FoodItemHelper.CANNED_FOOD_TAG)
        && !GutterflowPelletHelper.IsPellet(item)
        && !IndustrialFishFeedHelper.IsFeed(item);

    /// <summary>
    /// Gives an empty list while there is no NorvaneEntry instance, so no inventory then counts as
    /// a store shelf.
    /// </summary>
    private static List<GameGridInventory> MainInventories() =>
        NorvaneEntry.InstanceOrNull is { } entry
            ? [entry.invElement, entry.backInvinvElement, entry.showcaseElement]
            : [];
}
