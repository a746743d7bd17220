/*
 * Stages the window kit and the two dialogs that ask for confirmation. Sampler makes a window in
 * one style and Fill puts the same controls into it, so that the styles can be compared side by
 * side; WholeScreen uses Fill on a window made from the option template. The dialogs are opened
 * through their own managers, one during a run and one at launch.
 */
namespace Norvane.Tools;

/// <summary>The window kit in each of its styles, and the two confirmation dialogs.</summary>
internal static class KitShots
{
    [Shot("kit-styles")]
    private static void Styles(GameSession game)
    {
        game.StartRun();
        // The windows are 580 wide and their centres 620 apart, which leaves 40 between them.
        Sampler(CustomUIManager.Style.Game, x: -620);
        Sampler(CustomUIManager.Style.Meta, x: 0);
        Sampler(CustomUIManager.Style.Machinery, x: 620);
        game.Step();
        // Found by window name and control id: Sampler names its window after the style and Fill
        // gives the button the id "sell".
        game.Hover(CustomUIManager.Instance.GetElement("Game", "sell")!.button!);
    }

    [Shot("kit-whole-screen")]
    private static void WholeScreen(GameSession game)
    {
        game.Launch();
        var kit = CustomUIManager.Instance;
        var window = kit.CreateWindow(
            "sampler",
            layerId: CustomUIManager.LAYER_MENU,
            windowTemplateOverride: kit.optionUITemplate
        );
        // Fill leaves the window hidden, so it is shown here before the dropdown can be clicked.
        Fill(window, withRules: true).Show();
        game.Step();
        game.Click("dropdown");
    }

    [Shot("kit-store-question")]
    private static void StoreQuestion(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        GenericConfirmationUIManager.Instance.OpenPanel(
            "Seal the barrel and start fermenting? Nothing can be added or taken out until the wine is ready.",
            "Seal it",
            "Not yet"
        );
    }

    /// <summary>
    /// Needs no run: the dialog is opened by the callback handed to Launch.
    /// </summary>
    [Shot("kit-menu-question")]
    private static void MenuQuestion(GameSession game) =>
        game.Launch(() => ConfirmPanelUIManager.Create().OpenPanel("Delete this run? It cannot be brought back."));

    /// <summary>
    /// The style's name doubles as the window's name, which Styles relies on to find the button
    /// again.
    /// </summary>
    private static void Sampler(CustomUIManager.Style style, float x)
    {
        var window = CustomUIManager.Instance.CreateWindow(style.ToString(), $"{style} style", style: style);
        // The separator is left out for the Game style alone.
        Fill(window.SetSize(580, 940).SetPosition(new Vector2(x, 0)), withRules: style != CustomUIManager.Style.Game)
            .Show();
    }

    /// <summary>
    /// Adds the controls to a window that is already created and returns the builder, still to be
    /// shown. The calls nest, so each Begin needs its own End in the right order; one missing or
    /// extra would put later controls into the wrong container.
    /// </summary>
    private static CustomUIBuilder Fill(CustomUIBuilder window, bool withRules)
    {
        var kit = CustomUIManager.Instance;
        window.AddHeader("Back counter");
        if (withRules)
            window.AddSeparator(verticalPadding: 2);
        // The sale, report and progress bar have ids because they are looked up later. The
        // handlers are null, so clicking these buttons runs nothing.
        window
            .AddLabel(
                $"A tourist offers <b>{TabletUI.Credits(115)}</b> for the canned meat and would like to know what it was. <link=\"kit_title_options\"><sprite name=\"info\" tint=1></link>"
            )
            .AddWarning("The inspector is due at noon.")
            .BeginRow(spacing: 8, Alignment.MiddleLeft)
            .AddButton("Sell", null, "sell")
            .WithTooltip("Takes the offer. The tourist will not come back for a second tin, whatever he says now.")
            .AddButton("Haggle", null)
            .AddButton("Report", null, "report")
            .AddFlexibleSpace()
            .AddIconButton(kit.spriteMagnifier, 32, null, kit.spriteMagnifierHL)
            .AddIconButton(kit.spriteSetting, 32, null, kit.spriteSettingHL)
            .AddImage(kit.spriteWarning, 32, 32)
            .End()
            .AddToggle("Keep the shutter open", initial: true)
            .AddToggle("Accept ration cards", initial: false)
            .AddSlider(min: 0, max: 100, initial: 40)
            .AddInput("Name the shelf")
            .AddDropdown(["Food", "Medicine", "Scrap"], initialIndex: 1)
            .AddProgressBar(0.65f, "stock")
            .BeginTabs()
            .BeginTab("Today")
            .BeginPanel()
            .AddLabel("Four sales, one threat.")
            .End()
            .End()
            .BeginTab("This week")
            .End()
            .EndTabs()
            .BeginScrollFlexible();
        // Fourteen rows, to give the scroll area something to scroll. Amounts grow by 37 a day, up
        // to 518 on day 14.
        for (var day = 1; day <= 14; day++)
            window.BeginRow().AddLabel($"Day {day}").AddFlexibleSpace().AddLabel(TabletUI.Credits(day * 37)).End();
        // Shows a disabled button beside the enabled ones. A control that isn't found is passed
        // over without an error.
        window.Handle.Get("report")?.SetInteractable(false);
        window.Handle.Get("stock")?.SetProgress(0.65f, "65% stocked");
        // Closes the scroll area that was opened before the loop.
        return window.End();
    }
}
