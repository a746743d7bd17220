namespace Norvane.Liquids;

public static partial class ChemicalHelper
{
    public static void RunNightlyChemicalSimulation() { }
}
