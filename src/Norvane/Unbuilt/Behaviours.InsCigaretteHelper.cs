/*
 * Offers no dialogue for confronting a customer, so callers must handle null; the setters leave
 * the item as it was.
 */
namespace Norvane.Behaviours;

public static partial class InsCigaretteHelper
{
    public static Dialogue? GetCustomerConfrontDialogue(GameItem item) => null;

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static void SetGenuine(GameItem item) { }

    public static void SetConterfeit(GameItem item) { }

    public static void SetConterfeitStory(GameItem item) { }
}
