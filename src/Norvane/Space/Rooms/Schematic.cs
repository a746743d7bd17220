/*
 * Holds the rules by which a station's size becomes a list of room kinds, beside the contract that
 * a schematic yields a Station. The helpers build no rooms: each changes the caller's list in
 * place, adding kinds that RoomFactory can later make, and a kind listed twice means two rooms.
 * Order matters, because the waystation and military helpers also take crew quarters out and can
 * remove only what AddBasicRooms has already put in.
 */
using Prefab = Norvane.Space.RoomFactory.RoomPrefab;

namespace Norvane.Space;

/// <summary>A way of turning a station's name, size, kind and mood into its rooms.</summary>
public interface Schematic
{
    /// <summary>
    /// The helpers compare sizes with &lt; and &gt;=, so the numbers must keep rising with size.
    /// There is no member for 0, which is what an unset size holds; it counts as below small and
    /// adds no rooms.
    /// </summary>
    public enum StationSize
    {
        small = 1,
        medium = 2,
        large = 3,
    }

    Station Generate();

    /// <summary>What every hostile station holds: somewhere to sleep and the power, then more of everything.</summary>
    static void AddBasicRooms(List<Prefab> rooms, StationSize size)
    {
        // The steps add up instead of excluding one another: small gets 2 rooms, medium 2 + 5 = 7
        // and large 7 + 4 = 11, with one, two and three crew quarters among them.
        if (size >= StationSize.small)
            rooms.AddRange([Prefab.crew_quarter, Prefab.power_bay]);
        if (size >= StationSize.medium)
            rooms.AddRange([
                Prefab.crew_quarter,
                Prefab.infirmary,
                Prefab.checkpoint,
                Prefab.cafeteria,
                Prefab.kitchen,
            ]);
        if (size >= StationSize.large)
            rooms.AddRange([Prefab.crew_quarter, Prefab.bridge, Prefab.engineering_bay, Prefab.security]);
    }

    static void AddRoomWaystation(List<Prefab> rooms, StationSize size)
    {
        if (size < StationSize.small)
            return;
        rooms.AddRange([Prefab.hotel_reception, Prefab.hotel_room]);
        if (size < StationSize.medium)
            return;
        rooms.Add(Prefab.hotel_room);
        // Remove takes out only the first match, so a medium station with two basic crew quarters
        // keeps one, and a large one with three keeps two. With none in the list it does nothing.
        rooms.Remove(Prefab.crew_quarter);
    }

    /// <summary>Soldiers sleep in their baracks, so a military station has no crew quarters at all.</summary>
    static void AddRoomMilitaryStation(List<Prefab> rooms, StationSize size)
    {
        if (size < StationSize.small)
            return;
        switch (size)
        {
            case StationSize.small:
                // The infirmary is named here because the basic rooms bring one only from medium
                // upwards.
                rooms.AddRange([Prefab.barack, Prefab.infirmary]);
                if (RNG.Roll(25))
                    rooms.Add(Prefab.armory);
                break;
            case StationSize.medium:
                rooms.AddRange([Prefab.barack, Prefab.barack]);
                if (RNG.Roll(50))
                    rooms.Add(Prefab.armory);
                break;
            default:
                // A large station has its armory for certain, where the smaller ones must roll for
                // it.
                rooms.AddRange([Prefab.barack, Prefab.barack, Prefab.barack, Prefab.armory]);
                break;
        }
        // Clears every crew quarter listed so far, so any added after this call would stay.
        rooms.RemoveAll(kind => kind == Prefab.crew_quarter);
    }

    static void AddRoomHydroponicStation(List<Prefab> rooms, StationSize size)
    {
        switch (size)
        {
            // Must be caught here, or a size below small would drop to the default arm and get the
            // rooms of a large station.
            case < StationSize.small:
                return;
            case StationSize.small:
                rooms.Add(Prefab.hydroponics);
                if (RNG.Roll(50))
                    rooms.Add(Prefab.hydroponics);
                break;
            case StationSize.medium:
                rooms.AddRange([Prefab.hydroponics, Prefab.hydroponics]);
                break;
            default:
                rooms.AddRange([Prefab.hydroponics, Prefab.hydroponics, Prefab.hydroponics]);
                // The roll makes it three or four growing rooms; medium has exactly two and small
                // one or two.
                if (RNG.Roll(50))
                    rooms.Add(Prefab.hydroponics);
                break;
        }
    }

    static void AddRoomHospitalStation(List<Prefab> rooms, StationSize size)
    {
        if (size >= StationSize.small)
            rooms.AddRange([Prefab.medbay, Prefab.medbay_reception]);
        if (size >= StationSize.medium)
            rooms.AddRange([Prefab.medical_storage, Prefab.operation_theater]);
        // A second medbay, on top of the one every size from small gets.
        if (size >= StationSize.large)
            rooms.Add(Prefab.medbay);
    }

    static void AddRoomResearchStation(List<Prefab> rooms, StationSize size)
    {
        if (size < StationSize.small)
            return;
        rooms.AddRange([Prefab.research_lab, Prefab.research_lobby]);
        // The branches exclude each other: medium has two plain laboratories, while large has one
        // plain and one specialised, the roll choosing which.
        if (size == StationSize.medium)
            rooms.Add(Prefab.research_lab);
        else if (size >= StationSize.large)
            rooms.Add(RNG.Roll(50) ? Prefab.research_lab_medical : Prefab.research_lab_defense);
    }

    /// <summary>A friendly station: the market with its clinic and surplus stall, and a trader for each industry.</summary>
    static void AddRoomTradeStation(List<Prefab> rooms, StationSize size, SchematicStandard schematic)
    {
        if (size < StationSize.small)
            return;
        rooms.AddRange([Prefab.marketplace, Prefab.marketplace_clinic, Prefab.marketplace_military_surplus]);
        AddRoomFromFeature(rooms, size, schematic);
    }

    static void AddRoomFromFeature(List<Prefab> rooms, StationSize size, SchematicStandard schematic)
    {
        if (size < StationSize.small)
            return;
        // A schematic without features adds no traders. A feature listed twice adds its trader
        // twice, giving two rooms of one name for NamesApart to number.
        foreach (var feature in schematic.features ?? [])
        {
            // Identifiers are matched exactly, capitals included. Any other feature becomes None
            // and is passed over below, since None has no maker in RoomDictionary.
            var trader = feature.identifier switch
            {
                "ENERGY_FARM" => Prefab.trader_energy_farm,
                "NUTRIFRUIT_FARM" => Prefab.trader_nutrifruit_farm,
                "FOUNDRY" => Prefab.trader_foundry,
                _ => Prefab.None,
            };
            if (trader != Prefab.None)
                rooms.Add(trader);
        }
    }

    static void AddRoomFramework(List<Prefab> rooms, StationSize size) { }
}
