namespace Norvane.Liquids;

public enum ChemicalIntent
{
    MEDICAL,

    NARCOTIC,

    POISON,

    BIRTH_CONTROL,
}
