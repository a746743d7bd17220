/*
 * Sets out the questions and actions for inserting and removing items, with null as the answer to
 * each until a subclass overrides it. It does not derive from PriorityTrigger, so InitBehaviours,
 * which is bound to that type, cannot collect its subclasses.
 */
namespace Norvane.Inventory;

/// <summary>The form of a rule for putting one item into another and taking it out. Nothing consults these.</summary>
public abstract class ItemInsertRemoveBehaviour(int priority = 0)
{
    /// <summary>
    /// Handed over through the constructor and fixed from then on, unlike the overridable property
    /// of PriorityTrigger.
    /// </summary>
    public int priority { get; } = priority;

    public virtual bool? SourceFilter(GameItem source) => null;

    public virtual bool? TargetFilter(GameItem target) => null;

    public virtual bool? SourceTargetFilter(GameItem source, GameItem target) => null;

    public virtual bool? MayInsert(GameItem source, GameItem target) => null;

    public virtual bool? CanInsert(GameItem source, GameItem target) => null;

    public virtual bool? CanInsertPassthrough(GameItem source, GameItem target) => null;

    public virtual bool? OnInsert(GameItem source, GameItem target) => null;

    public virtual bool? MayRemove(GameItem source, GameItem target) => null;

    public virtual bool? CanRemove(GameItem source, GameItem target) => null;

    public virtual bool? CanRemovePassthrough(GameItem source, GameItem target) => null;

    public virtual bool? OnRemove(GameItem source, GameItem target) => null;

    public virtual string? InsertTooltip(GameItem source, GameItem target) => null;

    public virtual string? RemoveTooltip(GameItem source, GameItem target) => null;

    /// <summary>
    /// Tooltips come in two forms, plain text above and rich text here, and a subclass can override
    /// either by itself.
    /// </summary>
    public virtual RichTextBuilder? InsertRichTooltip(GameItem source, GameItem target) => null;

    public virtual RichTextBuilder? RemoveRichTooltip(GameItem source, GameItem target) => null;
}
