namespace Norvane.Menu;

public static partial class NewGameUIElements
{
    public static void PlayClick() { }
}
