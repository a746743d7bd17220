/*
 * Records the amount of a genuine stamp as a tag on the item.
 */
namespace Norvane.Behaviours;

public static partial class InsStampHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static void Init(GameItem item) { }

    /// <summary>
    /// Calling it again sets the same tag with the new amount.
    /// </summary>
    public static void SetGenuine(GameItem item, int amount) => item.SetTag("STAMP_AMOUNT", amount);

    public static void SetCounterfeit(GameItem item, int amount) { }
}
