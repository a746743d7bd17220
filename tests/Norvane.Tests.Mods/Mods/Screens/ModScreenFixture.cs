namespace Norvane.Tests.Mods;

/// <summary>The mod manager over the title screen, past its warning, with the mods a test puts on the list.</summary>
public class ModScreenFixture : ModRestartTests
{
    protected readonly FakeWorkshop platform = new();

    public ModScreenFixture()
        : base("norvane-modscreen-")
    {
        platform.Connect();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
    }

    protected ModUIManager Screen => ModUIManager.Instance;

    protected CustomUIElement Element(string id) => Screen.handle!.Get(id)!;

    protected static LoadedMod Mod(string id, ulong workshopId = 0, ulong shadows = 0, params string[] needs) =>
        new()
        {
            Manifest = new ModManifest
            {
                ID = id,
                Name = char.ToUpperInvariant(id[0]) + id[1..],
                Prerequisites = [.. needs],
            },
            Source = workshopId == 0 ? ModSource.Local : ModSource.Workshop,
            WorkshopId = workshopId,
            ShadowedWorkshopId = shadows,
        };

    /// <summary>Opens the screen on these mods; those named in <paramref name="enabled"/> are in the active list.</summary>
    /// <remarks>They were enabled at an earlier start, so no restart is due yet.</remarks>
    protected void Open(IEnumerable<LoadedMod> mods, params string[] enabled)
    {
        SettingsFile.Write("modOrder", enabled.ToList());
        game.OpenMenu();
        ModLoader.AddRecords(mods);
        game.Click("ButtonMod");
    }

    protected string[] ActiveRows() =>
        [.. Screen.activeModLayoutObject!.Children.Select(row => row.Get<ModElement>()?.ModID ?? row.Name)];
}
