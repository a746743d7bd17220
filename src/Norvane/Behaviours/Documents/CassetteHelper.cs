/*
 * Tags items as cassettes and picks the frame colour for the one a player is on.
 * GetPlayingFrameColor goes from the item to its inventory and on to the deck's owner, whose tags
 * hold the state and the index; it returns null if a link is missing.
 */
namespace Norvane.Behaviours;

/// <summary>Music cassettes, and the frame around the one that is playing.</summary>
public static class CassetteHelper
{
    public const string CASSETTE_TAG = "CASSETTE_TAG";
    public const string CASSETTE_CONTENT = "CASSETTE_CONTENT";
    public const int FRAME_WIDTH_PX = 2;
    public const ColorPalette FRAME_COLOR = ColorPalette.Green;
    public const float FRAME_PAUSED_ALPHA = 0.45f;

    private const int Playing = 1;
    private const int Paused = 2;

    public static void InitCassetteItem(GameItem item, string trackId) =>
        item.Tagged(CASSETTE_TAG).SetTag(CASSETTE_CONTENT, trackId);

    public static Color? GetPlayingFrameColor(GameItem? item)
    {
        if (
            item?.IsTag(CASSETTE_TAG) != true
            || item.parentInventory is not { } deck
            || MachineCassettePlayer.GetDeckOwner(deck) is not { } player
        )
            return null;
        var state = player.GetTagInt("CASETTE_PLAYER_STATE_INT");
        // The index counts cassettes only: in a deck of pen, tape A, tape B, index 1 is tape B. An
        // index out of range gives null, and so no frame.
        var current = deck
            .childItems.Where(other => other.IsTag(CASSETTE_TAG))
            .ElementAtOrDefault(player.GetTagInt("CURRENT_PLAYING_CASSETTE_INDEX_TAG"));
        return state is Playing or Paused && current == item
            ? RenderHandler.GetColorFromPalette(FRAME_COLOR).WithAlpha(state == Paused ? FRAME_PAUSED_ALPHA : 1)
            : null;
    }
}
