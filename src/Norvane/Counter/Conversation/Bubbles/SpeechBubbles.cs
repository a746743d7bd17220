namespace Norvane.Counter;

/// <summary>The two sides of a conversation on screen.</summary>
/// <param name="Choices">The column that the player's possible answers stand in.</param>
public sealed record SpeechBubbles(TextBubble Client, NamePlate Plate, TextBubble Player, Node Choices)
{
    private const float ChoiceWidth = 500;

    /// <param name="speaker">Where the other party's bubble has its <paramref name="corner"/>.</param>
    /// <param name="corner">The upper corner that is nearest them.</param>
    /// <param name="reply">The middle of the upper edge of whatever the player says.</param>
    public static SpeechBubbles Create(Node parent, Vector2 speaker, Vector2 corner, Vector2 reply)
    {
        var client = TextBubble.CreateWithTail(parent, "Client bubble", speaker, corner);
        var player = TextBubble.Create(parent, "Player bubble", reply, Anchor.Top);
        player.backgroundImage.Sprite = SpriteSheets.Get(DialogBubbleList.Sheet, "choice");

        var choices = new Node("Choices", parent).Pin(Anchor.TopLeft, reply, new Vector2(ChoiceWidth, 0));
        choices.Pivot = Anchor.Top;
        // The line stays readable above its answers.
        choices.AsColumn(Theme.SmallGap).Fitted().Add(new StoreUI { shieldOnly = true });
        return new SpeechBubbles(client, NamePlate.Create(client), player, choices);
    }
}
