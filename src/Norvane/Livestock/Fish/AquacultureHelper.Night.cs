/*
 * Runs a tank's night from TickTank, in a fixed order: power loss, ageing, feeding, water, burial,
 * breeding and wandering. Ageing comes first and judges each animal by the stomach left from the
 * night before. It notes the grams gained in a dictionary, and FeedAll charges them as extra drain
 * before the animal eats. Health lost to missing power and bad water is settled together in
 * BuryTheDead. GeneratePower is a separate entry, and the drain forecasts serve the tooltip with
 * the same rules the night uses.
 */
namespace Norvane.Livestock;

// One night in a tank. Each step writes its tags at once, so a fish handled later sees what earlier ones did.
public static partial class AquacultureHelper
{
    /// <summary>
    /// A share of maximum health per night, so three nights without recovery add up to 102%, enough
    /// to kill a fish that began in full health.
    /// </summary>
    public const float UNPOWERED_HEALTH_LOSS = 0.34f;
    public const float FEED_THRESHOLD_RATIO = 0.75f;
    /// <summary>
    /// Carcasses and divisible loose feed fill the stomach to this share. It lies above the feeding
    /// line, so a meal carries the animal past the point where it began to eat.
    /// </summary>
    public const float DISPENSER_TARGET_RATIO = 0.85f;
    /// <summary>
    /// The least an animal burns in a night, even when its computed drain is smaller.
    /// </summary>
    public const float MIN_DRAIN_KCAL = 5;
    /// <summary>
    /// The most a newly hatched clutch starts with in its shared stomach.
    /// </summary>
    public const float FRY_YOLK_KCAL = 300;
    public const int OLD_AGE_DEATH_CHANCE_PERCENT = 50;

    /// <summary>A stomach below this share of the feeding line means the fish went short and does not grow.</summary>
    private const float AgeingHungerShare = 0.5f;

    public static void TickTank(
        GameItem machine,
        GameGridInventory? tankGrid,
        GameItem? waterTank,
        IReadOnlyList<GameInventory> filterSlots,
        GameInventory? dispenserSlot,
        bool isPowered
    )
    {
        // With no grid there is nothing to tend. A missing water tank skips only the tending, and
        // the water checks still run and receive the null.
        if (tankGrid is null)
            return;
        if (!isPowered)
            LoseHealthUnpowered(tankGrid);
        // Holds an entry only for stock that aged tonight, which is how FeedAll tells growing
        // animals from those that stood still.
        var gainedGrams = new Dictionary<GameItem, float>();
        // Stock gives a separate list, so fry and juveniles added during this loop are not aged
        // again tonight. FeedAll takes a new list and so does include them.
        foreach (var stock in Stock(tankGrid))
            AgeOne(stock, tankGrid, gainedGrams);
        FeedAll(tankGrid, dispenserSlot, gainedGrams);
        if (waterTank is not null)
            TendWater(tankGrid, waterTank, filterSlots, isPowered);
        // Listed again because feeding may have removed stock through hunting or starvation.
        var survivors = Stock(tankGrid);
        ApplyWaterChecks(survivors, waterTank, isPowered);
        BuryTheDead(survivors);
        TryBreed(tankGrid);
        WanderStock(tankGrid);
    }

    public static int GetPowerOutput(GameItem stock)
    {
        if (!IsFish(stock) || IsDead(stock) || stock.IsTag(FISH_IS_STARVING_TAG))
            return 0;
        // The table is indexed by stage, and a species without one gives no power.
        return GetSpecies(stock)?.stagePowerPerNight is { } power ? power[(int)GetStage(stock)] : 0;
    }

    public static int GetTankPowerOutput(GameGridInventory? tankGrid) => tankGrid?.childItems.Sum(GetPowerOutput) ?? 0;

    public static int GetTotalWaterNeedMl(GameGridInventory? tankGrid) =>
        tankGrid is null ? 0 : Stock(tankGrid).Sum(GetWaterNeedMl);

    /// <summary>The eels' night: one sum of power goes undivided to the machine and to everything charged beside it.</summary>
    public static void GeneratePower(GameItem ras, GameGridInventory? tankGrid)
    {
        // The sum is not shared out: with 40 kJ from the tank, the machine and two batteries
        // beside it are each offered 40.
        var amount = GetTankPowerOutput(tankGrid);
        if (amount < 1)
            return;
        MachineHelper.RechargeMachineBattery(ras, amount, ignoreBlackout: true);
        foreach (var neighbour in ras.FindAdjacentType<GameItem>())
        {
            if (neighbour == ras)
                continue;
            // The battery tag is tested first, so a neighbour carrying both tags is charged once.
            if (neighbour.IsTag("power_source_item"))
                PowerHelper.ChargeBattery(neighbour, amount, ignoreBlackout: true);
            else if (neighbour.IsTag(MachineHelper.MACHINE_RECHARGABLE_TAG))
                MachineHelper.RechargeMachineBattery(neighbour, amount, ignoreBlackout: true);
        }
    }

    /// <summary>
    /// A group pays only for its growth, with no upkeep, and a negative gain counts as zero. Single
    /// fish go through GetNightlyDrain, which is also given their age.
    /// </summary>
    public static float GetStockDrain(GameItem stock, FishSpecies species, int age, float gainedGrams) =>
        IsGroup(stock)
            ? Math.Max(gainedGrams, 0) * species.growthKcalPerGram
            : GetNightlyDrain(species, age, gainedGrams);

    /// <summary>
    /// Looks one day ahead because the night raises the age before it charges the drain. It assumes
    /// one day of body growth and leaves egg growth out.
    /// </summary>
    public static float GetExpectedDrainTonight(GameItem item, FishSpecies species)
    {
        var age = item.GetTagInt(FISH_AGE_TAG);
        float gained = 0;
        if (IsFry(item))
            gained = GetFryGainPerNight(species, Math.Max(item.GetTagInt(FISH_GROUP_COUNT_TAG), 1));
        else if (IsFish(item))
            gained = GetWeightAtAge(species, age + 1) - GetWeightAtAge(species, age);
        return Math.Max(GetStockDrain(item, species, age + 1, gained), MIN_DRAIN_KCAL);
    }

    /// <summary>
    /// FindAll builds a new list on each call, so callers can change the grid while they walk
    /// through it.
    /// </summary>
    private static List<GameItem> Stock(GameGridInventory tankGrid) => tankGrid.childItems.FindAll(IsLiveStock);

    private static void LoseHealthUnpowered(GameGridInventory tankGrid)
    {
        foreach (var stock in Stock(tankGrid))
            if (GetSpecies(stock) is { } species)
                ModifyHealth(stock, -species.maxHealth * UNPOWERED_HEALTH_LOSS);
    }

    private static void FeedAll(
        GameGridInventory tankGrid,
        GameInventory? dispenserSlot,
        Dictionary<GameItem, float> gainedGrams
    )
    {
        foreach (var stock in Stock(tankGrid))
        {
            // An animal earlier in the list may have eaten this one, and then it no longer lies in
            // the tank. Roe has no hunger to handle.
            if (IsRoe(stock) || stock.parentInventory != tankGrid || IsGone(stock))
                continue;
            var aged = gainedGrams.TryGetValue(stock, out var grams);
            // Drain, feeding and starvation must keep this order. Starvation is judged after the
            // meal, so an animal emptied by the drain is spared if it finds food.
            HandleHunger(stock, grams, aged);
            TryFeed(stock, tankGrid, dispenserSlot);
            HandleStarvation(stock);
        }
    }

    private static void BuryTheDead(List<GameItem> stock)
    {
        foreach (var item in stock)
        {
            if (IsGone(item) || GetHealth(item) > 0)
                continue;
            // A clutch is simply removed, while a single fish goes to OnFishDead.
            if (IsGroup(item))
                item.Destroy();
            else
                OnFishDead(item);
        }
    }

    private static void AgeOne(GameItem stock, GameGridInventory tankGrid, Dictionary<GameItem, float> gainedGrams)
    {
        if (GetSpecies(stock) is not { } species || IsGone(stock))
            return;
        if (IsRoe(stock))
        {
            AgeRoe(stock, species, tankGrid);
            return;
        }
        // Comes before the hunger test, so the diet record is closed even on a night when the
        // animal is too hungry to grow.
        UpdateRecentDiet(stock);
        // The line is 0.75 × 0.5 = 0.375 of the maximum: an animal that holds 1,000 kcal needs at
        // least 375 to age tonight.
        if (GetHunger(stock) < species.maxHunger * FEED_THRESHOLD_RATIO * AgeingHungerShare)
            return;
        var days = AdvanceGrowthProgress(stock);
        if (days < 1)
            return;
        // Growth speed can give no days, one or several in a night. The loop leaves at once when
        // the animal died or was replaced, so the picture is refreshed only for one that lives on.
        for (var day = 0; day < days; day++)
            if (!AgeOneDay(stock, species, tankGrid, gainedGrams))
                return;
        UpdateNameAndSprite(stock);
    }

    /// <summary>
    /// Only fertilized roe ages. Roe fertilized tonight gains its first day on the next night.
    /// </summary>
    private static void AgeRoe(GameItem roe, FishSpecies species, GameGridInventory tankGrid)
    {
        if (IsFertilized(roe))
        {
            var age = roe.GetTagInt(FISH_AGE_TAG) + 1;
            roe.SetTag(FISH_AGE_TAG, age);
            if (age >= species.stageStartDays[(int)FishStage.Fry])
                HatchRoe(roe, species, tankGrid);
        }
        else if (HasFedAdultOfSex(tankGrid, species, MALE))
            SetFertilized(roe);
    }

    /// <summary>
    /// Turns what was eaten since the last ageing into shares: 50 industrial kcal out of 200 give
    /// 0.25. When nothing was eaten, the earlier shares stay as they are.
    /// </summary>
    private static void UpdateRecentDiet(GameItem stock)
    {
        var recent = stock.GetTagFloat(FISH_RECENT_KCAL_TAG);
        if (recent <= 0)
            return;
        stock.SetTag(
            FISH_INDUSTRIAL_DIET_TAG,
            Math.Clamp(stock.GetTagFloat(FISH_RECENT_INDUSTRIAL_TAG) / recent, 0, 1)
        );
        stock.SetTag(FISH_MEAT_DIET_TAG, Math.Clamp(stock.GetTagFloat(FISH_RECENT_MEAT_TAG) / recent, 0, 1));
        stock.SetTag(FISH_RECENT_KCAL_TAG, 0f).SetTag(FISH_RECENT_INDUSTRIAL_TAG, 0f).SetTag(FISH_RECENT_MEAT_TAG, 0f);
    }

    /// <summary>
    /// Saves part days between nights. At speed 1.5 the first night gives 1 day and keeps 0.5, and
    /// the second gives 2. The small 0.001 lets a sum like 0.9999 count as a full day, and the
    /// lower limit of zero then catches the slightly negative remainder.
    /// </summary>
    private static int AdvanceGrowthProgress(GameItem stock)
    {
        var progress = stock.GetTagFloat(FISH_GROWTH_PROGRESS_TAG) + GetGrowthSpeed(stock);
        var days = (int)MathF.Floor(progress + 0.001f);
        stock.SetTag(FISH_GROWTH_PROGRESS_TAG, Math.Max(progress - days, 0));
        return days;
    }

    /// <summary>
    /// Answers false when the animal should age no further, because it died or its clutch became
    /// juveniles.
    /// </summary>
    private static bool AgeOneDay(
        GameItem stock,
        FishSpecies species,
        GameGridInventory tankGrid,
        Dictionary<GameItem, float> gainedGrams
    )
    {
        var age = stock.GetTagInt(FISH_AGE_TAG) + 1;
        stock.SetTag(FISH_AGE_TAG, age);
        if (IsFry(stock))
        {
            if (age >= species.stageStartDays[(int)FishStage.Juvenile])
            {
                GrowFry(stock, species, tankGrid, gainedGrams);
                return false;
            }
            AddGainedGrams(gainedGrams, stock, GetFryGainPerNight(species, stock.GetTagInt(FISH_GROUP_COUNT_TAG)));
            return true;
        }
        // Rolled for each day of age, so a fish that gains two days in one night faces the chance
        // twice and survives both only one time in four.
        if (age >= species.oldAgeDays && RNG.Roll(OLD_AGE_DEATH_CHANCE_PERCENT))
        {
            OnFishDead(stock);
            return false;
        }
        float grams = GetWeightAtAge(species, age) - GetWeightAtAge(species, age - 1);
        grams += GrowEggs(stock, species, age);
        AddGainedGrams(gainedGrams, stock, grams);
        return true;
    }

    /// <summary>The eggs are paid for as extra growth; answers the grams of body that pays for them.</summary>
    private static float GrowEggs(GameItem fish, FishSpecies species, int age)
    {
        // Eggs grow only in an adult or elder that is healthy enough; otherwise no extra growth is
        // charged.
        if (!species.LaysEggs || species.GetStage(age) < FishStage.Adult || !CanGrowEggs(fish, species))
            return 0;
        var room = GetEggTargetGrams(fish) - GetEggGrams(fish);
        if (room < 0)
            return 0;
        // The last gain is cut to the room left, so the load stops exactly at the target.
        var gain = Math.Min(room, species.eggGramsPerNight);
        if (gain <= 0)
            return 0;
        AddToTag(fish, FISH_EGG_GRAMS_TAG, gain);
        // Converts egg kcal into body grams of the same cost, since the drain is reckoned from
        // grams. For 20 g of eggs at 6 kcal and growth at 4 kcal per gram, 120 kcal become 30 g.
        return gain * species.eggKcalPerGram / species.growthKcalPerGram;
    }

    /// <summary>
    /// Adds to what is already noted, so several days in one night are charged together.
    /// </summary>
    private static void AddGainedGrams(Dictionary<GameItem, float> gainedGrams, GameItem stock, float grams) =>
        gainedGrams[stock] = gainedGrams.GetValueOrDefault(stock) + grams;

    private static void HatchRoe(GameItem roe, FishSpecies species, GameGridInventory tankGrid)
    {
        // The count must be read before the roe is destroyed, as the fry take it over.
        var count = roe.GetTagInt(FISH_GROUP_COUNT_TAG);
        roe.Destroy();
        var fry = ItemSpawner.Spawn(species.fryIdentifier);
        if (!IsFry(fry))
            return;
        fry.SetTag(FISH_GROUP_COUNT_TAG, count);
        // The yolk never exceeds what the stomach can hold. Without it the fry would start on
        // whatever hunger the spawned item has.
        fry.SetTag(FISH_HUNGER_TAG, Math.Min(species.maxHunger, FRY_YOLK_KCAL));
        GraphUtils.TryAcceptAllOrDestroy(tankGrid, fry, "ras hatch");
    }

    private static void GrowFry(
        GameItem fry,
        FishSpecies species,
        GameGridInventory tankGrid,
        Dictionary<GameItem, float> gainedGrams
    )
    {
        // The clutch's tags are totals, so each juvenile gets an equal part: 3,000 kcal eaten by
        // 10 fry become 300 each. A missing count is treated as 1, which keeps the divisions
        // valid.
        var count = Math.Max(fry.GetTagInt(FISH_GROUP_COUNT_TAG), 1);
        var hunger = GetHunger(fry) / count;
        var eaten = fry.GetTagFloat(FISH_KCAL_EATEN_TAG) / count;
        var grown = fry.GetTagFloat(FISH_KCAL_GROWN_TAG) / count;
        var pellet = fry.GetTagFloat(FISH_KCAL_PELLET_TAG) / count;
        var gain = GetFryGainPerNight(species, count) / count;
        fry.Destroy();
        for (var i = 0; i < count; i++)
        {
            var fish = ItemSpawner.Spawn(species.fishIdentifier);
            if (!IsFish(fish))
                continue;
            fish.SetTag(FISH_AGE_TAG, species.stageStartDays[(int)FishStage.Juvenile]);
            fish.SetTag(FISH_HUNGER_TAG, hunger).SetTag(FISH_KCAL_EATEN_TAG, eaten);
            fish.SetTag(FISH_KCAL_GROWN_TAG, grown).SetTag(FISH_KCAL_PELLET_TAG, pellet);
            UpdateNameAndSprite(fish);
            // The last fry day's growth is handed to the juvenile, and FeedAll charges it later
            // the same night. Without this entry that growth would go unpaid.
            gainedGrams[fish] = gain;
            GraphUtils.TryAcceptAllOrDestroy(tankGrid, fish, "ras fry growth");
        }
    }

    private static void HandleHunger(GameItem stock, float gainedGrams, bool aged)
    {
        if (GetSpecies(stock) is not { } species)
            return;
        var before = GetHunger(stock);
        var drain = GetStockDrain(stock, species, stock.GetTagInt(FISH_AGE_TAG), gainedGrams);
        // The stomach cannot go below zero, so a fish with 80 kcal and a drain of 120 pays only
        // 80. That real payment, not the full drain, is what gets recorded as grown below.
        var after = Math.Max(before - Math.Max(drain, MIN_DRAIN_KCAL), 0);
        stock.SetTag(FISH_HUNGER_TAG, after);
        // Stock that did not age still burns its drain, but none of that counts as growth.
        if (aged)
            AddToTag(stock, FISH_KCAL_GROWN_TAG, before - after);
    }

    /// <summary>
    /// An empty stomach after feeding marks the animal on the first night and kills it on the next
    /// one in a row. Any kcal left in the stomach clears the mark.
    /// </summary>
    private static void HandleStarvation(GameItem stock)
    {
        if (IsGone(stock))
            return;
        if (GetHunger(stock) > 0)
        {
            stock.DisableTag(FISH_IS_STARVING_TAG);
            return;
        }
        if (!stock.IsTag(FISH_IS_STARVING_TAG))
        {
            stock.EnableTag(FISH_IS_STARVING_TAG);
            return;
        }
        if (IsGroup(stock))
            stock.Destroy();
        else
            OnFishDead(stock);
    }

    /// <summary>
    /// Each fed adult female rolls once for her species. No male is looked for here; AgeRoe does
    /// that on a later night, when it decides whether the roe is fertilized.
    /// </summary>
    private static void TryBreed(GameGridInventory tankGrid)
    {
        foreach (var species in FishSpecies.All.Values)
        {
            if (!species.CanBreed)
                continue;
            foreach (var mother in tankGrid.childItems)
            {
                if (!IsFedAdult(mother, species) || mother.GetTagString(FISH_SEX_TAG) != FEMALE)
                    continue;
                if (RNG.Roll(species.breedChancePercent))
                    GraphUtils.TryAcceptAllOrDestroy(
                        tankGrid,
                        ItemSpawner.Spawn(species.roeIdentifier),
                        "ras breeding"
                    );
            }
        }
    }

    /// <summary>
    /// Elders count as adults here. The stomach is measured against the species' own breeding
    /// ratio, not the feeding line, and the test is shared by laying females and fertilizing males.
    /// </summary>
    public static bool IsFedAdult(GameItem stock, FishSpecies species) =>
        IsFish(stock)
        && !IsDead(stock)
        && GetSpecies(stock) == species
        && GetStage(stock) >= FishStage.Adult
        && GetHunger(stock) >= species.maxHunger * species.breedHungerRatio;

    public static bool HasFedAdultOfSex(GameGridInventory tankGrid, FishSpecies species, string sex) =>
        tankGrid.childItems.Exists(item => IsFedAdult(item, species) && item.GetTagString(FISH_SEX_TAG) == sex);
}
