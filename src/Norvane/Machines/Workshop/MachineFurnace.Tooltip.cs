using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

// The furnace has no switch, so its tooltip says what it will do tonight, and what it lacks when it will do nothing.
public static partial class MachineFurnace
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID("furnace") || MachineBrokenHelper.IsBroken(item))
            return;
        if (
            MachineHelper.GetSlot(item, 1) is not { } modules
            || MachineHelper.GetSlot(item, 2) is not { } input
            || MachineHelper.GetSlot(item, 3) is not { } output
        )
            return;

        builder.AddSpacer().AddMechanic(LightGray, "mech_furnace_no_switch");
        // The morning's report says nothing of the furnace, so what it made is told here, where it is kept.
        if (output.childItems.Count > 0)
            builder.AddMechanic(LightGreen, "mech_furnace_made", output.childItems.Sum(made => made.unitCount));
        var tray = input.childItems;
        var blast = modules.childItems.Exists(module => module.IsID(BLAST_MODULE_ID));
        var (job, pieces) = Tonight(modules, input);

        // Everything it lacks, so that a player who mends one lack is not surprised by the next.
        var lacks = Lacks(item, modules, input, output);
        foreach (var (key, arguments) in lacks)
            builder.AddMechanic(LightOrange, key, arguments);
        if (job is not null && lacks.Count == 0)
        {
            builder.AddMechanic(LightGreen, job, pieces, Named(Batch(modules, input)));
            if (job != "mech_furnace_tonight_junk")
                SayWhatTheFluxDoes(builder, item, tray, blast);
        }
        SayWhatTheModulesDo(builder, item);
    }

    // A performance module fitted, and one ingot a night as before: the player was told that performance makes a
    // machine do more, and nothing said that a furnace works one batch a night whatever its speed.
    static void SayWhatTheModulesDo(RichTextBuilder builder, GameItem furnace)
    {
        if (PerformanceDoesNothing(furnace) is { } idle)
            builder.AddMechanic(LightOrange, idle);
        var quality = MachineryHelper.GetCurrentQualityBonus(furnace);
        if (quality <= 0)
            return;
        var grades = quality / 100;
        if (grades > 0)
            builder.AddMechanic(LightGreen, "mech_furnace_module_quality", grades);
        else
            builder.AddMechanic(LightOrange, "mech_furnace_module_quality_short", quality);
    }

    /// <summary>The key that says its modules' performance changes nothing, where they have any; null otherwise.</summary>
    static string? PerformanceDoesNothing(GameItem furnace) =>
        MachineryHelper.GetCurrentPerformanceBonus(furnace) != 0 ? "mech_furnace_module_performance" : null;

    /// <summary>What keeps it from a night's work, the tray's wants first: none when it works tonight.</summary>
    private static List<(string Key, object[] Arguments)> Lacks(
        GameItem item,
        GameInventory modules,
        GameInventory input,
        GameInventory output
    )
    {
        var lacks = new List<(string Key, object[] Arguments)>();
        var (job, pieces) = Tonight(modules, input);
        // A relic is scrap under a grander name: "it needs 2 pieces of scrap metal" with one in the tray read as if
        // the relic did not count, so what lies there and counts is named.
        if (job is null && Named(Smeltable(input.childItems)) is { Length: > 0 } some)
            lacks.Add(("mech_furnace_idle_no_metal_some", [pieces, Smeltable(input.childItems).Count, some]));
        else if (job is null)
            lacks.Add(("mech_furnace_idle_no_metal", [pieces]));
        else if (!IngotFits(output))
            lacks.Add(("mech_furnace_idle_tray_full", []));
        if (!MachineHelper.HasBattery(item))
            lacks.Add(("mech_furnace_idle_no_battery", []));
        else if (!MachineHelper.CanPower(item))
            lacks.Add(("mech_furnace_idle_no_power", [MachineryHelper.GetMachinePowerUsage(item)]));
        return lacks;
    }

    /// <summary>
    /// The bedtime word: what it does tonight, or the first thing it lacks. A loaded furnace said nothing at the bed,
    /// so the player could not tell whether it was set to run.
    /// </summary>
    public static (string Text, bool Idle)? SayTonight(GameItem item)
    {
        if (
            !item.IsID("furnace")
            || MachineBrokenHelper.IsBroken(item)
            || MachineHelper.GetSlot(item, 1) is not { } modules
            || MachineHelper.GetSlot(item, 2) is not { } input
            || MachineHelper.GetSlot(item, 3) is not { } output
        )
            return null;
        // The bed gives each machine one line, which the pieces' names shrank to a size no one could read.
        if (Lacks(item, modules, input, output) is [var (key, arguments), ..])
            return key == "mech_furnace_idle_no_metal_some"
                ? (LocHelper.GetLocalizedMechanic("mech_furnace_idle_no_metal_few", arguments[..2]), true)
                : (LocHelper.GetLocalizedMechanic(key, arguments), true);
        var (job, pieces) = Tonight(modules, input);
        var text = LocHelper.GetLocalizedMechanic(job!, pieces, Named(Batch(modules, input)));
        // A flux agent laid in with the scrap was gone in the morning, and the bed had said nothing of it.
        if (job != "mech_furnace_tonight_junk" && FluxKey(item, input.childItems, modules) is { } flux)
            text = $"{text} {LocHelper.GetLocalizedMechanic(flux)}";
        return (text, false);
    }

    /// <summary>In the morning's report, why it stood idle: the night it did nothing said nothing at all.</summary>
    private static void SayWhyItStoodIdle(GameItem item, Parts parts)
    {
        if (Lacks(item, parts.Modules, parts.Input, parts.Output) is [var (key, arguments), ..])
            NightLog.Warn(key.Replace("mech_furnace_idle_", "mech_nightlog_furnace_idle_"), arguments);
    }

    /// <summary>
    /// For the window's foot: that the tray holds too little or its ingots have no room, or, with metal and power,
    /// that it works tonight; null where only the battery is wanting, which the battery's own words say.
    /// </summary>
    public static (string Text, bool Idle)? SayWhyIdleForWantOfMetal(GameItem item)
    {
        if (
            MachineHelper.GetSlot(item, 1) is not { } modules
            || MachineHelper.GetSlot(item, 2) is not { } input
            || MachineHelper.GetSlot(item, 3) is not { } output
        )
            return null;
        var lacks = Lacks(item, modules, input, output);
        if (lacks.Count == 0)
            return (
                PerformanceDoesNothing(item) is { } idle
                    ? $"{LocHelper.GetLocalizedMechanic("mech_furnace_works_tonight")} {LocHelper.GetLocalizedMechanic(idle)}"
                    : LocHelper.GetLocalizedMechanic("mech_furnace_works_tonight"),
                false
            );
        return
            lacks[0] is var (key, arguments)
            && key is not ("mech_furnace_idle_no_battery" or "mech_furnace_idle_no_power")
            ? (LocHelper.GetLocalizedMechanic(key, arguments), true)
            : null;
    }

    /// <summary>Tonight's work, or none, and the pieces it takes or would take.</summary>
    private static (string? Job, int Pieces) Tonight(GameInventory modules, GameInventory input)
    {
        var tray = input.childItems;
        var blast = modules.childItems.Exists(module => module.IsID(BLAST_MODULE_ID));
        var batch = blast ? 3 : 2;
        // Two pieces make one ingot, and a blast module's three make two: "into ingots" read as one each.
        var smelt = blast ? "mech_furnace_tonight_smelt_blast" : "mech_furnace_tonight_smelt";
        return Smeltable(tray).Count >= batch ? (smelt, batch)
            : HaveJunkModule(modules) && tray.Count(piece => piece.IsID("junk")) >= JUNK_PER_BATCH
                ? ("mech_furnace_tonight_junk", JUNK_PER_BATCH)
            : (null, batch);
    }

    static void SayWhatTheFluxDoes(RichTextBuilder builder, GameItem furnace, List<GameItem> tray, bool blast)
    {
        if (FluxKey(furnace, tray, blast) is { } key)
            builder.AddMechanic(LightGreen, key);
    }

    private static string? FluxKey(GameItem furnace, List<GameItem> tray, GameInventory modules) =>
        FluxKey(furnace, tray, modules.childItems.Exists(module => module.IsID(BLAST_MODULE_ID)));

    private static string? FluxKey(GameItem furnace, List<GameItem> tray, bool blast) =>
        PlanFlux(furnace, tray, blast).Use switch
        {
            FluxUse.Spent => "mech_furnace_tonight_flux_spent",
            FluxUse.Lasting => "mech_furnace_tonight_flux_lasting",
            FluxUse.KeptBack => "mech_furnace_tonight_flux_kept",
            _ => null,
        };

    /// <summary>What the tray holds that it smelts, scrap before ore, in the order the night takes it.</summary>
    private static List<GameItem> Smeltable(List<GameItem> tray) =>
        [.. Smeltables.SelectMany(id => tray.FindAll(item => item.IsID(id)))];

    /// <summary>The pieces tonight's batch takes: the last of the smeltable ones, so ore goes before scrap.</summary>
    private static List<GameItem> Batch(GameInventory modules, GameInventory input)
    {
        var smeltable = Smeltable(input.childItems);
        var batch = modules.childItems.Exists(module => module.IsID(BLAST_MODULE_ID)) ? 3 : 2;
        return smeltable.Count < batch ? [] : smeltable[^batch..];
    }

    /// <summary>The pieces by the names they go by, each name once with its count: "Ancient Alien Relic ×2".</summary>
    private static string Named(List<GameItem> pieces) =>
        string.Join(
            ", ",
            pieces
                .GroupBy(piece => piece.GetDisplayName())
                .Select(named => named.Count() > 1 ? $"{named.Key} ×{named.Count()}" : named.Key)
        );
}
