namespace Norvane.Items;

/// <summary>Small things that many areas share.</summary>
public static partial class MetaHelper
{
    /// <summary>What is inside the item does not count towards its value.</summary>
    public const string IGNORE_CHILD_VALUE = "IGNORE_CHILD_VALUE";

    public static void SetIgnoreChildValue(GameItem item) => item.EnableTag(IGNORE_CHILD_VALUE);

    public static void RemoveIgnoreChildValue(GameItem item) => item.DisableTag(IGNORE_CHILD_VALUE);

    public static string FormatTooltipInt(int value) => value > 0 ? $"+{value}" : $"{value}";

    public static string FormatTemperature(int temperature) => $"{temperature}°C";

    public static Color HexToColor(string hex, float alpha = 1)
    {
        var text = hex.StartsWith('#') ? hex : "#" + hex;
        if (Color.TryParse(text, out var color))
            return color.WithAlpha(Numbers.Clamp01(alpha));

        Debug.LogError("Invalid hex color string: " + text);
        return Color.White;
    }

    public static string ColorToHex(Color color) => color.ToHex();

    /// <summary>The player's people on a voyage: the raiding party while it is out, and otherwise everyone aboard.</summary>
    public static List<GameCharacterItem> GetCurrentPartyGCI() =>
        Voyage.InRaid()
            ? [.. Voyage.raidManager.playerParty.GetCharacterItems()]
            : GraphUtils.FindAllChildrenType<GameCharacterItem>(Voyage.shipManager.ship);

    /// <summary>A routine that waits so many seconds of game time, and always at least until the next frame.</summary>
    public static IEnumerator<Wait> WaitAndDo(float duration, Action action)
    {
        yield return Wait.Seconds(duration);
        action();
    }

    static GameMaster Voyage => GameMaster.Instance;
}
