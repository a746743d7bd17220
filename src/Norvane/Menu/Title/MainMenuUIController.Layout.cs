/*
 * Builds the title screen in code. Create makes the canvas and passes it to the private
 * constructor, which adds the picture, buttons, links, labels, language list and panels, and wires
 * them to handlers elsewhere in the class. The helpers that build a group return the node or
 * toggle that the constructor needs, because its readonly fields can be assigned only there.
 * Overlays and the welcome panel start inactive and wait for other code to show them.
 */
namespace Norvane.Menu;

// The phone's layout finds the canvas, the buttons and the language list by the names that they are given here.
public sealed partial class MainMenuUIController
{
    private const float ButtonWidth = 360;
    private const float ButtonHeight = 64;
    private const float ButtonText = 32;
    /// <summary>
    /// One above the dialogs' order, so that the fade also covers an open dialog.
    /// </summary>
    private const int FadeOrder = KitLayers.DialogOrder + 1;

    public readonly Voice audioSource = new() { Clip = Clips.Find(AudioHelper.INTERFACE_CLICK) };
    public readonly Voice themeSource = new() { Clip = Clips.Find("music_menu"), Loop = true };
    public readonly ConfirmPanelUIManager confirmPanelUIManager = ConfirmPanelUIManager.Create();
    public readonly Label versionText;

    // Says so while the size stored is stretched over a larger screen.
    private readonly Label stretchedNote;
    private const float StretchedNoteWidth = 480;
    public readonly Dropdown localeDropdown;
    public readonly Node moddingButton;

    // The button whose own click quits: a click on another, handed on to the exit, is not the player's word to quit.
    private Node? quitButton;
    public readonly Node darknessOverlay;
    public readonly Node darknessOverlay2;
    public readonly Node welcomePanel;
    public readonly Toggle welcomePanelDataConsentToggle;
    public readonly Image blackscreen;

    private MainMenuUIController(Node canvas)
    {
        new Node("Click").Add(audioSource);
        new Node("Theme").Add(themeSource);
        TitlePicture.Build(canvas);
        moddingButton = BuildButtons(canvas);
        BuildLinks(canvas);

        versionText = canvas.AddLabel(size: Theme.SmallText, color: Theme.MutedInk, name: "Version");
        // Offsets run from the anchored corner: positive ones lead inward from the bottom left,
        // and at the top right they have to be negative.
        versionText.Node.Pin(
            Anchor.BottomLeft,
            new Vector2(Theme.Margin, Theme.Gap),
            new Vector2(ButtonWidth, Theme.ControlHeight)
        );
        // Under the language, over the stars: clear of the buttons, the logo and the station.
        stretchedNote = canvas.AddLabel(
            size: Theme.BodyText,
            color: Theme.Ink,
            alignment: Alignment.UpperLeft,
            name: "Stretched"
        );
        // The vertical offset adds up the margin, the language list's height and a gap, so the
        // note begins just below the list. If the list moves or grows, this has to follow.
        stretchedNote.Node.Pin(
            Anchor.TopRight,
            new Vector2(-Theme.Margin, -(Theme.Margin + Theme.ControlHeight + Theme.Gap)),
            new Vector2(StretchedNoteWidth, 4 * Theme.ControlHeight)
        );
        localeDropdown = canvas.AddDropdown(Skin.Meta);
        localeDropdown.Node.Pin(Anchor.TopRight, new Vector2(-Theme.Margin)).Name = "LanguageSelectorDemo";
        // The list has no rows yet; HandleLocaleDropdown fills it later.
        localeDropdown.Changed += OnLocaleChanged;

        darknessOverlay = Hidden(canvas.AddBackdrop("Darkness"));
        BuildStartTypePanel(canvas);
        PerkUIController.Create().BuildScreen(canvas);
        welcomePanel = Hidden(canvas.AddBackdrop("Welcome"));
        welcomePanelDataConsentToggle = BuildWelcome(welcomePanel);
        darknessOverlay2 = Hidden(canvas.AddBackdrop("Darkness behind a question"));
        // The fade has a canvas of its own, because this one is sorted at 0 and could not cover
        // the dialogs. The field holds the Image, whose colour the fade changes; its node is what
        // gets switched on and off.
        blackscreen = Hidden(Widgets.CreateCanvas("Fade", FadeOrder).AddBackdrop("Blackscreen")).Get<Image>()!;
    }

    /// <summary>
    /// The constructor finishes before Add attaches the controller to the canvas, which is why it
    /// builds on its parameter and not on a node of its own.
    /// </summary>
    public static MainMenuUIController Create()
    {
        var canvas = Widgets.CreateCanvas("Canvas", sortingOrder: 0);
        return canvas.Add(new MainMenuUIController(canvas));
    }

    /// <summary>
    /// Returns the node it was given, so that a node can be built, hidden and assigned in one
    /// expression.
    /// </summary>
    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Built at 0, 0 because the parent, a row or a column, decides the position. The key is looked
    /// up in the MainMenu table.
    /// </summary>
    private static Node AddChoice(
        Node parent,
        string name,
        string key,
        Action choose,
        float width = ButtonWidth,
        float height = ButtonHeight,
        bool asShipped = false
    )
    {
        var choice = NewGameCommonButton.Build(parent, name, 0, 0, width, height, onClick: choose);
        // Text shrinks with the button: the full height of 64 gives size 32, and the welcome
        // panel's 56 gives 32 * 56 / 64 = 28.
        choice.label.Localized("MainMenu", key, asShipped).FontSize = ButtonText * height / ButtonHeight;
        return choice.button.Node.Sized(width, height);
    }

    // A link's button is marked as its door: the address opens only for a click on that button.
    private static void AddLink(Node parent, string key, string address, Action visit, object door) =>
        ModLoader
            .MarkDoor(AddChoice(parent, key, key, visit, width: 220, height: Theme.ControlHeight), door)
            .SetActive(address != "");

    /// <returns>The button of the mod manager.</returns>
    private Node BuildButtons(Node canvas)
    {
        // Starting half a button's width, 180, to the left of the logo's centre puts the column in
        // the middle below it. The height of 0 is left to Fitted.
        var group = new Node("LayoutGroup", canvas)
            .Place(TitlePicture.LogoCentreX - ButtonWidth / 2, 430, ButtonWidth, 0)
            .AsColumn(Theme.WideGap)
            .Fitted();
        AddChoice(group, "ButtonNew", "main_new_run", OnNewGameClick);
        AddChoice(group, "ButtonLoad", "load_game", OnLoadGameClick);
        // OnVoyageClick asks for a click at this same VoyageDoor object, so the mark and the check
        // must stay in step.
        ModLoader.MarkDoor(AddChoice(group, "ButtonVoyage", "main_voyage", OnVoyageClick), VoyageDoor);
        // The two actions are joined into one and run in order, OnOptionClick first. The lambda
        // looks up the options manager only on the click, so it need not exist while the title is
        // built.
        AddChoice(
            group,
            "ButtonOptions",
            "main_options",
            OnOptionClick + new Action(() => GameOptionUIManager.Instance.OpenUI())
        );
        // The title's way to the mod screen, and out of the game, say what they do whatever a mod sets in the tables.
        var mods = AddChoice(group, "ButtonMod", "main_mods", OpenModPanel, asShipped: true);
        AddChoice(group, "ButtonCredits", "credit", OpenCreditPanel);
        // Kept in a field here, while the mod button goes back to the constructor as the result.
        quitButton = AddChoice(group, "ButtonQuit", "main_quit", OnExitClick, asShipped: true);
        return mods;
    }

    private void BuildLinks(Node canvas)
    {
        var links = canvas
            .AddRow()
            .Pin(Anchor.BottomRight, new Vector2(-Theme.Margin, Theme.Margin))
            .Fitted(width: true);
        // A link whose address is empty is still built, but AddLink leaves it inactive.
        AddLink(links, "main_link_community", DISCORD_LINK, DiscordLink, CommunityDoor);
        AddLink(links, "main_link_store", STORE_LINK, OnWishlistLink, StoreDoor);
        AddLink(links, "main_link_feedback", SURVEY_LINK, OnSurveyLink, SurveyDoor);
    }

    private Toggle BuildWelcome(Node backdrop)
    {
        var panel = backdrop.AddPanel(Skin.Meta, padding: 40).Pin(Anchor.Center, size: new Vector2(860, 0)).Fitted();
        panel.Get<ColumnLayout>()!.Spacing = Theme.Margin;
        panel.AddHeading(Skin.Meta, size: 40).Localized("MainMenu", "welcome_title");
        panel.AddLabel(size: Theme.LargeText).Localized("MainMenu", "welcome_body");
        panel.AddRule(Skin.Meta);
        var consent = panel.AddToggle(Skin.Meta);
        consent.Changed += OnConsentChanged;
        // The backdrop was hidden before this method got it, so the search for the toggle's label
        // has to include inactive nodes; the result is used without a null check.
        consent.Node.GetInChildren<Label>(includeInactive: true)!.Localized("MainMenu", "welcome_consent");

        var buttons = panel.AddRow(Theme.WideGap, Alignment.MiddleCenter);
        AddLink(buttons, "main_link_privacy", PRIVACY_POLICY_LINK, OnPrivacyPolicyClick, PrivacyDoor);
        AddChoice(buttons, "ButtonWelcome", "welcome_close", CloseWelcomePanel, height: 56);
        return consent;
    }
}
