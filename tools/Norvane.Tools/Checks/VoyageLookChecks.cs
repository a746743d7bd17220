using Norvane.Space;

namespace Norvane.Tools;

/// <summary>The looks the voyage hands out from lists and tables rather than by a name in the code.</summary>
internal static class VoyageLookChecks
{
    [Check("station looks")]
    private static void Looks(ContentCheck check)
    {
        foreach (var figure in StationLooks.Folk.Concat(StationLooks.Raiders).Concat(StationLooks.Faces.Keys))
            check.Sprite(GameCharacterItem.CharacterAtlas, figure, wantedBy: "a station's folk");
        foreach (var face in StationLooks.Faces.Values)
            check.Sprite(StationLooks.FacesSheet, face, wantedBy: "a station's folk");
    }
}
