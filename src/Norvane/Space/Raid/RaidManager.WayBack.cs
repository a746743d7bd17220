namespace Norvane.Space;

// Two hallways side by side have one name, and their doors one picture: a player at a fork could not tell the door he
// came in by from the one that led on. The rooms the party has stood in on this station are remembered until it leaves.
public partial class RaidManager
{
    readonly HashSet<Room> roomsBeenIn = [];

    /// <summary>The room the party stood in before this one, on this station.</summary>
    public Room? cameFrom { get; private set; }

    public bool HasBeenIn(Room room) => roomsBeenIn.Contains(room);

    void ForgetTheWayBack()
    {
        roomsBeenIn.Clear();
        cameFrom = null;
    }

    void RememberTheWay(Room? leaving, Room entering)
    {
        if (leaving is not null && leaving != entering)
            cameFrom = leaving;
        roomsBeenIn.Add(entering);
    }
}
