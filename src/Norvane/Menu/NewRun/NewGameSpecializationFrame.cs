/*
 * Lays out the scenario screen once: a paged strip of slots, then title, tag, description, a
 * bullet list, a warning line and the continue button. NewGameSpecializationUI fills the strip,
 * the texts and the bullets whenever the scenario or page changes. The frame also holds the slot
 * sprites and the icon sheet, which FindIcon searches by name.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The fixed parts of the scenario screen.</summary>
public sealed class NewGameSpecializationFrame : NewGamePanelFrame
{
    public readonly Sprite slotNormal = SpriteSheets.Get(Sheet, "slot");
    public readonly Sprite slotSelected = SpriteSheets.Get(Sheet, "slot_selected");
    /// <summary>
    /// Loaded once with the frame, so that looking up an icon for each slot is only an array
    /// search.
    /// </summary>
    public readonly Sprite[] icons = [.. SpriteSheets.All(IconProvider.Sheet)];
    public readonly Node stripSlots;
    public readonly Pager pager;
    public readonly Label title;
    public readonly Label tag;
    public readonly Label description;
    public readonly Label startWithLabel;
    public readonly Node bulletsHost;
    public readonly Label warning;

    private NewGameSpecializationFrame(Node parent)
    {
        // Comes first because the strip, texts and rules are attached to the panel.
        BuildPanel(parent, "new_specialization");
        var strip = NewRect(panel, "strip", STRIP_X, STRIP_Y, STRIP_W, STRIP_H);
        // Separate from the arrows, which sit in the strip itself, so rebuilding the slots does
        // not remove them.
        stripSlots = NewRect(strip, "slots", STRIP_SLOTS_X, 0, STRIP_SLOTS_W, STRIP_H);
        pager = new Pager(strip, "scenarios", prevX: 0, STRIP_NEXT_X, STRIP_ARROW_Y, STRIP_PAGE_SIZE);
        NewRule(panel, SEPARATOR_X, SEPARATOR_1_Y, SEPARATOR_12_W);

        title = NewText(panel, "title", TITLE_X, TITLE_Y, TITLE_W, TITLE_H, FontRole.Lubrifont, TITLE_SIZE, TITLE)
            .DownTo(TITLE_SIZE_MIN);
        tag = NewText(
            panel,
            "tag",
            TAG_X,
            TAG_Y,
            TAG_W,
            TAG_H,
            FontRole.Noto_Sans,
            TAG_SIZE,
            TAG_WARNING,
            Alignment.MiddleRight
        );
        description = NewText(
                panel,
                "description",
                DESC_X,
                DESC_Y,
                DESC_W,
                DESC_H,
                FontRole.Noto_Sans_Normal,
                DESC_SIZE,
                DESCRIPTION,
                Alignment.UpperLeft,
                wrap: true
            )
            .DownTo(DESC_SIZE_MIN);
        NewRule(panel, SEPARATOR_X, SEPARATOR_2_Y, SEPARATOR_12_W);

        // Its text does not depend on the scenario, so it is bound to a localization key here and
        // not set by ShowScenario.
        startWithLabel = NewText(
                panel,
                "start_with",
                START_WITH_X,
                START_WITH_Y,
                START_WITH_W,
                START_WITH_H,
                FontRole.Noto_Sans,
                START_WITH_SIZE,
                START_WITH
            )
            .Localized("MainMenu", "new_start_with");
        // Its height is the distance to the warning, so the list's area ends where the warning
        // begins; moving either constant resizes it.
        bulletsHost = NewRect(panel, "bullets", BULLETS_X, BULLETS_Y, BULLETS_W, WARNING_Y - BULLETS_Y);
        warning = NewText(
            panel,
            "warning",
            WARNING_X,
            WARNING_Y,
            WARNING_W,
            WARNING_H,
            FontRole.Noto_Sans,
            WARNING_SIZE,
            WARNING,
            Alignment.MiddleCenter
        );
        AddContinueButton("new_continue");
    }

    public static Node Build(Node parent) => new NewGameSpecializationFrame(parent).Node;

    /// <summary>
    /// Exact, case-sensitive match on the sprite's name. It returns null when nothing fits, which
    /// lets ResolveIcon go on to its next choice.
    /// </summary>
    public Sprite? FindIcon(string? name) => Array.Find(icons, icon => icon.Name == name);
}
