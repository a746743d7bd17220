namespace Norvane.Space;

public partial class ShipManager
{
    public GameItem? ship;
}
