namespace Norvane.Counter;

/// <summary>
/// Marks one of the store's panels. It shields the items under it from the pointer, remembers its zoom with the run,
/// and tells its screen when it is hidden, whoever hid it.
/// </summary>
public sealed class StoreUI : Component, IScreenWindow
{
    public const int ZoomLevelCount = 3;

    /// <summary>Papers pile up in the order in which they were opened.</summary>
    public bool isPaperUI;

    /// <summary>One that <see cref="StoreUIManager.CloseUI"/> knows, or none. Saved games keep zooms under it.</summary>
    public string identifier = "";
    public bool zoomable;

    /// <summary>What is scaled, if not the panel itself.</summary>
    public Node? zoomRoot;
    public float zoomScaleNormal = 1;
    public float zoomScaleAlt = 0.5f;
    public float zoomScaleAlt2 = 0.75f;
    public int currentZoomLevel = 1;

    /// <summary>When it came onto the screen, in <see cref="ScreenOrder"/>'s count.</summary>
    public long openedAt;

    long IScreenWindow.OpenedAt => openedAt;

    bool IScreenWindow.IsShieldOnly => shieldOnly;

    /// <summary>Laid where it could not keep clear of the client's words, which are read in front of it.</summary>
    public bool underTheTalk;

    bool IScreenWindow.UnderTheTalk => underTheTalk;

    void IScreenWindow.Stamp(long moment) => openedAt = moment;

    /// <summary>
    /// How it steps off the words that came up under it once it was open, if it may be moved for them: the word beside
    /// the security button, said while the Logo Checker lay over it, waited unseen until the checker was closed.
    /// </summary>
    public Action? makesWay;

    // The newest note it has made way for: stepped off once for each, it does not chase a note that has no clear place.
    private long madeWayFor;

    void IScreenWindow.MakeWayFor(long moment)
    {
        if (makesWay is null || moment <= madeWayFor)
            return;
        madeWayFor = moment;
        // Held by the player, it goes where the pointer takes it: stepped away mid-drag, it left the pointer, and the
        // rest of the drag carried it off the top of the screen. A note it is laid over so has the player's leave.
        if (IsHeld)
            return;
        makesWay();
    }

    /// <summary>Whether the player has it by the hand, being dragged.</summary>
    public bool IsHeld => UIDragHandler.IsHeld(Node);

    /// <summary>Holds the player's whole attention while it is open, as a menu or a card of instructions does.</summary>
    public bool isModal;

    /// <summary>
    /// A paper or a modal: something the player reads, which no hint, bubble or tooltip lies over unless it tells
    /// about what is in it, whichever came first.
    /// </summary>
    public bool IsRead => (isPaperUI || isModal) && !shieldOnly;

    /// <summary>Only keeps the pointer off what lies under it, as the answers to a line do: no window, for the notes.</summary>
    public bool shieldOnly;

    bool IsRemembered => !string.IsNullOrEmpty(identifier) && PlayerStore.IsInstanceExist();

    public int GetSavedZoom() =>
        IsRemembered ? PlayerStore.Instance.storeUIZoomLevels.GetValueOrDefault(identifier, 1) : currentZoomLevel;

    /// <summary>Whether a size has been set for it in this run, by the player's zoom button or for them.</summary>
    public bool HasChosenZoom => IsRemembered && PlayerStore.Instance.storeUIZoomLevels.ContainsKey(identifier);

    /// <summary>The level at which it stands at three quarters of its size.</summary>
    public const int ThreeQuarters = 3;

    public void ToggleZoom() => ZoomTo(GetSavedZoom() % ZoomLevelCount + 1);

    /// <summary>Sets the zoom and remembers it, as the player's own press of the zoom button does.</summary>
    public void ZoomTo(int level)
    {
        if (IsRemembered)
            PlayerStore.Instance.storeUIZoomLevels[identifier] = level;
        ApplyZoom(level);
    }

    public void ApplyZoom(int level)
    {
        currentZoomLevel = level;
        ApplyScale(
            level switch
            {
                2 => zoomScaleAlt,
                3 => zoomScaleAlt2,
                _ => zoomScaleNormal,
            }
        );
    }

    /// <summary>Sets the size it is read at now, between the zoom's own steps, without remembering it.</summary>
    public void ApplyScale(float scale)
    {
        var target = zoomRoot ?? Node;
        if (target == Node && Node.Get<UIDragHandler>() is { } dragger)
        {
            dragger.SetHomeScale(scale);
            scale *= dragger.DockScaleRatio;
        }
        target.Scale = new Vector2(scale);
    }

    protected override void OnEnable()
    {
        ScreenOrder.Opened(this);
        if (isPaperUI)
            Node.SetAsLastSibling();
        if (zoomable)
            ApplyZoom(GetSavedZoom());
    }

    protected override void OnDisable()
    {
        ScreenOrder.Closed(this);
        if (IsDestroyed)
            return;
        if (isPaperUI)
            Node.SetAsFirstSibling();
        StoreUIManager.InstanceOrNull?.CloseUI(identifier);
    }
}
