/*
 * Answers each AfterhourLocation member from a public field, so a place can be described by
 * filling in an object. Plain fields are returned as they are or with a fallback, while callbacks
 * go through SafeText, Safe or ModRunWatch.CallKept. The visit callbacks, from arrival to panel
 * building, also pass through Guarded, which logs an exception and lets the evening go on. The id
 * must be set first, since the image, the background and the error log all lean on it.
 */
namespace Norvane.Days;

/// <summary>A place whose every answer is a field or a callback, for mods that would rather not derive a class.</summary>
public sealed class DelegateAfterhourLocation : AfterhourLocation
{
    public string id = null!;
    public string source = VANILLA;
    public Func<string?>? title;
    public string? imageKey;
    public Node? stageObject;
    public Node? panelObject;
    public string? backgroundKey;
    public int backgroundSortingOrder = 20;
    public string? ambienceId = "";
    public Func<string?>? panelTitle;
    public Func<bool>? isDiscovered;
    public Func<bool>? isAvailable;
    public bool usesAfterhourBag = true;
    public bool showsStoreCounters;
    public bool allowsHazardousWaste;
    public bool countsDumpedWaste;
    public Func<int, int, Vector2?>? frontCounterPosition;
    public Func<int, int, Vector2?>? backCounterPosition;
    public Action? onArrive;
    public Action? onLeave;
    public Action? onTick;
    public Action<CustomUIBuilder>? buildPanel;
    public Func<string?>? leaveWarning;
    public int maxConcurrentEvents;

    public override string Id => id;
    public override string Source => source;
    /// <summary>
    /// Null and empty both fall back to the id, so a place with id "pier" and no key looks for the
    /// image "pier".
    /// </summary>
    public override string ImageKey => string.IsNullOrEmpty(imageKey) ? id : imageKey;
    public override Node? StageObject => stageObject;
    public override Node? PanelObject => panelObject;
    public override string BackgroundKey => string.IsNullOrEmpty(backgroundKey) ? id : backgroundKey;
    public override int BackgroundSortingOrder => backgroundSortingOrder;
    public override string AmbienceId => ambienceId ?? "";
    public override bool UsesAfterhourBag => usesAfterhourBag;
    public override bool ShowsStoreCounters => showsStoreCounters;
    public override bool AllowsHazardousWaste => allowsHazardousWaste;
    public override bool CountsDumpedWaste => countsDumpedWaste;
    public override int MaxConcurrentEvents => maxConcurrentEvents;

    public override string GetTitle() => SafeText(title, this);

    /// <summary>
    /// Only an unset panelTitle borrows the place's title; one that is set is asked, whatever it
    /// answers.
    /// </summary>
    public override string GetPanelTitle() => panelTitle is null ? GetTitle() : SafeText(panelTitle, this);

    public override bool IsDiscovered() => isDiscovered is null || Safe(isDiscovered, this);

    /// <summary>
    /// An unset callback means open, but an event's closure overrules even a callback that answers
    /// true.
    /// </summary>
    public override bool IsAvailable() => (isAvailable is null || Safe(isAvailable, this)) && !IsClosedByEvent();

    /// <summary>
    /// CallKept takes the mod's own delegate and a call without parameters, so the canvas size is
    /// captured in the lambda. A null answer means the place names no position.
    /// </summary>
    public override Vector2? GetFrontCounterPosition(int canvasWidth, int canvasHeight) =>
        ModRunWatch.CallKept(frontCounterPosition, () => frontCounterPosition?.Invoke(canvasWidth, canvasHeight));

    public override Vector2? GetBackCounterPosition(int canvasWidth, int canvasHeight) =>
        ModRunWatch.CallKept(backCounterPosition, () => backCounterPosition?.Invoke(canvasWidth, canvasHeight));

    public override void Arrive() => Guarded(onArrive, nameof(onArrive));

    public override void Leave() => Guarded(onLeave, nameof(onLeave));

    public override void Tick() => Guarded(onTick, nameof(onTick));

    /// <summary>
    /// The builder is captured to fit Guarded's parameterless action. The inner CallKept is given
    /// the mod's own delegate, because Guarded sees only the lambda around it.
    /// </summary>
    public override void BuildPanel(CustomUIBuilder builder) =>
        Guarded(buildPanel is { } build ? () => ModRunWatch.CallKept(build, () => build(builder)) : null, "buildPanel");

    /// <summary>
    /// Empty text counts as no warning and becomes null, so a callback can decide on each call
    /// whether to warn.
    /// </summary>
    public override string? GetLeaveWarning() =>
        leaveWarning is not null && SafeText(leaveWarning, this) is { Length: > 0 } warning ? warning : null;

    /// <summary>
    /// An unset action does nothing. An exception is logged with the place's id and the field's
    /// name and is not rethrown, so the caller carries on as if the callback had returned.
    /// </summary>
    private void Guarded(Action? action, string name)
    {
        try
        {
            if (action is not null)
                ModRunWatch.CallKept(action, action);
        }
        catch (Exception exception)
        {
            Debug.LogError($"[AfterhourLocation] '{Norvane.Mods.ModLoader.OneLine(id)}' {name} threw: {exception}");
        }
    }
}
