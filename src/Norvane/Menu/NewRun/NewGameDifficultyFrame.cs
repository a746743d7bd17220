/*
 * Lays out the difficulty screen and builds the cards that go on it. The constructor creates the
 * parts that stay: a host for the plates, a pager, two checkboxes and the continue button.
 * BuildPlate then adds one card at a time to the host and returns its border image, so that the
 * caller can recolour it. Choosing which difficulties to show, clearing old cards and reacting to
 * clicks are left to the caller.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The fixed parts of the difficulty screen.</summary>
public sealed class NewGameDifficultyFrame : NewGamePanelFrame
{
    public readonly Node platesHost;
    public readonly Pager pager;
    public readonly Node optionsHost;
    public readonly NewGameCheckbox skipIntro;
    public readonly NewGameCheckbox endless;

    private NewGameDifficultyFrame(Node parent)
    {
        // This has to come first, because it creates the panel that the parts below are attached
        // to. It also puts this frame on the screen's root.
        BuildPanel(parent, "new_difficulty");
        platesHost = NewRect(panel, "plates", DIFF_ROW_X, DIFF_ROW_Y, DIFF_ROW_W, DIFF_PLATE_H);
        pager = new Pager(panel, "difficulties", DIFF_PREV_X, DIFF_NEXT_X, DIFF_ARROW_Y, DIFF_PLATES_PER_PAGE);
        NewRule(panel, DIFF_ROW_X, DIFF_OPTIONS_RULE_Y, DIFF_ROW_W);

        optionsHost = NewRect(panel, "options", 0, DIFF_OPTIONS_Y, PANEL_W, DIFF_OPTIONS_H);
        // The captions are looked up once, here, and their measured widths decide the layout.
        skipIntro = new NewGameCheckbox(
            optionsHost,
            "skip_intro",
            LocHelper.GetLocalizedMainMenu("new_skip_intro"),
            LocHelper.GetLocalizedMainMenu("main_skip_intro_tooltip")
        );
        endless = new NewGameCheckbox(
            optionsHost,
            "endless",
            LocHelper.GetLocalizedMainMenu("new_endless_mode"),
            LocHelper.GetLocalizedMainMenu("main_endless_mode_tooltip")
        );
        // Both checkboxes must exist by now, since the pair is centred as a whole and until this
        // call their roots have no width.
        LayoutOptions();
        AddContinueButton("new_start_game");
    }

    /// <summary>
    /// Gives back the root that BuildPanel made, with the frame attached as a component, which is
    /// where PanelWindow looks for it.
    /// </summary>
    public static Node Build(Node parent) => new NewGameDifficultyFrame(parent).Node;

    /// <summary>A difficulty's card. Without a picture, its heading moves up to leave more room for the effects.</summary>
    public Image BuildPlate(Difficulty difficulty, float x)
    {
        // The border is the card's root and the rest are its children, so the positions below
        // count from the card's corner. The id becomes part of the node's name.
        var border = NewImage(
            platesHost,
            $"plate_{difficulty.id}",
            x,
            0,
            DIFF_PLATE_W,
            DIFF_PLATE_H,
            frame2Square,
            DIFF_PLATE_BORDER_COLOR
        );
        var plate = border.Node;
        // Starts with the layout for a card without a picture; the four heights are replaced
        // together only once a picture has been found.
        var (ruleY, titleY, subtitleY, effectsY) = (
            DIFF_COMPACT_RULE_Y,
            DIFF_COMPACT_TITLE_Y,
            DIFF_COMPACT_SUBTITLE_Y,
            DIFF_COMPACT_BULLETS_Y
        );
        // A key whose sprite can't be found counts as no picture, so such a card gets the compact
        // layout and not an empty gap.
        if (
            !string.IsNullOrEmpty(difficulty.iconKey)
            && CustomUIManager.Instance.GetSprite(difficulty.iconKey) is { } picture
        )
        {
            NewImage(
                plate,
                "image",
                DIFF_IMAGE_X,
                DIFF_IMAGE_Y,
                DIFF_IMAGE_SIZE,
                DIFF_IMAGE_SIZE,
                picture,
                Color.White
            ).PreserveAspect = true;
            (ruleY, titleY, subtitleY, effectsY) = (DIFF_RULE_Y, DIFF_TITLE_Y, DIFF_SUBTITLE_Y, DIFF_BULLETS_Y);
        }

        NewRule(plate, DIFF_RULE_X, ruleY, DIFF_RULE_W);
        // DownTo lets a long title shrink to fit its line. Capitals is set as a text style, so the
        // title's own string stays as it was.
        var title = NewText(
                plate,
                "title",
                DIFF_RULE_X,
                titleY,
                DIFF_RULE_W,
                DIFF_TITLE_H,
                FontRole.Noto_Sans_Normal,
                DIFF_TITLE_SIZE,
                DIFF_TITLE,
                Alignment.MiddleCenter
            )
            .DownTo();
        (title.Text, title.Style) = (difficulty.GetTitle(), TextStyle.Capitals);
        NewText(
                plate,
                "subtitle",
                DIFF_RULE_X,
                subtitleY,
                DIFF_RULE_W,
                DIFF_SUBTITLE_H,
                FontRole.Noto_Sans,
                DIFF_SUBTITLE_SIZE,
                DIFF_SUBTITLE,
                Alignment.MiddleCenter
            )
            .DownTo()
            .Text = difficulty.GetSubtitle();
        // The list starts at the height chosen above and takes up the rest of the card.
        BuildEffects(plate, effectsY, Difficulty.GetEffectRows(difficulty));
        return border;
    }

    /// <summary>
    /// Fills a card with one row per effect, in the order given. No rows leave an empty list.
    /// </summary>
    private static void BuildEffects(Node plate, float top, List<(string line, string? explained)> rows)
    {
        // The height is what remains below the starting point, less the bottom padding. In a plate
        // of 400 with a padding of 10, a top of 150 leaves 240, and a top of 250 leaves 140.
        var list = NewRect(
                plate,
                "bullets",
                DIFF_BULLETS_X,
                top,
                DIFF_BULLETS_W,
                DIFF_PLATE_H - top - DIFF_BULLETS_BOTTOM_PAD
            )
            .CatchPointer();
        // The mask cuts off rows that run past the list's box, and the scroll view below brings
        // them into reach. Without it, a long list would be drawn over the card's edge.
        list.Add<RectMask>();
        // The column is fitted to its rows, so its height follows their number and length while
        // the list around it stays fixed.
        var content = new Node("content", list).AlongTop(0).AsColumn(DIFF_BULLET_ROW_GAP).Fitted();
        list.Add(new ScrollView { Content = content, Sensitivity = DIFF_BULLETS_SCROLL_SENSITIVITY });
        foreach (var (line, explained) in rows)
        {
            var row = content.AddLabel(
                line,
                DIFF_BULLET_TEXT_SIZE,
                BULLET_TEXT,
                Alignment.UpperLeft,
                FontRole.Noto_Sans_Normal,
                "row"
            );
            // The left margin keeps the text clear of the bullet, which sits at the row's left
            // edge.
            row.Margin = new Insets(BULLET_TEXT_X, DIFF_BULLET_ROW_PAD, 0, DIFF_BULLET_ROW_PAD);
            // The bullet's height is tied to the text size and so follows when that changes.
            NewBullet(row.Node, 0, 0.9f * DIFF_BULLET_TEXT_SIZE);
            // Only rows that come with an explanation get a tooltip.
            if (explained is not null)
                row.Node.WithTooltip(explained);
        }
    }

    private void LayoutOptions()
    {
        // Centres the two boxes and the gap between them as one block. In a panel of 800, widths
        // of 150 and 120 with a gap of 30 take up 300, so the first starts at 250 and the second
        // at 430. Rounding puts the start on a whole unit.
        var x = MathF.Round((PANEL_W - (skipIntro.Width + DIFF_OPTIONS_GAP + endless.Width)) / 2);
        skipIntro.PlaceAt(x);
        endless.PlaceAt(x + skipIntro.Width + DIFF_OPTIONS_GAP);
    }
}
