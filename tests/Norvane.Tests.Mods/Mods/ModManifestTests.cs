/*
 * Checks how a mod's manifest.xml is read: which values are accepted, how they are tidied, and
 * what the problem text says when the manifest is refused. Most tests build XML, pass it to Parse,
 * which writes it to a temporary folder and reads it back, and then look at either the manifest or
 * the problem. A refused manifest comes back as null with its problem set. The last tests also
 * call the loader's other entry points on the same folder, to see how a missing manifest differs
 * from a broken one and what gets logged.
 */
namespace Norvane.Tests.Mods;

public sealed class ModManifestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees a manifest.xml
    /// left by another.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("norvane-manifest-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// With its defaults this gives a valid manifest, so a test changes just the part it is about.
    /// The arguments go in as raw XML and are not escaped.
    /// </summary>
    static string Manifest(
        string id = "my.mod",
        string assemblies = "<Assembly>MyMod.dll</Assembly>",
        string capabilities = "<Capabilities/>",
        string extra = ""
    ) => $"<Mod><ID>{id}</ID>{extra}<Assemblies>{assemblies}</Assemblies>{capabilities}</Mod>";

    /// <summary>
    /// Overwrites manifest.xml and leaves it on disk, which lets a test call Parse only to set up
    /// the folder for a later call to the loader.
    /// </summary>
    ModManifest? Parse(string xml, out string? problem)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "manifest.xml"), xml);
        return ModLoader.ParseManifestForTools(folder.FullName, out problem);
    }

    [Fact]
    public void A_full_manifest_is_read_trimmed_and_normalised()
    {
        var manifest = Parse(
            """
            <ModManifest>
              <!-- written by hand -->
              <ID>  a.b-c_9  </ID>
              <ID>second</ID>
              <Name> Rat <b>King</b> </Name>
              <Author>Ines</Author>
              <ModVersion>1.2</ModVersion>
              <Description>More rats.</Description>
              <Unknown>ignored</Unknown>
              <GameVersions><Version>0.9</Version><Version> </Version></GameVersions>
              <Prerequisites><Mod>core.lib</Mod></Prerequisites>
              <Assemblies>
                <Assembly>Rats.dll</Assembly>
                <Assembly>  </Assembly>
                <Assembly>./Rats.dll</Assembly>
                <Assembly>Sub\Extra.DLL</Assembly>
              </Assemblies>
              <Capabilities><Capability>FILES</Capability><Capability>files</Capability><Capability>network</Capability></Capabilities>
            </ModManifest>
            """,
            out var problem
        );

        Assert.Null(problem);
        Assert.NotNull(manifest);
        // The first <ID> wins over the second, and the blanks around it are trimmed.
        Assert.Equal("a.b-c_9", manifest.ID);
        // Text inside nested elements is joined to the text around it before trimming: " Rat ",
        // "King" and " " become "Rat King".
        Assert.Equal("Rat King", manifest.Name);
        Assert.Equal(("Ines", "1.2", "More rats."), (manifest.Author, manifest.ModVersion, manifest.Description));
        Assert.Equal(["0.9"], manifest.GameVersions);
        Assert.Equal(["core.lib"], manifest.Prerequisites);
        // Paths are tidied before duplicates are dropped: "./Rats.dll" becomes "Rats.dll" and
        // goes, the blank entry goes too, and the backslash turns into a slash while the capitals
        // of "Extra.DLL" stay.
        Assert.Equal(["Rats.dll", "Sub/Extra.DLL"], manifest.Assemblies);
        // Capabilities are lowered in case first, so FILES and files count as one.
        Assert.Equal(["files", "network"], manifest.Capabilities);
    }

    /// <summary>
    /// An id of blanks is trimmed to nothing and so counts as missing, not as invalid. The others
    /// have text but break the rules: a leading dot, a letter outside ASCII, a space inside.
    /// </summary>
    [Theory]
    [InlineData("", "is missing a required <ID> element")]
    [InlineData("   ", "is missing a required <ID> element")]
    [InlineData(".hidden", "has an invalid <ID> '.hidden'")]
    [InlineData("..", "has an invalid <ID> '..'")]
    [InlineData("caf\u00e9", "has an invalid <ID> 'caf\u00e9'")]
    [InlineData("has space", "has an invalid <ID> 'has space'")]
    public void A_bad_id_is_refused(string id, string expected)
    {
        Assert.Null(Parse(Manifest(id: id), out var problem));
        Assert.Contains(expected, problem);
    }

    // A manifest is someone else's file: nested without end, it would keep every start reading it for hours, whether
    // or not the mod is on. A manifest is a few levels deep; one far deeper is refused as it is read (how soon is the
    // "mod files" benchmark).
    [Theory]
    [InlineData(20, true)]
    [InlineData(200_000, false)]
    public void A_manifest_nested_past_a_manifests_depth_is_refused_at_once(int depth, bool read)
    {
        // The depth counts on top of <Mod> and <Description>: 20 nested elements reach level 22,
        // under the limit of 32, while 200,000 go far past it.
        var nested =
            string.Concat(Enumerable.Repeat("<a>", depth)) + "x" + string.Concat(Enumerable.Repeat("</a>", depth));
        var manifest = Parse(Manifest(extra: $"<Description>{nested}</Description>"), out var problem);

        Assert.Equal(read, manifest is not null);
        if (!read)
            Assert.EndsWith("elements are nested deeper than 32 levels.", problem);
    }

    [Fact]
    public void An_id_may_have_64_characters_but_not_65()
    {
        // The 64 characters are the last length allowed; this pair holds the limit from both
        // sides.
        Assert.True(ModLoader.IsValidModId(new string('a', 64)));
        Assert.False(ModLoader.IsValidModId(new string('a', 65)));
    }

    /// <summary>
    /// The problem texts show slashes where the XML had backslashes, so the check sees the
    /// converted path. That matters on systems where a backslash is an ordinary character in a file
    /// name and "\Evil.dll" would not look rooted. One bad path refuses the whole manifest, even
    /// with a good one listed before it.
    /// </summary>
    [Theory]
    [InlineData("<Assembly>../Other/Evil.dll</Assembly>", "lists an invalid assembly path '../Other/Evil.dll'")]
    [InlineData(
        "<Assembly>Good.dll</Assembly><Assembly>sub\\..\\..\\Evil.dll</Assembly>",
        "invalid assembly path 'sub/../../Evil.dll'"
    )]
    [InlineData("<Assembly>/usr/lib/Evil.dll</Assembly>", "invalid assembly path '/usr/lib/Evil.dll'")]
    [InlineData("<Assembly>\\Evil.dll</Assembly>", "invalid assembly path '/Evil.dll'")]
    [InlineData("<Assembly>Mod.exe</Assembly>", "invalid assembly path 'Mod.exe'")]
    [InlineData("<Assembly> </Assembly>", "lists no <Assembly> under <Assemblies>")]
    public void A_module_path_must_stay_a_dll_inside_the_folder(string assemblies, string expected)
    {
        Assert.Null(Parse(Manifest(assemblies: assemblies), out var problem));
        Assert.Contains(expected, problem);
    }

    /// <summary>
    /// An empty &lt;Capabilities/&gt; is enough in the first case but leaving the element out is an
    /// error, so a mod has to state that it needs none. Text that breaks off before its closing tag
    /// fails as a parse error instead.
    /// </summary>
    [Theory]
    [InlineData("<Mod><ID>x</ID><Capabilities/></Mod>", "has no <Assemblies> element")]
    [InlineData(
        "<Mod><ID>x</ID><Assemblies><Assembly>X.dll</Assembly></Assemblies></Mod>",
        "has no <Capabilities> element"
    )]
    [InlineData(
        "<Mod><ID>x</ID><Assemblies><Assembly>X.dll</Assembly></Assemblies><Capabilities><Capability>root</Capability></Capabilities></Mod>",
        "declares an unknown capability 'root' (known: files, network, process, dynamic-code, native, reflection-external)"
    )]
    [InlineData("<Mod><ID>x</ID>", "Failed to parse manifest.xml in ")]
    [InlineData(
        "<!DOCTYPE Mod [<!ENTITY big \"rats\">]><Mod><ID>&big;</ID></Mod>",
        ": it has a document type declaration (<!DOCTYPE>), which the game does not read in a manifest"
    )]
    public void A_broken_manifest_names_its_problem(string xml, string expected)
    {
        Assert.Null(Parse(xml, out var problem));
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void Only_a_folder_without_a_manifest_counts_as_missing()
    {
        Assert.Null(ModLoader.ParseManifestCore(folder.FullName, out var problem, out var missing));
        Assert.True(missing);
        Assert.Equal("No manifest.xml found in " + folder.FullName, problem);

        // The file now exists but cannot be parsed, so "missing" must turn false although no
        // manifest comes back in either case.
        Parse("not xml", out _);
        ModLoader.ParseManifestCore(folder.FullName, out _, out missing);
        Assert.False(missing);
    }

    [Fact]
    public void The_loader_warns_of_a_missing_manifest_and_errs_on_a_broken_one()
    {
        using var game = new TestGame();
        ModLoader.ParseManifest(folder.FullName);
        game.AssertLogged($"[ModLoader] No manifest.xml found in {folder.FullName}, skipping folder.");

        // Called for the file it leaves behind: a manifest without <Capabilities>, which the
        // loader then reads from the folder.
        Parse(Manifest(capabilities: ""), out _);
        ModLoader.ParseManifest(folder.FullName);
        // Single also proves that the missing manifest above was not logged as an error.
        var broken = Assert.Single(game.Host.Logged, entry => entry.Level == LogLevel.Error);
        Assert.EndsWith("element (write <Capabilities/> when the mod needs none), skipping.", broken.Message);
        // Thousands of folders may each hold a broken manifest: one line each, with nothing of where the loader stood.
        Assert.Empty(broken.StackTrace);
        // The error was expected, so it is taken out of the log before the game is disposed.
        game.Host.Logged.Clear();
    }

    [Theory]
    [InlineData("id")]
    [InlineData("assembly")]
    [InlineData("capability")]
    [InlineData("element")]
    public void A_broken_manifest_quotes_no_more_of_its_entry_than_a_short_line_holds(string what)
    {
        // The closing "!" makes the text invalid as an id, while the assembly case is refused for
        // its .exe ending. The element case cuts the "!" off again, so that the name is legal XML
        // and the failure comes from the closing tag that does not match.
        var huge = new string('x', 20_000) + "!";
        Parse(
            what switch
            {
                "id" => Manifest(id: huge),
                "assembly" => Manifest(assemblies: $"<Assembly>{huge}.exe</Assembly>"),
                "element" => $"<Mod><{huge[..^1]}></B></Mod>",
                _ => Manifest(capabilities: $"<Capabilities><Capability>{huge}</Capability></Capabilities>"),
            },
            out var problem
        );
        // The problem may name the folder, whose length differs between machines, so that is added
        // to the 600 characters allowed for the rest.
        Assert.InRange(problem!.Length, 1, 600 + folder.FullName.Length);
        Assert.Contains(new string('x', 40) + "…", problem);
    }
}
