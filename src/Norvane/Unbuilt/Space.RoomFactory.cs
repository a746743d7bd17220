/*
 * Builds rooms through one method per kind. Each passes a room name and the caller's type straight
 * to the Room constructor and returns the new object, so two calls give two separate rooms. The
 * class keeps no state and registers nothing, so the caller holds the only reference that these
 * methods hand out.
 */
namespace Norvane.Space;

public static partial class RoomFactory
{
    public static Room CreateHydroponics(Room.Type type) => new("Hydroponics", type);

    public static Room CreateCrewQuarter(Room.Type type) => new("Crew Quarter", type);

    public static Room CreateCafeteria(Room.Type type) => new("Cafeteria", type);

    public static Room CreateKitchen(Room.Type type) => new("Kitchen", type);

    public static Room CreateInfirmary(Room.Type type) => new("Infirmary", type);

    public static Room CreateMedicalStorage(Room.Type type) => new("Medical Storage", type);

    public static Room CreateCanningRoom(Room.Type type) => new("Canning Room", type);

    public static Room CreateWorkshop(Room.Type type) => new("Workshop", type);

    public static Room CreateStationEntrance(Room.Type type) => new("Station Entrance", type);

    public static Room CreateSecurityCheckpoint(Room.Type type) => new("Security Checkpoint", type);

    public static Room CreateBarack(Room.Type type) => new("Barack", type);

    public static Room CreateBridge(Room.Type type) => new("Bridge", type);

    public static Room CreateArmory(Room.Type type) => new("Armory", type);

    public static Room CreateMedbay(Room.Type type) => new("Medbay", type);

    public static Room CreateOperationTheater(Room.Type type) => new("Operation Theater", type);

    public static Room CreateEngineering(Room.Type type) => new("Engineering", type);

    public static Room CreatePowerBay(Room.Type type) => new("Power Bay", type);

    /// <summary>
    /// Takes the room's name from the caller, where the other methods fix it. The name goes to the
    /// constructor as it came, with no check for empty text.
    /// </summary>
    public static Room CreateCustomRoom(string name, string? dropTable, Room.Type type) => new(name, type);
}
