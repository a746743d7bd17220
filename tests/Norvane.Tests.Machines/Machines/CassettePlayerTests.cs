/*
 * Operates the cassette player by clicking its panel buttons and checks track order, resuming
 * after a load, and the volume setting. The deck, music source and current track are shared game
 * state, read through properties.
 */
using static Norvane.Machines.MachineCassettePlayer;

namespace Norvane.Tests.Machines;

public class CassettePlayerTests : MachineTest
{
    /// <summary>
    /// Looked up on each use rather than kept in a field, so that after SaveAndReload the tests
    /// read the deck then in play.
    /// </summary>
    private static GameGridInventory Deck => GetCassetteInventory()!;
    private static Voice Music => AudioManager.Instance.audioSourceMusic;
    private static string Track => Entry.cassettePlayer.GetTagString(CURRENT_PLAYING_TRACK_ID_TAG);

    [Fact]
    public void The_deck_plays_round_and_round_and_takes_up_its_track_after_loading()
    {
        Deck.ExpelAll();
        foreach (var number in new[] { 1, 2, 3 })
            Game.Stock($"cassette{number}", Deck);
        Open(Entry.cassettePlayer);
        Press("controls", 1);
        Press("controls", 0);
        // Play starts at track 1, and stepping back from there wraps round to the last cassette.
        Assert.Equal("track3", Track);

        // Pausing is not the end of a track; falling silent while playing is.
        Press("controls", 1);
        Game.Wait(1);
        Press("controls", 1);
        Game.Wait(1);
        Assert.Equal("track3", Track);
        // Stopping the source by hand stands for a track running out, and the next one after track
        // 3 is track 1.
        Music.Stop();
        Game.Wait(1);
        Assert.Equal("track1", Track);

        // Removes the cassette being played, so the deck must come back from loading on track 2
        // and already sounding.
        GraphUtils.TryAcceptAll(Game.MainStock, Deck.childItems[0]);
        Game.SaveAndReload();
        Assert.Equal(("track2", true), (Track, Music.IsPlaying));
        Deck.ExpelAll();
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void The_volume_changes_at_once_and_is_saved_on_closing()
    {
        var window = Open(Entry.cassettePlayer).contentWindow!;
        Press("volume", 2);
        Press("volume", 2);
        Game.AssertSees("60%");
        Assert.Equal(0.6f, NorvaneOption.Instance.musicVolume, tolerance: 0.001f);

        Game.Click(window.topCloseButton);
        // The fallback of 0 makes a missing key fail the comparison.
        Assert.Equal(0.6f, KeyValueFile.Default.Get("musicVolume", 0f), tolerance: 0.001f);
    }

    private void Press(string panel, int place)
    {
        var row = (MachineryPanelRow)Entry.cassettePlayer.contentWindow!.childElement!;
        Game.Click(((MachineryButton)((MachineryStack)row.GetPanel(panel)!.content!).elements[place]).plate);
    }
}
