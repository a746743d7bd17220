/*
 * Shows and controls evening events in a tool window, one column per location. Open reads the
 * locations and events and builds the window from scratch; BuildLocationColumn fills a column with
 * running events first, then those that could be started. The Start, End and End all buttons
 * change AfterhourEvents and then call Rebuild, because the rows are a snapshot that doesn't
 * update itself. The builder is stateful: Last means the element just added, so styling must
 * follow directly, and each Begin needs its End.
 */
using System.Globalization;
using System.Text;

namespace Norvane.DevTools;

/// <summary>A column to each evening place, with its running events and those that could start there.</summary>
public static class CustomUIAfterhourEventsPanel
{
    public const string WINDOW_ID = "afterhour_events_panel";
    public const float COLUMN_WIDTH = 260;
    public const float COLUMN_SPACING = 4;
    public const float SCROLL_HEIGHT = 480;
    public const float ROW_SPACING = 2;
    public const float BUTTON_HEIGHT = 26;
    public const float HEADER_HEIGHT = 44;
    public const float BACKGROUND_ALPHA = 0.8f;
    public const float SIDE_MARGIN = 4;
    public const float MARGIN = 2;
    public const float WINDOW_HEADER_HEIGHT = 32;
    public const float LAYOUT_SPACING = 4;
    public const float MIN_FONT_SIZE = 9;
    public const float WINDOW_HEIGHT = 576;
    public static readonly IReadOnlyList<int> FIXED_DAYS = [1, 3, 7];
    public static readonly Color ACTIVE_COLOR = new(0.55f, 0.9f, 0.55f, 1);
    public static readonly Color CLOSED_COLOR = new(1, 0.55f, 0.45f, 1);
    public static readonly Color MUTED_COLOR = new(0.75f, 0.72f, 0.65f, 1);

    /// <summary>
    /// The share of a row's button space given to each fixed-day button; the default start button
    /// takes what is left.
    /// </summary>
    private const float DayButtonShare = 0.2f;
    private const string NoManager = "afterhour events panel";

    /// <summary>
    /// Zero locations count as one column, so the message still has room. One column gives 260 + 0
    /// + 16 = 276, and three give 780 + 8 + 16 = 804.
    /// </summary>
    public static float WindowWidth(int locations)
    {
        var columns = Math.Max(1, locations);
        return columns * COLUMN_WIDTH + (columns - 1) * COLUMN_SPACING + 16;
    }

    /// <summary>
    /// A window that already exists is only toggled, so it comes back with the rows of its last
    /// build; only a missing one goes through Open.
    /// </summary>
    public static void Toggle()
    {
        if (!CustomUIManager.Exists)
            Debug.LogError($"[CustomUI] No CustomUIManager, cannot open the {NoManager}");
        else if (ToolWindow.Find(WINDOW_ID) is { } window)
            window.Toggle();
        else
            Open();
    }

    /// <summary>
    /// Also serves as the refresh. If no builder is returned it stops quietly; without locations or
    /// a running game the window still opens, with a sentence in place of the columns.
    /// </summary>
    public static void Open()
    {
        var locations = AfterhourLocation.GetAll();
        if (
            ToolWindow.Rebuild(WINDOW_ID, "Afterhour Events", NoManager, WindowWidth(locations.Count), WINDOW_HEIGHT)
            is not { } builder
        )
            return;

        if (locations.Count == 0)
            builder.AddLabel("No afterhour location is registered in this scene.");
        else if (!PlayerStore.HasInstance)
            builder.AddLabel("Afterhour events need a running game (PlayerStore).");
        else
        {
            builder.BeginRow(LAYOUT_SPACING);
            foreach (var location in locations)
                BuildLocationColumn(builder, location);
            builder.End();
        }

        var window = builder.Show();
        CustomUIDebugPanel.SetBackgroundAlpha(window, BACKGROUND_ALPHA);
        CompactWindowPadding(window);
        CustomUIDebugPanel.ForwardDragsToWindow(window);
    }

    public static void Rebuild() => Open();

    /// <summary>
    /// A days value of 0 comes from the button captioned with the definition's own duration; 1, 3
    /// and 7 come from the fixed buttons. The window is rebuilt after a failed start too, so it
    /// shows the current state either way.
    /// </summary>
    public static void Start(string eventId, int days)
    {
        if (!AfterhourEvents.Start(eventId, days))
            Debug.LogWarning(
                $"[CustomUI] Afterhour event '{Norvane.Mods.ModLoader.OneLine(eventId)}' could not start (unknown id or full location)"
            );
        Rebuild();
    }

    public static void BuildLocationColumn(CustomUIBuilder builder, AfterhourLocation location)
    {
        builder.BeginColumn(LAYOUT_SPACING).AddLabel(LocationHeader(location));
        // Has to follow the header's AddLabel at once: after BeginScroll or another Add, Last may
        // be a different element.
        builder.Last?.Rect?.Sized(COLUMN_WIDTH, HEADER_HEIGHT);
        CenterLabel(builder.Last);
        CustomUIDebugPanel.ConfigureColumnScroll(
            builder.BeginScroll(SCROLL_HEIGHT).CurrentParent,
            COLUMN_WIDTH,
            ROW_SPACING
        );

        var active = AfterhourEvents.GetActive(location.Id);
        var limit = location.MaxConcurrentEvents;
        // A limit below 1 means no limit, so two running events read "2", but "2/3" under a limit
        // of 3.
        builder.AddLabel($"<b>Active ({(limit < 1 ? active.Count : $"{active.Count}/{limit}")})</b>");
        if (active.Count == 0)
            builder.AddLabel("(none)").Last?.SetTextColor(MUTED_COLOR);
        foreach (var running in active)
            BuildActiveRow(builder, running);
        // Offered from two events up, since a single one has its own End button.
        if (active.Count > 1)
        {
            builder.AddButton("End all", () => EndAll(location.Id));
            StyleButton(builder.Last, COLUMN_WIDTH);
        }

        builder.AddSpace(6).AddLabel("<b>Available</b>");
        // With a limit of 2 and two running events this is true and the start buttons are
        // disabled; with a limit of 0 it is never true.
        var full = limit >= 1 && active.Count >= limit;
        // Running events are filtered out, so a definition isn't offered for starting while it is
        // listed as active.
        var others = AfterhourEvents
            .GetAll()
            .FindAll(definition => definition.locationId == location.Id && !AfterhourEvents.IsActive(definition.id));
        foreach (var definition in others)
            BuildDefinitionRow(builder, definition, full);
        if (others.Count == 0)
            builder.AddLabel("(no other event defined here)").Last?.SetTextColor(MUTED_COLOR);
        // Closes the scroll area first, then the column, in reverse order of opening; Open closes
        // the surrounding row.
        builder.End().End();
    }

    public static void BuildActiveRow(CustomUIBuilder builder, AfterhourEventDefinition definition)
    {
        var daysLeft = AfterhourEvents.GetDaysLeft(definition.id);
        // One day left reads "today only", and 3 reads "3 days left".
        var dayText = daysLeft == 1 ? "today only" : $"{daysLeft} days left";
        builder.AddLabel(
            $"<b>{definition.id}</b>\n<size=80%>{definition.GetTitle()}\n{dayText}, until day "
                + $"{AfterhourEvents.GetEndsOnDay(definition.id)}</size>"
        );
        StyleRowLabel(builder.Last);
        builder.Last?.SetTextColor(definition.closesLocation ? CLOSED_COLOR : ACTIVE_COLOR);
        builder.Last?.SetTooltip(DefinitionTooltip(definition));
        builder.AddButton("End", () => End(definition.id));
        StyleButton(builder.Last, COLUMN_WIDTH);
    }

    public static void BuildDefinitionRow(
        CustomUIBuilder builder,
        AfterhourEventDefinition definition,
        bool locationFull
    )
    {
        builder.AddLabel($"<b>{definition.id}</b>\n<size=80%>{definition.GetTitle()}</size>");
        StyleRowLabel(builder.Last);
        builder.Last?.SetTooltip(DefinitionTooltip(definition));

        builder.BeginRow(ROW_SPACING).CurrentParent.Name = definition.id;
        var count = FIXED_DAYS.Count;
        // Four buttons have three gaps: 260 - 3 * 2 leaves 254. Each fixed-day button gets 50.8
        // and the default one 254 - 152.4 = 101.6, so buttons and gaps fill the column exactly.
        var room = COLUMN_WIDTH - count * ROW_SPACING;
        AddStart($"Start ({definition.durationDays}d)", 0, room - count * (room * DayButtonShare));
        foreach (var days in FIXED_DAYS)
            AddStart($"{days}d", days, room * DayButtonShare);
        builder.End();
        if (locationFull)
            builder.AddLabel("(location at its event limit)").Last?.SetTextColor(MUTED_COLOR);

        // At a full location the buttons stay visible but disabled, and the caller adds a line
        // below them that gives the reason.
        void AddStart(string caption, int days, float width)
        {
            builder.AddButton(caption, () => Start(definition.id, days));
            StyleButton(builder.Last, width);
            builder.Last?.SetInteractable(!locationFull);
        }
    }

    public static string LocationHeader(AfterhourLocation location)
    {
        var header = new StringBuilder($"<b>{location.GetTitle()}</b>\n<size=80%>{location.Id}");
        if (location.Source != AfterhourLocation.VANILLA)
            header.Append(" (").Append(location.Source).Append(')');
        if (!location.IsDiscovered())
            header.Append(", undiscovered");
        // Closure by an event takes precedence, so a closed place isn't also listed as
        // unavailable. "Undiscovered" is independent and can appear with either.
        if (location.IsClosedByEvent())
            header.Append(", <color=#FF8C73>closed by event</color>");
        else if (!location.IsAvailable())
            header.Append(", unavailable");
        return header.Append("</size>").ToString();
    }

    /// <summary>
    /// Optional parts are left out when empty. A duration of 3 with a chance of 2.5 ends in
    /// "Duration: 3 day(s), daily chance 2.5%"; the invariant culture keeps the decimal point in
    /// every locale.
    /// </summary>
    public static string DefinitionTooltip(AfterhourEventDefinition definition)
    {
        var tooltip = new StringBuilder($"{definition.id} ({definition.source})\n");
        if (definition.GetDescription() is { Length: > 0 } description)
            tooltip.Append(description).Append('\n');
        foreach (var effect in definition.GetEffectTexts())
            tooltip.Append("- ").Append(effect).Append('\n');
        tooltip.Append("Duration: ").Append(definition.durationDays).Append(" day(s)");
        if (definition.dailyChancePercent > 0)
            tooltip
                .Append(", daily chance ")
                .Append(definition.dailyChancePercent.ToString(CultureInfo.InvariantCulture))
                .Append('%');
        if (definition.weekdays is { Count: > 0 } weekdays)
            tooltip.Append(", every ").Append(string.Join('/', weekdays));
        if (definition.closesLocation)
            tooltip.Append(", closes the location");
        if (definition.canStart is not null)
            tooltip.Append(", has a start condition");
        return tooltip.ToString();
    }

    public static void StyleButton(CustomUIElement? element, float width)
    {
        ToolWindow.FitCaption(element, width, BUTTON_HEIGHT, MIN_FONT_SIZE);
        // The minimum keeps the row layout from squeezing the button below the width worked out
        // for it.
        element?.Rect?.Get<LayoutSize>()?.MinWidth = width;
    }

    /// <summary>
    /// Fixes the width and leaves the height open, so long titles wrap and the row grows downwards.
    /// Elements without text are left alone.
    /// </summary>
    public static void StyleRowLabel(CustomUIElement? element)
    {
        if (element?.text is not { } label)
            return;

        label.FontSize = ToolWindow.TextSize;
        label.Alignment = Alignment.UpperLeft;
        label.Wrap = true;
        label.Overflow = TextOverflow.Visible;
        element.Rect?.Sized(width: COLUMN_WIDTH);
    }

    public static void CenterLabel(CustomUIElement? element) => element?.text?.Alignment = Alignment.MiddleCenter;

    public static void CompactWindowPadding(CustomUIWindow? window) =>
        ToolWindow.Compact(window, side: 2 * SIDE_MARGIN);

    private static void End(string eventId)
    {
        AfterhourEvents.End(eventId);
        // Needed for the ended event to leave the active list on screen.
        Rebuild();
    }

    private static void EndAll(string locationId)
    {
        AfterhourEvents.EndAll(locationId);
        Rebuild();
    }
}
