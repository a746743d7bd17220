/*
 * Builds four override cards, two for the pastel corporation and two for the Republic, with names
 * and descriptions written directly in English instead of looked up by key. In both pairs the card
 * described as working once costs 250 and the reusable one 1000.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Override cards for the voyage. None is registered.</summary>
public sealed class KeyItemDirectory : ItemDirectory
{
    /// <summary>
    /// Stays empty on purpose of the override alone: the factories are public and static, so code
    /// can call them without a registered identifier.
    /// </summary>
    public override void InitDirectory() { }

    public static GameItem PastelKeycard() =>
        Plain("pastel Disposable Keycard", Sheet.Misc, "keycard11", value: 250)
            .DescribedAs("Overrides any lock of the pastel corporation, once.");

    public static GameItem PastelVIPKeycard() =>
        Plain("pastel VIP Keycard", Sheet.Misc, "keycard21", value: 1000)
            .DescribedAs("Overrides any lock of the pastel corporation, and is never used up.");

    public static GameItem RepublicKeycard() =>
        Plain("Republic Disposable Keycard", Sheet.Misc, "keycard14", value: 250)
            .DescribedAs("Overrides any Republic lock, once.");

    public static GameItem RepublicVIPKeycard() =>
        Plain("Republic VIP Keycard", Sheet.Misc, "keycard24", value: 1000)
            .DescribedAs("Overrides any Republic lock, and is never used up.");
}
