namespace Norvane.Inventory;

// A kit laid out round its slots closed up each time one of its things was used, and a player's next drag, aimed
// where a stim had just been, took the one beside it. A slot that keeps its room keeps the size of what left it, so
// the rest of the kit stays where it was, until the kit is laid out anew.
public partial class GameSlotInventory
{
    /// <summary>Whether the slot keeps the room of a thing that left it, for the rest of the kit to stay in place.</summary>
    public bool keepsRoomOfWhatLeft { get; set; }

    (int Width, int Height)? keptRoom;

    void KeepRoomOf(GameItem item)
    {
        if (keepsRoomOfWhatLeft)
            keptRoom = (item.modifiedShape.globalWidth * CellSize, item.modifiedShape.globalHeight * CellSize);
    }

    /// <summary>Lets the slot take the size of the hint of what belongs in it again, as the kit is laid out anew.</summary>
    public void GiveUpKeptRoom()
    {
        if (keptRoom is null)
            return;
        keptRoom = null;
        Validate();
    }
}
