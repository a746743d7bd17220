/*
 * Holds a station as a graph of rooms entered at startRoom, with its name and features.
 */
namespace Norvane.Space;

public partial class Station
{
    public Room startRoom;
    public string stationName = "default name";

    public Station(Room startRoom) => this.startRoom = startRoom;

    /// <summary>
    /// Walks depth first, so startRoom comes first and unconnected rooms are left out.
    /// </summary>
    public List<Room> GetAllRooms()
    {
        List<Room> found = [];
        Visit(startRoom);
        return found;

        void Visit(Room room)
        {
            // Connections may lead back: with A and B joined both ways, this check ends the walk
            // at [A, B].
            if (found.Contains(room))
                return;
            found.Add(room);
            foreach (var next in room.connections.Values)
                Visit(next);
        }
    }
}

public partial class Station
{
    public List<StationFeature> feature = [];

    public void HarmonizedTraderPrice() { }
}
