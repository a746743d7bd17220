/*
 * Describes one event through settable fields and computes its answers from them on each call.
 * AddEffect and Every fill it in and return the same object, so calls chain. The morning round
 * reads weekdays, chance and canStart, AfterhourEvents runs the start and end callbacks, and a
 * location adds up GetModifier over its running events.
 */
namespace Norvane.Days;

/// <summary>Something that happens at one place of the evening for whole days. It holds no run state.</summary>
public sealed class AfterhourEventDefinition
{
    public string id = null!;
    public string locationId = null!;
    public string source = AfterhourLocation.VANILLA;
    public Func<string?>? title;
    public Func<string?>? description;
    public List<AfterhourEffect>? effects = [];
    public AfterhourEventTone? toneOverride;
    /// <summary>
    /// Counts the starting day: 1 started on day 5 ends on day 5. AfterhourEvents.Start raises
    /// anything below 1 to 1.
    /// </summary>
    public int durationDays = 1;

    /// <summary>Percent chance of a start on a day when nothing was scheduled; 0 never starts by chance.</summary>
    public float dailyChancePercent;

    public List<AfterhourWeekday>? weekdays = [];

    /// <summary>While it runs, its location cannot be travelled to.</summary>
    public bool closesLocation;

    /// <summary>
    /// The morning round asks this before a start; a direct call to AfterhourEvents.Start does not.
    /// </summary>
    public Func<bool>? canStart;
    public Action? onStart;
    public Action? onEnd;

    public string GetTitle() => Resolve(title);

    public string GetDescription() => Resolve(description);

    /// <summary>
    /// A null provider, a null result and a throw all come out as an empty string, which
    /// GetEffectTexts drops.
    /// </summary>
    public string Resolve(Func<string?>? text)
    {
        try
        {
            return text is null ? "" : ModRunWatch.CallKept(text, text) ?? "";
        }
        catch (Exception exception)
        {
            Debug.LogError(
                $"[AfterhourEvents] event '{Norvane.Mods.ModLoader.OneLine(id)}' text provider threw: {exception}"
            );
            return "";
        }
    }

    public AfterhourEventDefinition AddEffect(
        Func<string?>? text,
        string? modifierKey,
        float modifierValue,
        AfterhourEffectPolarity polarity
    )
    {
        (effects ??= []).Add(new AfterhourEffect(text, modifierKey, modifierValue, polarity));
        return this;
    }

    public AfterhourEventDefinition Every(params AfterhourWeekday[] days)
    {
        weekdays ??= [];
        foreach (var day in days)
        {
            if (!weekdays.Contains(day))
                weekdays.Add(day);
        }
        return this;
    }

    /// <summary>
    /// Day 8 gives 1, Monday, and day 14 gives 0, Sunday.
    /// </summary>
    public bool IsScheduledOn(int dayCounter) => weekdays?.Contains((AfterhourWeekday)(dayCounter % 7)) ?? false;

    public AfterhourEventTone GetTone()
    {
        if (toneOverride is { } tone)
            return tone;
        var good = effects?.Exists(line => line.polarity == AfterhourEffectPolarity.Good) ?? false;
        var bad = effects?.Exists(line => line.polarity == AfterhourEffectPolarity.Bad) ?? false;
        // Good and bad together, or neither, give Mixed.
        return (good, bad) switch
        {
            (true, false) => AfterhourEventTone.Good,
            (false, true) => AfterhourEventTone.Bad,
            _ => AfterhourEventTone.Mixed,
        };
    }

    public List<string> GetEffectTexts() =>
        [.. (effects ?? []).Select(line => Resolve(line.text)).Where(text => text.Length > 0)];

    /// <summary>
    /// Lines sharing a key add up, so 10 and -4 give 6.
    /// </summary>
    public float GetModifier(string? key) =>
        effects is null || string.IsNullOrEmpty(key)
            ? 0
            : effects
                .Where(line => string.Equals(line.modifierKey, key, StringComparison.Ordinal))
                .Sum(line => line.modifierValue);
}
