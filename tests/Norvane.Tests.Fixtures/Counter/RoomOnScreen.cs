namespace Norvane.Tests.Counter;

/// <summary>Where a piece of the room lies on the canvas that the bubbles and hints are laid out on.</summary>
public static class RoomOnScreen
{
    // The room counts its pixels from the top left corner; the canvas counts up from the bottom.
    public static Rect Of(RoomPiece piece) =>
        new(
            piece.X * Theme.ArtScale,
            Screen.Height - (piece.Y + piece.Sprite.Size.Y) * Theme.ArtScale,
            piece.Sprite.Size.X * Theme.ArtScale,
            piece.Sprite.Size.Y * Theme.ArtScale
        );
}
