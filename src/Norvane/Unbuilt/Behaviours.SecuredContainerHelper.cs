namespace Norvane.Behaviours;

public static partial class SecuredContainerHelper
{
    public static void CreateKeyItemTip(RichTextBuilder builder, GameItem item) { }

    public static void CreateSecuredContainerToolTip(RichTextBuilder builder, GameItem item) { }
}
