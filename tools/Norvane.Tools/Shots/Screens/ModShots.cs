/*
 * Fills the mod screen with made-up mods and pictures the warning, list, issues, settings and load
 * order. Both shots empty the loader's records, add their own through Mod, and only then open the
 * menu. Mod writes a small manifest to disk and returns a matching record, and the ids given there
 * are what later clicks use, as in "mod_rats" for "rats".
 */
using System.Xml.Linq;

namespace Norvane.Tools;

internal static class ModShots
{
    [Shot("mods")]
    private static IEnumerable<string> Manager(GameSession game)
    {
        // Clears whatever the loader already holds, so the list shows just the mods added next.
        ModLoader.RemoveRecords(_ => true);
        // The three differ on purpose: one needs nothing, one needs "rats", which is in the list,
        // and one needs "nowhere", which is not. The last also has colour markup in its name, to
        // show how the list treats it.
        ModLoader.AddRecords([
            Mod("rats", "More Rats", "Squeaks under the counter at night.", [], ModTrustState.Unknown),
            Mod(
                "bigger_bags",
                "Bigger Bags",
                "Every bag on the station holds a little more.",
                ["rats"],
                ModTrustState.NotChecked
            ),
            Mod(
                "cargo.tools",
                "<color=#ff0000>Cargo Tools</color>",
                "Tools for the hold.",
                ["nowhere"],
                ModTrustState.NotChecked
            ),
        ]);
        game.OpenMenu();
        game.Click("ButtonMod");
        yield return "warning";

        game.Click("toggle_dont_show");
        game.Click("button_confirm");
        game.Click("mod_rats");
        yield return "list";

        game.Click("mod_cargo.tools");
        game.MoveTo(ModUIManager.Instance.FindRow("cargo.tools")!.warningIcon);
        yield return "issues";

        // The settings are defined before the mod is clicked, so they exist when its details and
        // settings button are drawn.
        var config = ModConfig.For("bigger_bags");
        config.Define("extra_rows", 2, "Bags", "Extra rows", 0, 6, tooltip: "How many more rows each bag gets.");
        config.Define("heavy", false, "Bags", "Bags get heavier");
        config.Define("colour", "grey", "Looks", "Colour", ["grey", "green", "rust"]);
        // Index 1 is bigger_bags, the second record added above; changing the order there would
        // mark another mod.
        ModLoader.Mods[1].ShadowedWorkshopId = 3120;
        game.Click("mod_bigger_bags");
        yield return "override";

        game.Click(ModUIManager.Instance.handle!.Get("settings")!.Rect!);
        yield return "settings";
    }

    [Shot("mods-order")]
    private static IEnumerable<string> Order(GameSession game)
    {
        ModLoader.RemoveRecords(_ => true);
        string[] names =
        [
            "Night Market",
            "Quieter Vents",
            "Ration Tins",
            "Dock Gossip",
            "Spare Fuses",
            "Long Shifts",
            "Rust Bloom",
            "Cheap Rent",
            "Pipe Rats",
            "Second Shutter",
            "Tin Radio",
            "Old Posters",
            "Hull Patches",
            "Slow Clients",
            "Grey Water",
            "Dim Lamps",
        ];
        foreach (var name in names)
        {
            // The id comes from the name, lower case with underscores: "Quieter Vents" becomes
            // "quieter_vents", and its row is clicked as "mod_quieter_vents". Renaming a mod in
            // the list therefore breaks the clicks below.
            var id = name.ToLowerInvariant().Replace(' ', '_');
            var mod = Mod(id, name, "A small change to the station's days.", [], ModTrustState.Match);
            ModLoader.AddRecord(mod);
            ModLoader.SetModEnabled(id, true);
        }
        // Index 1 is "Quieter Vents", the second name in the list, and the row clicked for the
        // preview.
        var corridor = ModLoader.Mods[1];
        corridor.Manifest.Description = "Station corridors get their vents seen to: fewer rattles at the counter.";
        corridor.Sprites["preview"] = RenderHandler.LoadFromAtlas(RoomPlan.Backdrops, "corridor");
        // The fingerprint is computed after the description was changed, so the approval is given
        // for the manifest as it now stands.
        ModTrust.Approve(corridor, ModFingerprint.Compute(corridor.FolderPath, corridor.Manifest), []);

        game.OpenMenu();
        game.Click("ButtonMod");
        game.Click("toggle_dont_show");
        game.Click("button_confirm");
        game.Click("mod_quieter_vents");
        yield return "preview";

        // The button stays down across the first yield, so "dragging" catches the row in the air;
        // MouseUp runs only when the next picture is asked for.
        game.MouseDown("mod_ration_tins");
        game.DragTo("mod_long_shifts");
        yield return "dragging";
        game.MouseUp();
        yield return "dropped";
    }

    // Each mod has a folder of its own with its manifest in it, as one found in the mods folder has, and was looked at
    // as the loader looks at every mod it finds: it uses nothing, so the screen shows what a player's would.
    static LoadedMod Mod(string id, string name, string about, List<string> needs, ModTrustState trust)
    {
        // CreateDirectory accepts a folder that already exists and the manifest is written over,
        // so the shots can be run again and again.
        var folder = Directory.CreateDirectory(Path.Combine(App.Host.DataFolder, "shot-mods", id)).FullName;
        // XElement escapes the text it is given, so a name with markup such as "<color=#ff0000>"
        // is stored as plain text and does not break the XML.
        File.WriteAllText(
            Path.Combine(folder, "manifest.xml"),
            new XElement(
                "Mod",
                new XElement("ID", id),
                new XElement("Name", name),
                new XElement("Author", "Tomas Reyes"),
                new XElement("ModVersion", "1.0.2")
            ).ToString()
        );
        // The description, game version and needs are set only on this record; the manifest on
        // disk carries just the id, name, author and version.
        return new()
        {
            Manifest = new ModManifest
            {
                ID = id,
                Name = name,
                Author = "Tomas Reyes",
                ModVersion = "1.0.2",
                Description = about,
                GameVersions = [App.Version],
                Prerequisites = needs,
            },
            FolderPath = folder,
            TrustState = trust,
            LastScan = new ModScanResult(),
        };
    }
}
