/*
 * Does for a single item what ItemTargetBehaviour does for a pair: subclasses override the answers
 * they care about, and the Check methods and GetTooltip settle them for ItemBehaviourManager.
 */
namespace Norvane.Inventory;

/// <summary>A rule for using an item by itself. Each question is answered yes, no, or with null for no opinion.</summary>
public abstract class ItemUseBehaviour : PriorityTrigger
{
    public virtual bool? Filter(GameItem source) => null;

    public virtual bool? MayUse(GameItem source) => null;

    public virtual bool? CanUse(GameItem source) => null;

    public virtual bool? CanUsePassthrough(GameItem source) => null;

    public virtual bool? OnUse(GameItem source) => null;

    public virtual bool? ShowTooltip(GameItem source) => null;

    public virtual string? UseTooltip(GameItem source) => null;

    public virtual RichTextBuilder? UseRichTooltip(GameItem source) => null;

    public bool CheckFilter(GameItem source) => Filter(source) != false && CheckMay(source);

    public bool CheckMay(GameItem source) => May(MayUse(source), () => CanUse(source));

    /// <summary>
    /// MayUse false refuses at once, without asking CanUse. If MayUse is true, a null from CanUse
    /// still means yes, but false means no.
    /// </summary>
    public bool CheckCan(GameItem source) => Can(MayUse(source), () => CanUse(source));

    /// <summary>
    /// Only an explicit false from ShowTooltip hides the text.
    /// </summary>
    public RichTextBuilder? GetTooltip(GameItem source) =>
        ShowTooltip(source) == false ? null : UseRichTooltip(source) ?? PlainTooltip(UseTooltip(source));
}
