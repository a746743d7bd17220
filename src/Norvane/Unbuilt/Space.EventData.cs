/*
 * Holds one event's text, choices and end state. IsRunning is the inverse of isEventEnded, and the
 * methods that return EventData hand back the same object for chaining.
 */
namespace Norvane.Space;

public partial class EventData
{
    public List<(
        GameItem choiceItem,
        Func<bool>? choiceEnabled,
        Func<bool>? choiceShow,
        Action? choiceAction
    )> choices = [];
    public bool isEventEnded;
    public Func<bool>? canEndFunc;
    public Action<EventData>? endAction;
    public string? title;
    public RichTextBuilder? text;
    public string? imagePath;

    public static void OnChoiceEnable(GameItem? choiceItem) { }

    public static void OnChoiceDisable(GameItem? choiceItem) { }

    public bool IsRunning() => !isEventEnded;

    /// <summary>
    /// Sets just the flag: canEndFunc is not consulted and endAction is not run.
    /// </summary>
    public EventData ForceEnd()
    {
        isEventEnded = true;
        return this;
    }
}

public partial class EventData
{
    public EventData IncrementTurn() => this;

    public EventData ValidateState() => this;
}
