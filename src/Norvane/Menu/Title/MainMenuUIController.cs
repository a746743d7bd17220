namespace Norvane.Menu;

/// <summary>The title screen: what its buttons do, and the click that every menu screen shares.</summary>
public sealed partial class MainMenuUIController : SceneService<MainMenuUIController>
{
    private const string WelcomeKey = "welcomeVersion";

    public static string DISCORD_LINK => OutsideServices.Address("community");

    public static string STORE_LINK => OutsideServices.Address("storePage");

    public static string SURVEY_LINK => OutsideServices.Address("feedback");

    public static string PRIVACY_POLICY_LINK => OutsideServices.Address("privacyPolicy");

    public static string CREATOR_LINK => "";

    public static bool IsPreviousSaveExist() => false;

    public void OnAnyButtonClick() => audioSource.Play();

    /// <summary>
    /// The click every menu screen shares. It is only a sound: whatever breaks it (a mod's patch, say), the button
    /// goes on to do what it says, the title's way out and its Mods button among them.
    /// </summary>
    internal void ClickSound()
    {
        try
        {
            OnAnyButtonClick();
        }
        catch (Exception error)
        {
            var by = ModRunWatch.OwnerOf(error) is { } mod ? $" by {ModStartWatch.LogLabelOf(mod)}" : "";
            Debug.LogError($"[MainMenu] The click's sound was broken{by}: {ModErrorText.Line(error)}");
        }
    }

    public void OnLoadGameClick() => Click(LoadGameUI.Open);

    public void OnOptionClick() => ClickSound();

    public void OpenModPanel() => Click(() => ModUIManager.InstanceOrNull?.OpenPanel());

    public void CloseModPanel() => Click(() => ModUIManager.InstanceOrNull?.ClosePanel());

    public void OpenCreditPanel() => Click(CreditsUI.Open);

    public void CloseCreditPanel() => Click(CreditsUI.Close);

    public void OnExitClick() => Click(Quit);

    public void DiscordLink() => Visit(DISCORD_LINK, CommunityDoor);

    public void OnWishlistLink() => Visit(STORE_LINK, StoreDoor);

    public void OnSurveyLink() => Visit(SURVEY_LINK, SurveyDoor);

    public void OnPrivacyPolicyClick() => Visit(PRIVACY_POLICY_LINK, PrivacyDoor);

    public void OnCreatorLink() => Visit(CREATOR_LINK, CreatorDoor);

    public void Ask(string question, Action? yes, Action? no)
    {
        darknessOverlay2.SetActive(true);
        confirmPanelUIManager.OpenPanel(question, () => Answer(yes), () => Answer(no));

        void Answer(Action? action)
        {
            darknessOverlay2.SetActive(false);
            action?.Invoke();
        }
    }

    /// <summary>Greets the player once for each version of the game.</summary>
    public void HandleWelcomePanel()
    {
        if (SettingsFile.Read(WelcomeKey, "") == PlayerStore.VERSION)
            return;

        OpenWelcomePanel();
        SettingsFile.Write(WelcomeKey, PlayerStore.VERSION);
    }

    /// <summary>The statistics consent as the player left the welcome's box, which is open to a mod's code.</summary>
    private bool consentChosen;

    public void OpenWelcomePanel()
    {
        consentChosen = NorvaneOption.Instance.consentAnalytics;
        welcomePanelDataConsentToggle.SetSilently(consentChosen);
        Click(() => welcomePanel.SetActive(true));
    }

    // The consent is the player's word: a tick that no click of the player's gave is taken back at once.
    private void OnConsentChanged(bool given)
    {
        if (ModLoader.ByThePlayer("Changing the statistics consent", welcomePanelDataConsentToggle.Node))
            consentChosen = given;
        else
            welcomePanelDataConsentToggle.SetSilently(consentChosen);
    }

    public void CloseWelcomePanel()
    {
        welcomePanelDataConsentToggle.SetSilently(consentChosen);
        NorvaneOption.Instance.consentAnalytics = consentChosen;
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        Click(() => welcomePanel.SetActive(false));
    }

    // The screen takes its stored size a few frames after the title is up, and again after the options are applied.
    protected override void Update()
    {
        var said = Settings.GameOptionRegistry.StretchedNote();
        if (said != stretchedNote.Text)
            stretchedNote.Text = said;
        stretchedNote.Node.SetActive(said != "");
    }

    protected override void Awake()
    {
        Debug.Log("[MainMenuUIController] The menu is up");
        _ = NorvaneAnalytics.InitAnalytics();
        NewGameData.HardReset();
    }

    /// <summary>The first screens of the menu should not have to wait for their tables.</summary>
    public static void PreLoadLocalizationTable()
    {
        StringTables.Table("MainMenu");
        StringTables.Table("NewGame");
    }

    protected override void Start()
    {
        Array.ForEach([skipToggle, hardToggle, endlessToggle], toggle => toggle.Value = false);
        versionText.Text = PlayerStore.VERSION;
        NorvaneOption.InstanceOrNull?.ApplyMusicVolume();
        themeSource.Play();
        PreLoadLocalizationTable();

        // The language comes first: the mark that the welcome leaves is what tells a returning player from a new one.
        HandleLocaleDropdown();
        HandleWelcomePanel();
        moddingButton.SetActive(PortMods.Enabled);
        ModsButtonKeeper.Watch();
        ModStartNotice.ShowIfNeeded();
    }

    // A mod's code pressing the exit at every start would keep the player from ever reaching the mod screen.
    private static void Quit()
    {
        if (ModLoader.ByThePlayerOnTheWayOut("Quitting from the title", InstanceOrNull?.quitButton))
            App.Quit();
    }

    // What a link's own button is marked with; the creator's link has none on the title, so only no mod's code opens it.
    private static readonly object CommunityDoor = new(),
        StoreDoor = new(),
        SurveyDoor = new(),
        PrivacyDoor = new(),
        CreatorDoor = new();

    // Following a link starts the player's browser: once mods' code runs, only the player's own click on that link's
    // button does that.
    private static void Visit(string address, object door)
    {
        if (address == "" || !ModLoader.ByThePlayerAt($"Opening {address}", door))
            return;
        if (OutsideServices.IsOwnAddress(address))
            App.Host.OpenLink(address);
        else
            Debug.LogWarning($"[MainMenu] Not opened: {address} is not one of the game's addresses");
    }

    private void Click(Action action)
    {
        ClickSound();
        action();
    }
}
