namespace Norvane.Tests.Loot;

/// <summary>Dice that show the given numbers in turn, and then the last of them for ever.</summary>
internal sealed class ScriptedDice(int[] numbers) : Random
{
    /// <summary>The draw that makes a fraction come out as one.</summary>
    public const int Whole = 1 << 24;

    private int thrown;

    public static void Show(params int[] numbers) => Dice.Source = new ScriptedDice(numbers);

    public override int Next(int minValue, int maxValue) =>
        Math.Clamp(numbers[Math.Min(thrown++, numbers.Length - 1)], minValue, Math.Max(minValue, maxValue - 1));
}
