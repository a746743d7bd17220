/*
 * Gives the livestock tests a stocked cage, its grid and rats of a chosen sex, age and weight.
 * Derived tests put the result of Rat into a cage grid or the player's inventory, then read it
 * back through Weight and Hunger.
 */
using Norvane.Tests.Machines;
using static Norvane.Livestock.HusbandryHelper;

namespace Norvane.Tests.Livestock;

/// <summary>Rats in a cage in the stock.</summary>
public abstract class AnimalTest : MachineTest
{
    protected GameItemElement Cage() => Game.Stock("animal_cage");

    protected static GameGridInventory Grid(GameItem cage) => AnimalCage.GetCageInventory(cage)!;

    protected static GameItemElement Rat(GameInventory into, string sex, int age = 0, float? weight = null)
    {
        var rat = (GameItemElement)DirectoryMaster.Item("rat", isOwned: true);
        InitRatItem(rat, sex);
        GeneticHelper.SetToDefault(rat, AnimalSpecies.Rat);
        rat.SetTag(ANIMAL_AGE_TAG, age);
        // Follows the genes, because the simulated weight is worked out from the rat itself. An
        // explicit weight replaces it.
        rat.SetTag(ANIMAL_WEIGHT_TAG, weight ?? SimulateWeightAtAge(rat, AnimalSpecies.Rat, age));
        TryChangeSprite(rat);
        return Put(rat, into);
    }

    protected static float Weight(GameItem rat) => rat.GetTagFloat(ANIMAL_WEIGHT_TAG);

    protected static float Hunger(GameItem rat) => rat.GetTagFloat(ANIMAL_HUNGER_TAG);
}
