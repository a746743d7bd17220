namespace Norvane.Space;

/// <summary>
/// At a Free Port nothing is contraband, as its greeting says, and the goods' own warning of what an inspection makes of
/// them beside it read as the two contradicting each other: a player sold a grenade marked "seized if found" there and
/// could not tell which to believe. The warning holds at the other stations; the line under it says it does not here.
/// </summary>
public static class FreePortTooltip
{
    public const string Line = "Not at this Free Port, where nothing is contraband.";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (
            ContrabandHelper.GetContrabandLevel(item) == 0
            || GameMaster.InstanceOrNull is not { shipManager: { ship: not null, isTransit: false } ship } voyage
            || !(voyage.shipScene.isActive || voyage.raidScene.isActive)
            || ship.nextPOI is not OverworldStation { generatedStation: { } station }
            || !station.HaveFeature(StationFeature.FREE_PORT)
        )
            return;
        builder.AddLine(Line, color: ColorPalette.LightGreen, bold: true, backgroundColor: ColorPalette.Black);
    }
}
