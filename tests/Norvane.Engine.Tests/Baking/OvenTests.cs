/*
 * Bakes small content trees in a temporary folder and checks what is written, rewritten, removed
 * or refused. Tests write sources with Write, run Bake and then read the output folder or the
 * names Bake returns. Each test has its own folder, deleted in Dispose, and several bake
 * repeatedly in it because the second result depends on the first.
 */
using Newtonsoft.Json.Linq;
using Norvane.Bakery;
using SkiaSharp;

namespace Norvane.Engine.Tests.Baking;

public sealed class OvenTests : IDisposable
{
    readonly ContentFolders folders = new(Directory.CreateTempSubdirectory("norvane-oven").FullName);

    public void Dispose() => Directory.Delete(folders.Root, recursive: true);

    void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folders.Source(path))!);
        // Semicolons become line breaks, so a one-line literal can hold a file whose errors carry
        // line numbers.
        File.WriteAllText(folders.Source(path), text.Replace(';', '\n'));
    }

    /// <summary>Bakes, and names the files that this bake wrote.</summary>
    string[] Bake()
    {
        string[] Baked() => ContentFolders.FilesIn(folders.Output(""));

        // Stamping existing outputs with the epoch makes any file written by the bake stand out by
        // its newer time, however quickly the bakes follow each other.
        Array.ForEach(Baked(), file => File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch));
        Oven.Bake(folders);
        return
        [
            .. Baked()
                .Where(file => File.GetLastWriteTimeUtc(file) != DateTime.UnixEpoch)
                .Select(file => Path.GetFileName(file)),
        ];
    }

    [Fact]
    public void Several_files_make_one_sheet_whose_slices_start_on_whole_cells()
    {
        // A width of 21 is no multiple of 16, so slices packed edge to edge could start off the
        // grid.
        Write("art/a.art", "sheet Ui/plates; sprite wide 21x5 bare border 1,2,3,0; fill #FF0000");
        Write("art/more/b.art", "sheet Ui/plates; sprite tall 16x40 bare; fill #0000FF");
        Bake();

        using var picture = SKBitmap.Decode(folders.Output("art/Ui/plates.png"));
        var slices = JArray.Parse(File.ReadAllText(folders.Output("art/Ui/plates.json")));
        Assert.Equal(["wide", "tall"], slices.Select(slice => (string?)slice["name"]));
        Assert.Equal([1, 2, 3, 0], slices[0]["border"]!.Values<int>());
        foreach (var (slice, colour) in slices.Zip([SKColors.Red, SKColors.Blue]))
        {
            var (x, y) = ((int)slice["x"]!, (int)slice["y"]!);
            Assert.Equal((0, 0), (x % 16, y % 16));
            Assert.Equal(colour, picture.GetPixel(x, y));
            // The far corner is at start plus size minus one; checking both corners shows that the
            // slice covers its own sprite.
            Assert.Equal(colour, picture.GetPixel(x + (int)slice["width"]! - 1, y + (int)slice["height"]! - 1));
        }
    }

    [Fact]
    public void Only_what_a_change_reaches_is_baked_again()
    {
        Write("art/parts.art", "part lid; fill #111111");
        Write("art/other_lid.art", "part other_lid; fill #222222");
        // The jar uses lid and the sprite swaps in other_lid, so this sheet depends on a file that
        // it names only through the swap.
        Write("art/jars.art", "sheet jars; part jar 4x4; use lid; sprite s : jar lid=other_lid");
        Write("art/tins.art", "sheet tins; sprite s 4x4; fill #333333");
        Write("text/en/UI/a.txt", "ok = Fine");
        // Two sheets give a picture and a JSON file each, and the text gives one; files with parts
        // alone give none.
        Assert.Equal(5, Bake().Length);
        Assert.Empty(Bake());

        Write("art/other_lid.art", "part other_lid; fill #444444");
        Assert.Equal(["jars.json", "jars.png"], Bake());

        // A missing output counts as a change too, and the sheet's two files are written again
        // together.
        File.Delete(folders.Output("art/tins.png"));
        Write("text/en/UI/a.txt", "ok = Very well");
        Assert.Equal(["tins.json", "tins.png", "a.txt"], Bake());
    }

    [Fact]
    public void What_is_no_longer_written_is_no_longer_shipped()
    {
        Write("art/a.art", "sheet old; sprite s 4x4");
        Write("text/fr/UI/a.txt", "ok = Bien");
        Bake();

        Write("art/a.art", "sheet new; sprite s 4x4");
        File.Delete(folders.Source("text/fr/UI/a.txt"));
        Bake();

        Assert.Equal(["new.json", "new.png"], ContentFolders.FilesIn(folders.Output("")).Select(Path.GetFileName));
        // Removing the last text of a language must take its emptied folder along.
        Assert.False(Directory.Exists(folders.Output("text/fr")));
    }

    [Theory]
    [InlineData("text/en/UI/bad.txt", "ok = Fine;no equals sign")]
    [InlineData("text/en/UI/twice.txt", "ok = Fine;taken = Again")]
    [InlineData("art/bad.art", "sheet s;item empty 1x1")]
    public void A_mistake_fails_every_bake_until_it_is_mended(string path, string text)
    {
        Write("text/en/UI/good.txt", "taken = First");
        Bake();
        Write(path, text);

        // The second attempt shows that a failed bake is not remembered as done, which would let
        // the mistake pass unseen.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Contains($"{Path.GetFileName(path)}(2): error: ", Assert.Throws<ContentException>(Bake).Message);
    }
}
