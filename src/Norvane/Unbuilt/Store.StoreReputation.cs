namespace Norvane.Store;

public partial class StoreReputation
{
    public static bool IsPerkUnlocked(string perkId) => false;

    public int strength;

    public int influence;

    public int actionCooldown;
}
