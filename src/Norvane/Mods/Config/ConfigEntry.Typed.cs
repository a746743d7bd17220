/*
 * Holds one setting's current value beside its default and lets a new value in by three ways. Set
 * and ApplyBoxed both end in ApplyValue, which raises OnChanged, but only Set then saves the mod's
 * settings, so a caller of ApplyBoxed has to save for itself. TryDeserialize takes stored text and
 * neither raises the event nor saves. Each way passes through Sanitize, so the range or choices
 * must be set on the entry before a value is applied or read.
 */
using System.Globalization;

namespace Norvane.Mods;

/// <summary>A setting holding a flag, a whole number, a number, a text or an enumeration.</summary>
public sealed class ConfigEntry<T> : ConfigEntry
    where T : notnull
{
    T value;

    internal ConfigEntry(T defaultValue) => (value, Default) = (defaultValue, defaultValue);

    public T Value => value;
    public T Default { get; }

    public event Action<T>? OnChanged;

    public override Type ValueType => typeof(T);
    public override object? BoxedValue => value;
    public override object? BoxedDefault => Default;

    /// <summary>Changes the value and, when it did change, saves the mod's settings.</summary>
    public void Set(T newValue)
    {
        if (ApplyValue(newValue))
            Config?.Save();
    }

    public void Reset() => Set(Default);

    internal bool ApplyValue(T newValue)
    {
        newValue = Sanitize(newValue);
        // Compared after sanitizing: with a range of 0 to 10 and a value of 10, setting 15 clamps
        // to 10 and counts as no change.
        if (EqualityComparer<T>.Default.Equals(newValue, value))
            return false;
        // Assigned before the event, so a handler reading Value sees the new one; if a handler
        // throws, the change stands and is still reported as made.
        value = newValue;
        try
        {
            Engine.Diagnostics.RunningCode.Raise(OnChanged, newValue);
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[ModConfig] OnChanged of '{Norvane.Mods.ModLoader.OneLine(Key)}' threw: {ModErrorText.Whole(error)}"
            );
        }
        return true;
    }

    internal override bool ApplyBoxed(object? boxed)
    {
        if (Convert(boxed) is T converted)
            return ApplyValue(converted);
        Debug.LogWarning($"[ModConfig] '{Norvane.Mods.ModLoader.OneLine(Key)}': cannot apply {boxed} as {TypeName}");
        return false;
    }

    static object? Convert(object? boxed)
    {
        try
        {
            // An enumeration is taken by name or by number; other types convert invariantly, so
            // the text "2.5" for a whole number fails and becomes null, which ApplyBoxed refuses.
            return boxed switch
            {
                T same => same,
                null => null,
                _ when typeof(T).IsEnum => boxed is string name
                    ? Enum.Parse(typeof(T), name, ignoreCase: true)
                    : Enum.ToObject(typeof(T), boxed),
                _ => System.Convert.ChangeType(boxed, typeof(T), CultureInfo.InvariantCulture),
            };
        }
        catch (Exception error)
            when (error is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }

    internal override bool TryDeserialize(string text)
    {
        // On false the value is untouched, which leaves a newly defined entry at its default.
        if (Parse(text) is not T read)
            return false;
        value = Sanitize(read);
        return true;
    }

    static object? Parse(string text)
    {
        var invariant = CultureInfo.InvariantCulture;
        return typeof(T) switch
        {
            var type when type == typeof(bool) => bool.TryParse(text.Trim(), out var flag) ? flag : null,
            var type when type == typeof(int) => int.TryParse(text, NumberStyles.Integer, invariant, out var whole)
                ? whole
                : null,
            var type when type == typeof(float) => float.TryParse(text, NumberStyles.Float, invariant, out var number)
                ? number
                : null,
            var type when type == typeof(string) => text,
            var type when type.IsEnum => Enum.TryParse(type, text, ignoreCase: true, out var named) ? named : null,
            _ => null,
        };
    }

    /// <summary>
    /// Whole-number bounds round half to even, so 0.5 to 2.5 allows 0 to 2. A text outside the
    /// choices becomes the default, not the previous value.
    /// </summary>
    T Sanitize(T candidate) =>
        candidate switch
        {
            int whole when HasRange => (T)(object)Math.Clamp(whole, (int)Math.Round(Min), (int)Math.Round(Max)),
            float number when HasRange => (T)(object)Math.Clamp(number, Min, Max),
            string text when Choices is [_, ..] choices && !choices.Contains(text, StringComparer.Ordinal) => Default,
            _ => candidate,
        };
}
