namespace Norvane.Counter;

/// <summary>The two sides of a conversation on screen.</summary>
/// <param name="Choices">The column that the player's possible answers stand in.</param>
public sealed record SpeechBubbles(TextBubble Client, NamePlate Plate, TextBubble Player, Node Choices)
{
    private const float ChoiceWidth = 500;

    /// <param name="speaker">Where the other party's bubble has its <paramref name="corner"/>.</param>
    /// <param name="corner">The upper corner that is nearest them.</param>
    /// <param name="reply">The middle of the upper edge of the player's answers, and of their line.</param>
    /// <param name="line">
    /// Where the player's line stands on the middle of its lower edge instead, and how wide it may run, where what
    /// lies below the answers must stay in view.
    /// </param>
    public static SpeechBubbles Create(
        Node parent,
        Vector2 speaker,
        Vector2 corner,
        Vector2 reply,
        (Vector2 Foot, float Widest)? line = null
    )
    {
        var client = TextBubble.CreateWithTail(parent, "Client bubble", speaker, corner);
        var player = line is var (foot, widest)
            ? TextBubble.Create(parent, "Player bubble", foot, Anchor.Bottom, widest)
            : TextBubble.Create(parent, "Player bubble", reply, Anchor.Top);
        player.backgroundImage.Sprite = SpriteSheets.Get(DialogBubbleList.Sheet, "choice");

        var choices = new Node("Choices", parent).Pin(Anchor.TopLeft, reply, new Vector2(ChoiceWidth, 0));
        choices.Pivot = Anchor.Top;
        // The line stays readable above its answers.
        choices.AsColumn(Theme.SmallGap).Fitted().Add(new StoreUI { shieldOnly = true });
        return new SpeechBubbles(client, NamePlate.Create(client), player, choices);
    }
}
