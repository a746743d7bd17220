namespace Norvane.Combat;

public static class IntExtensions
{
    /// <summary>The remainder with the sign of the divisor, so that a ring buffer can step back past 0.</summary>
    public static int Mod(int a, int n)
    {
        if (n == 0)
            throw new ArgumentOutOfRangeException(nameof(n), "(a mod 0) is undefined.");
        // Spared the division, so that the lowest integer does not overflow.
        if (n == -1)
            return 0;
        var r = a % n;
        return (n > 0 && r < 0) || (n < 0 && r > 0) ? r + n : r;
    }
}
