/*
 * Adds a small info mark to the right side of a button. AddInfoBadge places the image and then
 * widens the button's right padding or text margin so the caption stays clear of it. The sprite is
 * drawn from the character grid on first use and shared by later badges.
 */
namespace Norvane.DevTools;

// The mark on buttons that explain themselves.
public static partial class CustomUIDebugPanel
{
    public const float INFO_BADGE_SIZE = 16;
    public const float INFO_BADGE_GAP = 4;

    // csharpier-ignore
    private static readonly string[] INFO_BADGE_ART =
    [
        "..####..",
        ".######.",
        "###..###",
        "########",
        "###..###",
        "###..###",
        ".##..##.",
        "..####..",
    ];

    private static Sprite? infoBadgeSprite;

    public static Sprite GetInfoBadgeSprite() => infoBadgeSprite ??= DrawInfoBadge();

    public static void AddInfoBadge(CustomUIElement? button)
    {
        if (button?.Rect is not { } node)
            return;

        var row = node.Get<RowLayout>();
        var gap = row?.Padding.Right ?? INFO_BADGE_GAP;
        var badge = new Node("info_badge", node).Pin(Anchor.Right, new Vector2(-gap, 0), new Vector2(INFO_BADGE_SIZE));
        // Keeps the badge out of the row layout, which would otherwise place it as another item.
        badge.Add(new LayoutSize { Ignore = true });
        badge.Add(
            new Image
            {
                Sprite = GetInfoBadgeSprite(),
                Color = button.text?.Color ?? Color.White,
                RaycastTarget = false,
            }
        );

        // With a right padding of 8 this is 8 + 16 + 4 = 28; without a row, 4 + 16 + 4 = 24.
        var room = gap + INFO_BADGE_SIZE + INFO_BADGE_GAP;
        if (row is not null)
            row.Padding = row.Padding with { Right = room };
        else
            button.text?.Margin = button.text.Margin with { Right = room };
    }

    private static Sprite DrawInfoBadge()
    {
        const string name = "debug_info_badge";
        // The row count serves as both width and height, so the art must stay square: 8 rows of 8
        // marks give 64 pixels.
        Pixel[] pixels = [.. string.Concat(INFO_BADGE_ART).Select(mark => mark == '#' ? Pixel.White : Pixel.Clear)];
        return new Sprite(new Texture(INFO_BADGE_ART.Length, INFO_BADGE_ART.Length, pixels) { Name = name })
        {
            Name = name,
        };
    }
}
