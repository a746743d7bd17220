namespace Norvane.Livestock;

public static partial class RatTrap
{
    public static GameItem CreateMouseTrap() => ItemDirectory.CreateEmptyItem();
}
