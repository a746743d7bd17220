/*
 * Checks that names given to the engine's file readers cannot lead out of their folder, whether by
 * dots, absolute paths or symbolic links. Folders.Inside is tried directly first, then the sprite
 * sheet and string table readers are tried on real content. Each test works in a temporary root,
 * which is deleted afterwards.
 */
namespace Norvane.Engine.Tests.Hosting;

public sealed class FoldersTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("norvane-folders-");

    public void Dispose()
    {
        root.Delete(recursive: true);
        host.Dispose();
    }

    [Theory]
    [InlineData("a/b.png", true)]
    [InlineData("a/../b.png", true)]
    [InlineData("../b.png", false)]
    [InlineData("a/../../b.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("out/b.png", false)]
    [InlineData("out", false)]
    [InlineData("loop/b.png", false)]
    [InlineData("near/b.png", true)]
    [InlineData("a/b\0.png", false)]
    public void A_name_stays_inside_its_folder_through_every_link(string name, bool inside)
    {
        // The b.png files are never created, so a name may be accepted without its file existing.
        // "near" is a link that stays inside and is allowed, "out" leads to a sibling folder, and
        // "loop" points at itself and can never be resolved.
        var folder = root.CreateSubdirectory("art").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "a"));
        var outside = root.CreateSubdirectory("secret").FullName;
        Directory.CreateSymbolicLink(Path.Combine(folder, "out"), outside);
        Directory.CreateSymbolicLink(Path.Combine(folder, "near"), Path.Combine(folder, "a"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "loop"), Path.Combine(folder, "loop"));

        var found = Folders.Inside(folder, name);

        Assert.Equal(inside, found is not null);
        // The separator matters: without it a sibling such as "art2" would also pass as a prefix
        // match.
        if (found is not null)
            Assert.StartsWith(folder + Path.DirectorySeparatorChar, found);
    }

    [Fact]
    public void The_engines_readers_by_name_read_nothing_outside_their_folders()
    {
        var secret = root.CreateSubdirectory("secret").FullName;
        // Copies of a working sheet make sure that an empty result comes from where the files lie,
        // not from what they hold.
        File.Copy(Path.Combine(Folders.Content, "art", "Text", "inline.png"), Path.Combine(secret, "s.png"));
        File.Copy(Path.Combine(Folders.Content, "art", "Text", "inline.json"), Path.Combine(secret, "s.json"));
        var back = Path.GetRelativePath(Path.Combine(Folders.Content, "art"), Path.Combine(secret, "s"));

        // Confirms that the reader does find a sprite by an ordinary name.
        Assert.NotNull(SpriteSheets.Find("Text/inline", "c"));
        Assert.Empty(SpriteSheets.All(Path.Combine(secret, "s")));
        Assert.Empty(SpriteSheets.All(back));
        Assert.Null(SpriteSheets.Find(Path.Combine(secret, "s") + "/c"));
        Assert.Null(
            StringTables.Table(Path.GetRelativePath(Path.Combine(Folders.Content, "text", "en"), secret), "en")
        );
    }
}
