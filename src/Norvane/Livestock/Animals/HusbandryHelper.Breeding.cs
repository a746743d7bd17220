/*
 * Takes animals from pairing to birth, with the whole state kept in tags on the items. CheckMate
 * looks for partners in the same inventory, TryMate rolls for conception, and OnPregnant stores
 * the father's genes on the mother. Each call to HandlePregnancyProgress then moves her one step
 * on, until she miscarries or gives birth, and both endings go through EndPregnancy.
 */
namespace Norvane.Livestock;

// Animals breed on their own in whatever holds them. A failed attempt counts as a mating all the same.
public static partial class HusbandryHelper
{
    private const int StarvedMiscarriageChance = 75;

    /// <summary>
    /// An animal whose species is unknown is never mature, and so can never mate.
    /// </summary>
    public static bool IsMature(GameItem item) =>
        GetSpecies(item) is { } species && Age(item) >= species.growthStages[2];

    public static bool CanMate(GameItem item) =>
        !IsAnimalDead(item)
        && !item.IsTag(ANIMAL_IS_STARVING_TAG)
        && !item.IsTag(ANIMAL_PREGNANT_TAG)
        && !item.IsTag(ANIMAL_NEUTERED_TAG)
        && IsMature(item)
        && item.GetTagInt(ANIMAL_CURRENT_MATING_COUNT_TAG) < (int)item.GetTagFloat(ANIMAL_MAX_MATING_COUNT_TAG);

    public static void CheckMate(GameItem item, GameInventory? inventory)
    {
        if (!CanMate(item) || inventory is null)
            return;
        // The miscarriage mark stays until the animal is fit to mate again and is checked with an
        // inventory.
        item.DisableTag(ANIMAL_MISCARRIED_TAG);
        var cap = (int)item.GetTagFloat(ANIMAL_MAX_MATING_COUNT_TAG);
        var (species, sex) = (item.GetTagString(ANIMAL_SPECIES_TAG), item.GetTagString(ANIMAL_SEXE_TAG));
        var partners = inventory.childItems.FindAll(other =>
            other != item
            && other.GetTagString(ANIMAL_SPECIES_TAG) == species
            && other.GetTagString(ANIMAL_SEXE_TAG) != sex
            && CanMate(other)
        );
        // Shuffles the partners so that their place in the inventory gives no advantage. It stops
        // at two because a single remaining entry has nothing to swap with, and a list of none or
        // one skips the loop.
        for (var n = partners.Count; n >= 2; n--)
        {
            var i = RNG.GetRandomIntExculsive(0, n);
            (partners[i], partners[n - 1]) = (partners[n - 1], partners[i]);
        }
        var count = 0;
        foreach (var partner in partners)
        {
            if (count >= cap)
                break;
            if (partner.IsTag(ANIMAL_PREGNANT_TAG))
                continue;
            TryMate(item, partner);
            count++;
            item.ModifyTag(ANIMAL_CURRENT_MATING_COUNT_TAG, state => state.SetInt(count));
            partner.ModifyTag(ANIMAL_CURRENT_MATING_COUNT_TAG, state => state.SetInt(state.valueInt + 1));
        }
    }

    public static void TryMate(GameItem animal1, GameItem animal2)
    {
        // The less fertile of the two decides: 50 and 80 give a 50 percent chance.
        var chance = (int)Math.Min(Fertility(animal1), Fertility(animal2));
        if (!RNG.Roll(chance))
            return;
        // If the first animal is not female the second is taken to be, so callers must pass one of
        // each sex, as CheckMate does.
        var female = animal1.GetTagString(ANIMAL_SEXE_TAG) == FEMALE ? animal1 : animal2;
        OnPregnant(female, female == animal1 ? animal2 : animal1);
    }

    public static void OnPregnant(GameItem female, GameItem male)
    {
        female.EnableTag(ANIMAL_PREGNANT_TAG);
        female.SetTag(ANIMAL_PREGNANT_PROGRESS_TAG, 0f);
        if (GetSpecies(female) is { } species)
            GeneticHelper.StorePartnerGenes(female, male, species);
    }

    public static void HandlePregnancyProgress(GameItem item, GameInventory? inventory)
    {
        if (!item.IsTag(ANIMAL_PREGNANT_TAG))
            return;
        // Rolled on every step, before progress is counted. Over a gestation of 3, a mother who
        // starves throughout has only about a 1.6 percent chance of giving birth (0.25 cubed).
        if (item.IsTag(ANIMAL_IS_STARVING_TAG) && RNG.Roll(StarvedMiscarriageChance))
        {
            Miscarry(item);
            return;
        }
        var progress = item.GetTagFloat(ANIMAL_PREGNANT_PROGRESS_TAG) + 1;
        WriteFloat(item, ANIMAL_PREGNANT_PROGRESS_TAG, progress);
        if (progress >= item.GetTagFloat(ANIMAL_GESTATION_PERIOD_TAG))
            GiveBirth(item, inventory);
    }

    public static void Miscarry(GameItem item)
    {
        EndPregnancy(item);
        item.EnableTag(ANIMAL_MISCARRIED_TAG);
    }

    public static void GiveBirth(GameItem mother, GameInventory? inventory)
    {
        var litter = GeneticHelper.GetCurrentStat(mother, "ANIMAL_LITTER_SIZE_TAG");
        var variance = (int)mother.GetTagFloat(ANIMAL_LITTER_SIZE_VARIANCE_TAG);
        var pups = (int)MathF.Floor(litter);
        // The fraction of the litter size becomes the chance of one more pup: 3.4 gives three pups
        // and a 40 percent chance of a fourth. The variance then shifts the count either way, but
        // never below one.
        var extra = (int)MathF.Round((litter - pups) * 100, MidpointRounding.ToEven);
        if (extra > 0 && RNG.Roll(extra))
            pups++;
        pups += RNG.GetRandomInt(-variance, variance);
        pups = Math.Max(pups, 1);
        var species = GetSpecies(mother);
        for (var i = 0; i < pups; i++)
        {
            var pup = ItemSpawner.Spawn(mother.identifier);
            if (species is not null)
                GeneticHelper.ApplyInheritedGenetics(pup, mother, species);
            TryChangeSprite(pup);
            WriteFloat(pup, ANIMAL_HUNGER_TAG, 0.25f * GetMaxHunger(pup));
            GraphUtils.NorvaneTryAdd(inventory, pup);
        }
        // Has to wait until the loop is done, since it clears the partner genes that each pup
        // draws from.
        EndPregnancy(mother);
    }

    private static void EndPregnancy(GameItem item)
    {
        item.DisableTag(ANIMAL_PREGNANT_TAG);
        WriteFloat(item, ANIMAL_PREGNANT_PROGRESS_TAG, 0);
        if (GetSpecies(item) is { } species)
            GeneticHelper.ClearPartnerGenes(item, species);
    }

    private static float Fertility(GameItem item) => item.GetTagFloat(ANIMAL_CURRENT_FERTILITY_TAG);
}
