namespace Norvane.Space;

public partial class Station
{
    public List<Room> rooms = [];
}
