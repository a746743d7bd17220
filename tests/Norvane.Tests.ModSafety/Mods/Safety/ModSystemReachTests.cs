using Mono.Cecil;

namespace Norvane.Tests.Mods;

/// <summary>
/// The mod system's members that act for one mod, or for the player, are out of any mod's reach: not public, or
/// refused by the scan when a mod calls them. A mod that could call them would speak in another's name, use up its
/// warnings, or change the player's subscriptions and windows without a click.
/// </summary>
public sealed class ModSystemReachTests
{
    public static TheoryData<string, string> GameAlone =>
        new()
        {
            // Lines in another mod's name, against its budget of warnings.
            { "Norvane.Mods.ModDataWarnings", "Warn" },
            { "Norvane.Mods.ModDataWarnings", "TellUnsaid" },
            { "Norvane.Mods.ModDataWarnings", "FileOf" },
            // The player's subscriptions and what the screen asks of the Workshop.
            { "Norvane.Mods.ModWorkshop", "Unsubscribe" },
            { "Norvane.Mods.ModWorkshop", "RequestDetails" },
            { "Norvane.Mods.ModWorkshop", "EnsureCallbacks" },
            // Another mod's settings window, and its loot and books read again.
            { "Norvane.Mods.ModConfigWindow", "Open" },
            { "Norvane.Mods.ModLootFile", "Load" },
            { "Norvane.Paper.PaperBookRegistry", "LoadMod" },
            // Clients marked as another mod's.
            { "Norvane.Mods.ModSourceHelper", "MarkFromFactory" },
            { "Norvane.Mods.ModSourceHelper", "MarkNewClients" },
            { "Norvane.Mods.ModSourceHelper", "RecordClientSource" },
        };

    [Theory]
    [MemberData(nameof(GameAlone))]
    public void A_member_for_the_game_alone_is_out_of_a_mods_reach(string type, string member)
    {
        using var game = ModuleDefinition.ReadModule(typeof(ModLoader).Assembly.Location);
        var declared = game.GetType(type);
        Assert.NotNull(declared);
        var methods = declared.Methods.Where(method => method.Name == member).ToList();
        Assert.NotEmpty(methods);

        foreach (var method in methods.Where(method => declared.IsPublic && (method.IsPublic || method.IsFamily)))
        {
            var scan = GameDoors.ScanCall(method);
            Assert.True(
                scan.HardFlags.Any(flag => flag.Kind == ModScanner.FLAG_LOADER_TARGET),
                $"a mod calls {method.FullName} and the scan says nothing"
            );
        }
    }
}
