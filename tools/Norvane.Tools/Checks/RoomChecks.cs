namespace Norvane.Tools;

static class RoomChecks
{
    /// <summary>Pieces are placed by their middles, so a look of another size would make the piece jump.</summary>
    [Check("room")]
    static void Room(ContentCheck check)
    {
        var pieces = typeof(RoomPlan).GetFields().Select(field => field.GetValue(null)).OfType<RoomPiece>().ToList();
        foreach (var piece in pieces)
        {
            check.Sprite(piece.Sheet, piece.Name, wantedBy: "the room's plan");
            var size = SpriteSheets.Find(piece.Sheet, piece.Name)?.Size;
            foreach (var look in SpriteSheets.All(piece.Sheet).Where(sprite => OwnerOf(sprite.Name) == piece))
                check.Require(
                    look.Size == size,
                    $"sprite {piece.Sheet}/{look.Name}",
                    $"is not the size of {piece.Name}"
                );
        }

        for (var walker = 0; walker < RoomPlan.WalkersPerLayer; walker++)
        {
            check.Sprite(RoomPlan.Walkers, $"far{walker}", wantedBy: "the corridor");
            check.Sprite(RoomPlan.Walkers, $"mid{walker}", wantedBy: "the corridor");
        }
        for (var day = 1; day <= 7; day++)
            check.Try($"weekday {day}", () => StoreCalendar.WeekdayName(day));
        check.Try("the wound's frames", () => RoomPlan.Wound.Frames(RoomPlan.WoundFrames));
        check.Try("the fall's frames", () => RoomPlan.Fall.Frames(RoomPlan.FallFrames));

        // The longest name wins: "security_light_lit" is a look of the light, not of the button.
        RoomPiece? OwnerOf(string sprite) =>
            pieces
                .Where(piece => $"{sprite}_".StartsWith($"{piece.Name}_", StringComparison.Ordinal))
                .MaxBy(piece => piece.Name.Length);
    }
}
