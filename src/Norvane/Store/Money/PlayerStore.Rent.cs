namespace Norvane.Store;

// The rent, due on every seventh day. The landlord's conversation decides which of these is called.
public sealed partial class PlayerStore
{
    public int GetRentValue() => rentValue + temporaryRent;

    public bool CanPayRent() => CanPay(GetRentValue());

    /// <summary>Days until the rent is due; 0 on the day itself.</summary>
    public int GetRentDayCounter() => (DAY_IN_WEEK - Today % DAY_IN_WEEK) % DAY_IN_WEEK;

    public void OnRentPaid()
    {
        dayUntilRent = DAY_IN_WEEK;
        int due = GetRentValue();
        PayMoney(due);
        RunStats.OnRentPaid(due, playerCash);
        RentIncrease();
        temporaryRent = 0;
    }

    public void OnRentNotPaid()
    {
        // The landlord's patience is used up, and goes back on sale.
        if (networkUpgrade.TryGetValue("LANDLORD_GRACE", out var grace))
            grace.state = 1;

        dayUntilRent = DAY_IN_WEEK;
        temporaryRent += rentValue;
        RunStats.OnRentMissed();
        RentIncrease();
    }

    public void RentIncrease() => rentValue = RisenRent(rentValue, Difficulty.RunRules.rentIncreaseMultiplier);

    // Rounded down to whole credits, with the multiplier taken as written: in single precision 1.05 is a hair under,
    // and 5 % on 200 asked 209 where the difficulty's plate promised 210.
    static int RisenRent(int rent, float multiplier)
    {
        if (!float.IsFinite(multiplier) || Math.Abs(multiplier) > 1e6f)
            return (int)(rent * multiplier);
        return (int)Math.Clamp(decimal.Truncate(rent * (decimal)multiplier), int.MinValue, int.MaxValue);
    }

    public int GetLoanDayCounter() => dayUntilLoan;

    // Nobody ever calls in the starting loan, and the rent needs no check. Mods can patch these.
    public void PayRentCheck() { }

    public void GetLoan() { }

    public void PaidLoan() { }
}
