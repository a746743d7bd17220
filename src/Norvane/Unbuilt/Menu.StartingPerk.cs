namespace Norvane.Menu;

public partial class StartingPerk
{
    public static bool IsAwfulNegotiator() => false;
}
