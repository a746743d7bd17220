/*
 * Shows the credits in a window that is created and filled the first time it is opened, then shown
 * again as it is. Open asks the PanelWindow for a frame, and BuildSections adds the team, the
 * acknowledgements and the community part to the frame's scrolling column, top to bottom. The
 * small helpers below it each add one kind of element to that column.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>Who made the game, and whose work it stands on.</summary>
public static class CreditsUI
{
    public const string WINDOW_ID = "credits";

    /// <summary>Players to thank by name, separated by commas.</summary>
    public const string COMMUNITY = "";

    private const string Team = "The Norvane team";

    public static readonly TeamRow[] TEAM =
    [
        new("credit_lead", Team),
        new("lead_art", Team),
        new("character_artist", Team),
        new("credit_artist", Team),
        new("composer", Team),
        new("sound_designer", Team),
        new("ui_designer", Team, "UI Designer"),
    ];

    public static readonly string[] ACKNOWLEDGEMENT_KEYS = ["credit_inspo", "credit_libraries", "credit_fonts"];

    private static readonly PanelWindow<CreditsFrame> window = new(WINDOW_ID, nameof(CreditsUI), "credits", kit =>
        kit.creditsTemplate
    );

    public readonly record struct TeamRow(string roleKey, string name, string? roleEnglish = null)
    {
        /// <summary>
        /// A row without an English name relies on the menu text for its key alone; a row with one
        /// hands it over as the default for that key.
        /// </summary>
        public string Role =>
            roleEnglish is null
                ? LocHelper.GetLocalizedMainMenu(roleKey)
                : LocHelper.GetLocalizedOrDefault("MainMenu", roleKey, roleEnglish);
    }

    public static bool IsOpen => window.IsOpen;

    public static void Open()
    {
        // An existing frame is only shown, because building again would append every section a
        // second time. Its texts were looked up when it was built and are not looked up again
        // here. If Create gives null, nothing is opened.
        if (window.Frame is not null)
            window.Show();
        else if (window.Create() is { } frame)
        {
            BuildSections(frame.content);
            window.Show();
            // Comes last, once the sections are in place, so the scroll is set against the
            // finished content.
            TabletUI.ScrollToTop(frame.scroll);
        }
    }

    public static void Close() => window.Close();

    private static void BuildSections(Node content)
    {
        SectionTitle(content, LocHelper.GetLocalizedMainMenu("dev_team"));
        var rows = new Node("TeamRows", content).AsColumn(CREDITS_ROWS_GAP);
        foreach (var row in TEAM)
            TeamRowElement(rows, row.Role, row.name);

        SectionTitle(content, LocHelper.GetLocalizedMainMenu("credit_ack"));
        // All the acknowledgements go into a single label, one per line, in the order of the keys.
        Paragraph(
            content,
            "Acknowledgement",
            string.Join('\n', ACKNOWLEDGEMENT_KEYS.Select(key => LocHelper.GetLocalizedMainMenu(key))),
            CREDITS_PARAGRAPH_SIZE,
            Alignment.UpperLeft
        );

        SectionTitle(content, LocHelper.GetLocalizedMainMenu("credit_community"));
        Paragraph(content, "Community", COMMUNITY, CREDITS_PARAGRAPH_SIZE, Alignment.UpperLeft);
        Paragraph(
            content,
            "CommunityNote",
            LocHelper.GetLocalizedMainMenu("credit_community_note"),
            CREDITS_NOTE_SIZE,
            Alignment.UpperCenter
        );
    }

    private static void SectionTitle(Node content, string label)
    {
        var title = content.AddLabel(
            label,
            CREDITS_SECTION_TITLE_SIZE,
            CREDITS_SECTION_TITLE,
            Alignment.MiddleCenter,
            FontRole.Noto_Sans_Normal,
            "SectionTitle"
        );
        title.Style = TextStyle.Capitals;
        title.Node.Sized(height: CREDITS_SECTION_TITLE_H);
        // The rule is a child of the column like the title, so it is given a height of its own and
        // follows directly below it.
        NewRule(content, 0, 0, CREDITS_W).Node.Sized(height: SEPARATOR_H);
    }

    private static void TeamRowElement(Node rows, string role, string name)
    {
        var row = new Node("Row", rows).Sized(height: CREDITS_ROW_H);
        Cell("Role", x: 0).Text = role;
        Cell("Name", CREDITS_COLUMN_W).Text = name;

        // Captures row, so both cells land in the same one. Each is CREDITS_COLUMN_W wide, and the
        // name starts at that x, just where the role's cell ends.
        Label Cell(string cell, float x) =>
            NewText(
                    row,
                    cell,
                    x,
                    0,
                    CREDITS_COLUMN_W,
                    CREDITS_ROW_H,
                    FontRole.Noto_Sans_Normal,
                    CREDITS_ROW_SIZE,
                    CREDITS_TEXT
                )
                .DownTo();
    }

    /// <summary>
    /// The label is added even for an empty body, but its node is then switched off.
    /// </summary>
    private static void Paragraph(Node content, string name, string body, float size, Alignment alignment) =>
        content
            .AddLabel(body, size, CREDITS_TEXT, alignment, FontRole.Noto_Sans_Normal, name)
            .Node.SetActive(body != "");
}
