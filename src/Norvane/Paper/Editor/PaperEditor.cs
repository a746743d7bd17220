namespace Norvane.Paper;

/// <summary>
/// The in-game editor of paper books. It edits one registered book in place, while the book's own renderer shows it
/// in editor mode; every change goes through <see cref="Commit"/>, which shows it, records an undo step and schedules
/// the autosave.
/// </summary>
public sealed partial class PaperEditor : Component
{
    public const float AUTOSAVE_DELAY = 0.6f;
    public const float WATCH_INTERVAL = 1.0f;
    public const float SNAP_THRESHOLD = 3.0f;
    public const float MIN_SIZE = 1.0f;
    public const float RETRY_DELAY = 3.0f;

    public static PaperEditor? Instance { get; private set; }

    /// <summary>What was copied last, in any book; it outlives the session.</summary>
    public static readonly List<PaperElementData> clipboard = [];

    /// <summary>The elements picked in the book being edited; none for a mod's code when it is another mod's.</summary>
    public List<PaperElementData> Selection => HandedOver(selection) ?? [];
    public int ActiveTab;
    public bool snapToGrid = true;
    public bool snapToElements = true;
    public bool showRulers = true;
    public bool showIds = true;
    public float gridSize = 2;
    public float editorZoom = 1;
    public bool inspectMode;

    /// <summary>
    /// The book being edited. Every member of the editor reads the book through this, its window, its overlay, its
    /// picked elements and its undo steps: none of them hands a mod's code another mod's book, which the mod does not
    /// need, to read or to change.
    /// </summary>
    internal PaperBookRegistry.Entry? Editing
    {
        get => HandedOver(editing);
        private set => editing = value;
    }

    /// <summary>The book being edited; none for a mod's code when it is another mod's, which that mod does not need.</summary>
    public PaperBookRegistry.Entry? Entry => PaperBookRegistry.HandedOver(Editing);

    /// <summary>The window of the book being edited.</summary>
    internal PaperUI? EditingUi
    {
        get => HandedOver(editingUi);
        private set => editingUi = value;
    }

    /// <summary>The window of the book being edited; none for a mod's code when the book is another mod's.</summary>
    public PaperUI? Ui => EditingUi;

    public PaperEditorOverlay? Overlay
    {
        get => HandedOver(overlay);
        private set => overlay = value;
    }

    /// <summary>The undo steps of the book being edited; a mod's code kept from the book gets a history of its own.</summary>
    public PaperEditorHistory History => HandedOver(history) ?? new();
    public string? EditingTemplate { get; private set; }
    public string Status { get; private set; } = "";

    /// <summary>Whatever the window shows may have changed.</summary>
    public event Action? Changed;

    private PaperBookRegistry.Entry? editing;
    private PaperUI? editingUi;
    private PaperEditorOverlay? overlay;
    private readonly PaperEditorHistory history = new();
    private readonly List<PaperElementData> selection = [];
    private bool dirty;
    private float dirtyTimer;
    private float watchTimer = WATCH_INTERVAL;
    private DateTime lastFailedReload;
    private PaperBookData? knownData;
    private bool applyingOwnData;
    private string? originalLocale;
    private bool reshowNextUpdate;
    private bool stopNextUpdate;
    private bool focused;

    internal PaperBookData? EditingData => HandedOver(editing?.data);

    /// <summary>The book being edited, as it stands; none for a mod's code when it is another mod's.</summary>
    public PaperBookData? Data => EditingData;
    public bool IsEditing => Editing?.data is not null && EditingUi is { IsAlive: true };
    public bool Dirty => dirty;
    public bool Focused => focused;

    // What belongs to the book being edited goes to a mod's code only with the book itself.
    private T? HandedOver<T>(T? part)
        where T : class =>
        editing is { } book
        && Mods.ModLoader.KeptFromActingFor($"Its book '{book.fullId}' is not handed over", book.modId)
            ? null
            : part;

    public PaperPageData? CurrentPageData => EditingUi is null ? null : EditingData?.GetPage(EditingUi.CurrentPage);

    public PaperTemplateData? EditingTemplateData =>
        EditingTemplate is null ? null : EditingData?.GetTemplate(EditingTemplate);

    public int PaperCount() => Math.Max(EditingData?.pages.Count ?? 0, 1);

    public static PaperEditor? Ensure()
    {
        if (Instance is { IsDestroyed: false } editor)
            return editor;
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Log.Error("[PaperEditor] No CustomUIManager, cannot open the paper editor");
            return null;
        }
        var node = new Node("PaperEditor");
        node.SetParent(kit.Node, keepPlace: false);
        return Instance = node.Add(new PaperEditor());
    }

    public static void ToggleWindow()
    {
        if (Ensure() is not { } editor)
            return;
        if (PaperEditorWindow.IsOpen)
            PaperEditorWindow.Hide();
        else
            PaperEditorWindow.Open(editor);
    }

    public static void OpenWindow()
    {
        if (Ensure() is { } editor)
            PaperEditorWindow.Open(editor);
    }

    public void SetStatus(string? text)
    {
        Status = text ?? "";
        Changed?.Invoke();
    }

    public void RaiseChanged() => Changed?.Invoke();

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        PaperBookRegistry.Changed += OnRegistryChanged;
        App.Quitting += SavePendingNow;
    }

    protected override void OnDestroy()
    {
        PaperBookRegistry.Changed -= OnRegistryChanged;
        App.Quitting -= SavePendingNow;
        if (Instance != this)
            return;
        StopEditing();
        SavePendingNow();
        Instance = null;
    }

    protected override void Update()
    {
        PaperEditorWindow.Tick();
        RetryPendingSaves();
        if (stopNextUpdate)
        {
            stopNextUpdate = false;
            StopEditing();
            SetStatus("Book closed; pick it in the Book tab to continue.");
            return;
        }
        if (Editing is null)
            return;
        if (Editing.data is null || EditingUi is not { IsAlive: true })
        {
            StopEditing();
            return;
        }
        if (reshowNextUpdate)
        {
            reshowNextUpdate = false;
            EditingUi.Show();
            Overlay?.Refresh();
            RaiseChanged();
        }
        Autosave();
        WatchFile();
        if (inspectMode)
        {
            PaperEditorInspect.Update(this);
            return;
        }
        EditWithPointer();
        if (focused && PaperEditorWindow.IsOpen && !StoreUIManager.IsTextFieldFocused())
            HandleKeys();
    }

    private void Autosave()
    {
        if (!dirty)
            return;
        dirtyTimer -= Time.UnscaledDelta;
        if (dirtyTimer <= 0)
            Save();
    }

    private void WatchFile()
    {
        watchTimer -= Time.UnscaledDelta;
        if (watchTimer > 0)
            return;
        watchTimer = WATCH_INTERVAL;
        if (dirty || !PaperBookRegistry.HasChangedOnDisk(Editing))
            return;
        var written = File.GetLastWriteTimeUtc(Editing!.path!);
        if (written == lastFailedReload || PaperBookRegistry.ReloadFromDisk(Editing, force: false))
            return;
        lastFailedReload = written;
        SetStatus("The file on disk has errors (see the console); fix it and it reloads.");
    }
}
