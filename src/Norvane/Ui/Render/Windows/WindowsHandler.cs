namespace Norvane.Ui;

/// <summary>Knows which windows are visible and in what order they were raised, and closes floating ones.</summary>
public sealed class WindowsHandler : SceneService<WindowsHandler>, Cancelable
{
    public int _maxVisibleFloatingWindows = 25;

    /// <summary>The least recently raised comes first.</summary>
    public readonly List<PixelWindow> visibleWindows = [];

    public static WindowsHandler current => Instance;

    /// <summary>Told of each window as it joins the visible ones, for a scene that dresses its windows as they show.</summary>
    public Action<PixelWindow>? onWindowShown;

    public static bool ContainsWindow(PixelWindow? window) =>
        window is not null && InstanceOrNull?.visibleWindows.Contains(window) == true;

    public static bool TryAddWindow(PixelWindow? window)
    {
        if (window is null || !Exists || !window.IsVisible() || ContainsWindow(window))
            return false;
        current.visibleWindows.Add(window);
        current.onWindowShown?.Invoke(window);
        return true;
    }

    public static bool TryRemoveWindow(PixelWindow? window) =>
        window is not null && Exists && !window.IsVisible() && current.visibleWindows.Remove(window);

    /// <summary>Closes a window as the player would: its close callback runs first.</summary>
    public static void CloseWindow(PixelWindow? window)
    {
        window?.closeCallback?.Invoke();
        if (ContainsWindow(window))
            window!.Hide();
    }

    public static void HideAllMovable() => HideAll(window => window.canMove);

    public static void HideAllNonImportantMovable() => HideAll(window => window.canMove && !window.isImportant);

    public int GetVisibleClosableWindows() => visibleWindows.Count(window => window.canMove);

    public void CloseFirstClosableWindows() => CloseWindow(visibleWindows.Find(window => window.canMove));

    public bool CloseLastClosableWindows()
    {
        var last = visibleWindows.FindLast(window => window.canMove);
        CloseWindow(last);
        return last is not null;
    }

    public bool Cancel() => CloseLastClosableWindows();

    internal static void MoveToEnd(PixelWindow window)
    {
        if (InstanceOrNull?.visibleWindows is { } windows && windows.Remove(window))
            windows.Add(window);
    }

    protected override void Update()
    {
        if (GetVisibleClosableWindows() > _maxVisibleFloatingWindows)
            CloseFirstClosableWindows();
    }

    protected override void OnDestroy() => PixelWindow.DestroyDockedWindows();

    static void HideAll(Predicate<PixelWindow> which) =>
        InstanceOrNull?.visibleWindows.FindAll(which).ForEach(window => window.Hide());
}
