namespace Norvane.Livestock;

public partial class AnimalSpecies
{
    public string? killSoundEffect;
}
