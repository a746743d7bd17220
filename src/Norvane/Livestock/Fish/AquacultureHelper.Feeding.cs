/*
 * Fills a hungry animal's stomach once a night and records where the kcal came from. The hunger
 * tag holds kcal in the stomach, so a higher number means a fuller animal. FeedAll calls TryFeed
 * after the night's drain, and TryFeed goes from source to source until the stomach reaches the
 * feeding line or a whole item has been eaten. Every meal ends in AddHunger, whose totals later
 * feed the conversion, taint and diet figures.
 */
namespace Norvane.Livestock;

// What a fish eats, in the order it looks for it: the dispenser, the dead, loose food, and last its tank mates.
public static partial class AquacultureHelper
{
    public const float PREDATION_WEIGHT_RATIO = 0.2f;

    /// <summary>
    /// Only items tagged with calories count as food. A diet that is neither herbivore nor
    /// carnivore takes both kinds.
    /// </summary>
    public static bool CanEat(FishSpecies species, GameItem food)
    {
        if (!food.IsTag(FoodItemHelper.CALORIE_VALUE_TAG))
            return false;
        var meat = FoodItemHelper.IsMeatFood(food);
        return species.diet switch
        {
            FishDiet.Herbivore => !meat,
            FishDiet.Carnivore => meat,
            _ => true,
        };
    }

    /// <summary>
    /// Species are not compared, so a big fish may take young of its own kind. Roe and fry can be
    /// prey too, but only a living fish can hunt.
    /// </summary>
    public static bool CanPreyOn(GameItem predator, GameItem prey)
    {
        if (predator == prey || !IsFish(predator) || IsDead(predator) || !IsLiveStock(prey))
            return false;
        if (GetSpecies(predator) is not { } species || species.diet == FishDiet.Herbivore)
            return false;
        var weight = GetWeightGrams(predator);
        // A predator with no weight is refused, since zero times the ratio would still match prey
        // that weighs nothing.
        return weight > 0 && weight * PREDATION_WEIGHT_RATIO >= GetWeightGrams(prey);
    }

    /// <summary>
    /// Roe carries its food value as a calorie tag, while fry and fish are worth the meat they have
    /// built.
    /// </summary>
    public static int GetPreyKcal(GameItem prey) =>
        IsRoe(prey) ? prey.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG) : GetMeatKcal(prey);

    /// <summary>
    /// Turns the hunting ratio round and rounds up, so the number shown is heavy enough: prey of
    /// 101 g needs a predator of 505 g.
    /// </summary>
    public static int GetPredatorWeightThreshold(GameItem prey) =>
        (int)MathF.Ceiling(GetWeightGrams(prey) / PREDATION_WEIGHT_RATIO);

    private static void TryFeed(GameItem stock, GameGridInventory tankGrid, GameInventory? dispenserSlot)
    {
        if (GetSpecies(stock) is not { } species || IsGone(stock))
            return;
        // An animal at or above this line does not eat at all, so one holding 750 of 1,000 kcal
        // skips the night's meal.
        var enough = species.maxHunger * FEED_THRESHOLD_RATIO;
        if (GetHunger(stock) >= enough)
            return;
        if (dispenserSlot?.childItems.Find(MachineFeedDispenser.IsDispenser) is { } dispenser)
        {
            DrawFromDispenser(stock, species, dispenser);
            if (GetHunger(stock) >= enough)
                return;
        }
        if (species.diet != FishDiet.Herbivore)
        {
            EatCarcasses(stock, species, tankGrid);
            if (GetHunger(stock) >= enough)
                return;
        }
        // True covers both a full enough stomach and one whole item eaten, even a small one.
        // Either way no tank mate is hunted tonight.
        if (EatLooseFood(stock, species, tankGrid))
            return;
        TryPredation(stock, species, tankGrid);
    }

    private static void DrawFromDispenser(GameItem stock, FishSpecies species, GameItem dispenser)
    {
        // The pellet permission is passed twice, as the first and the last flag, so a carnivore is
        // limited to meat and a herbivore to everything else.
        var (allowPellet, allowMeat) = (species.diet != FishDiet.Carnivore, species.diet != FishDiet.Herbivore);
        var available = MachineFeedDispenser.GetAvailableKcal(dispenser, allowPellet, allowMeat, allowPellet);
        var cap = species.maxHunger * MachineFeedDispenser.GetTargetRatio(dispenser);
        // Rounded up because the dispenser deals in whole kcal. With a cap of 850 and 600.5 in the
        // stomach it asks for 250, and AddHunger drops the spare half.
        var want = (int)MathF.Ceiling(cap - GetHunger(stock));
        if (available < 1 || want < 1)
            return;
        var drawn = MachineFeedDispenser.DrawKcal(
            dispenser,
            Math.Min(available, want),
            allowPellet,
            allowMeat,
            allowPellet,
            out var pellet,
            out var industrial,
            out var meat
        );
        // The shares are parts of what was drawn, and the test for at least 1 keeps the division
        // from meeting zero.
        if (drawn >= 1)
            AddHunger(stock, drawn, cap, (float)pellet / drawn, (float)industrial / drawn, (float)meat / drawn);
    }

    private static void EatCarcasses(GameItem stock, FishSpecies species, GameGridInventory tankGrid)
    {
        var cap = species.maxHunger * DISPENSER_TARGET_RATIO;
        foreach (var carcass in tankGrid.childItems)
        {
            if (!IsCarcass(carcass) || carcass.GetTagInt(FISH_CARCASS_KCAL_TAG) <= 0)
                continue;
            // Worked out again for each carcass, as the one before may have filled part of the
            // gap. The loop stops once less than 1 kcal is wanted.
            var want = (int)MathF.Ceiling(cap - GetHunger(stock));
            if (want < 1)
                return;
            var left = carcass.GetTagInt(FISH_CARCASS_KCAL_TAG);
            var drawn = Math.Min(left, want);
            carcass.SetTag(FISH_CARCASS_KCAL_TAG, left - drawn);
            AddHunger(stock, drawn, cap, 0, 0, 1);
            // A carcass with nothing left is removed, so it no longer takes up room in the tank.
            if (left - drawn < 1)
                carcass.Destroy();
        }
    }

    /// <summary>Answers true when feeding is over for the night.</summary>
    private static bool EatLooseFood(GameItem stock, FishSpecies species, GameGridInventory tankGrid)
    {
        var enough = species.maxHunger * FEED_THRESHOLD_RATIO;
        var cap = species.maxHunger * DISPENSER_TARGET_RATIO;
        foreach (var food in tankGrid.childItems)
        {
            // Living stock and carcasses are left to the other steps, so only ordinary items are
            // treated as loose food.
            if (food == stock || IsFish(food) || IsGroup(food) || IsGone(food))
                continue;
            if (food.IsTag(FoodItemHelper.CANNED_FOOD_TAG) || !CanEat(species, food))
                continue;
            // These feeds can be taken in part, so the animal draws just what it lacks and moves
            // on to the next item if it is still below the line.
            if (GutterflowPelletHelper.IsPellet(food) || IndustrialFishFeedHelper.IsFeed(food))
            {
                var pellet = GutterflowPelletHelper.IsPellet(food);
                var want = (int)MathF.Ceiling(cap - GetHunger(stock));
                if (want <= 0)
                    continue;
                var kcal = pellet ? GutterflowPelletHelper.Draw(food, want) : IndustrialFishFeedHelper.Draw(food, want);
                if (kcal > 0)
                    AddHunger(stock, kcal, cap, pellet ? 1 : 0, pellet ? 0 : 1, 0);
                if (GetHunger(stock) >= enough)
                    return true;
                continue;
            }
            // Other food is eaten whole and may fill the stomach to its maximum. An animal at 700
            // of 1,000 kcal that eats a 500 kcal item absorbs 300. Calories and kind are read
            // first because the item is destroyed before they are used.
            var calories = food.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);
            var meat = FoodItemHelper.IsMeatFood(food);
            food.Destroy();
            AddHunger(stock, calories, species.maxHunger, 0, 0, meat ? 1 : 0);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the lightest prey allowed, and the first one found when weights are equal. One kill
    /// ends the meal, however few kcal it gives.
    /// </summary>
    private static void TryPredation(GameItem predator, FishSpecies species, GameGridInventory tankGrid)
    {
        if (species.diet == FishDiet.Herbivore || GetHunger(predator) >= species.maxHunger * FEED_THRESHOLD_RATIO)
            return;
        GameItem? lightest = null;
        var least = int.MaxValue;
        foreach (var prey in tankGrid.childItems)
        {
            if (!CanPreyOn(predator, prey))
                continue;
            var weight = GetWeightGrams(prey);
            if (weight < least)
                (lightest, least) = (prey, weight);
        }
        if (lightest is null)
            return;
        // Value and kind are read before the prey is destroyed. Roe is then recorded with no meat
        // share, unlike fry and fish.
        var kcal = GetPreyKcal(lightest);
        var roe = IsRoe(lightest);
        lightest.Destroy();
        AddHunger(predator, kcal, species.maxHunger, 0, 0, roe ? 0 : 1);
    }

    /// <summary>Whatever the cap cuts off is wasted: the portion was taken all the same.</summary>
    private static void AddHunger(
        GameItem stock,
        float kcal,
        float cap,
        float pelletShare,
        float industrialShare,
        float meatShare
    )
    {
        var hunger = GetHunger(stock);
        var now = Math.Min(hunger + kcal, cap);
        // Only what the stomach really took counts towards growth and diet. Adding 100 to 800
        // under a cap of 850 absorbs 50, and a pellet share of 0.6 then records 30.
        var absorbed = Math.Max(now - hunger, 0);
        stock.SetTag(FISH_HUNGER_TAG, now);
        if (absorbed <= 0)
            return;
        AddToTag(stock, FISH_KCAL_EATEN_TAG, absorbed);
        // The recent totals are emptied by UpdateRecentDiet when the animal next ages, while the
        // plain ones keep running for its whole life.
        AddToTag(stock, FISH_RECENT_KCAL_TAG, absorbed);
        if (Math.Clamp(pelletShare, 0, 1) * absorbed is > 0 and var pellet)
            AddToTag(stock, FISH_KCAL_PELLET_TAG, pellet);
        if (Math.Clamp(industrialShare, 0, 1) * absorbed is > 0 and var industrial)
        {
            AddToTag(stock, FISH_KCAL_INDUSTRIAL_TAG, industrial);
            AddToTag(stock, FISH_RECENT_INDUSTRIAL_TAG, industrial);
        }
        if (Math.Clamp(meatShare, 0, 1) * absorbed is > 0 and var meat)
            AddToTag(stock, FISH_RECENT_MEAT_TAG, meat);
    }
}
