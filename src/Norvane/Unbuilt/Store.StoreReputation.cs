namespace Norvane.Store;

public partial class StoreReputation
{
    public static bool IsPerkUnlocked(string perkId) => false;
}
