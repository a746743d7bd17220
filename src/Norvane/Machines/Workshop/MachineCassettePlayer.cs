/*
 * Runs playback as a small state machine whose state, track position and track id live in tags on
 * the player item. Button presses, deck changes and loading choose a track from the deck and pass
 * it to PlayTrackAtIndex. Changes of state that touch the music go through Become, which keeps the
 * tag, the audio and the wait for the track's end in step. The track id decides what is current,
 * and the position serves as a fallback when that track is gone.
 */
using System.Runtime.CompilerServices;

namespace Norvane.Machines;

/// <summary>The store's music. The cassettes in the deck, in their order there, are the track list.</summary>
public static partial class MachineCassettePlayer
{
    // Spelt this way in saved games.
    public const string CASETTE_PLAYER_STATE_INT = "CASETTE_PLAYER_STATE_INT";
    /// <summary>
    /// Cassettes can move in the deck, so this position may go stale until
    /// OnCassetteInventoryChanged corrects it from the track id.
    /// </summary>
    public const string CURRENT_PLAYING_CASSETTE_INDEX_TAG = "CURRENT_PLAYING_CASSETTE_INDEX_TAG";
    public const string CURRENT_PLAYING_TRACK_ID_TAG = "CURRENT_PLAYING_TRACK_ID_TAG";

    private const string CassetteTag = "CASSETTE_TAG";
    private const int DeckStorage = 1;
    private const int Stopped = 0;
    private const int Playing = 1;
    private const int Paused = 2;

    /// <summary>
    /// Keys are held weakly, so an entry does not keep a discarded deck alive, even though its
    /// player refers back to it. Nothing has to be unregistered.
    /// </summary>
    private static readonly ConditionalWeakTable<GameInventory, GameItem> deckOwners = [];

    public static GameItem? GetDeckOwner(GameInventory? deck) =>
        deck is not null && deckOwners.TryGetValue(deck, out var owner) ? owner : null;

    public static GameGridInventory? GetCassetteInventory() =>
        MachineHelper.GetBodyStorage(NorvaneEntry.InstanceOrNull?.cassettePlayer, DeckStorage) as GameGridInventory;

    /// <summary>
    /// One entry for each tagged cassette, in the order of childItems and with duplicates kept. A
    /// null deck gives an empty list, so callers need only test the count.
    /// </summary>
    public static List<string> GetTrackListFromCassette(GameGridInventory? deck) =>
        deck?.childItems.FindAll(item => item.IsTag(CassetteTag))
            .ConvertAll(tape => tape.GetTagString("CASSETTE_CONTENT"))
        ?? [];

    /// <summary>Starts the first track, pauses, or goes on.</summary>
    public static void OnPlayButtonPressed(GameItem machine, GameGridInventory cassetteInventory)
    {
        switch (StateOf(machine))
        {
            // The pattern asks for at least one track and a first track that is not blank.
            // Otherwise the press does nothing.
            case Stopped when GetTrackListFromCassette(cassetteInventory) is [not "", ..] tracks:
                PlayTrackAtIndex(machine, tracks, 0);
                break;
            case Playing:
                Become(machine, Paused, AudioManager.Instance.PauseMusic);
                break;
            case Paused:
                Become(machine, Playing, AudioManager.Instance.UnpauseMusic);
                break;
        }
    }

    public static void OnStopButtonPressed(GameItem machine)
    {
        // A player that is already stopped is left alone, so the audio manager is not told to stop
        // music again.
        if (StateOf(machine) is Playing or Paused)
            Become(machine, Stopped, AudioManager.Instance.StopMusic);
    }

    public static void OnPreviousButtonPressed(GameItem machine, GameGridInventory? cassetteInventory) =>
        Skip(machine, cassetteInventory, -1);

    public static void OnNextButtonPressed(GameItem machine, GameGridInventory? cassetteInventory) =>
        Skip(machine, cassetteInventory, 1);

    /// <summary>
    /// The index must lie within the list. Callers see to that by checking for an empty list first
    /// and then clamping, wrapping or searching.
    /// </summary>
    public static void PlayTrackAtIndex(GameItem machine, IReadOnlyList<string> trackList, int index)
    {
        machine
            .SetTag(CURRENT_PLAYING_CASSETTE_INDEX_TAG, index)
            .SetTag(CURRENT_PLAYING_TRACK_ID_TAG, trackList[index]);
        // The tags are written first, because Become ends by refreshing the cassettes' frames and
        // they should find the new track in place.
        Become(machine, Playing, () => AudioManager.Instance.PlayMusic(trackList[index]));
    }

    /// <summary>The music goes on undisturbed for as long as its own cassette stays in the deck.</summary>
    public static void OnCassetteInventoryChanged(GameItem machine, GameGridInventory cassetteInventory)
    {
        // Only the store's own player reacts to its deck, and a stopped one has no track to look
        // after.
        if (machine != NorvaneEntry.InstanceOrNull?.cassettePlayer || StateOf(machine) == Stopped)
            return;
        var tracks = GetTrackListFromCassette(cassetteInventory);
        if (tracks.Count == 0)
            OnStopButtonPressed(machine);
        else if (FindCurrentTrack(machine, tracks) is { } index)
            RefreshPlayingFrames(machine.SetTag(CURRENT_PLAYING_CASSETTE_INDEX_TAG, index));
        else
            PlayTrackAtIndex(machine, tracks, NearestIndex(machine, tracks));
    }

    /// <summary>A player saved while playing takes up the same track; a paused one wakes up stopped.</summary>
    public static void OnMachineLoaded(GameItem machine, GameGridInventory cassetteInventory)
    {
        if (StateOf(machine) is not (Playing or Paused))
            return;
        var tracks = GetTrackListFromCassette(cassetteInventory);
        var index = FindCurrentTrack(machine, tracks) ?? NearestIndex(machine, tracks);
        // The count is tested before the list is indexed, because NearestIndex answers 0 even for
        // an empty deck.
        if (StateOf(machine) == Playing && tracks.Count > 0 && AudioManager.Instance.CanPlay(tracks[index]))
            PlayTrackAtIndex(machine, tracks, index);
        else
            RefreshPlayingFrames(machine.SetTag(CASETTE_PLAYER_STATE_INT, Stopped));
    }

    public static void RefreshPlayingFrames(GameItem machine)
    {
        foreach (var cassette in MachineHelper.GetSlot(machine, DeckStorage)?.childItems ?? [])
            (cassette as GameItemElement)?.RefreshPlayingFrame();
    }

    private static int StateOf(GameItem machine) => machine.GetTagInt(CASETTE_PLAYER_STATE_INT);

    /// <summary>
    /// Null when no track was remembered or its cassette is no longer in the deck. If two cassettes
    /// hold the same track, the first position is returned.
    /// </summary>
    private static int? FindCurrentTrack(GameItem machine, List<string> tracks) =>
        machine.GetTagString(CURRENT_PLAYING_TRACK_ID_TAG) is not "" and var track && tracks.Contains(track)
            ? tracks.IndexOf(track)
            : null;

    /// <summary>
    /// Clamps the remembered position into the list: 5 with three tracks gives 2. An empty list
    /// gives min(5, -1) = -1, raised to 0, which is not a valid index there.
    /// </summary>
    private static int NearestIndex(GameItem machine, List<string> tracks) =>
        Math.Max(0, Math.Min(machine.GetTagInt(CURRENT_PLAYING_CASSETTE_INDEX_TAG), tracks.Count - 1));

    private static void Skip(GameItem machine, GameGridInventory? deck, int step)
    {
        var index = machine.GetTagInt(CURRENT_PLAYING_CASSETTE_INDEX_TAG);
        // Adding the count keeps the remainder from going negative, so both ends wrap: of three
        // tracks, back from 0 gives (0 - 1 + 3) % 3 = 2, and on from 2 gives 0. Skipping while
        // paused starts the new track playing.
        if (StateOf(machine) is Playing or Paused && GetTrackListFromCassette(deck) is { Count: > 0 } tracks)
            PlayTrackAtIndex(machine, tracks, (index + step + tracks.Count) % tracks.Count);
    }

    private static void Become(GameItem machine, int state, Action operateMusic)
    {
        // Any silence would count as the end of the track, so the wait for it is called off first.
        AudioManager.StopAudioCoroutine();
        machine.SetTag(CASETTE_PLAYER_STATE_INT, state);
        operateMusic();
        // The wait for the end is set up again only when music is running, and after it has been
        // started. Pausing and stopping leave it called off.
        if (state == Playing)
            AudioManager.Instance.PlayAndCallback(AudioManager.OnTrackDone);
        RefreshPlayingFrames(machine);
    }
}
