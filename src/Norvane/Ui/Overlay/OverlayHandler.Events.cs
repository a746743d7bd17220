namespace Norvane.Ui;

// A voyage's event: its story so far, its picture, and one button for whatever can be done next.
public sealed partial class OverlayHandler
{
    const string ChooseAction = "Choose Action";
    const int EventPictureHeight = 270;
    const int EventLogWidth = 384;
    const int EventLogHeight = 300;

    /// <summary>Pixels kept free above and below the window, clear of the clock's bar and the buttons' foot.</summary>
    const int EventScreenMargin = 40;

    internal PixelWindow eventWindow = null!;
    internal SpritePixelElement eventSprite = null!;
    internal ScrollableRichTextElement eventLog = null!;
    internal ButtonElement eventButton = null!;
    GridPixelElement eventSide = null!;

    /// <summary>Room between the picture and the button, as much as a tall glass leaves beside it.</summary>
    EmptyPixelElement eventGap = null!;

    /// <summary>A choice opened a trade or a container, and the event must not come back over it.</summary>
    bool hideNextAutoShowEvent;

    /// <summary>Where the text added since the window was last shown begins, so that it opens at its start.</summary>
    int? unreadFrom;

    /// <summary>Where the passage that the window last opened on begins.</summary>
    int shownFrom;

    static EventData? CurrentEvent => GameMaster.InstanceOrNull?.shipManager.currentEvent;

    /// <summary>Adds the ship's current event to the window, without showing it.</summary>
    public void PushEvent()
    {
        if (CurrentEvent is not { } happening)
            return;

        eventWindow.SetTitle(happening.title);
        PushEventRichText(happening.text);
        var picture = happening.imagePath ?? PictureOfThePoint();
        eventSprite.background.image.Enabled = picture is not null;
        if (picture is not null)
            eventSprite.SetSprite(picture).Validate();
    }

    // An event with no card of its own shows what the scan showed of the place, rather than an empty frame.
    static string? PictureOfThePoint() =>
        GameMaster.InstanceOrNull?.shipManager.nextPOI?.picture is { } card ? "POICards/" + card : null;

    public void PushEventRichText(RichTextBuilder? text)
    {
        unreadFrom ??= eventLog.GetTextBottom();
        eventLog
            .AppendRichText(Passage(text))
            .AppendRichText(new RichTextBuilder())
            .ScrollToWordsFrom(unreadFrom.Value);
    }

    // An answer that opened with a line break of its own stood two blank lines under the passage before it, where
    // every other stands one under the last: the log parts its passages itself.
    RichTextBuilder? Passage(RichTextBuilder? text) =>
        eventLog.GetTextBottom() > 0 ? text?.WithoutLeadingBreaks() : text;

    public void ShowEvent()
    {
        // A choice that passes time can end the voyage, and coming back after it would cover the end.
        if (GameMaster.InstanceOrNull?.isVoyageOver == true)
            return;
        hideNextAutoShowEvent = false;
        var (caption, action) = NextStep(CurrentEvent);
        eventButton.Set(caption).SetCallback(action).SetDisabled(action is null);
        // A greyed "Done" under a finished event read as the way out, and two clicks on it did nothing.
        eventButton.SetDescription(caption == "Done" ? EventOver : null);
        // Opened again with nothing new, it opens on the passage it opened on before, from its start: sized to the
        // whole log, it showed a line's last word at its top and a band of nothing under the end.
        shownFrom = unreadFrom ?? Math.Min(shownFrom, eventLog.GetTextBottom());
        unreadFrom = null;
        FitEventLog(shownFrom);
        ShowModal(eventWindow, HideEvent);
        eventLog.ScrollToWordsFrom(shownFrom);
    }

    /// <summary>Adds words to an event's window where it stands open, leaving it scrolled where the player reads.</summary>
    public void AddToEventLog(RichTextBuilder text)
    {
        if (!isEventShown)
        {
            PushEventRichText(text);
            return;
        }
        // The wait going on after an arrival was added under the foot of a glass fitted to the arrival, cut in half.
        var reading = eventLog.TopOfTheView;
        eventLog.AppendRichText(Passage(text)).AppendRichText(new RichTextBuilder());
        FitEventLog(reading);
        eventWindow.Center();
        eventLog.ScrollToWordsFrom(reading);
    }

    // A station's arrival, with its news and the contraband aboard, ran past the foot of the glass, its last line cut
    // in half. The glass is as tall as what it shows, from the line it is scrolled to, as far as the screen has room,
    // and then holds whole lines; a short passage keeps it at its usual height.
    void FitEventLog(int from)
    {
        var frame = eventWindow.outsideBorder.rectangle;
        var most = EventLogHeight;
        if (frame.Size.Y > 0 && frame.WorldRect.Height > 0)
        {
            var scale = frame.WorldRect.Height / frame.Size.Y;
            var screen = (int)(eventWindow.GetBoundsCanvas().PixelRect.Height / scale);
            most = Math.Max(
                most,
                screen - ((int)Math.Ceiling(frame.Size.Y) - eventLog.heightPixels) - 2 * EventScreenMargin
            );
        }
        var height = eventLog.HeightToShowFrom(from, EventLogHeight, most);
        if (height == eventLog.heightPixels)
            return;
        eventLog.ResizePixels(EventLogWidth, height);
        FitTheSide();
        eventWindow.Validate();
    }

    // Set in the middle beside a tall glass, the picture and the button left a bare framed box above them and another
    // under them: the picture keeps to the glass's top and the button goes down to its foot.
    void FitTheSide()
    {
        eventGap.handler.rectangle.SetActive(false);
        eventSide.Validate();
        var spare = eventLog.heightPixels - eventSide.heightPixels;
        if (spare <= 0)
            return;
        eventGap.ResizePixels(0, spare);
        eventGap.handler.rectangle.SetActive(true);
        eventSide.Validate();
        // The gap brings a row's spacing of its own.
        eventGap.ResizePixels(0, spare - (eventSide.heightPixels - eventLog.heightPixels));
        eventSide.Validate();
    }

    public const string EventOver =
        "Nothing more is asked of you here: close this window with its X, top right, or with Escape.";

    public void HideEvent() => HideModalIfVisible(eventWindow);

    public bool isEventShown => eventWindow.IsVisible();

    public void RefreshEvent()
    {
        HideEvent();
        ShowEvent();
    }

    public void ClearEventLog()
    {
        eventWindow.SetTitle("Event");
        eventLog.ClearRichText();
        (unreadFrom, shownFrom) = (null, 0);
    }

    static bool Holds(Func<bool>? test) => test?.Invoke() ?? true;

    void BuildEvent()
    {
        // A short text starts at the top, as a log does: set in the middle of its panel it read as floating there,
        // with half of the panel blank above it.
        eventLog = new ScrollableRichTextElement(constWidth: true) { wholeLines = true, wrapsToWidth = true };
        eventLog.ResizePixels(EventLogWidth, EventLogHeight);
        var side = eventSide = Grid(1, 3);
        side.Attach(eventSprite = new SpritePixelElement("EventCards/EmptyCard"), 0, EventPictureHeight);
        side.Attach(eventGap = new EmptyPixelElement());
        eventGap.handler.rectangle.SetActive(false);
        side.Attach(eventButton = Button(ChooseAction, ButtonElement.Color.None, defaultBannerWidth));
        eventWindow = OverlayWindow("Event", Grid(2, 1, eventLog, side));
        (eventWindow.isImportant, eventWindow.closeCallback) = (true, HideEvent);
        Norvane.Space.ConsoleFinish.Plate(eventWindow);
        Norvane.Space.ConsoleFinish.Glaze(eventLog);
        Norvane.Space.ConsoleFinish.Key(eventButton);
    }

    (string Caption, Action? Action) NextStep(EventData? happening)
    {
        if (happening?.IsRunning() != true)
            return ("Done", null);
        if (happening.choices.Exists(choice => Holds(choice.choiceEnabled)))
            return (ChooseAction, () => OfferChoices(happening));
        if (!Holds(happening.canEndFunc))
            return (happening.choices.Count == 0 ? "Waiting" : "No Choices", null);

        Action end = () => happening.ForceEnd();
        return happening.endAction is null ? ("End", end + HideEvent) : ("Next", end + RefreshEvent);
    }

    void OfferChoices(EventData happening)
    {
        HideEvent();
        var offered = happening
            .choices.Where(choice => Holds(choice.choiceShow))
            .GroupBy(choice => choice.choiceItem)
            .Select(entries => (entries.Key, entries.Any(choice => Holds(choice.choiceEnabled))))
            .ToList();
        ShowChooseItem([], ChooseAction, item => Choose(happening, item), noAction: ShowEvent);
        // A greyed hostile choice said why only to a player who pointed at it: its card's words, what it needs, stand
        // under it.
        // And one offered that can only come to nothing says so under it too.
        OfferCaptioned(offered, whyGreyed: happening.WhatItNeeds, whyItFails: happening.WhatStopsIt);
        foreach (var choice in happening.choices)
        {
            if (Holds(choice.choiceEnabled))
            {
                EventData.OnChoiceEnable(choice.choiceItem);
                if (choice.choiceItem is { } item && !string.IsNullOrEmpty(happening.WhatStopsIt(item)))
                    EventData.LookGreyed(item);
            }
            else
                EventData.OnChoiceDisable(choice.choiceItem);
        }
    }

    // The list is closed here, and first. Closed afterwards, it would take the shade and Escape from the event window.
    bool Choose(EventData happening, GameItem item)
    {
        var taken = happening.choices.FindAll(choice =>
            choice.choiceItem == item
            && Holds(choice.choiceShow)
            && Holds(choice.choiceEnabled)
            && item.MayActivateSlotItem()
            && item.CanActivateSlotItem()
        );
        if (taken.Count == 0)
            return false;

        HideChooseItem();
        taken.ForEach(choice => choice.choiceAction?.Invoke());
        if (!hideNextAutoShowEvent)
            ShowEvent();
        return false;
    }
}
