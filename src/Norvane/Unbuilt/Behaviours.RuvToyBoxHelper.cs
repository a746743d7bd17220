/*
 * Creates the old orders as a plain item, and reports the toy box as untouched each time it is
 * collected.
 */
namespace Norvane.Behaviours;

public static partial class RuvToyBoxHelper
{
    public enum Outcome
    {
        /// <summary>
        /// Comes first, so it is also the value of an unset Outcome.
        /// </summary>
        Untouched,
        Peeked,
        Taken,
    }

    public static GameItem CreateOldOrders() => Recipe.Plain("Old Orders", Sheet.Misc, "aug_id_guide");

    public static void GiveToyBox() { }

    public static Outcome CollectBox() => Outcome.Untouched;

    public static void PlantRealBomb(string ending) { }
}
