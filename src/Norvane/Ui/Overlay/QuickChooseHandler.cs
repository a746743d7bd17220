namespace Norvane.Ui;

/// <summary>Offers the cancel and confirm keys to whatever is open, so that one press does one thing.</summary>
public sealed class QuickChooseHandler : EmptyActionHandler
{
    public Key cancelKey = Key.Escape;
    public Key confirmKey = Key.Return;

    readonly List<Cancelable> cancelables = [];
    readonly List<Confirmable> confirmables = [];
    bool doCancel;
    bool doConfirm;

    public static QuickChooseHandler? current { get; private set; }

    private readonly Key[] listened = new Key[2];

    public override IReadOnlyList<Key> keyListeners => Listening(listened, cancelKey, confirmKey);

    public QuickChooseHandler Listen(object? c)
    {
        if (c is Cancelable cancelable)
            cancelables.Add(cancelable);
        if (c is Confirmable confirmable)
            confirmables.Add(confirmable);
        return this;
    }

    /// <summary>The live list, in the order of asking, for handlers that need a certain place in it.</summary>
    public List<Cancelable> GetCancelables() => cancelables;

    public override bool OnEventInit()
    {
        // A right-click menu lies over everything, the window it was opened in among it: Escape closed the barter
        // under one and left the menu standing.
        Listen(ItemContextHandler.current)
            .Listen(OverlayHandler.InstanceOrNull)
            .Listen(ItemSelectHandler.current)
            .Listen(WindowsHandler.InstanceOrNull)
            .Listen(ItemMouseDragHandler.current);
        return true;
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        doCancel |= keysPressed.Contains(cancelKey);
        doConfirm |= keysPressed.Contains(confirmKey);
    }

    public override bool OnEventUpdate()
    {
        var (cancel, confirm) = (doCancel, doConfirm);
        doCancel = doConfirm = false;
        if (cancel)
            return StoreUIManager.InstanceOrNull?.ResolveEscape() ?? cancelables.Exists(target => target.Cancel());
        return confirm && confirmables.Exists(target => target.Confirm());
    }

    public override void OnEventReset() => doCancel = false;

    protected override void Awake() => current = this;
}
