/*
 * Accepts items, four of the methods with a level too, and returns without changing them, so an
 * item keeps what its creator gave it.
 */
namespace Norvane.Behaviours;

public static partial class ConsumableHelper
{
    public static void InitAlcohol(GameItem item, int level) { }

    public static void InitNicotine(GameItem item, int level) { }

    public static void InitNarcotic(GameItem item, int level) { }

    public static void InitNarcoticRelief(GameItem item, int level) { }

    public static void InitSynaprest(GameItem item) { }

    public static void InitImmunivax(GameItem item) { }
}
