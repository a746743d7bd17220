using System.Diagnostics.CodeAnalysis;

namespace Norvane.Settings;

/// <summary>
/// Plays sounds by identifier. Each channel is one voice, so a new sound cuts off the last one of its own kind and
/// leaves the other kinds alone.
/// </summary>
public sealed class AudioManager : SceneService<AudioManager>
{
    public readonly Voice audioSource = SceneObject<Voice>("AudioSource");
    public readonly Voice audioSource2 = SceneObject<Voice>("AudioSource2");
    public readonly Voice audioSource3 = SceneObject<Voice>("AudioSource3");
    public readonly Voice audioSourceAmbient = SceneObject<Voice>("AudioSourceAmbient");
    public readonly Voice audioSourceMusic = SceneObject<Voice>("AudioSourceMusic");
    public readonly AudioDirectory audioDirectory = SceneObject<AudioDirectory>("AudioDirectory");

    Routine? audioCoroutine;

    AudioManager() => audioSourceAmbient.Loop = true;

    /// <summary>The present scene's service, made on first use.</summary>
    public static new AudioManager Instance =>
        InstanceOrNull ?? new Node("AudioManagerContainer").Add(new AudioManager());

    public static void StopAudioCoroutine()
    {
        InstanceOrNull?.audioCoroutine?.Stop();
        InstanceOrNull?.audioCoroutine = null;
    }

    public static void OnTrackDone()
    {
        Debug.Log("Audio finished, function executed!");
        MachineCassettePlayer.OnNextButtonPressed(
            NorvaneEntry.Instance.cassettePlayer,
            MachineCassettePlayer.GetCassetteInventory()
        );
    }

    public bool CanPlay([NotNullWhen(true)] string? identifier)
    {
        if (identifier is null)
            return false;
        if (audioDirectory.HasAudioClip(identifier))
            return true;

        Debug.LogWarning($"Audio identifier {identifier} was not found! No sound will play.");
        return false;
    }

    /// <summary>The interface and the handling of items.</summary>
    public bool Play(string? identifier) => TryPlay(audioSource, identifier);

    /// <summary>Water, tools, weapons and whatever happens in the scene.</summary>
    public bool Play2(string? identifier) => TryPlay(audioSource2, identifier);

    /// <summary>Machines and their modules.</summary>
    public bool Play3(string? identifier) => TryPlay(audioSource3, identifier);

    /// <summary>Plays the first that exists: give the most specific sound first and its fallbacks after it.</summary>
    public bool TryPlayOne(params IEnumerable<string?> identifiers) => identifiers.Any(Play);

    public void StopPlay3() => audioSource3.Stop();

    /// <inheritdoc cref="AudioDirectory.GetAudioClip"/>
    public void PlayAmbient(string identifier) => audioSourceAmbient.Play(audioDirectory.GetAudioClip(identifier));

    /// <inheritdoc cref="AudioDirectory.GetAudioClip"/>
    public void PlayMusic(string identifier) => audioSourceMusic.Play(audioDirectory.GetAudioClip(identifier));

    public void PauseMusic() => audioSourceMusic.Pause();

    public void UnpauseMusic() => audioSourceMusic.Resume();

    public void StopMusic() => audioSourceMusic.Stop();

    public void PauseAllSource() => Mixer.IsPaused = true;

    public void ResumeAllSource() => Mixer.IsPaused = false;

    /// <summary>Calls back when the music has played and ended. A pause counts as an end: stop this first.</summary>
    public void PlayAndCallback(Action? onComplete) => audioCoroutine = StartRoutine(WaitForTrackEnd(onComplete));

    IEnumerator<Wait> WaitForTrackEnd(Action? onComplete)
    {
        yield return Wait.Until(() => audioSourceMusic.IsPlaying);
        yield return Wait.While(() => audioSourceMusic.IsPlaying);
        onComplete?.Invoke();
    }

    bool TryPlay(Voice channel, string? identifier)
    {
        // A mod's sound is its id, ":" and the file's name: another mod plays it only if it needs that mod.
        if (
            identifier?.IndexOf(':') is > 0 and var colon
            && ModLoader.KeptFromActingFor($"Its sound '{identifier}' is not played", identifier[..colon])
        )
            return false;
        if (!CanPlay(identifier))
            return false;

        channel.Play(audioDirectory.GetAudioClip(identifier));
        return true;
    }

    /// <summary>A scene may bring its own, set up as it likes; otherwise it gets a plain one.</summary>
    static T SceneObject<T>(string name)
        where T : Component, new() =>
        (Stage.Roots.FirstOrDefault(root => root.Name == name && !root.IsDestroyed) ?? new Node(name)).GetOrAdd<T>();
}
