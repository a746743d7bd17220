namespace Norvane.Settings;

/// <summary>Half a second of silence for every named sound that has no recipe yet.</summary>
public static class SilentClips
{
    public static IEnumerable<AudioAsset> ForUnmadeSounds()
    {
        var silence = new short[Mixer.SampleRate / 2];
        return typeof(AudioHelper)
            .GetFields()
            .Select(constant => constant.GetValue(null))
            .OfType<string>()
            .Except(Clips.Names)
            .Select(name => new AudioAsset(name, new Clip(name, Mixer.SampleRate, channels: 1, silence)));
    }
}
