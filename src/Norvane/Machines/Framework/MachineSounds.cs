namespace Norvane.Machines;

public static class MachineSounds
{
    /// <summary>Plays a machine's sound, but not while a save is being poured back into its slots.</summary>
    public static void Play(string identifier)
    {
        if (!SaveManager.IsDecoding)
            AudioManager.Instance.Play3(identifier);
    }

    public static void Ratchet() => NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();

    public static void ForBatteries(GameInventory inventory)
    {
        inventory.onSlotAddItemFunc += (_, _, _) => Play("battery_insert");
        inventory.onSlotRemoveItemFunc += (_, _, _) => Play("battery_removed");
    }
}
