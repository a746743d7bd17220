/*
 * Fills the shell's two hosts with what a page shows: BuildStation draws a lamp and its connector
 * on the track, and BuildCard puts together a card with its picture, status and event list. Both
 * draw into the shared frame and take their sprites from it, so it has to exist before they are
 * called. BuildCard makes the TransitCardView before the event list, which reads the card's node
 * and availability from it, and adds the outline last, on top. The small helpers at the end turn
 * an event's tone, its days left and a picture's key into something to draw.
 */
using static Norvane.Days.TransitStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Days;

// A page's stations and cards, built afresh each time the page changes.
public static partial class TransitUI
{
    // The line is a plain bar in the track's colour, laid along the platform's trench.
    private static void BuildTrackLine() =>
        NewImage(frame!.trackHost, "TrackLine", 0, TRACK_LINE_Y, TRACK_W, TRACK_H, null, TRACK);

    /// <param name="known">False for a stop that the player has not found yet: its lamp stays dark.</param>
    public static void BuildStation(float offset, bool known = true)
    {
        // Measures are given from the window's corner and this host starts at 64, 640, so both are
        // taken off. At offset 0 the connector lands at 65, 10 and the lamp at 44, 161; an offset
        // of one CARD_STEP moves them to 417 and 396 across.
        var host = frame!.trackHost;
        if (frame.connector is not null)
            NewImage(
                host,
                "Connector",
                offset + CONNECTOR_X - TRACK_X,
                CONNECTOR_Y - TRACK_HOST_Y,
                CONNECTOR_W,
                CONNECTOR_H,
                frame.connector,
                Color.White
            );
        // An unknown stop without a dark sprite borrows the lit one. If that is missing as well,
        // the lamp becomes a plain square in the track's colour.
        var lamp = known ? frame.station : frame.stationDark ?? frame.station;
        NewImage(
            host,
            "Station",
            offset + STATION_X - TRACK_X,
            STATION_Y - TRACK_HOST_Y,
            STATION_SIZE,
            STATION_SIZE,
            lamp,
            lamp is null ? TRACK : Color.White
        );
    }

    /// <summary>
    /// The x is counted from the cards host, not the window. The returned view carries the scroll
    /// view and outline, so the caller can reach them without searching the node tree.
    /// </summary>
    public static TransitCardView BuildCard(AfterhourLocation location, float x)
    {
        // Read once and used for the header, status, event list and rim, so they agree with each
        // other. A later change in the location does not reach a card already built.
        var available = location.IsAvailable();
        var card = NewRect(frame!.cardsHost, "Card_" + location.Id, x, 0, CARD_W, CARD_H);
        // An invisible image that gives the card a surface for pointer hits over its full size.
        card.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        // Comes before the plates so that they cover it, leaving only the strip that sticks out by
        // 8 at the left and the foot.
        NewImage(
            card,
            "Shadow",
            CARD_SHADOW_X,
            CARD_SHADOW_Y,
            CARD_W,
            CARD_H,
            frame.cardPlate,
            Color.Black.WithAlpha(CARD_SHADOW_ALPHA)
        );
        BuildPlates(card);

        var header = NewText(
            card,
            "Header",
            CARD_HEADER_TEXT_X,
            0,
            CARD_W - 2 * CARD_HEADER_TEXT_X,
            CARD_HEADER_H,
            FontRole.Lubrifont,
            CARD_HEADER_SIZE,
            CARD_HEADER_TEXT.WithAlpha(available ? 1 : CARD_HEADER_UNAVAILABLE_ALPHA),
            Alignment.MiddleCenter,
            wrap: false
        );
        header.Text = location.GetTitle().ToUpperInvariant();
        header.DownTo(CARD_HEADER_SIZE_MIN);
        BuildPicture(card, location);

        // This line takes the spot where the event list would begin, which is why the list is
        // pushed down by CARD_UNAVAILABLE_EVENTS_DROP in this case.
        if (!available)
        {
            var status = NewText(
                card,
                "Status",
                CARD_IMAGE_X,
                CARD_STATUS_Y,
                CARD_IMAGE_W,
                CARD_STATUS_H,
                FontRole.Noto_Sans_Normal,
                CARD_STATUS_SIZE,
                STATUS_UNAVAILABLE,
                Alignment.MiddleCenter,
                wrap: false
            );
            status.Text = LocHelper.GetLocalizedUI("ui_transit_unavailable");
            status.DownTo(CARD_DESC_SIZE_MIN);
        }

        // Location and availability are set here because BuildEventList checks card.available to
        // choose its lines.
        var view = card.Add(new TransitCardView { location = location, available = available });
        view.scroll = BuildEventList(view, location, available ? 0 : CARD_UNAVAILABLE_EVENTS_DROP);
        // A card starts out unselected; its image is kept in view.outline so that the rim can be
        // changed later without a rebuild.
        var (rim, tint) = frame.Outline(available, selected: false);
        view.outline = NewImage(card, "Outline", 0, 0, CARD_W, CARD_H, rim, tint);
        return view;
    }

    private static void BuildPlates(Node card)
    {
        // A null sprite draws as a plain rectangle, so the tint switches from white, which leaves
        // art as painted, to the plate's own colour.
        NewImage(
            card,
            "Plate",
            0,
            0,
            CARD_W,
            CARD_H,
            frame!.cardPlate,
            frame.cardPlate is null ? CARD_PLATE : Color.White
        );
        NewImage(
            card,
            "HeaderPlate",
            0,
            0,
            CARD_W,
            CARD_HEADER_H,
            frame.cardHeaderPlate,
            frame.cardHeaderPlate is null ? CARD_IMAGE_PLATE : Color.White.WithAlpha(CARD_HEADER_PLATE_ALPHA)
        );
    }

    // The picture covers its box, cut down to it rather than squeezed.
    private static void BuildPicture(Node card, AfterhourLocation location)
    {
        var box = NewImage(
            card,
            "Image",
            CARD_IMAGE_X,
            CARD_IMAGE_Y,
            CARD_IMAGE_W,
            CARD_IMAGE_H,
            null,
            CARD_IMAGE_PLATE
        ).Node;
        // Clips the picture, which is made larger than the box in one direction unless the
        // proportions match.
        box.Add<RectMask>();
        if (ResolveImage(location.ImageKey) is { } sprite)
        {
            // The larger ratio fills the box both ways. A sprite of 400 x 400 gives 296 / 400 =
            // 0.74 against 168 / 400 = 0.42, so it is drawn 296 x 296 at a top of (168 - 296) / 2
            // = -64, losing 64 above and 64 below.
            var scale = Math.Max(CARD_IMAGE_W / sprite.Size.X, CARD_IMAGE_H / sprite.Size.Y);
            var (width, height) = (sprite.Size.X * scale, sprite.Size.Y * scale);
            var picture = NewImage(
                box,
                "Picture",
                (CARD_IMAGE_W - width) / 2,
                (CARD_IMAGE_H - height) / 2,
                width,
                height,
                sprite,
                Color.White
            );
            (picture.Mode, picture.PreserveAspect) = (ImageMode.Simple, true);
            return;
        }
        NewText(
            box,
            "Placeholder",
            0,
            0,
            CARD_IMAGE_W,
            CARD_IMAGE_H,
            FontRole.Noto_Sans_Normal,
            CARD_PLACEHOLDER_SIZE,
            CARD_PLACEHOLDER_TEXT,
            Alignment.MiddleCenter,
            wrap: false
        ).Text = "IMAGE PLACEHOLDER";
    }

    public static ScrollView BuildEventList(TransitCardView card, AfterhourLocation location, float topOffset)
    {
        // The height gives up what the offset takes, so the list ends at the same place on the
        // card whatever the offset.
        var height = CARD_EVENTS_H - topOffset;
        var events = NewRect(card.Node, "Events", CARD_DESC_X, CARD_EVENTS_Y + topOffset, CARD_DESC_W, height);
        var viewport = new Node("Viewport", events).Stretch();
        viewport.Add<RectMask>();
        // The column grows with its lines while the viewport keeps its size; the difference is
        // what ShrinkToFit measures and what is left to scroll.
        var content = new Node("Content", viewport).AlongTop(0).AsColumn(EVENT_LINE_GAP).Fitted();

        // A keeper who went for the stamps found that the door offers only bags to carry, and thought them left behind:
        // what the counter takes, and from where, is said first on every night, quiet or not.
        var saysWhatItTakes = location.Id == AfterhourLocation.COMMISSARY && card.available;
        if (saysWhatItTakes)
            AddLine(
                content,
                "Stamps",
                LocHelper.GetLocalizedUI("ui_transit_commissary_stamps"),
                EVENT_DESCRIPTION_TEXT,
                Alignment.MiddleCenter
            );
        foreach (var (place, running) in location.ActiveEvents.Index())
        {
            // A gap goes in front of an event only if something stands above it, so the list never
            // opens with blank space.
            if (place > 0 || saysWhatItTakes)
                new Node("Gap", content).Sized(height: EVENT_SEPARATION);
            AddEventTitle(content, running);
            AddEventDescription(content, running);
            // The indent tag keeps the wrapped lines of a long effect in line with its text
            // instead of under the bullet.
            foreach (var effect in running.GetEffectTexts())
                AddLine(
                    content,
                    "EventEffect",
                    EVENT_BULLET + $"<indent={EVENT_BULLET_INDENT}px>" + effect + "</indent>",
                    EVENT_EFFECT_TEXT,
                    Alignment.UpperLeft
                );
        }
        // An empty card would look unfinished rather than uneventful. The commissary's says what it takes instead: a
        // keeper who went without stamps found a counter that takes no cash, and lost the evening.
        if (location.ActiveEvents.Count == 0 && card.available && !saysWhatItTakes)
            AddLine(
                content,
                "Quiet",
                LocHelper.GetLocalizedUI("ui_transit_quiet"),
                EVENT_DESCRIPTION_TEXT,
                Alignment.MiddleCenter
            );

        // Has to wait until the lines are all in place, as it gathers the labels once and measures
        // the full column.
        ShrinkToFit(events, content);

        // Hangs on the card rather than inside the events node, so the viewport's mask does not
        // cut it off. Taking the same offset and height keeps it level with the list.
        var bar = NewRect(card.Node, "Scrollbar", SCROLLBAR_X, CARD_EVENTS_Y + topOffset, SCROLLBAR_W, height);
        NewImage(
            bar,
            "Track",
            (SCROLLBAR_W - SCROLLBAR_TRACK_W) / 2,
            0,
            SCROLLBAR_TRACK_W,
            height,
            frame!.scrollTrack,
            frame.scrollTrack is null ? SEPARATOR : Color.White
        );
        var sliding = new Node("SlidingArea", bar).Stretch();
        var handle = new Node("Handle", sliding)
            .Stretch()
            .Add(
                new Image
                {
                    Sprite = frame.scrollThumb,
                    Color = frame.scrollThumb is null ? TRACK : Color.White,
                    RaycastTarget = true,
                }
            );
        bar.Add<TransitClickSwallow>();
        return events.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = false,
                Sensitivity = SCROLL_SENSITIVITY,
                Inertia = false,
                VerticalBar = bar.Add(
                    new ScrollBar
                    {
                        Handle = handle.Node,
                        TargetGraphic = handle,
                        Transition = Transition.None,
                    }
                ),
            }
        );
    }

    // A stop with much to say had its last line cut in half by the card's foot, and was taken for a fault: its words
    // come down a size at a time until they fit, and only what still has no room is left to scroll.
    private static void ShrinkToFit(Node events, Node content)
    {
        var labels = content.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().ToList();
        // Each pass measures at the current size, then sets the next one down. The labels begin at
        // 18; if nothing fits, the pass at 13 sets them to 12 and the pass at 12 returns, after
        // seven layouts. Titles lose font size too, but their rows keep their fixed height.
        for (var size = CARD_DESC_SIZE; ; size--)
        {
            // Heights are out of date after a font change until the layout runs again, so the
            // comparison below depends on this call.
            Layout.Rebuild(events);
            if (content.WorldRect.Height <= events.WorldRect.Height || size <= CARD_DESC_SIZE_MIN)
                return;
            foreach (var label in labels)
                label.FontSize = size - 1;
        }
    }

    private static void AddEventTitle(Node content, AfterhourEventDefinition running)
    {
        var title = AddLine(
            content,
            "EventTitle",
            running.GetTitle(),
            ToneColor(running.GetTone()),
            Alignment.MiddleCenter
        );
        // The title is shown letter for letter, so tags in it have no effect, unlike in
        // descriptions and effects, which carry tags added here.
        title.Markup = false;
        title.Node.Sized(height: EVENT_TITLE_H);
    }

    private static void AddEventDescription(Node content, AfterhourEventDefinition running)
    {
        var description = running.GetDescription();
        // Empty when no days are left to tell, in which case the description stands alone. With no
        // description either, no line is added.
        var duration = DurationText(running.id);
        if (duration.Length > 0)
        {
            var days = $"<b><color=#{EVENT_DURATION_TEXT.ToHex()}>({duration})</color></b>";
            description = description.Length == 0 ? days : description + " " + days;
        }
        // The alignment asks the event again because the local text may by now hold the duration
        // alone. That case is centred; a real description, with or without days, is set to the
        // left.
        if (description.Length > 0)
            AddLine(
                content,
                "EventDescription",
                description,
                EVENT_DESCRIPTION_TEXT,
                running.GetDescription().Length == 0 ? Alignment.UpperCenter : Alignment.UpperLeft
            );
    }

    /// <summary>
    /// Each line starts at CARD_DESC_SIZE, the size from which ShrinkToFit begins its count, so the
    /// two have to stay the same.
    /// </summary>
    private static Label AddLine(Node content, string name, string text, Color color, Alignment alignment) =>
        content.AddLabel(text, CARD_DESC_SIZE, color, alignment, FontRole.Noto_Sans_Normal, name);

    /// <summary>
    /// Any tone other than bad or good takes the mixed colour, including one added to the enum
    /// later.
    /// </summary>
    public static Color ToneColor(AfterhourEventTone tone) =>
        tone switch
        {
            AfterhourEventTone.Bad => EVENT_BAD,
            AfterhourEventTone.Good => EVENT_GOOD,
            _ => EVENT_MIXED,
        };

    /// <summary>
    /// The text goes by the days left: below 1 gives an empty string, which callers read as nothing
    /// to show, 1 has its own wording, and 2 or more has the number put into the message.
    /// </summary>
    public static string DurationText(string eventId) =>
        AfterhourEvents.GetDaysLeft(eventId) switch
        {
            < 1 => "",
            1 => LocHelper.GetLocalizedMechanic("mech_afterhour_event_today_only"),
            var days => LocHelper.GetLocalizedMechanic("mech_afterhour_event_days_left", days),
        };

    /// <summary>
    /// The frame's own pictures come first, so a custom sprite is looked up only when they have
    /// none for the key. Null comes back for an empty key or when neither source has a sprite, and
    /// BuildPicture then writes its placeholder.
    /// </summary>
    public static Sprite? ResolveImage(string? key) =>
        string.IsNullOrEmpty(key)
            ? null
            : frame?.GetImage(key) ?? CustomUIManager.InstanceOrNull?.GetSprite(key, quiet: true);
}
