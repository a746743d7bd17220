using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Every track comes pristine, damaged and corrupted. Other areas spell a cassette's identifier from its number.
public sealed partial class MiscItemDirectory
{
    private const int Pristine = 0;
    private const int Damaged = 1;

    private static readonly (string Suffix, string NameKey)[] TapeStates =
    [
        ("", "item_cassette_pristine"),
        ("l", "item_cassette_damaged"),
        ("d", "item_cassette_corrupted"),
    ];

    public static GameItem MusicCassette(
        string trackID,
        string name,
        string cassette_sprite,
        string composer,
        int state
    )
    {
        var cassette = Plain(
                LocHelper.GetLocalizedItem("item_cassette_prefix") + name,
                Sheet.Amenities,
                cassette_sprite
            )
            .With(tape => CassetteHelper.InitCassetteItem(tape, trackID), AudioHelper.InitCassette)
            .MadeBy(composer)
            .OfTypes("ART");
        return state switch
        {
            Pristine => cassette.SetValue(150).OfTypes("LUXURY_ITEM"),
            Damaged => cassette.SetValue(70),
            _ => cassette.SetValue(35),
        };
    }

    /// <param name="shells">For each track, what follows "cassette" in the name of its sprite.</param>
    /// <param name="titles">English titles shown where the language has none; without them the key shows.</param>
    private void AddAlbum(string composer, int firstTrack, string[] shells, string[]? titles = null)
    {
        foreach (var (state, (suffix, stateKey)) in TapeStates.Index())
        foreach (var (index, shell) in shells.Index())
        {
            var track = firstTrack + index;
            Add($"cassette{track}{suffix}", () =>
                MusicCassette(
                    $"track{track}{suffix}",
                    TrackTitle(track, titles?[index]) + LocHelper.GetLocalizedItem(stateKey),
                    $"cassette{shell}",
                    composer,
                    state
                )
            );
        }
    }

    private static string TrackTitle(int track, string? english) =>
        english is null
            ? LocHelper.GetLocalizedItem($"item_cassette_track_{track}")
            : ItemTextOrDefault($"item_cassette_track_{track}", english);
}
