namespace Norvane.Days;

public enum AfterhourEffectPolarity
{
    Neutral = 0,
    Good = 1,
    Bad = 2,
}

public enum AfterhourEventTone
{
    Good = 0,
    Bad = 1,
    Mixed = 2,
}

/// <summary>Numbered as the station's day counter is, modulo seven: day 1 is a Monday.</summary>
public enum AfterhourWeekday
{
    Sunday = 0,
    Monday = 1,
    Tuesday = 2,
    Wednesday = 3,
    Thursday = 4,
    Friday = 5,
    Saturday = 6,
}

/// <summary>One line of what an event does, and the modifier it moves while it runs.</summary>
public sealed class AfterhourEffect
{
    public Func<string?>? text;

    /// <summary>Empty for a line that only informs.</summary>
    public string? modifierKey;

    public float modifierValue;
    public AfterhourEffectPolarity polarity;

    public AfterhourEffect() { }

    public AfterhourEffect(
        Func<string?>? text,
        string? modifierKey,
        float modifierValue,
        AfterhourEffectPolarity polarity
    ) =>
        (this.text, this.modifierKey, this.modifierValue, this.polarity) = (text, modifierKey, modifierValue, polarity);
}

/// <summary>An event running at a location, as the run saves it. It runs through <see cref="endsOnDay"/>.</summary>
public sealed class AfterhourActiveEvent
{
    public string eventId = "";
    public int endsOnDay;
}
