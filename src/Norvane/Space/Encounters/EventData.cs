namespace Norvane.Space;

/// <summary>
/// A choice event of the voyage: a card with a title, a text, a picture and the choices offered. It lives through the
/// world turns while it is the ship's current event, and its callbacks carry whatever the encounter needs to remember.
/// </summary>
public partial class EventData
{
    public List<(
        GameItem choiceItem,
        Func<bool>? choiceEnabled,
        Func<bool>? choiceShow,
        Action? choiceAction
    )> choices = [];

    public int turns;
    public int startTurn;
    public int endTurn = int.MaxValue;
    public bool blockStation;
    public bool blockTravel;
    public bool blockTurns;
    public bool isEventStarted;
    public bool isEventEnded;

    /// <summary>While it answers false, the event window offers no way to end the event.</summary>
    public Func<bool>? canEndFunc;
    public Action<EventData>? startAction;
    public Action<EventData>? turnAction;
    public Action<EventData>? endAction;
    public int previousValidateTurn = -1;

    /// <summary>
    /// A container of the event was opened: its goods then hang in the windows of the scene, and go with it.
    /// </summary>
    public bool hasOpenedWindows;

    /// <summary>
    /// The traders of the event whose shops were browsed: their wares hang in the windows of the scene and go with it,
    /// so they are rebuilt for the next scene's "Continue" (<see cref="TradersShelves"/>).
    /// </summary>
    public readonly List<GameCharacterItem> browsedTraders = [];

    /// <summary>
    /// The browsed traders and those a choice opens the shelves of, browsed yet or not: a miner's offload first opened
    /// after the trip showed the boxes and wares the scene before had taken with it, as bare panels.
    /// </summary>
    public IEnumerable<GameCharacterItem> Traders =>
        browsedTraders
            .Concat(choices.Select(choice => choice.choiceAction?.Target).OfType<GameCharacterItem>())
            .Distinct();

    public string? title;
    public RichTextBuilder? text;
    public string? imagePath;

    const int TextWidth = 100;

    static ShipManager? Ship => GameMaster.InstanceOrNull?.shipManager;

    bool IsCurrent => Ship?.currentEvent == this;

    public EventData SetText(string title, string text)
    {
        this.title = title;
        this.text = new RichTextBuilder(TextWidth).Add(text);
        return this;
    }

    public EventData SetText(string title, RichTextBuilder text)
    {
        this.title = title;
        this.text = new RichTextBuilder(TextWidth).Add(text);
        return this;
    }

    public void AddText(string text) => (this.text ??= new RichTextBuilder(TextWidth)).Add(text);

    public void AddText(RichTextBuilder text) => (this.text ??= new RichTextBuilder(TextWidth)).Add(text);

    public EventData SetImage(string imagePath)
    {
        this.imagePath = "EventCards/" + imagePath;
        return this;
    }

    /// <summary>Turns the item into a choice button with the given label.</summary>
    public EventData AddChoice(
        GameItem? choiceItem,
        string name,
        string description,
        Func<bool>? choiceEnabled = null,
        Func<bool>? choiceShow = null,
        Action? choiceAction = null
    )
    {
        if (choiceItem is null)
            return this;
        choiceItem.name = name;
        choiceItem.shortDescription = description;
        OverlayHelper.TransformItemChoice(choiceItem, isRealItem: false);
        choices.Add((choiceItem, choiceEnabled, choiceShow, choiceAction));
        needs[choiceItem] = () => description;
        return this;
    }

    /// <summary>What a choice made with its words asks of the ship or the crew, as its card says it; none for others.</summary>
    public string? WhatItNeeds(GameItem choice) => needs.GetValueOrDefault(choice)?.Invoke();

    /// <summary>Says, while the choice is greyed, what stands in its way now, where that changes as the event goes on.</summary>
    public EventData SayWhyGreyed(GameItem choice, Func<string?> why)
    {
        needs[choice] = why;
        return this;
    }

    readonly Dictionary<GameItem, Func<string?>> needs = [];

    /// <summary>
    /// Says, while the choice is offered, why taking it will come to nothing: "Rob the makeshift ship." stood live
    /// before a ship with no weapon system, and only the answer to it said there was nothing to back the threat with.
    /// </summary>
    public EventData SayWhyItFails(GameItem choice, Func<string?> why)
    {
        fails[choice] = why;
        return this;
    }

    /// <summary>What stands in the way of a choice still offered, as its words say it under it; none for most.</summary>
    public string? WhatStopsIt(GameItem choice) => fails.GetValueOrDefault(choice)?.Invoke();

    readonly Dictionary<GameItem, Func<string?>> fails = [];

    /// <summary>Offers the item as it is, so that its own tooltip still describes it.</summary>
    public EventData AddCustomChoice(
        GameItem? choiceItem,
        Func<bool>? choiceEnabled = null,
        Func<bool>? choiceShow = null,
        Action? choiceAction = null
    )
    {
        if (choiceItem is not null)
            choices.Add((choiceItem, choiceEnabled, choiceShow, choiceAction));
        return this;
    }

    public static void OnChoiceEnable(GameItem? choiceItem)
    {
        if (choiceItem is null)
            return;
        choiceItem.forceDisableActivate = false;
        choiceItem.activateDefault = true;
        (choiceItem as GameItemElement)?.ToggleBackground(true, opacity: 1, lightness: 1);
    }

    /// <summary>Drawn as a greyed choice is, for one offered that can only come to nothing; it can still be taken.</summary>
    public static void LookGreyed(GameItem choiceItem) =>
        (choiceItem as GameItemElement)?.ToggleBackground(true, opacity: GreyedOpacity, lightness: GreyedOpacity);

    const float GreyedOpacity = 0.5f;

    public static void OnChoiceDisable(GameItem? choiceItem)
    {
        if (choiceItem is null)
            return;
        choiceItem.forceDisableActivate = true;
        choiceItem.activateDefault = false;
        (choiceItem as GameItemElement)?.ToggleBackground(true, opacity: GreyedOpacity, lightness: GreyedOpacity);
    }

    public EventData SetStartTurn(int turn)
    {
        startTurn = turn;
        return ValidateState();
    }

    public EventData SetEndTurn(int turn)
    {
        endTurn = turn;
        return ValidateState();
    }

    public EventData IncrementTurn()
    {
        turns++;
        return ValidateState();
    }

    public EventData BlockAll()
    {
        blockStation = blockTravel = blockTurns = true;
        return this;
    }

    public EventData BlockStation()
    {
        blockStation = true;
        return this;
    }

    public EventData BlockTravel()
    {
        blockTravel = true;
        return this;
    }

    public EventData BlockTurns()
    {
        blockTurns = true;
        return this;
    }

    public bool IsRunning() => isEventStarted && !isEventEnded && IsCurrent;

    /// <summary>Takes the steps that the count of turns has reached. The callbacks may move the thresholds.</summary>
    public EventData ValidateState()
    {
        if (!IsCurrent)
            return this;
        if (turns >= startTurn && !isEventStarted && !isEventEnded)
            Start();
        if (turns != previousValidateTurn && isEventStarted && !isEventEnded)
            turnAction?.Invoke(this);
        previousValidateTurn = turns;
        if (turns >= endTurn && isEventStarted && !isEventEnded)
            End();
        if (isEventStarted && isEventEnded && IsCurrent)
            Ship!.currentEvent = null;
        return this;
    }

    public EventData ForceStart()
    {
        if (!IsCurrent)
            return this;
        if (!isEventStarted && !isEventEnded)
            Start();
        return ValidateState();
    }

    public EventData ForceEnd()
    {
        if (!IsCurrent)
            return this;
        if (isEventStarted && !isEventEnded)
            End();
        return ValidateState();
    }

    void Start()
    {
        startAction?.Invoke(this);
        isEventStarted = true;
    }

    void End()
    {
        endAction?.Invoke(this);
        isEventEnded = true;
    }
}
