namespace Norvane.Space;

public partial class Station
{
    public List<Room> rooms = [];
}

public partial class Station
{
    public string stationName = "default name";
}
