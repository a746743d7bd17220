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

    private PaperUI? book;

    /// <summary>
    /// The book this window shows. Another mod's book is not handed to a mod's code that does not need that mod: the
    /// window is in the scene for anybody to find, and the book would be theirs to hide, close, change or bind to.
    /// </summary>
    public PaperUI? owner
    {
        get =>
            book is { } paper
            && Mods.ModLoader.KeptFromActingFor($"Its book '{paper.Id}' is not handed over", paper.ModId)
                ? null
                : book;
        internal set => book = value;
    }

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
        if (quitting || book is null || sceneUnloading)
            return;
        // A mod's code that may not act for the book's mod does not put the book down by switching its window off.
        if (!Node.ActiveSelf && Mods.ModLoader.KeptFromActingFor($"Its book '{book.Id}' is not hidden", book.ModId))
        {
            Node.SetActive(true);
            return;
        }
        book.NotifyHidden();
    }

    // Nor does it close the book by taking the window down, or this part of it that tells the book so.
    protected override bool KeepsFromDestroying() =>
        !quitting
        && !sceneUnloading
        && book is not null
        && Mods.ModLoader.KeptFromActingFor(
            $"Its book '{book.Id}' is not closed by taking its window down",
            book.ModId
        );

    protected override void OnDestroy()
    {
        if (quitting || book is null)
            return;
        book.NotifyDestroyed(wasOpen: Node.ActiveSelf && !sceneUnloading);
    }
}
