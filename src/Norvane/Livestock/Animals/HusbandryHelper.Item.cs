/*
 * Sets up an animal item and keeps its look, health and weight consistent. InitAnimalItem writes
 * the starting tags and hooks the item to OnAnimalItemDayEnd, which then runs at each cycle end.
 * The sprite follows from weight, sex and the dead tag, so TryChangeSprite has to be called after
 * one of these changes, as OnAnimalDead and GrowAnimal do. TryPlaceAnywhere serves both the sprite
 * change and the random moves of MoveAround.
 */
namespace Norvane.Livestock;

// Making an animal, its picture, and its death.
public static partial class HusbandryHelper
{
    /// <summary>
    /// Stomach size used when the item has no positive maximum of its own.
    /// </summary>
    private const int UnknownStomach = 1000;

    public static void InitAnimalItem(GameItem item, AnimalSpecies species, string? forcedSex)
    {
        item.EnableTag(ANIMAL_ITEM_TAG);
        item.SetTag(ANIMAL_SPECIES_TAG, species.speciesID);
        IngesterHelper.InitIngester(item);
        MachineAutoButcher.InitDropOnButcher(item);
        // A negative base stat asks for a random starting value between 0.5 and 1.5.
        foreach (var (key, value) in species.baseStats)
            item.SetTag(key, value >= 0 ? value : (float)RNG.GetRandomDouble(0.5, 1.5));
        GeneticHelper.InitGenetics(item, species);
        item.SetTag(ANIMAL_WEIGHT_TAG, (float)species.weightStages[0]);
        item.SetTag(ANIMAL_SEXE_TAG, forcedSex ?? (RNG.Roll(50) ? MALE : FEMALE));
        // Current fertility and health start from the stats, so both are set after the base stats
        // and InitGenetics.
        item.SetTag(ANIMAL_CURRENT_FERTILITY_TAG, item.GetTagFloat("ANIMAL_FERTILITY_TAG"));
        item.SetTag(ANIMAL_HEALTH_TAG, GeneticHelper.GetExpressedValue(item, "ANIMAL_MAX_HEALTH_TAG"));
        item.onCycleEndSlotItemFunc = (animal, inventory, _) => OnAnimalItemDayEnd(animal, inventory);
        // Gives a carcass that has been loaded the same audio setup that OnAnimalDead gives at the
        // moment of death.
        item.onLoaded += animal =>
        {
            if (IsAnimalDead(animal))
                AudioHelper.InitMeaty(animal);
        };
    }

    public static void InitRatItem(GameItem item, string? forcedSex = null) =>
        InitAnimalItem(item, AnimalSpecies.Rat, forcedSex);

    public static float GetMaxHunger(GameItem item) =>
        item.GetTagFloat(ANIMAL_MAX_HUNGER_TAG) is > 0 and var most ? most : UnknownStomach;

    public static string? GetAnimalSprite(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return null;
        var weight = item.GetTagFloat(ANIMAL_WEIGHT_TAG);
        // The first entry the weight reaches wins, so spriteByWeight must run from heaviest to
        // lightest. An animal lighter than all entries gets null, and TryChangeSprite then leaves
        // it alone.
        foreach (var (least, size) in species.spriteByWeight)
        {
            if (weight < least)
                continue;
            var sex = item.GetTagString(ANIMAL_SEXE_TAG) == MALE ? "m" : "f";
            return $"{species.spritePrefix}_{size}_{sex}{(IsAnimalDead(item) ? "_d" : "")}";
        }
        return null;
    }

    /// <summary>A bigger picture needs room; an animal that fits nowhere keeps its old look.</summary>
    public static bool TryChangeSprite(GameItem item)
    {
        if (GetAnimalSprite(item) is not { } sprite || sprite == item.spritePath)
            return false;
        // Kept for the way back: the new sprite and shape are applied first and only then checked
        // for room, and the shape is cloned so that the change cannot touch the saved one.
        var (atlas, old, oldShape) = (item.spriteAtlasPath, item.spritePath, item.shape.Clone());
        item.SetSpriteAndShape(atlas, sprite);
        if (item.parentInventory is not { } inventory || inventory.CheckInventorySlotStillValid(item))
            return true;
        if (inventory is GameGridInventory grid && TryPlaceAnywhere(item, grid))
            return true;
        item.SetSprite(atlas, old).SetShape(oldShape);
        return false;
    }

    /// <summary>
    /// The dead tag must be set before TryChangeSprite, because GetAnimalSprite adds the "_d"
    /// ending only for a dead animal. Pregnancy and starvation are cleared so that a carcass does
    /// not show them.
    /// </summary>
    public static void OnAnimalDead(GameItem item, bool playSound)
    {
        if (playSound)
            PlayKillSound(item);
        AudioHelper.InitMeaty(item);
        item.EnableTag(ANIMAL_IS_DEAD_TAG);
        item.DisableTag(ANIMAL_PREGNANT_TAG);
        WriteFloat(item, ANIMAL_PREGNANT_PROGRESS_TAG, 0);
        item.DisableTag(ANIMAL_IS_STARVING_TAG);
        SetHealthToZero(item);
        TryChangeSprite(item);
    }

    public static void PlayKillSound(GameItem item)
    {
        if (GetSpecies(item)?.killSoundEffect is { Length: > 0 } sound)
            AudioManager.Instance.Play2(sound);
    }

    public static void SetHealthToZero(GameItem item) => item.SetTag(ANIMAL_HEALTH_TAG, 0f);

    public static void ModifyHealth(GameItem item, float delta)
    {
        var most = GeneticHelper.GetCurrentStat(item, "ANIMAL_MAX_HEALTH_TAG");
        // The upper bound is held at 0 or more because Math.Clamp throws when the maximum is below
        // the minimum.
        item.SetTag(ANIMAL_HEALTH_TAG, Math.Clamp(item.GetTagFloat(ANIMAL_HEALTH_TAG) + delta, 0, Math.Max(most, 0)));
    }

    /// <summary>
    /// Expects stages in ascending order and returns the last one reached: with 0, 10 and 30, age
    /// 12 gives 1. An age before the first stage also gives 0.
    /// </summary>
    public static int GetStageIndex(int age, int[] stages)
    {
        for (var i = stages.Length - 1; i >= 0; i--)
            if (age >= stages[i])
                return i;
        return 0;
    }

    /// <summary>
    /// Follows the species' weight table in straight lines between stages, with growth scaling the
    /// gain inside each stage. Past the last stage the weight stays at the end value.
    /// </summary>
    public static float SimulateWeightAtAge(GameItem item, AnimalSpecies species, int age)
    {
        var growth = GeneticHelper.GetCurrentStat(item, "ANIMAL_GROWTH_RATE_TAG");
        if (growth <= 0)
            growth = 1;
        var (days, grams) = (species.growthStages, species.weightStages);
        float start = grams[0],
            weight = start;
        for (var i = 0; i < days.Length - 1; i++)
        {
            if (days[i] >= age)
                break;
            // Each stage starts from the table weight. With days 0, 10, 20, grams 10, 100, 300 and
            // growth 1.5, age 15 gives 100 + 1.5 * 200 / 10 * 5 = 250.
            weight =
                start
                + growth * (grams[i + 1] - start) / (days[i + 1] - days[i]) * (Math.Min(age, days[i + 1]) - days[i]);
            if (days[i + 1] >= age)
                break;
            start = grams[i + 1];
        }
        return Math.Max(weight, WeightFloor(species, age));
    }

    /// <summary>Every cell of the grid in random order, and the first place the item fits.</summary>
    private static bool TryPlaceAnywhere(GameItem item, GameGridInventory grid)
    {
        var shape = grid.inventoryShape;
        List<(int x, int y)> cells = [];
        for (var y = 0; y < shape.globalHeight; y++)
        for (var x = 0; x < shape.globalWidth; x++)
            cells.Add((x, y));
        // Fisher-Yates shuffle: a random cell among the first n is swapped to the end of that
        // range, and the range then shrinks by one.
        for (var n = cells.Count; n >= 2; n--)
        {
            var i = RNG.GetRandomIntExculsive(0, n);
            (cells[i], cells[n - 1]) = (cells[n - 1], cells[i]);
        }
        foreach (var (x, y) in cells)
        {
            var place = new GridShapeBuilder(item.modifiedShape).SetPosition(x, y);
            var slot = grid.TryInventorySlot(item, place);
            // The slot only reports whether the item would fit; TryAcceptOnce makes the move.
            if (slot.numTransfer >= 1)
            {
                slot.TryAcceptOnce(-1);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Lowest weight allowed at an age, a quarter of the table weight of its stage: 300 g gives 75.
    /// The Min keeps the index valid if there are fewer weights than growth stages.
    /// </summary>
    private static int WeightFloor(AnimalSpecies species, int age)
    {
        var stage = Math.Min(GetStageIndex(age, species.growthStages), species.weightStages.Length - 1);
        return (int)MathF.Round(species.weightStages[stage] * 0.25f, MidpointRounding.ToEven);
    }

    /// <summary>Changes a value and leaves the tag's flag as it is.</summary>
    private static void WriteFloat(GameItem item, string tag, float value) =>
        item.ModifyTag(tag, state => state.SetFloat(value));
}
