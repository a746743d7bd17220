namespace Norvane.Counter;

/// <summary>One picture of the room, with its upper left corner in the room's pixels. All its looks share one size.</summary>
public sealed record RoomPiece(string Sheet, string Name, int X, int Y, int Order)
{
    public Sprite Sprite => SpriteSheets.Get(Sheet, Name);

    /// <summary>Where its middle lies in the world.</summary>
    public Vector2 Centre => RoomPlan.ToWorld(new Vector2(X, Y) + Sprite.Size / 2);

    /// <summary>Another look of the same piece: "hover" of "bell" is the sprite "bell_hover".</summary>
    public Sprite Look(string look) => SpriteSheets.Get(Sheet, $"{Name}_{look}");

    /// <summary>An animation: the piece itself, then its looks "1", "2" and so on.</summary>
    public Sprite[] Frames(int count) => [Sprite, .. Enumerable.Range(1, count - 1).Select(frame => Look($"{frame}"))];

    /// <summary>Puts the piece in its place in the room, whichever node it hangs under.</summary>
    public WorldSprite Paint(Node parent, string? name = null, bool active = true) =>
        new Node(name ?? Name, parent, active) { WorldPosition = Centre }.Add(
            new WorldSprite { Sprite = Sprite, SortingOrder = Order }
        );
}
