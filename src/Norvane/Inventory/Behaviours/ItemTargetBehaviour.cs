/*
 * Gives a subclass overridable answers about a source and a target, and combines them into the
 * firm yes or no that ItemBehaviourManager asks for. A subclass has to answer MayTarget or
 * CanTarget with true to act, since silence on both counts as no.
 */
namespace Norvane.Inventory;

/// <summary>A rule for using one item on another. Each question is answered yes, no, or with null for no opinion.</summary>
public abstract class ItemTargetBehaviour : PriorityTrigger
{
    public virtual bool? Filter(GameItem source, GameItem target) => null;

    public virtual bool? MayTarget(GameItem source, GameItem target) => null;

    public virtual bool? CanTarget(GameItem source, GameItem target) => null;

    public virtual bool? CanTargetPassthrough(GameItem source, GameItem target) => null;

    public virtual bool? OnTarget(GameItem source, GameItem target) => null;

    public virtual bool? ShowTooltip(GameItem source, GameItem target) => null;

    public virtual string? TargetTooltip(GameItem source, GameItem target) => null;

    public virtual RichTextBuilder? TargetRichTooltip(GameItem source, GameItem target) => null;

    /// <summary>
    /// A null from Filter lets the pair through; only false stops it.
    /// </summary>
    public bool CheckFilter(GameItem source, GameItem target) =>
        Filter(source, target) != false && CheckMay(source, target);

    /// <summary>
    /// CanTarget is consulted only when MayTarget is null. To show a tooltip while the action is
    /// barred, MayTarget must say true and CanTarget false.
    /// </summary>
    public bool CheckMay(GameItem source, GameItem target) =>
        May(MayTarget(source, target), () => CanTarget(source, target));

    public bool CheckCan(GameItem source, GameItem target) =>
        Can(MayTarget(source, target), () => CanTarget(source, target));

    /// <summary>
    /// Rich text wins over plain text, which is used only when the rich one is null.
    /// </summary>
    public RichTextBuilder? GetTooltip(GameItem source, GameItem target) =>
        ShowTooltip(source, target) == false
            ? null
            : TargetRichTooltip(source, target) ?? PlainTooltip(TargetTooltip(source, target));
}
