namespace Norvane.Behaviours;

public static partial class InsCigaretteHelper
{
    public static Dialogue? GetCustomerConfrontDialogue(GameItem item) => null;
}
