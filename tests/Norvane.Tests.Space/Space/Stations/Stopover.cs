namespace Norvane.Tests.Space.Stations;

/// <summary>The voyage, and the places the ship comes to, for the tests of stations and encounters.</summary>
public sealed class Stopover : IDisposable
{
    public readonly Voyage voyage = new();

    public TestGame game => voyage.game;

    public void Dispose() => voyage.Dispose();

    public static ShipManager Ships => GameMaster.current.shipManager;

    public static TagSystem World => GameMaster.current.worldTags;

    /// <summary>Puts the ship, arrived, at a point in open space.</summary>
    public static OverworldSpace ArriveAt(string identifier)
    {
        var point = new OverworldSpace { identifier = identifier };
        (Ships.nextPOI, Ships.isTransit) = (point, false);
        return point;
    }

    public static OverworldStation ArriveAt(Station station, bool hostile = false)
    {
        var port = new OverworldStation { generatedStation = station, isHostile = hostile };
        (Ships.nextPOI, Ships.isTransit) = (port, false);
        return port;
    }

    public static Station StationWith(params StationFeature[] features)
    {
        var station = new Station(new Room("Dock", Room.Type.Ship));
        station.feature.AddRange(features);
        return station;
    }

    /// <summary>Makes the event the ship's own, which starts it.</summary>
    public static EventData Raise(EventData e)
    {
        Ships.SetEvent(e);
        return e;
    }

    public static void Pick(EventData e, string label) =>
        e.choices.Single(choice => choice.choiceItem.name == label).choiceAction!();

    public static bool Enabled(EventData e, string label) =>
        e.choices.Single(choice => choice.choiceItem.name == label).choiceEnabled?.Invoke() ?? true;

    // The words as they read: a hanging indent is where they stand, not what they say.
    public static string Text(RichTextBuilder builder) =>
        string.Concat(builder.slices.Select(slice => slice.isNewLine ? "\n" : slice.text))
            .Replace("<indent=hang>", "")
            .Replace("</indent>", "")
            .Replace('\u00A0', ' ') + builder.nextBegin;
}
