namespace Norvane.Mods;

// A mod's code that runs can change the words of any screen and draw over them, the mod screen and its question among
// them. So once mod code is in the process, a mod that asks for capabilities is not put to the player there: the next
// start asks on the title screen, and loads no mod's code at all until the next one, so that what the player reads
// when they say yes is the game's own.
public partial class ModLoader
{
    /// <summary>The settings key of the mods the player asked to enable while mods ran, to be asked about at a start.</summary>
    internal const string AskAtStartKey = "modAskAtStart";

    /// <summary>The settings key of the mods whose developer mode the player asked for while mods ran.</summary>
    internal const string DeveloperModeAtStartKey = "modDevModeAtStart";

    static List<string> askAtStart = [];

    static List<string> developerModeAtStart = [];

    /// <summary>The mods whose developer mode this start asks about, in order.</summary>
    static readonly List<string> askingDeveloperModeNow = [];

    /// <summary>The mods this start asks about, in order; while this start asks, no mod's code loads in it.</summary>
    static readonly List<string> askingNow = [];

    static bool holdingCode;

    /// <summary>Whether this start loads no mod's code, since it asks the player about mods first.</summary>
    public static bool HoldingCodeForQuestions => holdingCode;

    /// <summary>The mod the title screen asks about now, if any.</summary>
    public static LoadedMod? NextQuestion =>
        askingNow.Count > 0 ? records.Find(mod => mod.Manifest.ID == askingNow[0]) : null;

    /// <summary>The mod whose developer mode the title screen asks about now, once no mod's enabling is asked.</summary>
    public static LoadedMod? NextDeveloperModeQuestion =>
        askingNow.Count == 0 && askingDeveloperModeNow.Count > 0
            ? records.Find(mod => mod.Manifest.ID == askingDeveloperModeNow[0])
            : null;

    /// <summary>Whether the player asked, while mods ran, for this mod's developer mode to be put to them at the next start.</summary>
    public static bool IsDeveloperModeAskedAtNextStart(string id) =>
        developerModeAtStart.Contains(id, StringComparer.Ordinal);

    /// <summary>Whether the player asked, while mods ran, for this mod to be put to them at the next start.</summary>
    public static bool IsAskedAtNextStart(string id) => askAtStart.Contains(id, StringComparer.Ordinal);

    static void ForgetQuestions()
    {
        askAtStart = [];
        askingNow.Clear();
        developerModeAtStart = [];
        askingDeveloperModeNow.Clear();
        holdingCode = false;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void ReadQuestions()
    {
        askAtStart = SettingsFile.Has(AskAtStartKey) ? SettingsFile.Read<List<string>>(AskAtStartKey, []) : [];
        developerModeAtStart = SettingsFile.Has(DeveloperModeAtStartKey)
            ? SettingsFile.Read<List<string>>(DeveloperModeAtStartKey, [])
            : [];
    }

    // Kept a call of its own: the settings file lets the mod system's keys through only when the frame above it is
    // the keeper's, and a write folded into whoever called it would be refused while a mod's code is on the stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveQuestions() => Saved(SettingsFile.WriteOrSayWhy(AskAtStartKey, askAtStart));

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveDeveloperModeQuestions() =>
        Saved(SettingsFile.WriteOrSayWhy(DeveloperModeAtStartKey, developerModeAtStart));

    /// <summary>The player's click on enabling a mod that asks for capabilities, made while mods' code runs.</summary>
    internal static void AskAtNextStart(string id)
    {
        if (!IsAskedAtNextStart(id))
            askAtStart.Add(id);
        SaveQuestions();
        RestartRequired = true;
        Status(
            NotCheckedThisStart(id)
                ? $"[ModLoader] '{id}' was not checked at this start; the next start checks it first and asks the player before any mod's code runs."
                : $"[ModLoader] '{id}' asks for capabilities; the next start asks the player before any mod's code runs."
        );
    }

    /// <summary>
    /// The player's click on switching a mod's developer mode on, made while mods' code runs: it lets every later
    /// version of the mod in unasked, so the player is asked on the title of the next start, as for enabling.
    /// </summary>
    internal static void AskDeveloperModeAtNextStart(string id)
    {
        if (!IsDeveloperModeAskedAtNextStart(id))
            developerModeAtStart.Add(id);
        SaveDeveloperModeQuestions();
        Status(
            $"[ModLoader] Developer mode of '{id}' asked for; the next start asks the player before any mod's code runs."
        );
    }

    /// <summary>The player took back their request for the mod's developer mode before the start that asks it.</summary>
    internal static void ForgetDeveloperModeQuestion(string id)
    {
        askingDeveloperModeNow.Remove(id);
        if (developerModeAtStart.Remove(id))
            SaveDeveloperModeQuestions();
    }

    /// <summary>An approval given meanwhile answers the question a start still had for the mod.</summary>
    static void AskedAlready(string id)
    {
        askingNow.Remove(id);
        if (askAtStart.Remove(id))
            SaveQuestions();
    }

    /// <summary>
    /// After every folder was looked at and before any code loads: the mods asked about that are still there hold the
    /// code of every mod back for this start. The mods the gate let in are listed as they are, without their code.
    /// </summary>
    static void HoldCodeWhileAsking()
    {
        askingNow.Clear();
        askingNow.AddRange(
            askAtStart.Where(id =>
                records.Exists(mod => mod.Manifest.ID == id) || gated.Exists(entry => entry.Mod.Manifest.ID == id)
            )
        );
        if (askingNow.Count != askAtStart.Count)
        {
            askAtStart = [.. askingNow];
            SaveQuestions();
        }
        // Only a local mod the player approved has a developer mode to switch on.
        askingDeveloperModeNow.Clear();
        askingDeveloperModeNow.AddRange(
            developerModeAtStart.Where(id =>
                FoundAsApprovedLocal(records.Find(mod => mod.Manifest.ID == id))
                || FoundAsApprovedLocal(gated.Find(entry => entry.Mod.Manifest.ID == id).Mod)
            )
        );
        if (askingDeveloperModeNow.Count != developerModeAtStart.Count)
        {
            developerModeAtStart = [.. askingDeveloperModeNow];
            SaveDeveloperModeQuestions();
        }
        if (askingNow.Count == 0 && askingDeveloperModeNow.Count == 0)
            return;
        holdingCode = true;
        var held =
            askingNow.Count > 0
                ? Ui(
                    "ui_mods_held_for_question",
                    "Not started this time: the game asks about a mod's capabilities before any mod's code runs. It will start next time."
                )
                : Ui(
                    "ui_mods_held_for_devmode_question",
                    "Not started this time: the game asks about a mod's developer mode before any mod's code runs. It will start next time."
                );
        foreach (var (mod, gate) in gated)
        {
            records.Add(CopyGate(gate, mod));
            mod.LoadError = held;
        }
        gated.Clear();
        Status(
            $"[ModLoader] No mod's code is loaded this start: the player is asked about {string.Join(", ", askingNow.Concat(askingDeveloperModeNow).Distinct().Select(id => $"'{id}'"))} first."
        );
    }

    /// <summary>
    /// The player's answer on the title screen about the mod asked about now, in a start no mod's code has run in:
    /// yes enables it as the mod screen would, with the check's own words; either way the next mod is asked.
    /// </summary>
    public static void AnswerQuestion(LoadedMod mod, ModEnableCheck? check, bool yes)
    {
        if (askingNow.Count == 0 || askingNow[0] != mod.Manifest.ID)
            return;
        AskedAlready(mod.Manifest.ID);
        if (yes)
            ApproveAndEnable(mod, check);
        Status($"[ModLoader] The player answered {(yes ? "yes" : "no")} about '{mod.Manifest.ID}'.");
    }

    static bool FoundAsApprovedLocal(LoadedMod? mod) =>
        mod is { Source: ModSource.Local } && ModTrust.Get(mod.Id) is { source: "Local" };

    /// <summary>
    /// The player's answer on the title screen about the developer mode asked about now, in a start no mod's code has
    /// run in: yes switches it on for the next start; either way the next question follows.
    /// </summary>
    public static void AnswerDeveloperModeQuestion(LoadedMod mod, bool yes)
    {
        if (askingDeveloperModeNow.Count == 0 || askingDeveloperModeNow[0] != mod.Manifest.ID)
            return;
        ForgetDeveloperModeQuestion(mod.Manifest.ID);
        if (yes)
            SetDeveloperMode(mod, on: true);
        Status(
            $"[ModLoader] The player answered {(yes ? "yes" : "no")} about the developer mode of '{mod.Manifest.ID}'."
        );
    }
}
