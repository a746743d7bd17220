/*
 * Holds the footprint table against the sprites and against the places where they must fit. The
 * first check compares the shape built from each listed sprite with its cells, and also reports
 * sprites that the table lacks. The second reads only the table: its rules name a place, a grid, a
 * count and some patterns, and Packing works out whether that many copies go in. Fits, Fills and
 * Spans all report through the local Require.
 */
using System.IO.Enumeration;
using Norvane.Bakery;
using Norvane.Bakery.Art;

namespace Norvane.Tools;

internal static class FootprintChecks
{
    /// <summary>
    /// Rows are parted by slashes and '#' marks a cell that can be used. This is 7 by 5 with its
    /// corners and middle cut out, which leaves 26 cells.
    /// </summary>
    private const string ModuleBay = ".#####./###.###/##...##/###.###/.#####.";

    [Check("footprints")]
    private static void TheArtFollowsTheTable(ContentCheck check)
    {
        foreach (var sheet in FootprintTable.Load(ContentFolders.Find()).GroupBy(footprint => footprint.Sheet))
        {
            foreach (var (_, name, cells) in sheet)
            {
                check.Sprite(sheet.Key, name, wantedBy: "footprints.txt");
                // A row without cells asks only that the sprite exists. A missing sprite has just
                // been reported, so no shape is built from it.
                if (cells is null || SpriteSheets.Find(sheet.Key, name) is null)
                    continue;
                var drawn = GameItem.BuildShapeFromSprite(sheet.Key, name).FilledCells().ToHashSet();
                check.Require(
                    drawn.SetEquals(Packing.Read(cells)),
                    $"sprite {sheet.Key}/{name}",
                    $"should fill {cells}"
                );
            }
            // The other direction: a sprite drawn on a listed sheet but absent from the table is
            // reported too. Sheets that the table never mentions are not visited.
            foreach (var sprite in SpriteSheets.All(sheet.Key))
                check.Require(
                    sheet.Any(footprint => footprint.Name == sprite.Name),
                    $"sprite {sheet.Key}/{sprite.Name}",
                    "is not in footprints.txt"
                );
        }
    }

    /// <summary>States that must share their cells need no rule here: they share a line of the table.</summary>
    [Check("sizes")]
    private static void EverythingFitsWhereItBelongs(ContentCheck check)
    {
        // Rows without cells are left out here, which the rules below depend on when they read
        // Cells as not null.
        var table = FootprintTable.Load(ContentFolders.Find()).FindAll(footprint => footprint.Cells is not null);

        Fits("the counter", Grid(18, 4), 1, "*", except: ["trashcan*", "vending*", "fountain*"]);
        Fits("the display case", Grid(7, 5), 1, "*_sign gun_sign2 black_lamp* cert?");
        Fits("the trash can, beside a smuggler's bay", Grid(10, 5), 8, "injector_pink");
        Fits("the narrowest stock", Grid(16, 10), 3, "debris_pile?");
        Fits("the dossier", Grid(10, 10), 9, "deed guide? book? manual? newspaper paper_wanted magnifier labeler*");

        Fills("a beer case", Grid(8, 4), 8, "red_beer");
        Fills("a test kit", Grid(10, 2), 10, "strip_* strip?");
        Fills("a tube of tablets", Grid(1, 9), 9, "water_tablet nutrient_tablet");
        Fills("a pill bottle", Grid(7, 1), 7, "pill? *_pill items_medical_*");
        Fills("a seed packet", Grid(3, 3), 9, "nutrifruit_seed");
        Fills("an ammunition box", Grid(3, 2), 6, "*_pistol_ammo*");
        Fits("an injector pouch", Grid(3, 4), 3, "injector_*", except: ["injector_pouch"]);

        // Eight must go into these 8 cells and a ninth must not, so each battery has to cover
        // exactly one cell.
        Fills("a recharger", Grid(4, 2), 8, "battery* sbattery*", except: ["battery_hub"]);
        Fills("a blender's modules", Grid(4, 4), 4, "chem_module");
        Fits("a module bay", ModuleBay, 1, "module_* farm_module* long_module? node_?");
        Fits("a module bay", ModuleBay, 4, "module_red module_green module_yellow farm_module*");
        Fits("a machine bay", Grid(6, 8), 4, "furnace printer_off purifier moisture_farm hydroponic evaporator");
        Fits("a furnace", Grid(9, 6), 6, "scrap_metal_2");
        Fits("a printer's tray", Grid(9, 5), 5, "gun_part combat_knife_2 kitchen_cleaver hatchet combat_machete");
        Fills("a bottle printer", Grid(4, 4), 16, "small");
        Fits("a bottle printer", Grid(5, 4), 1, "normal large");
        Fits("a box dispenser", Grid(2, 3), 1, "ammo_box");
        Fits("a fridge's door", Grid(3, 2), 1, "*soda_red energy_drink *juice *pilk_alt nudka beis_icecream");
        Fits("a wine rack", Grid(6, 4), 6, "wine_bottle");

        Fits(
            "a harvest, beside its seeds",
            Grid(8, 6),
            12,
            "nutrifruit_* kotton_plant* *_cap* fillerweed*",
            except: ["*_crate"]
        );
        Fits("a manipulator's tray", Grid(2, 2), 1, "dna_disk_*");
        Fits("the smallest cage", Grid(10, 3), 1, "animal_feeder rat_*");
        Fits("a feeder", Grid(6, 4), 1, "rat_* tilapia* eel* sturgeon");
        Fits("the smallest fish tank", Grid(8, 4), 6, "tilapia_small?");

        // Attachments are placed by column, and gun orders ask for sizes counted from these.
        Spans(4, "printed_gun handmade_pistol heavy_handmade_pistol glock_receiver");
        Spans(7, "heavy_smg items_weapons_ranged_antique/shotgun");

        void Fits(string place, string grid, int count, string names, string[]? except = null) =>
            Require(names, except, $"must fit {count} to {place}", cells => Packing.Fits(cells, count, grid));

        // Filling means that count copies fit and one more does not. Four chem modules in a 4 by 4
        // grid pass at 4 cells each, as a fifth would need 20 cells where there are 16.
        void Fills(string place, string grid, int count, string names, string[]? except = null)
        {
            Fits(place, grid, count, names, except);
            Require(names, except, $"must fill {place}", cells => !Packing.Fits(cells, count + 1, grid));
        }

        // The length is read off the first row alone, so "####/##.." spans 4.
        void Spans(int columns, string names) =>
            Require(names, except: null, $"must be {columns} cells long", cells =>
                cells.Split('/')[0].Length == columns
            );

        void Require(string names, string[]? except, string rule, Func<string, bool> holds)
        {
            foreach (var pattern in names.Split(' '))
            {
                var named = table.FindAll(footprint =>
                    Is(footprint, pattern) && except?.Any(other => Is(footprint, other)) != true
                );
                // A pattern that matches nothing, or only excepted names, is itself a problem.
                // Otherwise renaming a sprite would silently switch its rule off.
                check.Require(named.Count > 0, $"sprite {pattern}", "is not in footprints.txt");
                foreach (var footprint in named)
                    check.Require(holds(footprint.Cells!), $"sprite {footprint.Sheet}/{footprint.Name}", rule);
            }
        }
    }

    /// <summary>
    /// Wildcards apply to the bare name on any sheet. A pattern with a slash is instead compared
    /// literally, so items_weapons_ranged_antique/shotgun means the sprite shotgun on the sheet
    /// Items/items_weapons_ranged_antique.
    /// </summary>
    private static bool Is(ListedSprite footprint, string pattern) =>
        FileSystemName.MatchesSimpleExpression(pattern, footprint.Name)
        || $"{footprint.Sheet}/{footprint.Name}" == $"Items/{pattern}";

    /// <summary>
    /// Grid(3, 2) gives "###/###".
    /// </summary>
    private static string Grid(int width, int height) =>
        string.Join('/', Enumerable.Repeat(new string('#', width), height));
}
