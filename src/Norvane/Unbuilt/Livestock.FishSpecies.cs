namespace Norvane.Livestock;

public partial class FishSpecies
{
    public static readonly FishSpecies Tilapia = new();

    public static readonly FishSpecies Eel = new();
}
