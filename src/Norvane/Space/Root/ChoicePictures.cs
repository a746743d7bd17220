namespace Norvane.Space;

/// <summary>
/// The pictures of an event's choices, held out of a scene that is left for the title screen. They hang in that
/// scene's nodes and went with it: "Choose Action" after "Continue" showed the choices' words beside empty cells.
/// </summary>
public sealed class ChoicePictures
{
    // Switched off, as the scene's own place for what has no place yet is, so that nothing held here is drawn.
    static Node? hold;

    readonly List<GameItemElement> held = [];

    /// <summary>Takes the pictures of the choices made for the event out of the scene; a real item offered stays.</summary>
    public static ChoicePictures Of(EventData happening)
    {
        var kept = new ChoicePictures();
        foreach (var picture in MadeFor(happening))
        {
            picture.handler.rectangle.SetParent(Hold());
            kept.held.Add(picture);
        }
        return kept;
    }

    /// <summary>Hangs them in the scene now running, to be offered there.</summary>
    public void HangInTheScene()
    {
        foreach (var picture in held.Where(picture => !picture.IsDestroyed()))
            picture.handler.rectangle.SetParent(RenderHandler.current.tempRoot.rectangle);
        held.Clear();
    }

    /// <summary>Lets go of what is held for a voyage that will not be continued.</summary>
    public static void LetGo() => hold?.DestroyChildren();

    static IEnumerable<GameItemElement> MadeFor(EventData happening) =>
        happening
            .choices.Select(choice => choice.choiceItem)
            .OfType<GameItemElement>()
            .Distinct()
            .Where(picture => picture.parentInventory is null && !picture.IsDestroyed());

    static Node Hold()
    {
        if (hold is { IsDestroyed: false })
            return hold;
        hold = new Node("Choices held for Continue", active: false);
        hold.KeepAcrossScenes();
        return hold;
    }
}
