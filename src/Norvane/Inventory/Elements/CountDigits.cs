namespace Norvane.Inventory;

/// <summary>The digits a stack's count is written in where its cell is drawn small, in the goods' own pixels.</summary>
public static class CountDigits
{
    public const string Sheet = "Items/count_digits";
    public const int Width = 3;
    public const int Height = 5;

    public static string SpriteOf(char digit) => "count_" + digit;
}
