/*
 * Checks that the sprites the voyage picks from lists, enums and tables exist on their sheets. The
 * three checks take the stations' folk, the cards of the scan, and the backdrops of boarded rooms
 * with their door plates and docks.
 */
using Norvane.Space;

namespace Norvane.Tools;

/// <summary>The looks the voyage hands out from lists and tables rather than by a name in the code.</summary>
internal static class VoyageLookChecks
{
    [Check("station looks")]
    private static void Looks(ContentCheck check)
    {
        // The keys of Faces are figures on the character atlas, while its values are sprites on a
        // sheet of their own, checked below.
        foreach (
            var figure in StationLooks
                .Folk.Concat(StationLooks.Raiders)
                .Concat(StationLooks.Guards)
                .Concat(StationLooks.Faces.Keys)
        )
            check.Sprite(GameCharacterItem.CharacterAtlas, figure, wantedBy: "a station's folk");
        foreach (var face in StationLooks.Faces.Values)
            check.Sprite(StationLooks.FacesSheet, face, wantedBy: "a station's folk");
    }

    [Check("station cards")]
    private static void StationCards(ContentCheck check)
    {
        foreach (var type in Enum.GetValues<OverworldStation.StationType>())
        {
            // Type and hostility are set before the name is generated, and the picture is read
            // only after that.
            var station = new OverworldStation { isHostile = true, type = type };
            station.GenerateDisplayName(isTrade: false);
            check.Sprite("POICards", station.picture!, wantedBy: "a station on the scan");
        }
        foreach (var picture in OverworldSpace.OwnPictures)
            check.Sprite("POICards", picture, wantedBy: "a signal on the scan");
        for (var slot = 0; slot < OverlayHandler.MAX_NAV_NUM; slot++)
            check.Sprite("POICards", BannerLocationElement.UnscannedCardOf(slot), wantedBy: "a slot of the scan");
    }

    [Check("room backdrops")]
    private static void Backdrops(ContentCheck check)
    {
        // Gathers the backdrops of each theme, of each word under the default theme, and of a
        // ship. The query is lazy, so both loops below work it out afresh.
        var backdrops = Enum.GetValues<Room.Theme>()
            .Select(theme => RaidScene.BackdropOf("", Room.Type.None, theme))
            .Concat(RaidScene.Words.Select(word => RaidScene.BackdropOf(word.Word, Room.Type.None, Room.Theme.Default)))
            .Append(RaidScene.BackdropOf("", Room.Type.Ship, Room.Theme.Default));
        foreach (var backdrop in backdrops.Distinct())
        {
            check.Sprite("Backgrounds/rooms", backdrop, wantedBy: "a boarded station's rooms");
            // The ship's backdrop is not checked for refits, though its placard is still checked
            // below.
            if (backdrop == RaidScene.BackdropOf("", Room.Type.Ship, Room.Theme.Default))
                continue;
            // The plain backdrop counts as the first, so numbering starts at 2: with three refits,
            // "room_x" also needs "room_x_2" and "room_x_3".
            for (var refit = 2; refit <= RaidScene.Refits; refit++)
                check.Sprite(
                    "Backgrounds/rooms",
                    $"{backdrop}_{refit}",
                    wantedBy: "a boarded station's refitted rooms"
                );
        }
        // The range cuts off the first five characters, so "room_x" becomes "placard_x". A
        // backdrop must therefore begin with "room_".
        foreach (var backdrop in backdrops.Distinct())
            check.Sprite(
                Room.PlacardSheet,
                "placard_" + backdrop["room_".Length..],
                wantedBy: "the plate on a door to such a room"
            );
        foreach (var (_, dock, _) in RaidScene.Docks)
            check.Sprite("Backgrounds/rooms", dock, wantedBy: "the berth of a kind of station");
    }
}
