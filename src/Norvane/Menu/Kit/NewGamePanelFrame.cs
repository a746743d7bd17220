using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The fixed parts that the menu's screens have in common: a shade, a panel, its title and its buttons.</summary>
public class NewGamePanelFrame : Component
{
    public const string Sheet = "Menu/panel";

    public Node panel = null!;
    public Label? headerTitle;
    public Button? backButton;

    /// <summary>Only the screens that lead to a new run have one.</summary>
    public NewGameCommonButton continueButton = null!;

    /// <summary>A hollow white frame, to be tinted.</summary>
    public static Sprite frame2Square => SpriteSheets.Get(Sheet, "frame");

    /// <returns>The screen's root, with this frame on it.</returns>
    protected Node BuildPanel(Node parent, string titleKey)
    {
        var root = parent.AddBackdrop();
        root.Get<Image>()!.Color = SHADE;
        panel = root.AddPlate("panel", SpriteSheets.Get(Sheet, "panel"))
            .Node.Pin(Anchor.Center, size: new Vector2(PANEL_W, PANEL_H));
        headerTitle = NewText(
                panel,
                "header",
                HEADER_TITLE_X,
                HEADER_TITLE_Y,
                BACK_X - 4 * HEADER_TITLE_X,
                HEADER_TITLE_H,
                FontRole.Lubrifont,
                HEADER_TITLE_SIZE,
                HEADER_TEXT
            )
            .DownTo(HEADER_TITLE_SIZE_MIN)
            .Localized("MainMenu", titleKey);
        backButton = NewIconButton(
            panel,
            "back",
            BACK_X,
            BACK_Y,
            ARROW_SIZE,
            SpriteSheets.Get(Sheet, "close_button"),
            SpriteSheets.Get(Sheet, "close_button_hover"),
            onClick: PlayClick
        );
        root.Add(new CustomUIWindowFrame { contentRoot = panel, closeButton = backButton });
        root.Add(this);
        return root;
    }

    protected void AddContinueButton(string labelKey)
    {
        NewRule(panel, (PANEL_W - SEPARATOR_3_W) / 2, SEPARATOR_3_Y, SEPARATOR_3_W);
        continueButton = NewGameCommonButton.Build(panel, "continue", BUTTON_X, BUTTON_Y, BUTTON_W, BUTTON_H);
        continueButton.label.Localized("MainMenu", labelKey);
    }
}
