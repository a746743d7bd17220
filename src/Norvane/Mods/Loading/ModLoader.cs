namespace Norvane.Mods;

/// <summary>
/// Finds the mods, lets the trust check decide which may run, starts their code and loads their assets, all once at
/// start-up. What the player changes on the mod screen waits for the next start.
/// </summary>
public partial class ModLoader : SceneService<ModLoader>
{
    internal const string ModOrderKey = "modOrder";

    /// <summary>Every registered mod; after start-up in the player's order.</summary>
    public static List<LoadedMod> Mods { get; } = [];

    /// <summary>The mods the player has enabled for the next start; being in the saved order is what enables one.</summary>
    public static HashSet<string> EnabledMods { get; private set; } = new(StringComparer.Ordinal);

    static List<string> _modOrder = [];

    /// <summary>Set once something changed that only a restart applies; it stays set.</summary>
    public static bool RestartRequired { get; private set; }

    public static event Action? OnTrustRefreshed;

    static int _rejectedLocalFolders;
    static HashSet<string> gameAssemblyNames = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The folder and manifest of the mod whose code modules are loading right now.</summary>
    static (string FolderPath, ModManifest Manifest)? loadingMod;

    public static string ModsPath => Path.Combine(App.Host.DataFolder, "Mods");

    public static string GetModLabel(ModManifest manifest) =>
        string.IsNullOrEmpty(manifest.Name) ? manifest.ID : manifest.Name;

    /// <summary>Forgets every mod and choice, as a fresh process would start.</summary>
    public static void ResetProcessState()
    {
        Mods.Clear();
        EnabledMods = new(StringComparer.Ordinal);
        _modOrder = [];
        RestartRequired = false;
        _rejectedLocalFolders = 0;
        loadingMod = null;
        gated.Clear();
        ForgetFirstLooks();
        ModStartWatch.ResetProcessState();
        ModRunWatch.ResetProcessState();
        ModTrust.ResetProcessState();
        ModTrustList.ResetProcessState();
        ModWorkshop.ResetProcessState();
    }

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        gameAssemblyNames = CollectGameAssemblyNames();
        AppDomain.CurrentDomain.AssemblyResolve -= ResolveModDependency;
        AppDomain.CurrentDomain.AssemblyResolve += ResolveModDependency;
        App.Quitting -= DisableRunningMods;
        App.Quitting += DisableRunningMods;

        ModTrust.EnsureLoaded();
        ModTrustList.LoadCache();
        ModTrustList.OnChanged -= ReapplyListVerdicts;
        ModTrustList.OnChanged += ReapplyListVerdicts;
        ModWorkshop.OnDetailsUpdated -= ReapplyListVerdicts;
        ModWorkshop.OnDetailsUpdated += ReapplyListVerdicts;

        LoadModOrder();
        if (PortMods.Enabled)
        {
            ModStartWatch.BeginStart();
            LeaveOffWhatStoppedLastStart();
            LoadAllMods();
            LoadWorkshopMods();
            LoadGatedCode();
            LogLocalRegistered();
        }
        ApplySavedOrder();
        ValidatePrerequisites();
        LoadModAssets();
        LogAudit();
        ModStartWatch.EndStartWhenAssetsAreIn();
        App.BeforeCanvases -= ModRunWatch.Frame;
        App.BeforeCanvases += ModRunWatch.Frame;
        if (PortMods.Enabled)
            ModRunWatch.Begin();

        if (PortMods.Enabled)
            StartRoutine(ModTrustList.Fetch());
    }

    // The player should see why a mod of their own did not load without having to go looking.
    protected override void Start()
    {
        if (_rejectedLocalFolders > 0 || Mods.Exists(mod => mod.Source == ModSource.Local && mod.LoadError is not null))
            DevConsole.InstanceOrNull?.Open();
    }

    public static void MarkRestartRequired() => RestartRequired = true;

    /// <summary>A mod the last start was still busy with when the process ended stays off until the player says.</summary>
    static void LeaveOffWhatStoppedLastStart()
    {
        if (ModStartWatch.ReadLeftOver() is not { } stopped || !IsModEnabled(stopped.Id))
            return;
        DisableSilently(stopped.Id);
        ModStartWatch.StoppedLastStart = stopped;
        Debug.LogWarning(
            $"[ModLoader] The last start never got past '{stopped.Label}' ({stopped.Id}); it is turned off until the player turns it back on."
        );
    }

    /// <summary>The player's answer to the title screen: the mod starts again with the next start.</summary>
    public static void TurnBackOn(string id)
    {
        if (ModStartWatch.StoppedLastStart?.Id != id)
            return;
        ModStartWatch.StoppedLastStart = null;
        SetModEnabled(id, enabled: true);
    }

    static void Status(string line) => Engine.Diagnostics.Log.Info(line);

    static void DisableRunningMods()
    {
        foreach (var mod in Mods.Where(mod => mod.Patcher is not null).ToList())
        {
            try
            {
                mod.Instance?.OnDisable();
                mod.Patcher!.UnpatchAll();
            }
            catch (Exception error)
            {
                Debug.LogWarning($"[ModLoader] Error disabling {mod.Manifest.Name}: {error.Message}\n{error}");
            }
        }
    }
}
