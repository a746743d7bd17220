/*
 * Shows the live reading of one container beside its label, with a breakdown of its liquids, and
 * lets the player act on a label that does not match. Open remembers the container and starts a
 * routine that calls RefreshUI every second until the panel is hidden; Close records the last scan
 * and forgets the container. The static checks, texts and actions take their container and widgets
 * as arguments, because WaterStripUIManager uses several of them for its own screen.
 */
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Norvane.Liquids;

/// <summary>The scanner's screen, which follows one container for as long as it is open.</summary>
public sealed class WaterScannerUIManager : SceneService<WaterScannerUIManager>
{
    private const float RefreshSeconds = 1;

    private readonly WaterTestPanel view;
    private readonly Label contaminantText;
    private readonly Button confrontButton;
    private readonly Button matchButton;
    private GameItem? container;
    private Routine? refreshing;

    private WaterScannerUIManager()
    {
        view = new WaterTestPanel("Water scanner", identifier: "aquascan", "ui_water_scanner_title", Close);
        contaminantText = view.Detail.AddLabel("");
        contaminantText.Color = Theme.MutedInk;
        confrontButton = view.AddVerdict("ui_water_confront", OnConfront);
        matchButton = view.AddVerdict("ui_water_match", OnMatch);
    }

    public Node panel => view.Root;

    public static WaterScannerUIManager Create() =>
        new Node(nameof(WaterScannerUIManager)).Add(new WaterScannerUIManager());

    public static string GetTestedString(GameItem container) =>
        string.Join(
            '\n',
            LocHelper.GetLocalizedMechanic("mech_tooltip_tested"),
            WaterFeatureHelper.FormatPurityPercentage(WaterHelper.GetWaterPurity(container)),
            WaterFeatureHelper.GetWaterDisplayName(container)
        );

    public static string GetLabeledString(GameItem container) =>
        LocHelper.GetLocalizedMechanic("mech_tooltip_labeled")
        + "\n"
        + WaterFeatureHelper.GetWaterFeature(container)?.GetBaseCurrentDisplay();

    /// <summary>
    /// The arms are tried from large to small: 1,500,000 gives "1.50 L", 2500 gives "2.50 mL" and
    /// 999 stays "999 uL".
    /// </summary>
    public static string FormatAmount(int microlitres) =>
        (microlitres / 1000.0) switch
        {
            >= 1000 and var millilitres => Invariant($"{millilitres / 1000:0.00} L"),
            >= 1 and var millilitres => Invariant($"{millilitres:0.00} mL"),
            _ => $"{microlitres} uL",
        };

    /// <summary>
    /// Adds only the check for emptiness to the strip's rule. That rule asks for a container that
    /// is not owned and CanMatch for one that is, so at most one of the two holds at a time.
    /// </summary>
    public static bool CanConfront(GameItem container) =>
        !WaterHelper.IsEmpty(container) && WaterStripUIManager.CanConfront(container);

    public static bool CanMatch(GameItem container) =>
        !WaterHelper.IsEmpty(container) && GeneralHelper.IsItemOwned(container) && HidesALie(container);

    public static void ConfrontWater(GameItem container, Button confrontButton)
    {
        // If the dialogue does not start, nothing has changed and the button stays for another
        // try.
        if (!DialogUIManager.Instance.StartDialogue(WaterFeatureHelper.GetWaterFeature(container)?.GetExposeDialog()))
            return;
        InspectableHelper.OnConfrontSuccess(container);
        confrontButton.Node.SetActive(false);
    }

    public static void MatchWaterLabel(GameItem container, Button matchButton, Label labelled, Label tested)
    {
        WaterFeatureHelper.GetWaterFeature(container)?.ExposeFeature(lowkey: true);
        WaterFeatureHelper.OnWaterLabelUpdated(container);
        matchButton.Node.SetActive(false);
        // Copies the tested text and swaps its bracketed heading for that of the label, so the
        // screen agrees at once. It relies on the translated heading standing in square brackets.
        // The replacement comes from a function, so a "$" in a translation is taken literally.
        labelled.Text = Regex.Replace(tested.Text, @"\[.*?\]", _ =>
            LocHelper.GetLocalizedMechanic("mech_tooltip_labeled")
        );
        NorvaneAudioPlayer.InstanceOrNull?.audioLabeler.Play();
    }

    public void Open(GameItem scanner, GameItem? water)
    {
        if (water == null)
            return;
        container = water;
        view.Show();
        // A second Open while the screen is up would otherwise leave two routines running. The
        // view has to be shown before the new one starts, since its loop ends when the panel is
        // not active.
        refreshing?.Stop();
        refreshing = StartRoutine(RefreshWhileShown());
    }

    public void Close()
    {
        view.Hide();
        // Needs the container, so the field is cleared only at the end.
        WaterHelper.SetLastScanResult(container);
        refreshing?.Stop();
        container = null;
    }

    public void RefreshUI()
    {
        WaterHelper.SetLastScanResult(container);
        if (container is not { } water || WaterHelper.IsEmpty(water))
        {
            view.Tested.Text = view.Labelled.Text = contaminantText.Text = "";
            matchButton.Node.SetActive(false);
            return;
        }

        view.Tested.Text = GetTestedString(water);
        view.Labelled.Text = GetLabeledString(water);
        // Asked again at each refresh, because the client, the owner and the state of the feature
        // can change while the screen is open.
        confrontButton.Node.SetActive(CanConfront(water));
        matchButton.Node.SetActive(CanMatch(water));
        contaminantText.Text = DescribeContents(water);
    }

    /// <summary>One line for every liquid in it, in the registry's order, with its amount and share.</summary>
    public static string DescribeContents(GameItem item)
    {
        var parts = WaterHelper.GetLiquidParts(item);
        // A float, so that the shares below are not cut by integer division: parts of 3000 and
        // 1000 give 75.00% and 25.00%. Zip pairs by position, so the parts must come in the
        // registry's order. Zero parts are dropped, and with them any division by a total of 0.
        float total = parts.Sum();
        return string.Concat(
            Liquid
                .Liquids.Zip(parts)
                .Where(part => part.Second > 0)
                .Select(part =>
                    Invariant(
                        $"{part.First.displayName}: {FormatAmount(part.Second)} ({part.Second / total * 100:F2}%)\n"
                    )
                )
        );
    }

    public void OnConfront()
    {
        // Checked again on the click, since the button's state may be up to a refresh old.
        if (container != null && CanConfront(container))
            ConfrontWater(container, confrontButton);
    }

    public void OnMatch()
    {
        if (container != null && CanMatch(container))
            MatchWaterLabel(container, matchButton, view.Labelled, view.Tested);
    }

    /// <summary>
    /// True while the feature is unexposed and its displays disagree; a container without a water
    /// feature has nothing to hide. Both screens build their buttons' rules on it.
    /// </summary>
    internal static bool HidesALie(GameItem container) =>
        WaterFeatureHelper.GetWaterFeature(container) is { isFeatureExposed: false } feature
        && !feature.IsFeatureMatch();

    private IEnumerator<Wait> RefreshWhileShown()
    {
        while (panel.ActiveSelf)
        {
            // Refreshes before the first wait, so the screen is filled as soon as it opens.
            RefreshUI();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
