/*
 * Shows why the run ended and leads on to the run summary, the main menu or back into the run.
 * DisplayUI opens the screen and notes whether play may go on. The menu button then hides the page
 * and offers the summary, which is given GoToMainMenu and ContinuePlayClick as callbacks; if no
 * summary opens, the main menu follows at once. SetEnding only stores the id that the summary
 * receives, so it has to be called before that click.
 */
namespace Norvane.Run;

/// <summary>How the run ended, typed out on a black screen.</summary>
public sealed class GameOverUIManager : SceneService<GameOverUIManager>
{
    /// <summary>Over the store and its escape menu, but under the run summary, which keeps the black behind it.</summary>
    private const int Order = KitLayers.MenuOrder - 1;
    private const float PageWidth = 1040;

    public readonly Node uiPanel;
    public readonly Node darkScreen;
    public readonly Node continuePlayButton;
    public readonly Label reason;
    public readonly Label description;

    private readonly Typewriter typewriter;

    private GameOverUIManager(Node canvas)
    {
        darkScreen = canvas.AddFill("Dark screen", Color.Black).Node.Stretch().CatchPointer();
        darkScreen.Add(new StoreUI { isModal = true });
        uiPanel = new Node("Game over", canvas).Pin(Anchor.Center, size: new Vector2(PageWidth, 0));
        uiPanel.AsColumn(spacing: 32, Alignment.UpperCenter).Fitted();

        reason = uiPanel.AddHeading(Skin.Game, size: 56);
        reason.Alignment = Alignment.MiddleCenter;
        uiPanel.AddRule(Skin.Game);
        description = uiPanel.AddLabel(size: 28, alignment: Alignment.UpperLeft);
        description.Node.Flexible(width: 1);
        typewriter = description.Node.Add(new Typewriter { CharactersPerSecond = 40 });

        var buttons = uiPanel.AddRow(Theme.Margin, Alignment.MiddleCenter);
        continuePlayButton = AddChoice(buttons, "ui_game_over_keep_playing", ContinuePlayClick);
        AddChoice(buttons, "ui_game_over_menu", OnMenuButtonClick);
        // Building the screen leaves it hidden until DisplayUI is called.
        SetShown(false);
    }

    public string endingId { get; private set; } = "";

    public bool canKeepPlaying { get; private set; }

    /// <summary>
    /// The summary counts too, because OnMenuButtonClick hides the page before opening it while the
    /// ending is still on screen.
    /// </summary>
    public bool IsShowing => uiPanel.ActiveSelf || RunSummaryUI.IsOpen;

    public static GameOverUIManager Create()
    {
        var canvas = Widgets.CreateCanvas("Ending", Order);
        return canvas.Add(new GameOverUIManager(canvas));
    }

    public void SetEnding(string? ending) => endingId = ending ?? "";

    public void DisplayUI(string givenReason, string givenDescription, bool showContinuePlay = false)
    {
        SetShown(true);
        reason.Text = givenReason;
        typewriter.Show("  " + givenDescription);
        StoreSoundPlayer.InstanceOrNull?.StartGameOverMusic();

        // When there is a summary, that is where the player decides whether to go on.
        canKeepPlaying = showContinuePlay;
        // canKeepPlaying stays true even where the button is hidden, since OnMenuButtonClick
        // passes it on to the summary.
        continuePlayButton.SetActive(canKeepPlaying && !RunSummaryUI.CanOpen());
    }

    public void OnMenuButtonClick()
    {
        // Only the page goes; darkScreen stays until ContinuePlayClick hides it.
        uiPanel.SetActive(false);
        // A false answer from Open also leads to the main menu, or the player would be left on the
        // black screen with no buttons.
        if (!RunSummaryUI.CanOpen() || !RunSummaryUI.Open(endingId, canKeepPlaying, GoToMainMenu, ContinuePlayClick))
            GoToMainMenu();
    }

    public void GoToMainMenu()
    {
        Debug.Log("Main menu Button Clicked");
        // Called for its clean-up: it stops the music and hides page and black. This comes before
        // leaving, which may wait a second for analytics, so the store can show in between.
        ContinuePlayClick();
        EscapeUIManager.Instance.OnMainMenu();
    }

    public void ContinuePlayClick()
    {
        StoreSoundPlayer.InstanceOrNull?.StopGameOverMusic();
        SetShown(false);
    }

    private static Node AddChoice(Node row, string key, Action choose)
    {
        var button = row.AddButton(Skin.Game, onClick: choose).Node.Sized(260, 52);
        button.GetInChildren<Label>()!.Localized("UI", key).FontSize = Theme.LargeText;
        return button;
    }

    private void SetShown(bool shown)
    {
        uiPanel.SetActive(shown);
        darkScreen.SetActive(shown);
    }
}
