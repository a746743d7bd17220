/*
 * Accepts tooltip and key-setup calls for secured containers and returns at once, so builder and
 * item stay unchanged and none of the key arguments is stored.
 */
namespace Norvane.Behaviours;

public static partial class SecuredContainerHelper
{
    public static void CreateKeyItemTip(RichTextBuilder builder, GameItem item) { }

    public static void CreateSecuredContainerToolTip(RichTextBuilder builder, GameItem item) { }

    public static void InitKey(
        GameItem item,
        string unlockType,
        int difficulty,
        bool isBreaching,
        string company,
        int durability
    ) { }
}
