/*
 * Rebuilds the drop-down's whole option list from optionKeys when enabled and at each language
 * change.
 */
namespace Norvane.Ui;

/// <summary>Labels a drop-down of screen sizes, marking those at which the art's pixels come out whole.</summary>
public sealed class ResolutionLocalizer : LocaleListener
{
    /// <summary>
    /// Counted from the front of optionKeys, so the order there decides which are marked:
    /// 1920x1080, 960 x 540 and 3840 x 2160.
    /// </summary>
    private const int RecommendedCount = 3;

    public Dropdown? dropdown;
    public string[] optionKeys =
    [
        "1920x1080",
        "960 x 540",
        "3840 x 2160",
        "1280 x 720",
        "1366 x 768",
        "1600 x 900",
        "2560 x 1440",
    ];
    public string locKey = "option_graphic_recommended";

    public override void OnLocaleChanged(string? locale) => UpdateOptions();

    public void UpdateOptions()
    {
        var recommended = LocHelper.GetLocalizedUI(locKey);
        dropdown?.Options = [
            .. optionKeys.Select((size, index) => index < RecommendedCount ? $"{size} ({recommended})" : size),
        ];
    }

    /// <summary>
    /// A drop-down assigned beforehand is kept.
    /// </summary>
    protected override void Awake() => dropdown ??= Node.Get<Dropdown>();
}
