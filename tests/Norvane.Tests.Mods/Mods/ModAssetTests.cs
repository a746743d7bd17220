/*
 * Checks what ModLoader makes of the pictures, localized texts and sounds in a mod's folder,
 * including broken files and files past the size limits. A test writes its files first, runs one
 * loader on the shared mod record, then reads that record's tables and the log. Pictures and texts
 * are in as soon as their call returns, while LoadSounds is an iterator that does nothing until it
 * is stepped, by game frames or by hand. The limit tests pass small budgets so that tiny files can
 * exceed them, and the last test switches which mod counts as the running one.
 */
using System.Text;

namespace Norvane.Tests.Mods;

public sealed class ModAssetTests : ModFolderTests
{
    static byte[] Picture(int width, int height) => new Texture(width, height).EncodePng();

    // A tenth of a second of silence, 16-bit mono, or as many seconds as asked.
    static byte[] Wave(int seconds = 0)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // At 8000 samples a second, 800 samples are the tenth of a second; 90 seconds give 720000.
        var samples = seconds == 0 ? 800 : seconds * 8000;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of remaining header plus 2
        // bytes a sample, so 1636 for 800 samples.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        // The format block is 16 bytes long: PCM, one channel, 8000 samples a second, 16000 bytes
        // a second, 2 bytes a sample frame, 16 bits. The rates and sizes must agree if any one is
        // changed.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(8000);
        writer.Write(16000);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
        return stream.ToArray();
    }

    [Fact]
    public void Pictures_go_to_textures_item_sprites_and_paper_and_a_broken_one_is_left_out()
    {
        Put("Textures/banner.png", Picture(4, 2));
        Put("Textures/Items/trap.png", Picture(64, 32));
        Put("Textures/Items/broken.png", Encoding.ASCII.GetBytes("not a picture"));
        Put("Textures/Paper/poster.png", Picture(8, 8));
        // Only the opening bytes of a JPEG, so the file starts as a picture and then breaks off.
        Put("Textures/Paper/torn.jpg", [0xFF, 0xD8, 0xFF]);
        game.Allow("could not be decoded");

        ModLoader.LoadTextures(mod);

        // Order() compares by culture, which puts banner before Paper; an ordinal comparison would
        // put the capital P first.
        Assert.Equal(["banner", "Paper/poster"], mod.Textures.Keys.Order());
        var trap = Assert.Single(mod.Sprites).Value;
        Assert.Equal((64, 32, TextureFilter.Nearest), (trap.Width, trap.Height, trap.Texture.Filter));
        Assert.Equal("poster", Assert.Single(mod.PaperSprites).Value.Name);
        game.AssertLogged("[ModLoader] Item sprite loaded: trap (More Rats)");
        game.AssertLogged("[ModLoader] Paper texture torn.jpg could not be decoded (More Rats)");
        game.AssertLogged("[ModLoader] Texture broken.png could not be decoded (More Rats)");
        // The poster counts twice, as a texture under "Paper/poster" and as a paper sprite, while
        // the item sprite is not among the textures.
        game.AssertLogged("[ModLoader] More Rats: 2 texture(s), 1 item sprite(s), 1 paper sprite(s) loaded");
    }

    // A picture whose header claims another size: its pixels are not there, but a decoder that believed it would
    // first set aside room for them all.
    static byte[] Claiming(int width, int height)
    {
        var png = Picture(1, 1);
        // In a PNG the signature takes 8 bytes and the header block's length and type 8 more, so
        // width is at byte 16 and height at 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // The checksum is computed again so that the claimed size, not a damaged header, is what
        // the loader has to judge. This is the bitwise CRC-32 of PNG, over the 4 type bytes and 13
        // data bytes, 12 to 28; it is stored inverted at byte 29.
        var crc = 0xFFFFFFFFu;
        foreach (var b in png.AsSpan(12, 17))
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), ~crc);
        return png;
    }

    [Fact]
    public void A_picture_of_more_pixels_than_a_mod_may_have_is_not_decoded()
    {
        // That claims 144 million pixels, which at 4 bytes each would be 576 MB.
        Put("Textures/vast.png", Claiming(12000, 12000));
        game.Allow("could not be decoded");

        var before = GC.GetAllocatedBytesForCurrentThread();
        ModLoader.LoadTextures(mod);

        // The counter only grows and covers this thread alone, so the difference is what the load
        // itself allocated here: at most 16 MiB, far below what the claimed pixels need.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16L << 20);
        Assert.Empty(mod.Textures);
        game.AssertLogged("[ModLoader] Texture vast.png could not be decoded (More Rats)");
    }

    // Each picture may be within its own limit, and a folder of them still more than the memory holds: a mod's pictures
    // have a limit in all, told from their headers, and one that would pass it is not decoded.
    [Fact]
    public void Pictures_past_what_a_mod_may_have_in_all_are_not_decoded()
    {
        Put("Textures/first.png", Picture(100, 100));
        Put("Textures/second.png", Picture(100, 100));
        Put("Textures/Items/trap.png", Picture(10, 10));
        game.Allow("more pixels in all");

        // The budget of 10100 fits one large picture and the small one exactly, in whichever order
        // they are read. It also shows that a refused picture uses up nothing: the trap still gets
        // in if it comes after the refusal.
        ModLoader.LoadTextures(mod, mostPixels: 100 * 100 + 10 * 10);

        // Either large picture may be read first, so the test takes the one that got in and
        // expects the log to name the other.
        var kept = Assert.Single(mod.Textures).Key;
        Assert.Equal("trap", Assert.Single(mod.Sprites).Key);
        var left = kept == "first" ? "second" : "first";
        game.AssertLogged(
            $"[ModLoader] Texture {left}.png is not decoded: the mod's pictures would have more pixels in all than the game reads (More Rats)"
        );
    }

    [Fact]
    public void A_mod_without_pictures_says_nothing_and_an_empty_folder_says_so()
    {
        ModLoader.LoadTextures(mod);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("texture(s)"));

        Directory.CreateDirectory(Path.Combine(folder, "Textures"));
        ModLoader.LoadTextures(mod);
        game.AssertLogged("[ModLoader] More Rats: 0 texture(s), 0 item sprite(s), 0 paper sprite(s) loaded");
    }

    [Fact]
    public void Localized_texts_are_read_one_key_a_line()
    {
        // Blank lines and comments count towards the line numbers in the log, which makes the line
        // without a comma the 7th and the empty key the 8th. The byte order mark must be dropped
        // before the first line can be seen as a comment, and both kinds of line ending occur.
        Put(
            "Localization/en.csv",
            Encoding.UTF8.GetBytes(
                "\uFEFF# greetings\r\n\r\ngreeting,Hello, world\r\n   # still a comment\nquote, \"She said \"\"hi\"\"\" \ntag#1,two\\nlines\nno comma here\n , empty key\ngreeting,Hi again"
            )
        );
        Put("Localization/de.csv", Encoding.UTF8.GetBytes("# nothing yet"));
        game.Allow("line skipped");

        ModLoader.LoadLocalization(mod);

        // The file is en.csv, so finding it under "EN" shows that locale names ignore case.
        var english = mod.Localization["EN"];
        // The last line for a key wins, and only the first comma separates: later ones belong to
        // the value.
        Assert.Equal("Hi again", english["greeting"]);
        Assert.Equal("She said \"hi\"", english["quote"]);
        Assert.Equal("two\nlines", english["tag#1"]);
        Assert.Equal(3, english.Count);
        // A file with only comments still makes a locale, which is why the log counts two.
        Assert.Empty(mod.Localization["de"]);
        game.AssertLogged("[ModLoader] en.csv line 7: no comma separator, line skipped (More Rats)");
        game.AssertLogged("[ModLoader] en.csv line 8: empty key, line skipped (More Rats)");
        game.AssertLogged("[ModLoader] More Rats: 2 locale(s), 3 localization entries loaded");
    }

    /// <summary>
    /// Outer spaces go, but spaces inside the quotes stay. A lone quote mark is no pair and is
    /// kept, as are quotes in the middle of a value; within a quoted value, doubled quotes become
    /// one and a written \n becomes a line break.
    /// </summary>
    [Theory]
    [InlineData("  plain  ", "plain")]
    [InlineData("\"  kept  \"", "  kept  ")]
    [InlineData("\"", "\"")]
    [InlineData("a \"quote\" inside", "a \"quote\" inside")]
    [InlineData("\"say \"\"cheese\"\"\\nnow\"", "say \"cheese\"\nnow")]
    public void A_value_may_be_quoted(string raw, string read) => Assert.Equal(read, ModLoader.ParseCsvValue(raw));

    [Fact]
    public void Sounds_load_over_later_frames_and_then_the_mod_is_told()
    {
        Put("Sounds/squeak.wav", Wave());
        Put("Sounds/broken.ogg", Encoding.ASCII.GetBytes("OggS but no more"));
        Put("Sounds/notes.txt", []);
        game.Allow("Failed to load sound broken.ogg");
        var told = new List<LoadedMod>();
        ModHook.OnModAssetsLoaded += told.Add;
        var loader = NorvaneGame.Keep<ModLoader>();

        loader.StartRoutine(ModLoader.LoadSounds(mod));
        // Starting the routine must not raise the hook yet; that happens in the frames stepped
        // next.
        Assert.Empty(told);
        game.Step(3);

        Assert.Equal([mod], told);
        Assert.Equal(0.1f, Assert.Single(mod.Sounds).Value.Seconds, 3);
        var directory = new Node("sounds").Add<AudioDirectory>();
        directory.EnsureInit();
        // The game finds a mod's sound under the mod's id, a colon and the file name without its
        // extension.
        Assert.True(directory.HasAudioClip("rats:squeak"));
        game.AssertLogged("[ModLoader] Sound loaded: squeak.wav (More Rats)");
        game.AssertLogged("[ModLoader] More Rats: 1 sound(s) loaded");
    }

    // A small file of silence may stand for hours of it: a mod's sounds have a limit in all once decoded, and one that
    // would pass it is not loaded.
    [Fact]
    public void Sounds_past_what_a_mod_may_have_in_all_are_not_loaded()
    {
        Put("Sounds/first.wav", Wave());
        Put("Sounds/second.wav", Wave());
        game.Allow("is longer than it may be");
        var loader = NorvaneGame.Keep<ModLoader>();

        // The first sound takes 800 of the 1000 samples, leaving 200, too few for the other 800.
        // Which one is first is left open.
        loader.StartRoutine(ModLoader.LoadSounds(mod, mostSamples: 1000));
        game.Step(4);

        var kept = Assert.Single(mod.Sounds).Key;
        var left = kept == "first" ? "second" : "first";
        game.AssertLogged(
            $"[ModLoader] Failed to load sound {left}.wav: '{left}' is longer than it may be: 800 samples, of at most 200"
        );
    }

    // Each mod's own limit alone would let a pack of mods, each within it, fill the memory and hold the start: the
    // sounds of all mods have one limit together, and the mods take of it in turn.
    [Fact]
    public void Sounds_past_what_all_mods_may_have_together_are_not_loaded()
    {
        Put("Sounds/squeak.wav", Wave());
        var other = new LoadedMod
        {
            Manifest = new ModManifest { ID = "bats", Name = "More Bats" },
        }.InFolder(Directory.CreateTempSubdirectory("norvane-modfolder-").FullName);
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(Path.Combine(other.FolderPath, "Sounds")).FullName, "flap.wav"),
            Wave()
        );
        game.Allow("is longer than it may be");
        // Sets what all mods together have left, so the 800 samples of squeak leave 200 for the
        // second mod. Its routine starts after the first, which is why flap is the one refused.
        ModLoader.LeaveSoundSamplesForAll(1000);
        var loader = NorvaneGame.Keep<ModLoader>();

        loader.StartRoutine(ModLoader.LoadSounds(mod));
        loader.StartRoutine(ModLoader.LoadSounds(other));
        game.Step(6);

        Assert.Equal(["squeak"], mod.Sounds.Keys);
        Assert.Empty(other.Sounds);
        game.AssertLogged(
            $"[ModLoader] Failed to load sound flap.wav: 'flap' is longer than it may be: 800 samples, of at most 200, which is what is left of the {ModPaths.MostSoundSamplesOfAllMods} that all mods' sounds may have together"
        );
        Directory.Delete(other.FolderPath, recursive: true);
    }

    // A long sound takes seconds to decode: it is decoded beside the frames, which go on meanwhile, and is then in.
    [Fact]
    public void A_long_sound_is_decoded_beside_the_frames()
    {
        Put("Sounds/hum.wav", Wave(seconds: 90));
        var told = new List<LoadedMod>();
        ModHook.OnModAssetsLoaded += told.Add;
        var loader = NorvaneGame.Keep<ModLoader>();

        loader.StartRoutine(ModLoader.LoadSounds(mod));
        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The time limit turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        while (told.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            game.Step();
            frames++;
        }

        Assert.Equal([mod], told);
        Assert.Equal(90f, mod.Sounds["hum"].Seconds, 1);
        // More than two frames before the hook shows that the frames went on while the sound was
        // decoded.
        Assert.True(frames > 2, $"the sound was in after {frames} frames");
        game.AssertLogged("[ModLoader] Sound loaded: hum.wav (More Rats)");
    }

    [Fact]
    public void A_mod_without_sounds_is_told_at_once()
    {
        var told = new List<LoadedMod>();
        ModHook.OnModAssetsLoaded += told.Add;

        using var steps = ModLoader.LoadSounds(mod);
        // The iterator's body runs only on MoveNext; false on the first call means it ended
        // without waiting for a frame, having raised the hook on the way.
        Assert.False(steps.MoveNext());

        Assert.Equal([mod], told);
    }

    // The record's tables hand a mod's pictures and sounds to any mod that looks: another mod's code may read them, but
    // what it changed in place would be seen and heard as this mod's. The mod's own code and the game change them.
    [Fact]
    public void Another_mods_code_cannot_change_a_mods_pictures_or_sounds_in_place()
    {
        Put("Textures/Items/trap.png", Picture(2, 2));
        Put("Sounds/squeak.wav", Wave());
        ModLoader.LoadTextures(mod);
        // Runs the sound routine to its end by hand, with no frames, so the clip is there before
        // the owner changes.
        using (var steps = ModLoader.LoadSounds(mod))
            while (steps.MoveNext()) { }
        var (texture, clip) = (mod.Sprites["trap"].Texture, mod.Sounds["squeak"]);
        // Own makes the given mod the running one and returns the one before, which is put back at
        // the end.
        var before = ModRunWatch.Own(new ModManifest { ID = "other", Name = "Other" });
        try
        {
            // Select is lazy: the changes are tried only when Assert.All goes through them, so
            // that call has to stay where 'Other' is still the running mod.
            var refusals = new Action[]
            {
                () => texture.Fill(Pixel.White),
                () => texture.SetPixel(0, 0, Pixel.White),
                () => texture.Write(0, 0, 1, 1, [Pixel.White]),
                () => texture.Filter = TextureFilter.Smooth,
                () => texture.Name = "taken",
            }.Select(change => Assert.Throws<UnauthorizedAccessException>(change).Message);
            Assert.All(refusals, refusal =>
                Assert.Equal("'Other' cannot change the pictures or sounds of 'More Rats'", refusal)
            );
            // Unlike the texture calls this does not throw: the write simply has no effect on the
            // clip, as the next read shows.
            clip.Samples[0] = short.MaxValue;
            Assert.Equal((short)0, clip.Samples[0]);
            Assert.Equal(Pixel.Clear, texture.GetPixel(0, 0));
        }
        finally
        {
            // From here the mod that owns the picture and sound is the running one, so the same
            // writes must now take hold.
            ModRunWatch.Own(mod.Manifest);
        }
        texture.SetPixel(0, 0, Pixel.White);
        clip.Samples[0] = short.MaxValue;
        ModRunWatch.Own(before);

        Assert.Equal((Pixel.White, short.MaxValue), (texture.GetPixel(0, 0), clip.Samples[0]));
    }
}
