namespace Norvane.Run;

/// <summary>The menu behind the Escape key. Leaving through it doesn't save: only a night does.</summary>
public sealed class EscapeUIManager : SceneService<EscapeUIManager>
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    /// <summary>Under the options window and the run summary, which are opened from here.</summary>
    private const int Order = KitLayers.MenuOrder - 1;
    private const float MenuWidth = 440;
    private const float SecondsForAnalytics = 1;

    // The names of the three pages among the game's outside addresses.
    private const string CommunityPage = "community";
    private const string StorePage = "storePage";
    private const string FeedbackPage = "feedback";

    public readonly Node menuPanel;
    public readonly Node discordButton;

    /// <summary>Which game and which save this is: what a player is asked for when they write about a fault.</summary>
    public readonly Label versionLine;

    // The button whose own click quits: a click on another, handed on to the exit, is not the player's word to quit.
    private readonly Node quitButton;

    private bool isPendingTransition;

    private EscapeUIManager(Node canvas)
    {
        menuPanel = canvas.AddBackdrop("Escape menu");
        menuPanel.Add(new StoreUI { isModal = true });
        // The box, not the backdrop, is what a phone enlarges.
        var menu = menuPanel
            .AddPlate(PortScale.PauseMenu, Skin.Meta.Window)
            .Node.Pin(Anchor.Center, size: new Vector2(MenuWidth, 0));
        menu.Add(new StoreUI { isModal = true });
        menu.AsColumn(Theme.Gap).Padded(Theme.Margin + Theme.Gap).Fitted();
        menu.AddHeading(Skin.Meta, size: 34).Localized("UI", "ui_escape_title").Alignment = Alignment.MiddleCenter;
        menu.AddRule(Skin.Meta);

        AddChoice(menu, "ui_escape_resume", OnResume);
        AddChoice(menu, "ui_escape_controls", OnOverlay);
        AddChoice(menu, "ui_escape_options", OnOption);
        discordButton = AddPage(menu, "ui_escape_community", OnDiscordClicked, CommunityPage);
        AddPage(menu, "ui_escape_store_page", OnWishListClicked, StorePage);
        AddPage(menu, "ui_escape_feedback", OnFeedbackClicked, FeedbackPage);

        menu.AddRule(Skin.Meta);
        AddChoice(menu, "ui_escape_main_menu", OnMainMenu);
        quitButton = AddChoice(menu, "ui_escape_quit", OnExit);
        menu.AddLabel(size: Theme.SmallText, color: Theme.MutedInk, alignment: Alignment.MiddleCenter)
            .Localized("UI", "ui_escape_save_hint");
        versionLine = menu.AddLabel(size: Theme.SmallText, color: Theme.MutedInk, alignment: Alignment.MiddleCenter);
        versionLine.Node.Name = "Version";
        menuPanel.SetActive(false);
    }

    public static EscapeUIManager Create()
    {
        var canvas = Widgets.CreateCanvas("Escape", Order);
        return canvas.Add(new EscapeUIManager(canvas));
    }

    public void OpenEscapeMenu() => SetOpen(true);

    public void CloseEscapeMenu() => SetOpen(false);

    public void ToggleEscapeMenu() => SetOpen(!menuPanel.ActiveSelf);

    public void OnResume() => CloseEscapeMenu();

    public void OnOverlay()
    {
        StoreUIManager.InstanceOrNull?.ToggleControlHintOverlay();
        CloseEscapeMenu();
    }

    public void OnOption()
    {
        CloseEscapeMenu();
        GameOptionUIManager.InstanceOrNull?.OpenUI();
    }

    public void OnMainMenu() => Leave(NorvaneAnalytics.TrackLeaveToMainMenu, () =>
        {
            NewGameData.InstanceOrNull?.isLoadFromMainMenu = true;
            NorvaneEntry.LeaveForMenu();
        });

    public void OnExit()
    {
        if (ModLoader.ByThePlayerOnTheWayOut("Quitting from the pause menu", quitButton))
            Leave(NorvaneAnalytics.TrackGameExit, App.Quit);
    }

    public void OnDiscordClicked() => OpenPage(CommunityPage);

    public void OnWishListClicked() => OpenPage(StorePage);

    public void OnFeedbackClicked() => OpenPage(FeedbackPage);

    public void OnAnyClick() => audioSource.Play();

    private static bool HasAddress(string page) => OutsideServices.Address(page) != "";

    private void OpenPage(string page)
    {
        OnAnyClick();
        var address = OutsideServices.Address(page);
        if (ModLoader.ByThePlayerAt($"Opening {address}", page))
            App.Host.OpenLink(address);
    }

    // A page's button is marked with the page's name: the page opens only for a click on its own button.
    private static Node AddPage(Node menu, string key, Action choose, string page)
    {
        var button = ModLoader.MarkDoor(AddChoice(menu, key, choose), page);
        button.SetActive(HasAddress(page));
        return button;
    }

    private static Node AddChoice(Node menu, string key, Action choose)
    {
        var button = menu.AddButton(Skin.Meta, onClick: choose).Node.Sized(height: 52).Flexible(width: 1);
        button.GetInChildren<Label>()!.Localized("UI", key).FontSize = Theme.LargeText;
        return button;
    }

    private void SetOpen(bool isOpen)
    {
        menuPanel.SetActive(isOpen);
        OnAnyClick();
    }

    private void Leave(Action track, Action leave)
    {
        if (isPendingTransition)
            return;

        isPendingTransition = true;
        OnAnyClick();
        StartRoutine(TrackAndLeave());

        IEnumerator<Wait> TrackAndLeave()
        {
            track();
            if (NorvaneOption.InstanceOrNull is { consentAnalytics: true })
                yield return Wait.RealSeconds(SecondsForAnalytics);
            leave();
        }
    }
}
