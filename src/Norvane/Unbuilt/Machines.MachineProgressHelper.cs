/*
 * Takes progress settings for source items: a target amount, a machine tag, and one or two further
 * required items given as a string and a number. The bodies are empty, so items and builders come
 * back unchanged and no display name is stored for a tag.
 */
namespace Norvane.Machines;

public static partial class MachineProgressHelper
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateSourceItemDefaultTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitProgressSourceItem(GameItem item, int targetAmount, bool showDefaultTooltip) { }

    /// <summary>
    /// requiredMachineTag may be null, whereas AddRequiredMachineTag takes a non-null tag.
    /// </summary>
    public static void InitProgressSourceItem(
        GameItem item,
        int targetAmount,
        string targetId,
        bool showDefaultTooltip,
        int count,
        string? requiredMachineTag
    ) { }

    public static void AddRequiredMachineTag(GameItem item, string tag) { }

    public static void SetMachineTagDisplayName(string tag, Func<string> name) { }

    public static void SetDualAdditionalRequiredItem(GameItem item, (string, int) first, (string, int) second) { }

    public static void SetSingleAdditionalRequiredItem(GameItem item, string identifier, int units) { }
}
