/*
 * Shows the reading stored on a used strip, next to the present label of the container it was
 * dipped in. Open reads purity and container id from the tags that WaterTestHelper wrote, colours
 * the pad, and looks the container up again. If it is found, the buttons can confront the client
 * or correct the label through the static methods of WaterScannerUIManager. Unlike the scanner,
 * the screen is filled once per opening and does not refresh itself.
 */
namespace Norvane.Liquids;

/// <summary>A used strip, held up to the light. It shows the reading of its day beside the container's label of now.</summary>
public sealed class WaterStripUIManager : SceneService<WaterStripUIManager>
{
    private const float StripHeight = 44;

    /// <summary>By class, best first.</summary>
    private static readonly int[] Colours = [0x3d823f, 0x7ab053, 0xccb987, 0xba8953, 0x9b4a3d, 0x74313b];

    private readonly WaterTestPanel view;
    private readonly Image stripImage;
    private readonly Label purityText;
    private readonly Button confrontButton;
    private readonly Button matchButton;
    private GameItem? container;

    private WaterStripUIManager()
    {
        view = new WaterTestPanel("Water strip", identifier: "", "ui_water_strip_title", Close);
        var paper = new Node("strip", view.Detail).AsRow(Theme.WideGap).Padded(6).Flexible(width: 1);
        paper.Add(new Image { Color = Theme.Ink });
        stripImage = new Node("pad", paper)
            .Sized(3 * StripHeight, StripHeight)
            .Add(new Image { Color = Theme.MutedInk });
        purityText = paper.AddLabel("");
        (purityText.Color, purityText.FontSize) = (Theme.Night, Theme.TitleText);
        confrontButton = view.AddVerdict("ui_water_confront", OnConfront);
        matchButton = view.AddVerdict("ui_water_match", OnMatch);
    }

    public Node panel => view.Root;

    public static WaterStripUIManager Create() => new Node(nameof(WaterStripUIManager)).Add(new WaterStripUIManager());

    /// <summary>
    /// Needs a client, an unlocked confrontation, an item that is not owned and a label that hides
    /// something. Emptiness is not looked at here; the scanner adds that check itself.
    /// </summary>
    public static bool CanConfront(GameItem container) =>
        !InspectionUIManager.IsConfrontLocked()
        && PlayerStore.Instance.CurrentClient != null
        && !GeneralHelper.IsItemOwned(container)
        && WaterScannerUIManager.HidesALie(container);

    public static bool CanMatch(GameItem container) => WaterScannerUIManager.CanMatch(container);

    public void Open(GameItem testStrip)
    {
        view.Show();
        var purity = testStrip.GetTagInt(WaterTestHelper.TEST_WATER_QUALITY);
        view.Tested.Text =
            LocHelper.GetLocalizedMechanic("mech_tooltip_tested")
            + "\n"
            + WaterFeatureHelper.GetWaterDisplayName(purity);
        purityText.Text = WaterFeatureHelper.FormatPurityPercentage(purity);
        // Only purities from gutterflow up have a class index. The same index picks the pad's
        // colour and the strip's own sprite, so index 2 gives 0xccb987 and "strip2".
        if (purity >= ItemConditionList.GutterflowPurity)
        {
            var index = WaterFeatureHelper.GetPurityArrayIndex(purity);
            stripImage.Color = Color.Hex(Colours[index]);
            testStrip.SetSprite(Sheet.Amenities, "strip" + index).Validate();
        }

        // The container may have been sold since.
        container =
            NorvaneEntry.Instance.FindItemByUniqueID(testStrip.GetTagInt(WaterTestHelper.ASSOCIATED_ITEM_ID))
                is { } found
            && WaterHelper.IsContainer(found)
                ? found
                : null;
        // Without a container the stored reading is still shown, but the label stays blank and
        // both buttons are hidden.
        view.Labelled.Text = container == null ? "" : WaterScannerUIManager.GetLabeledString(container);
        confrontButton.Node.SetActive(container != null && CanConfront(container));
        matchButton.Node.SetActive(container != null && CanMatch(container));
    }

    public void Close() => view.Hide();

    public void OnConfront()
    {
        // The button was set when the screen opened, so the conditions are tested again before
        // acting.
        if (container != null && CanConfront(container))
            WaterScannerUIManager.ConfrontWater(container, confrontButton);
    }

    public void OnMatch()
    {
        if (container != null && CanMatch(container))
            WaterScannerUIManager.MatchWaterLabel(container, matchButton, view.Labelled, view.Tested);
    }

    /// <summary>The test itself is the strip's doing; the screen only shows it.</summary>
    public void TestWater(GameItem container) { }
}
