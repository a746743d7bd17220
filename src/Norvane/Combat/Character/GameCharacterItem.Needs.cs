/*
 * Keeps a character's needs, each a current figure and a maximum, as integers in the item's tags,
 * so the properties hold no state of their own. The setters store what they are given without
 * comparing current to maximum, so code that changes a need has to keep it in range.
 */
namespace Norvane.Combat;

public partial class GameCharacterItem
{
    public int maxMicroNutriment
    {
        get => GetTagInt("max_micro_nutriment");
        set => SetTagInt("max_micro_nutriment", value);
    }

    public int currentMicroNutriment
    {
        get => GetTagInt("current_micro_nutriment");
        set => SetTagInt("current_micro_nutriment", value);
    }

    public int maxCalorie
    {
        get => GetTagInt("max_calorie");
        set => SetTagInt("max_calorie", value);
    }

    public int currentCalorie
    {
        get => GetTagInt("current_calorie");
        set => SetTagInt("current_calorie", value);
    }

    public int maxThirst
    {
        get => GetTagInt("max_thirst");
        set => SetTagInt("max_thirst", value);
    }

    public int currentThirst
    {
        get => GetTagInt("current_thirst");
        set => SetTagInt("current_thirst", value);
    }

    public int maxMorale
    {
        get => GetTagInt("max_morale");
        set => SetTagInt("max_morale", value);
    }

    public int currentMorale
    {
        get => GetTagInt("current_morale");
        set => SetTagInt("current_morale", value);
    }

    /// <summary>
    /// Overwrites both figures of every need, so a later call discards whatever was stored.
    /// Calories start at 600 of 1000, the other needs full.
    /// </summary>
    void WriteDefaultNeeds()
    {
        maxMicroNutriment = 1000;
        currentMicroNutriment = 1000;
        maxCalorie = 1000;
        currentCalorie = 600;
        maxThirst = 1000;
        currentThirst = 1000;
        maxMorale = 100;
        currentMorale = 100;
    }
}
