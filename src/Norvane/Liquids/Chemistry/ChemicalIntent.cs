namespace Norvane.Liquids;

/// <summary>What a buyer takes a thing for. Kept as its number on the item, so the numbers must not change.</summary>
public enum ChemicalIntent
{
    NONE = 0,
    HYDRATION = 1,
    NUTRITION = 2,
    NARCOTIC = 3,
    MEDICAL = 4,
    POISON = 5,
    BIRTH_CONTROL = 6,
    SYNAPREST = 7,
}
