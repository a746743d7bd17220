/*
 * Accepts changes to an animal item's genes and traits through static calls whose bodies are
 * empty, so the item stays as it was.
 */
namespace Norvane.Livestock;

public static partial class GeneticHelper
{
    public static void ModBonusPercent(GameItem animal, string gene, double delta) { }

    public static void SetToDefault(GameItem item, AnimalSpecies species) { }

    public static void SetTrait(GameItem item, AnimalSpecies? species, string geneID, double multiplier) { }
}
