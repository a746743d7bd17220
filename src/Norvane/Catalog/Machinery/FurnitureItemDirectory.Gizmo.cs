/*
 * Builds a window for trying out push buttons and lamps and hangs it on an item of no value.
 * CreateTestGizmo lays out the panel, takes a ready-made group of choices from OneOfThree, and
 * adds a button that drives two lamps. The handlers are closures over local elements, so a second
 * gizmo gets its own buttons and lamps.
 */
using static Norvane.Catalog.Recipe;
using static Norvane.Ui.IndicatorElement;

namespace Norvane.Catalog;

public sealed partial class FurnitureItemDirectory
{
    /// <summary>A bench for trying out push buttons and lamps.</summary>
    public static GameItem CreateTestGizmo()
    {
        var panel = new GridPixelElement(3, 3, isCentered: true);
        var window = new PixelWindow();
        window.Attach(panel);
        panel.AttachPos(OneOfThree(), 0, 2);

        var button = new PushButtonElement().SetColor(IndicatorColor.Cyan);
        var (red, plain) = (new IndicatorElement().SetColor(IndicatorColor.Red).Light(), new IndicatorElement());
        // One press flips all three lights. Red was lit beforehand and plain was not, so the lamps
        // change over instead of lighting up together.
        button.onDown = () =>
        {
            button.ToggleLight();
            red.ToggleLight();
            plain.ToggleLight();
        };
        panel.Attach(button, minimumWidth: 100, minimumHeight: 50);
        panel.Attach(red, minimumWidth: 30, minimumHeight: 0);
        panel.Attach(plain, minimumWidth: 30, minimumHeight: 0);
        return Unnamed(Sheet.Modules, "core", value: 0).SetName("Test Gizmo").SetContentWindow(window);
    }

    private static GridPixelElement OneOfThree()
    {
        // Six cells: a button and its caption for each of the three choices.
        var grid = new GridPixelElement(2, 3, isCentered: true);
        var buttons = new List<PushButtonElement>();
        AddChoice(IndicatorColor.Red, "Choice ( 10g)");
        AddChoice(IndicatorColor.Yellow, "Choice (200g)");
        AddChoice(IndicatorColor.Green, "Choice (360g)");
        // Has to come after the three calls above, since the list is empty before them and index 0
        // would throw.
        buttons[0].Activate();
        return grid;

        void AddChoice(IndicatorColor color, string caption)
        {
            var button = new PushButtonElement().SetColor(color).SetToggle(true);
            // The list is read when the handler runs, so buttons added later are covered too. For
            // yellow it locks and lights yellow, then resets, unlocks and darkens red and green.
            button.onDown = () =>
            {
                button.Lock().Light();
                foreach (var other in buttons.Where(other => other != button))
                {
                    other.Reset();
                    other.Unlock().Dark();
                }
            };
            buttons.Add(button);
            grid.Attach(button);
            grid.Attach(new TagElement().SetText(caption, color: ColorPalette.VeryLightRed));
        }
    }
}
