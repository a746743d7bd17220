/*
 * Builds the analyser panel once and fills it for whichever seed is opened. OpenUI clears the
 * labels, stores the seed, fills the panel and starts a routine that calls Refresh until the panel
 * is hidden; HideUI stops that routine. The current seed and the running routine are the state
 * these methods share.
 */
namespace Norvane.Crops;

/// <summary>
/// The plant analyser's read-out of one seed: the mineral it wants, what it eats and drinks, how dirty water harms it
/// and, while it grows, its health. It follows the seed once a second for as long as it is open.
/// </summary>
public sealed partial class PlantAnalyserUIManager : SceneService<PlantAnalyserUIManager>
{
    private const float RefreshSeconds = 1;
    private const float ScoreHeight = 20;

    private readonly Label titleText;
    private readonly Label nutrimentRangeText;
    private readonly Label nutrientUseText;
    private readonly Label contaminantText;
    private readonly Label waterUsageText;
    private readonly Label growthScoreText;
    private readonly Image growthScoreImage;
    private readonly Image growthScoreTilledImage;
    /// <summary>
    /// Survives HideUI and is replaced by the next OpenUI. While it is null, Refresh does nothing.
    /// </summary>
    private GameItem? currentItem;
    /// <summary>
    /// The routine now following the seed. OpenUI stops the old one before storing a new one, and
    /// HideUI sets it to null.
    /// </summary>
    private Routine? refreshing;

    private PlantAnalyserUIManager()
    {
        UIPanel = StorePanels.Instrument("Plant analyser", "plant_analyser", "ui_plant_analyser_title", HideUI);
        titleText = UIPanel.AddLabel("", Theme.LargeText, Theme.Gold);
        var readings = UIPanel.AddColumn(Theme.Gap);
        nutrimentRangeText = Reading(readings);
        nutrientUseText = Reading(readings);
        waterUsageText = Reading(readings);
        contaminantText = Reading(readings);
        growthScoreText = Reading(readings);
        growthScoreImage = UIPanel.AddPlate("growth score", Skin.Game.Well);
        growthScoreImage.Node.Sized(height: ScoreHeight).Flexible(width: 1);
        growthScoreTilledImage = growthScoreImage.Node.AddFill("health", Theme.Good);
        // Filled mode is what lets FillAmount in Refresh set how much of the bar is drawn.
        growthScoreTilledImage.Mode = ImageMode.Filled;
        growthScoreTilledImage.Node.Stretch(new Insets(Theme.SmallGap));
    }

    public Node UIPanel { get; }

    public static PlantAnalyserUIManager Create() =>
        new Node(nameof(PlantAnalyserUIManager)).Add(new PlantAnalyserUIManager());

    /// <summary>A refresh from an earlier seed is stopped before the panel shows, so only one follows the seed.</summary>
    public void OpenUI(GameItem seed)
    {
        // Needed because Refresh does not touch the growth score text of a seed that is not
        // growing, so the previous seed's score would otherwise stay on the panel.
        Reset();
        currentItem = seed;
        Refresh();
        refreshing?.Stop();
        StorePanels.Show(UIPanel);
        PaperPanelFocusStamp.BumpPanel(UIPanel);
        // Has to come after the panel is shown, because the routine tests ActiveSelf first and
        // would end at once on a hidden panel.
        refreshing = StartRoutine(RefreshWhileShown());
        NorvaneAudioPlayer.InstanceOrNull?.Play();
    }

    /// <summary>Also told by the store when the panel is closed some other way, so it clicks only once.</summary>
    public void HideUI()
    {
        // Stopping comes before the visibility test, so the routine is ended even if the panel is
        // already hidden; the early return then skips the sound.
        refreshing?.Stop();
        refreshing = null;
        if (!UIPanel.ActiveSelf)
            return;
        UIPanel.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.Play();
    }

    public void Reset()
    {
        foreach (
            var label in (Label[])
                [titleText, nutrimentRangeText, nutrientUseText, contaminantText, waterUsageText, growthScoreText]
        )
            label.Text = "";
    }

    public bool ConditionMet() => UIPanel.ActiveSelf;

    public void Refresh()
    {
        if (currentItem is not { } seed)
            return;
        var (level, range) = (HydroponicHelper.GetNutrimentLevel(seed), HydroponicHelper.GetNutrimentRange(seed));
        titleText.Text = seed.GetDisplayName();
        // Shows the band around the wanted level, in hundredths: level 500 with range 100 reads 4
        // to 6. The lower end stops at zero, so level 50 with range 80 reads 0 to 1.3.
        nutrimentRangeText.Text = Mechanic(
            "mech_seed_nutriment_range",
            (double)Math.Max(0f, (level - range) / 100f),
            (double)((level + range) / 100f)
        );
        // The rate is shown in thousandths, so 250 reads as 0.25.
        nutrientUseText.Text = Mechanic(
            "mech_seed_nutrient_use",
            (double)(HydroponicHelper.GetMineralUseRate(seed) / 1000f)
        );
        waterUsageText.Text = Mechanic("mech_seed_water_usage", HydroponicHelper.GetWaterUsePerCycle(seed));
        contaminantText.Text = Mechanic("mech_seed_contaminant", GetContaminantSentitivity(seed));
        // The health bar means something only for a growing plant, so both of its images are
        // switched with this tag on every refresh.
        var growing = seed.IsTag(HydroponicHelper.GROWING_TAG);
        growthScoreImage.Node.SetActive(growing);
        growthScoreTilledImage.Node.SetActive(growing);
        if (!growing)
            return;
        // One number, two scales: a health of 7500 is printed as 75 and fills 0.75 of the bar,
        // which is full at 10000.
        var health = seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT);
        growthScoreText.Text = Mechanic("mech_seed_growth_score", health / 100f);
        growthScoreTilledImage.FillAmount = health / 10000f;
    }

    /// <summary>How hard dirty water hits the seed, in words.</summary>
    public string GetContaminantSentitivity(GameItem seedItem)
    {
        // The two factors are multiplied, so a zero in either makes the seed immune.
        var harm =
            HydroponicHelper.GetContaminantEffect(seedItem) * HydroponicHelper.GetContaminantSensitivity(seedItem);
        // Exactly 0 and exactly 1 have their own bands, and 0 is taken out before the case for 0.5
        // and below. At the edges, 0.5 is very resistant, 0.75 slightly resistant, 1.25 slightly
        // sensitive and 1.5 very sensitive. Only a value that is not a number falls through to
        // unknown.
        var band = harm switch
        {
            0 => "immune",
            1 => "average",
            >= 1.5 => "very_sensitive",
            > 1.25 and < 1.5 => "sensitive",
            > 1 and <= 1.25 => "slightly_sensitive",
            <= 0.5 => "very_resistant",
            > 0.5 and < 0.75 => "resistant",
            >= 0.75 and < 1 => "slightly_resistant",
            _ => "unknown",
        };
        return Mechanic("mech_seed_sensitivity_" + band);
    }

    private IEnumerator<Wait> RefreshWhileShown()
    {
        // The test comes before each refresh, so the loop also ends by itself, at the next
        // wake-up, once the panel is no longer active.
        while (UIPanel.ActiveSelf)
        {
            Refresh();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private static Label Reading(Node column)
    {
        var label = column.AddLabel("", Theme.BodyText, Theme.Ink);
        label.Node.Flexible(width: 1);
        return label;
    }

    private static string Mechanic(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedMechanic(key, arguments);
}
