namespace Norvane.Settings;

/// <summary>A phone has no mods, and no options about them.</summary>
public static class PortMods
{
    static readonly string[] ModOptions = ["show_mod_source_tooltip", "show_mod_source_recorder"];

    public static bool Enabled => !App.Host.IsPhone;

    public static void RemoveOptions()
    {
        if (Enabled)
            return;

        foreach (var section in GameOptionRegistry.AllSections)
            section.entries.RemoveAll(entry => ModOptions.Contains(entry.id));
    }
}
