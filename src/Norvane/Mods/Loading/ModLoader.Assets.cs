namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>The pictures, texts, loot, books and sounds of every running mod, in the player's order.</summary>
    // Each mod's files are read with that mod noted, as its code runs: a start that the reading ends (its pictures
    // filling the memory, say) leaves that mod off the next time, and not whichever mod was noted last. Where another
    // mod's start took a great deal of the memory, the reading runs out of what that one left, and that one is noted.
    public static void LoadModAssets()
    {
        var running = records.Where(mod => mod.IsEnabled).ToList();
        // Every mod's sounds are pending before the first of them is read: a mod with none is in at once, and the
        // mods' start must not end with it while the later mods' files are still to be read.
        foreach (var _ in running)
            ModStartWatch.AssetsPending();
        foreach (var mod in running)
        {
            var outer = ModStartWatch.EnterCode(ModStartMemory.WhoseReading(mod.Manifest));
            var began = ModRunWatch.Now;
            try
            {
                LoadTextures(mod);
                LoadLocalization(mod);
                ModLootFile.Load(mod);
                PaperBookRegistry.LoadMod(mod);
            }
            finally
            {
                ModStartWatch.ReadingOver();
                ModStartWatch.LeaveCode(outer);
                // The reading of its files is the mod's start as much as its code.
                ModStartWatch.TakenInItsStart(mod.Manifest, TimeSpan.FromMilliseconds(ModRunWatch.Now - began));
            }
            Instance.StartRoutine(LoadSounds(mod));
        }
    }

    public static void LoadTextures(LoadedMod mod) => LoadTextures(mod, ModPaths.MostPicturePixelsInAll);

    /// <summary>The mod's pictures, of at most so many pixels in all.</summary>
    internal static void LoadTextures(LoadedMod mod, long mostPixels)
    {
        var folder = Path.Combine(mod.FolderPath, "Textures");
        if (!Directory.Exists(folder))
            return;

        var room = new PictureRoom { Left = mostPixels };
        LoadTexturesFromFolder(mod, folder, keyPrefix: "", pixelArt: false, room);
        if (Directory.Exists(Path.Combine(folder, "Items")))
            LoadTexturesFromFolder(mod, Path.Combine(folder, "Items"), keyPrefix: "", pixelArt: true, room);
        if (Directory.Exists(Path.Combine(folder, "Paper")))
            LoadPaperTextures(mod, Path.Combine(folder, "Paper"), room);
        ModDataWarnings.TellUnsaid();
        Status(
            $"[ModLoader] {LogLabel(mod.Manifest)}: {mod.Textures.Count} texture(s), {mod.Sprites.Count} item sprite(s), {mod.PaperSprites.Count} paper sprite(s) loaded"
        );
    }

    /// <summary>Item pictures are pixel art, drawn sharp; other pictures are smoothed.</summary>
    public static void LoadTexturesFromFolder(
        LoadedMod mod,
        string folderPath,
        string keyPrefix,
        bool pixelArt,
        PictureRoom? room = null
    )
    {
        room ??= new PictureRoom();
        foreach (var path in Pictures(folderPath))
        {
            if (ReadPicture(mod, path, room) is not { } texture)
                continue;
            var key = Path.GetFileNameWithoutExtension(path);
            if (pixelArt)
            {
                texture.Filter = TextureFilter.Nearest;
                ModAssetOwners.Keep(mod.Sprites[key] = new Sprite(texture) { Name = key }, mod);
                Status($"[ModLoader] Item sprite loaded: {key} ({LogLabel(mod.Manifest)})");
            }
            else
            {
                mod.Textures[keyPrefix + key] = texture;
                Status($"[ModLoader] Texture loaded: {keyPrefix}{key} ({LogLabel(mod.Manifest)})");
            }
        }
    }

    public static void LoadPaperTextures(LoadedMod mod, string folderPath, PictureRoom? room = null)
    {
        room ??= new PictureRoom();
        foreach (var path in Pictures(folderPath))
        {
            if (ReadPicture(mod, path, room, kind: "Paper texture") is not { } texture)
                continue;
            var key = Path.GetFileNameWithoutExtension(path);
            mod.Textures["Paper/" + key] = texture;
            ModAssetOwners.Keep(mod.PaperSprites[key] = new Sprite(texture) { Name = key }, mod);
            Status($"[ModLoader] Paper sprite loaded: {key} ({LogLabel(mod.Manifest)})");
        }
    }

    // A JPEG after the PNG of the same name takes its place.
    static IEnumerable<string> Pictures(string folderPath) =>
        new[] { "*.png", "*.jpg" }.SelectMany(pattern => Directory.GetFiles(folderPath, pattern));

    /// <summary>What is left of the pixels a mod's pictures may have together.</summary>
    public sealed class PictureRoom
    {
        public long Left = ModPaths.MostPicturePixelsInAll;
    }

    // One picture that will not read or decode costs the mod that picture, not the start-up; and an item must not
    // take its shape from a picture that is not there. Each picture may be within its own limit and a folder of them
    // fill the memory all the same: what they have together is told from their headers before any is decoded.
    static Texture? ReadPicture(LoadedMod mod, string path, PictureRoom room, string kind = "Texture")
    {
        ModStartWatch.ReadingFile(mod.Manifest, path);
        if (!LeadsInside(mod, path))
            return null;
        try
        {
            var file = ModPaths.ReadAllBytes(path);
            if (Texture.PixelsOf(file) is { } pixels && pixels > room.Left && pixels <= ModPaths.MostPicturePixels)
            {
                WarnOfFile(
                    mod,
                    path,
                    $"[ModLoader] {kind} {Escaped(Path.GetFileName(path))} is not decoded: the mod's pictures would have more pixels in all than the game reads ({LogLabel(mod.Manifest)})"
                );
                return null;
            }
            if (Texture.Decode(file, Math.Min(ModPaths.MostPicturePixels, room.Left)) is { } texture)
            {
                room.Left -= (long)texture.Width * texture.Height;
                texture.Name = Path.GetFileNameWithoutExtension(path);
                ModAssetOwners.Keep(texture, mod);
                return texture;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOfFile(
                mod,
                path,
                $"[ModLoader] {kind} {Escaped(Path.GetFileName(path))} could not be read ({LogLabel(mod.Manifest)}): {Escaped(error.Message)}"
            );
            return null;
        }
        WarnOfFile(
            mod,
            path,
            $"[ModLoader] {kind} {Escaped(Path.GetFileName(path))} could not be decoded ({LogLabel(mod.Manifest)})"
        );
        return null;
    }

    // A folder may hold any number of bad files: what is said of each goes through the mod's few lines of the log.
    internal static void WarnOfFile(LoadedMod mod, string path, string message) =>
        ModDataWarnings.Warn(mod.Id, mod.LogLabel, ModDataWarnings.FileOf(mod, path), message);

    /// <summary>
    /// Whether an asset file lies inside the mod's folder once its links are followed; one that leads out is skipped
    /// with a warning, and the mod loads without it.
    /// </summary>
    public static bool LeadsInside(LoadedMod mod, string path)
    {
        if (IsModFolder(mod) && ModPaths.LeadsInside(mod.FolderPath, path))
            return true;
        WarnOfFile(
            mod,
            path,
            $"[ModLoader] {ModDataWarnings.FileOf(mod, path)} leads outside the mod's folder, file skipped ({LogLabel(mod.Manifest)})"
        );
        return false;
    }

    // A record that the loader did not make (anyone can make one) is read from only where mods live.
    static bool IsModFolder(LoadedMod mod) =>
        mod.FolderIsFixed || mod.FolderPath.Length > 0 && ModPaths.Holds(ModsPath, Path.GetFullPath(mod.FolderPath));

    /// <summary>Loads the mod's sounds, one a frame, then tells the mod its assets are in.</summary>
    public static IEnumerator<Wait> LoadSounds(LoadedMod mod) => LoadSounds(mod, ModPaths.MostSoundSamplesInAll);

    // What the running mods' sounds may still take together, in samples: each mod's own limit alone would let a pack
    // of mods fill the memory, and hold the start for as long as each took to read.
    static long soundSamplesLeftForAll = ModPaths.MostSoundSamplesOfAllMods;

    /// <summary>Leaves the mods' sounds together so many samples more, for a test.</summary>
    internal static void LeaveSoundSamplesForAll(long samples) => soundSamplesLeftForAll = samples;

    // A sound is being decoded now, for some mod: one at a time, so that they take what is left in turn.
    static bool decodingSound;

    // A file this large may take seconds to decode: it is decoded beside the frames, and the title answers meanwhile.
    const int DecodedBesideTheFrames = 1 << 20;

    /// <summary>The same, for sounds of at most so many samples in all.</summary>
    internal static IEnumerator<Wait> LoadSounds(LoadedMod mod, long mostSamples)
    {
        var folder = Path.Combine(mod.FolderPath, "Sounds");
        if (!Directory.Exists(folder))
        {
            AssetsIn(mod);
            yield break;
        }

        foreach (
            var path in new[] { "*.wav", "*.ogg", "*.mp3" }.SelectMany(pattern => Directory.GetFiles(folder, pattern))
        )
        {
            yield return Wait.NextFrame;
            while (decodingSound)
                yield return Wait.NextFrame;
            decodingSound = true;
            try
            {
                var room = Math.Min(mostSamples, soundSamplesLeftForAll);
                var decoding = Reading(mod, () => StartDecoding(mod, path, room));
                while (decoding is { IsCompleted: false })
                    yield return Wait.NextFrame;
                var took = Reading(mod, () => KeepSound(mod, path, decoding, room < mostSamples));
                mostSamples -= took;
                soundSamplesLeftForAll -= took;
            }
            finally
            {
                decodingSound = false;
            }
        }
        ModDataWarnings.TellUnsaid();
        Status($"[ModLoader] {LogLabel(mod.Manifest)}: {mod.Sounds.Count} sound(s) loaded");
        AssetsIn(mod);
    }

    // A step of reading the mod's sound, with that mod noted as its code runs.
    static T Reading<T>(LoadedMod mod, Func<T> step)
    {
        var outer = ModStartWatch.EnterCode(ModStartMemory.WhoseReading(mod.Manifest));
        try
        {
            return step();
        }
        finally
        {
            ModStartWatch.LeaveCode(outer);
        }
    }

    static void AssetsIn(LoadedMod mod)
    {
        try
        {
            ModHook.FireOnModAssetsLoaded(mod);
        }
        finally
        {
            ModStartWatch.AssetsIn();
        }
    }

    // The sound's decoding, of at most so many samples: a large file's on a thread of its own, owned by the mod so that
    // a start that dies of it is put down to that mod; none for a file outside the mod's folder.
    static Task<Clip>? StartDecoding(LoadedMod mod, string path, long mostSamples)
    {
        if (!LeadsInside(mod, path))
            return null;
        var key = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try
        {
            bytes = ModPaths.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Task.FromException<Clip>(error);
        }
        if (bytes.Length < DecodedBesideTheFrames)
            try
            {
                return Task.FromResult(SoundFile.Decode(key, bytes, mostSamples));
            }
            catch (MalformedDataException error)
            {
                return Task.FromException<Clip>(error);
            }
        var before = ModRunWatch.Own(mod.Manifest);
        try
        {
            return Task.Run(() => SoundFile.Decode(key, bytes, mostSamples));
        }
        finally
        {
            ModRunWatch.Own(before);
        }
    }

    // Answers the samples the sound took of what the mod's sounds, and all mods', may have together.
    static long KeepSound(LoadedMod mod, string path, Task<Clip>? decoding, bool sharedRoom)
    {
        if (decoding is null)
            return 0;
        var file = Escaped(Path.GetFileName(path));
        try
        {
            var key = Path.GetFileNameWithoutExtension(path);
            var clip = decoding.GetAwaiter().GetResult();
            ModAssetOwners.Keep(clip, mod);
            mod.Sounds[key] = clip;
            AudioDirectory.RegisterModClip(mod.Id + ":" + key, clip);
            Status($"[ModLoader] Sound loaded: {file} ({LogLabel(mod.Manifest)})");
            return clip.Samples.LongLength;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or MalformedDataException)
        {
            var shared =
                sharedRoom && error is MalformedDataException
                    ? $", which is what is left of the {ModPaths.MostSoundSamplesOfAllMods} that all mods' sounds may have together"
                    : "";
            WarnOfFile(mod, path, $"[ModLoader] Failed to load sound {file}: {Escaped(error.Message)}{shared}");
            return 0;
        }
    }
}
