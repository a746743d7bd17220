/*
 * Holds the store's voices and picks the ambience to loop. Every ambience plays on the one
 * ambianceAudioSource. All but the store's own are looked up by id in ambientById, which
 * GetAmbient fills with the built-in clips on first use, so that a clip registered earlier under
 * the same id is kept.
 */
namespace Norvane.Counter;

/// <summary>The store's long-running voices, and the ambience of wherever the player is.</summary>
public sealed class StoreSoundPlayer : SceneService<StoreSoundPlayer>
{
    /// <summary>The voice that cassettes play on, so that they follow the music volume.</summary>
    public readonly Voice musicAudioSource = AudioManager.Instance.audioSourceMusic;
    public readonly Voice soundAudioSource = AudioManager.Instance.audioSource;
    public readonly Voice ambianceAudioSource = new Node("Ambience").Add(new Voice { Loop = true });
    public readonly Voice gameOverAudioSource = NorvaneAudioPlayer.VoiceOf("music_game_over");
    public readonly Voice typewriterAudioSource = NorvaneAudioPlayer.VoiceOf("typewriter");

    public Clip? storeAmbient = Clips.Find("ambient_store");
    public Clip? dumpingGroundAmbient = Clips.Find("ambient_dumping_ground");
    public Clip? commissaryAmbient = Clips.Find("ambient_commissary");
    public Clip? inventorAmbient = Clips.Find("ambient_dr_varevur");

    readonly Dictionary<string, Clip> ambientById = [];
    bool vanillaAmbientRegistered;

    public void StartGameOverMusic()
    {
        // The music volume is copied once, at the start; a change made while this plays is not
        // followed here.
        gameOverAudioSource.Volume = musicAudioSource.Volume;
        gameOverAudioSource.Play();
    }

    public void StopGameOverMusic() => gameOverAudioSource.Stop();

    /// <summary>
    /// Plays the field directly, so a clip registered with RegisterAmbient does not affect it.
    /// </summary>
    public void PlayStoreAmbient() => ambianceAudioSource.Play(storeAmbient);

    public void PlayInventorAmbient() => PlayAmbient("dr_varevur");

    public void PlayCommissaryAmbient() => PlayAmbient("commissary");

    public void PlayDumpingGroundAmbient() => PlayAmbient("dumping_ground");

    public void PlayAmbient(string? id)
    {
        // An unknown id only logs a warning and leaves the current ambience as it was.
        if (GetAmbient(id) is { } clip)
            ambianceAudioSource.Play(clip);
        else
            Debug.LogWarning($"[StoreSoundPlayer] No ambience registered for '{Norvane.Mods.ModLoader.OneLine(id)}'");
    }

    public void RegisterAmbient(string? id, Clip? clip)
    {
        // A later registration replaces an earlier one, the built-in clips included; an empty id
        // or null clip is ignored.
        if (!string.IsNullOrEmpty(id) && clip is not null)
            ambientById[id] = clip;
    }

    public Clip? GetAmbient(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        EnsureVanillaAmbient();
        return ambientById.GetValueOrDefault(id);
    }

    /// <summary>Adds our own ambiences wherever a mod has not got in first.</summary>
    public void EnsureVanillaAmbient()
    {
        if (vanillaAmbientRegistered)
            return;

        // The clip fields are read just this once, so changing one after the first lookup has no
        // effect on the registry.
        vanillaAmbientRegistered = true;
        Offer("dumping_ground", dumpingGroundAmbient);
        Offer("commissary", commissaryAmbient);
        Offer("dr_varevur", inventorAmbient);

        void Offer(string id, Clip? clip) => RegisterAmbient(id, ambientById.GetValueOrDefault(id) ?? clip);
    }
}
