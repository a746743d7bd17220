namespace Norvane.Space;

// What the crew overhears on the radio while the ship comes in.
public partial class Station
{
    public RichTextBuilder CreateStationDescription()
    {
        var builder = new RichTextBuilder(100);
        var buildings = GetAllBuildingFeature();
        var conditions = GetAllNonBuildingFeature();

        if (feature.Count > 0)
            builder.AddLine(
                "From the comms chatter, you were able to pick up the following information:",
                color: ColorPalette.LightGreen
            );
        if (buildings.Count > 0)
        {
            builder.Add("   This station has: ").OpenHang();
            AddNames(builder, buildings);
            builder.CloseHang();
        }
        if (conditions.Count > 0)
        {
            builder.AddLine("   This station is experiencing:");
            // The names go on under the line that brings them in, not at the edge of the panel.
            builder.Add("      ").OpenHang();
            AddNames(builder, conditions);
            builder.CloseHang();
        }
        // The names end their own line, so the description is left closed and nothing more is added.
        return builder;
    }

    // A feature drawn twice is the same object twice, so each copy counts as the last one and ends a line.
    static void AddNames(RichTextBuilder builder, List<StationFeature> features)
    {
        foreach (var trait in features)
        {
            if (ReferenceEquals(trait, features[^1]))
                builder.Add(trait.displayName, ColorPalette.LightTurquoise).AddLine(". ");
            else
                builder.Add(trait.displayName, ColorPalette.LightTurquoise).Add(", ");
        }
    }
}
