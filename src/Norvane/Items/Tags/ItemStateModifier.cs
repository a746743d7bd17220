/*
 * Describes one conditional change to one tag and carries it out on a tag store. The modifier is
 * itself a TagState: its identifier names the target tag and its inherited slots hold the
 * operands, filled by setters such as SetInt after Create. Apply tests the condition and whether
 * there is work to do before it fetches or creates the record. ApplyOver adds a copying step, for
 * a derived store that still shares records with its base.
 */
namespace Norvane.Items;

/// <summary>A change that a contained item makes to one tag of its container's derived state.</summary>
public class ItemStateModifier(
    string key,
    string displayKey,
    ItemStateModifier.Operation operation,
    ItemStateModifier.Condition condition,
    int priority
) : TagState(key, displayKey)
{
    public enum Operation
    {
        Set,
        Clear,
        Add,
        Mult,
        Enable,
        Disable,
        Toggle,
        /// <summary>
        /// Copies the modifier's own flag, which is false until it is set.
        /// </summary>
        SetEnabled,
        /// <summary>
        /// The record stays in the store with values and flag cleared, so IfExist still holds
        /// afterwards.
        /// </summary>
        Destroy,
    }

    public enum Condition
    {
        Any,
        IfEnabled,
        /// <summary>
        /// Holds for a tag without a record too.
        /// </summary>
        IfDisabled,
        IfExist,
        IfNotExist,
    }

    public readonly Operation operation = operation;
    public readonly Condition condition = condition;

    /// <summary>Lower priorities are applied first.</summary>
    public readonly int priority = priority;

    public static ItemStateModifier Create(
        string key,
        Operation operation,
        Condition condition = Condition.Any,
        int priority = 0
    ) => new(key, key, operation, condition, priority);

    public static ItemStateModifier Create(
        long keyValue,
        Operation operation,
        Condition condition = Condition.Any,
        int priority = 0
    ) => Create(TagSystem.LongToString(keyValue), operation, condition, priority);

    public static ItemStateModifier Create<T>(
        T keyValue,
        Operation operation,
        Condition condition = Condition.Any,
        int priority = 0
    )
        where T : struct, Enum =>
        new(TagSystem.EnumToString(keyValue), TagSystem.EnumToDisplayString(keyValue), operation, condition, priority);

    /// <summary>
    /// These setters hide the base ones to keep the chained type. The cast holds because the base
    /// methods return this.
    /// </summary>
    public new ItemStateModifier SetString(string? val) => (ItemStateModifier)base.SetString(val);

    public new ItemStateModifier SetInt(int val) => (ItemStateModifier)base.SetInt(val);

    public new ItemStateModifier SetFloat(float val) => (ItemStateModifier)base.SetFloat(val);

    public new ItemStateModifier SetLong(long val) => (ItemStateModifier)base.SetLong(val);

    public new ItemStateModifier SetDouble(double val) => (ItemStateModifier)base.SetDouble(val);

    public new ItemStateModifier SetBool(bool val) => (ItemStateModifier)base.SetBool(val);

    public new ItemStateModifier SetEnabled(bool enabled) => (ItemStateModifier)base.SetEnabled(enabled);

    /// <summary>True when the operation was carried out.</summary>
    public bool Apply(TagSystem? system)
    {
        // The condition must be tested before GetTag, which creates a missing record and would
        // make IfNotExist false.
        if (system == null || string.IsNullOrEmpty(identifier) || !HoldsIn(system) || !HasWorkIn(system))
            return false;

        var record = system.GetTag(identifier);
        switch (operation)
        {
            case Operation.Set:
                ApplySet(record);
                break;
            case Operation.Clear:
                record.Reset();
                break;
            case Operation.Add:
                ApplyAdd(record);
                break;
            case Operation.Mult:
                ApplyMult(record);
                break;
            case Operation.Enable:
                record.Enable();
                break;
            case Operation.Disable:
                record.Disable();
                break;
            case Operation.Toggle:
                record.ToggleEnabled();
                break;
            case Operation.SetEnabled:
                record.SetEnabled(valueEnabled);
                break;
            case Operation.Destroy:
                record.Destroy();
                break;
        }
        return true;
    }

    /// <summary>
    /// The flag is not copied: setting 5 on a missing tag creates a record with valueInt 5 that
    /// IsTag still reports as unset.
    /// </summary>
    public void ApplySet(TagState state) => state.Set(this);

    public void ApplyAdd(TagState state)
    {
        state.valueString += valueString;
        state.valueInt += valueInt;
        state.valueFloat += valueFloat;
        state.valueLong += valueLong;
        state.valueDouble += valueDouble;
        state.valueBool |= valueBool;
    }

    /// <summary>
    /// Slots left at their default take part as well. With just SetInt(2) on the modifier, a tag
    /// holding int 3 and float 1.5 ends with 6 and 0, its bool becomes false, and its text is
    /// unchanged.
    /// </summary>
    public void ApplyMult(TagState state)
    {
        state.valueString += valueString;
        state.valueInt *= valueInt;
        state.valueFloat *= valueFloat;
        state.valueLong *= valueLong;
        state.valueDouble *= valueDouble;
        state.valueBool &= valueBool;
    }

    /// <summary>Applies the modifier to a derived store without touching the records it shares with its base.</summary>
    internal void ApplyOver(TagSystem derived, TagSystem baseState)
    {
        if (!HoldsIn(derived) || !HasWorkIn(derived))
            return;

        // Cloning just while both stores hold the same object lets modifiers build on each other:
        // adding 2 and then 3 to a base value of 1 gives 6 in the derived store and leaves 1 in
        // the base.
        if (derived.Find(identifier) is { } record && record == baseState.Find(identifier))
            derived.dict[identifier] = record.Clone();
        Apply(derived);
    }

    bool HoldsIn(TagSystem system) =>
        condition switch
        {
            Condition.IfEnabled => system.IsTag(identifier),
            Condition.IfDisabled => !system.IsTag(identifier),
            Condition.IfExist => system.dict.ContainsKey(identifier),
            Condition.IfNotExist => !system.dict.ContainsKey(identifier),
            _ => true,
        };

    /// <summary>
    /// Clearing, disabling or destroying a missing tag counts as no work, so no blank record is
    /// created for it. A value outside the enumeration is refused here, before the switch in Apply.
    /// </summary>
    bool HasWorkIn(TagSystem system) =>
        operation switch
        {
            Operation.Clear or Operation.Disable or Operation.Destroy => system.dict.ContainsKey(identifier),
            Operation.Enable => !system.IsTag(identifier),
            _ => Enum.IsDefined(operation),
        };
}
