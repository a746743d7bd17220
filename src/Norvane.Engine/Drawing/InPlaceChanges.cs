namespace Norvane.Engine.Drawing;

/// <summary>
/// Who may change a texture's pixels, a sprite's frame or a clip's samples in place. The host's code always may; once
/// code that is not its own runs in the process, the game says whether the code running now may change a given one.
/// </summary>
public static class InPlaceChanges
{
    /// <summary>Why the code running now may not change the texture or clip in place; none when it may.</summary>
    public static Func<object, string?>? Refusal { get; set; }

    /// <summary>Told of every texture, sprite and clip as it is made, so that the host knows whose code made it.</summary>
    public static Action<object>? Made { get; set; }

    /// <summary>A texture or clip has just been made by the code running now.</summary>
    internal static void Tell(object made) => Made?.Invoke(made);

    /// <summary>Throws where the code running now may not change the texture or clip in place.</summary>
    public static void Check(object changed)
    {
        if (Refusal?.Invoke(changed) is { } refusal)
            throw new UnauthorizedAccessException(refusal);
    }

    /// <summary>Whether the code running now may change the texture or clip in place.</summary>
    public static bool Allowed(object changed) => Refusal?.Invoke(changed) is null;
}
