/*
 * Indexes one sprite sheet by sprite name in a static table when the component awakes, from which
 * IconOf then picks a perk's icon.
 */
namespace Norvane.Menu;

/// <summary>Fills the table of perk icons. They are white, and are tinted by the kind of perk.</summary>
public sealed class StartingPerkIconLoader : Component
{
    public const string Sheet = "Menu/perks";
    public const string DefaultIcon = "default";

    public static readonly Dictionary<string, Sprite> perkIcons = [];

    public List<PerkIconEntry> perkIconList =
    [
        .. SpriteSheets.All(Sheet).Select(icon => new PerkIconEntry(icon.Name, icon)),
    ];

    public sealed record PerkIconEntry(string? perkName, Sprite? Sprite);

    /// <summary>
    /// A sprite under the perk's iconKey wins, then the sheet's sprite named like its id, then
    /// "default"; without that too, the result is null.
    /// </summary>
    public static Sprite? IconOf(StartingPerk perk) =>
        (
            string.IsNullOrEmpty(perk.iconKey)
                ? null
                : CustomUIManager.InstanceOrNull?.GetSprite(perk.iconKey, quiet: true)
        )
        ?? perkIcons.GetValueOrDefault(perk.id)
        ?? perkIcons.GetValueOrDefault(DefaultIcon);

    protected override void Awake()
    {
        // The table is static and outlives the component, so an earlier scene's entries go first.
        perkIcons.Clear();
        foreach (var (name, icon) in perkIconList)
        {
            if (!string.IsNullOrEmpty(name) && icon is not null)
                perkIcons[name] = icon;
        }
    }
}
