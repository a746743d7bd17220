/*
 * Gathers the item behaviours when the scene service awakes and puts questions and actions to
 * them, highest priority first. The May and Can methods ask whether at least one behaviour agrees,
 * Use and Target let the willing ones act, and the tooltip methods join their texts. All of these
 * go through Ask, which turns an exception into a logged error and an empty answer. Until Awake
 * has filled the two lists, the answer is no and nothing acts.
 */
namespace Norvane.Inventory;

/// <summary>Puts a use to every behaviour in turn. All that match act, and one that fails does not stop the others.</summary>
public class ItemBehaviourManager : SceneService<ItemBehaviourManager>
{
    public static ItemBehaviourManager current => Instance;

    public List<ItemUseBehaviour> useBehaviourList { get; } = [];
    public List<ItemTargetBehaviour> targetBehaviourList { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        PriorityTrigger.InitBehaviours(useBehaviourList);
        PriorityTrigger.InitBehaviours(targetBehaviourList);
    }

    /// <summary>
    /// CheckFilter includes the test of principle, so this can be true for an item that CanUse
    /// refuses at present.
    /// </summary>
    public bool MayUse(GameItem source) => Any(useBehaviourList, rule => rule.CheckFilter(source));

    public bool CanUse(GameItem source) =>
        Any(useBehaviourList, rule => rule.CheckFilter(source) && rule.CheckCan(source));

    public void Use(GameItem source)
    {
        // Filter and permission are checked just before each behaviour's turn, so one that acts
        // early can change whether a later one still applies. What OnUse returns is not looked at.
        foreach (var behaviour in useBehaviourList)
            Ask(behaviour, rule => rule.CheckFilter(source) && rule.CheckCan(source) ? rule.OnUse(source) : null);
    }

    /// <summary>
    /// Asks only the filter, not CheckCan, so a use that is ruled out for now can still explain
    /// itself.
    /// </summary>
    public RichTextBuilder? UseTooltip(GameItem source) =>
        Joined(useBehaviourList, rule => rule.CheckFilter(source) ? rule.GetTooltip(source) : null);

    public bool MayTarget(GameItem source, GameItem target) =>
        Any(targetBehaviourList, rule => rule.CheckFilter(source, target));

    public bool CanTarget(GameItem source, GameItem target) =>
        Any(targetBehaviourList, rule => rule.CheckFilter(source, target) && rule.CheckCan(source, target));

    public void Target(GameItem source, GameItem target)
    {
        foreach (var behaviour in targetBehaviourList)
            Ask(behaviour, rule =>
                rule.CheckFilter(source, target) && rule.CheckCan(source, target) ? rule.OnTarget(source, target) : null
            );
    }

    public RichTextBuilder? TargetTooltip(GameItem source, GameItem target) =>
        Joined(targetBehaviourList, rule => rule.CheckFilter(source, target) ? rule.GetTooltip(source, target) : null);

    /// <summary>
    /// Stops at the first yes, so behaviours of lower priority may not be asked.
    /// </summary>
    static bool Any<T>(List<T> behaviours, Func<T, bool> question)
        where T : PriorityTrigger => behaviours.Exists(behaviour => Ask(behaviour, question));

    static RichTextBuilder? Joined<T>(List<T> behaviours, Func<T, RichTextBuilder?> tooltip)
        where T : PriorityTrigger
    {
        RichTextBuilder? joined = null;
        foreach (var behaviour in behaviours)
        {
            // The first text found becomes the start and later ones are added to it; with none,
            // the result stays null.
            if (Ask(behaviour, tooltip) is { } text)
                joined = joined?.Add(text) ?? text;
        }
        return joined;
    }

    static TAnswer? Ask<T, TAnswer>(T behaviour, Func<T, TAnswer> question)
        where T : PriorityTrigger
    {
        try
        {
            return question(behaviour);
        }
        catch (Exception error)
        {
            Debug.LogError($"[ItemBehaviourManager] {behaviour.GetType().Name} failed: {error}");
            // The default is false for a yes-or-no question and null for a tooltip or an action,
            // so a failing behaviour counts as one that declines.
            return default;
        }
    }
}
