/*
 * Lists chemical intents with implicit values from 0 to 4, so inserting one renumbers those after
 * it.
 */
namespace Norvane.Liquids;

public enum ChemicalIntent
{
    HYDRATION,
    MEDICAL,

    NARCOTIC,

    POISON,

    BIRTH_CONTROL,
}
