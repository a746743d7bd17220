namespace Norvane.Mods;

/// <summary>
/// The title's Mods button is the player's way to the mod screen. A mod whose code hides it or takes it away while the
/// title is up keeps the player from turning mods off, as closing the screen would: it is turned off for the next
/// start, and the title screen names it then.
/// </summary>
public sealed class ModsButtonKeeper : Component
{
    static bool noted;

    // The button as last seen: once a mod's code has taken the title down, the title no longer answers for it.
    static WeakReference<Node>? lastButton;

    /// <summary>The mod whose code last asked for another scene while the title was up, this process.</summary>
    internal static ModManifest? TitleLeftBy { get; private set; }

    /// <summary>The title's Mods button as last seen, destroyed or not.</summary>
    internal static Node? LastButton => lastButton?.TryGetTarget(out var button) == true ? button : null;

    /// <summary>
    /// The keeper goes on the button as the title shows it, and from the mod system's own frame as well, should a
    /// mod's patch keep the title's code from doing so.
    /// </summary>
    internal static void Watch()
    {
        if (
            PortMods.Enabled
            && MainMenuUIController.InstanceOrNull?.moddingButton is { IsDestroyed: false, ActiveSelf: true } button
            && button.Get<ModsButtonKeeper>() is null
        )
        {
            button.Add<ModsButtonKeeper>();
            lastButton = new(button);
        }
    }

    /// <summary>Once a process: the first time tells the player what they need to know.</summary>
    internal static void ResetProcessState()
    {
        noted = false;
        framesWithoutTitle = 0;
        lastButton = null;
        TitleLeftBy = null;
    }

    /// <summary>From the mods' start on, whoever asks for a change of scene is looked at.</summary>
    internal static void WatchScenes()
    {
        Stage.LoadAsked -= LoadAsked;
        Stage.LoadAsked += LoadAsked;
    }

    /// <summary>
    /// Before any mod's code runs: the title and the mod screen keep the pointer shown and free, and the player's presses
    /// their own. None of the title's screens holds the pointer for itself, and one locked or hidden there, however a
    /// mod's code asks for it, keeps every press from the Mods button.
    /// </summary>
    internal static void KeepThePointer()
    {
        Screen.KeepPointerFreeWhile(() => PortMods.Enabled && Stage.SceneName == NorvaneGame.MenuScene);
        // Nor does a mod's code hide the player's presses there: one that takes every press as it comes in would leave
        // the Mods button, Quit and Escape deaf.
        Input.KeepPressesWhile(() =>
            PortMods.Enabled && Stage.SceneName == NorvaneGame.MenuScene && ModRunWatch.CurrentOwner is not null
        );
    }

    // The frames in a row in which the game stood where the title should be, or in no scene of its own, with no Mods
    // button up. A scene comes up over a frame or two; this many frames without the button is no scene change.
    static int framesWithoutTitle;
    const int FramesTitleMayTake = 30;

    /// <summary>
    /// Once per frame, from the mod system's own frame. The button's keeper cannot see the title go as a whole: a mod
    /// whose code builds the title's scene from nothing, takes it down or takes the game to a scene of its own leaves
    /// no button behind to notice. The game's own scenes other than the title are left through its pause menu.
    /// </summary>
    internal static void WatchTitle()
    {
        if (noted || !ModLoader.ModCodeRan || !PortMods.Enabled || !StandsWithoutTitle())
        {
            framesWithoutTitle = 0;
            return;
        }
        if (++framesWithoutTitle < FramesTitleMayTake)
            return;
        noted = true;
        ModStartWatch.ScreenKeptFromPlayer();
    }

    /// <summary>
    /// As a change of scene is asked for, on the asker's call. The title goes on to a run or a voyage for the player's
    /// click alone: one that a mod's code asks for (whenever the title comes up, say) takes the player's way to the mod
    /// screen as surely as taking the title down.
    /// </summary>
    static void LoadAsked(string scene)
    {
        if (
            !ModLoader.ModCodeRan
            || !PortMods.Enabled
            || Stage.SceneName != NorvaneGame.MenuScene
            || (ModRunWatch.CurrentOwner ?? ModRunWatch.ModOnStack(new System.Diagnostics.StackTrace(false))?.Manifest)
                is not { } mod
        )
            return;
        // Another scene, or the title built again from nothing, leaves no button behind to tell whose code it was.
        TitleLeftBy = mod;
        if (noted || scene is not (NorvaneGame.GameScene or NorvaneGame.VoyageScene))
            return;
        noted = true;
        Debug.LogWarning($"[ModLoader] {ModLoader.LogLabel(mod)}'s code took the game from the title to {scene}.");
        ModStartWatch.ScreenKeptFromPlayer(by: mod);
    }

    static bool StandsWithoutTitle()
    {
        var scene = Stage.SceneName;
        if (scene is NorvaneGame.GameScene or NorvaneGame.VoyageScene)
            return false;
        return MainMenuUIController.InstanceOrNull?.moddingButton
            is not { IsDestroyed: false, ActiveInHierarchy: true };
    }

    protected override void OnDisable()
    {
        if (noted || !ModLoader.ModCodeRan || !PortMods.Enabled || IsLeavingWithTheTitle())
            return;
        noted = true;
        ModStartWatch.ScreenKeptFromPlayer();
    }

    // The title goes as a whole when the game leaves it; the button alone goes only when something takes it.
    bool IsLeavingWithTheTitle() => Node.IsDestroyed && Node.Root.IsDestroyed;
}
