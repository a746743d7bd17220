namespace Norvane.Paper;

/// <summary>
/// Sits on every paper book's window and tells its book when something other than the book switched the window off or
/// took it down, so that the book can put the paper down with its sound and forget the window.
/// </summary>
public sealed class PaperUIPanel : Component
{
    private static bool quitting;
    private static bool sceneUnloading;
    private static bool listening;

    public PaperUI? owner;

    protected override void Awake()
    {
        if (listening)
            return;
        listening = true;
        App.Quitting += () => quitting = true;
        Stage.SceneUnloading += () => sceneUnloading = true;
        Stage.SceneLoaded += _ => sceneUnloading = false;
    }

    protected override void OnDisable()
    {
        if (quitting || owner is null || sceneUnloading)
            return;
        owner.NotifyHidden();
    }

    protected override void OnDestroy()
    {
        if (quitting || owner is null)
            return;
        owner.NotifyDestroyed(wasOpen: Node.ActiveSelf && !sceneUnloading);
    }
}
