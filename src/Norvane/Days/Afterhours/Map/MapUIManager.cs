namespace Norvane.Days;

/// <summary>
/// The evening out: from the closed store to the map, on to one place and back again, every change made behind a
/// black screen. While a place is current the player counts as outside, and much of the game asks.
/// </summary>
public sealed partial class MapUIManager : SceneService<MapUIManager>
{
    public const string PANEL_WINDOW_ID = "afterhour_location";

    private const float BlackHold = 0.25f;
    private const float BlackFade = 0.2f;

    /// <summary>The shell that the transit window is made from.</summary>
    public Template? transitTemplate;

    public Node? mapPanel;
    public Node? confirmationPanel;
    public Node? commissaryScene;
    public Node? UICommissaryPanel;
    public Node? upgradeStoreScene;
    public Node? UIUpgradeMerchantPanel;
    public Node? scavengingScene;
    public Node? UIScavengingPanel;
    public Label? scavAttemptsText;

    /// <summary>Greyed out once there is nothing more to search for tonight.</summary>
    public Button? scavengeButton;
    public Label? scavMinorWoundText;
    public Label? scavMajorWoundText;

    /// <summary>Where a built location panel stands on the meta layer, from the middle of the screen.</summary>
    public Vector2 panelPosition = new(620, 260);

    private bool inTransit;
    private bool bagShown;
    private WorldSprite? stage;
    private Node? activeStageObject;
    private CustomUIWindow? locationPanel;
    private Node? activePanelObject;

    /// <summary>
    /// The place the player is at; to a mod's code, none where it is another mod's, as its registry hands it (where the
    /// player is, and the place's id, it reads through <see cref="isOutside"/> and the mod API).
    /// </summary>
    public AfterhourLocation? Current => Mods.ModLoader.HandedOverOne(Here, location => location.Source);

    /// <summary>The place the player is at, whoever's, for the game's own code whoever's code called it.</summary>
    internal AfterhourLocation? Here { get; private set; }

    /// <summary>The place last travelled to since the map was opened; empty until then.</summary>
    public string LastVisitedTonightId { get; private set; } = "";

    public bool isOutside => Here is not null;

    public bool IsOutside => isOutside;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    private static StoreUIManager Screen => StoreUIManager.Instance;

    /// <summary>Goods left on the back counter are worth a word before the player walks out.</summary>
    public bool IsShowingGoOutsideConfirm() => Entry.backInvinvElement.childItems.Count > 0;

    public void OpenGoOutsideConfirm() => confirmationPanel?.SetActive(true);

    public void OnGoOutsideConfirm()
    {
        confirmationPanel?.SetActive(false);
        StoreResponse.ShowAfterhourResponse();
    }

    public void OpenUI()
    {
        AudioManager.Instance.Play("close_door");
        Screen.StartBlackscreenSequence(playFullSequence: true, ShowMap, waitTime: BlackHold, sequenceTime: BlackFade);
    }

    private void ShowMap()
    {
        LastVisitedTonightId = "";
        TransitUI.Open(transitTemplate);
        if (TransitUI.Root is { } root)
            mapPanel = root;
        Entry.OnLeaveStore();
        StoreShutterButton.Instance.ForceImmediateClose();
    }

    /// <summary>Back into the store from the map, which costs none of the evening's visits.</summary>
    public void CloseUI()
    {
        TransitUI.Close();
        if (mapPanel is { IsDestroyed: false } && mapPanel != TransitUI.Root)
            mapPanel.SetActive(false);
        Entry.OnArriveStore(fromMap: true);
    }

    public void Sleep()
    {
        CloseUI();
        EndOfDayUIManager.Instance.OpenUI();
        TutorialUIManager.InstanceOrNull?.OnSleep();
    }

    /// <summary>Whether the store's sweep of open panels should leave this one be.</summary>
    public bool IsAfterhourPanel(Node? panel) =>
        panel is not null
        && (
            IsWithin(panel, mapPanel)
            || IsWithin(panel, locationPanel is { IsAlive: true } ? locationPanel.Rect : null)
            || IsWithin(panel, activePanelObject)
        );

    private static bool IsWithin(Node panel, Node? container) => container is not null && panel.IsWithin(container);

    protected override void Update()
    {
        if (Here is not { } location)
            return;
        Guard(location, "Tick", location.Tick);
    }

    private static void Guard(AfterhourLocation location, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Debug.LogError($"[MapUIManager] '{Norvane.Mods.ModLoader.OneLine(location.Id)}' {what} threw: {exception}");
        }
    }

    private static T Guard<T>(AfterhourLocation location, string what, Func<T> answer, T fallback)
    {
        try
        {
            return answer();
        }
        catch (Exception exception)
        {
            Debug.LogError($"[MapUIManager] '{Norvane.Mods.ModLoader.OneLine(location.Id)}' {what} threw: {exception}");
            return fallback;
        }
    }
}
