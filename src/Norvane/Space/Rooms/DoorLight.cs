namespace Norvane.Space;

/// <summary>
/// A door on a floor is a can-sized picture among the floor's cells, and players stood in a dock clicking its grilles
/// while the words told them where the doors were: each door is rimmed in light and glows slowly on and off, so that
/// the eye finds it among the goods without taking a cell more of the floor.
/// </summary>
public sealed class DoorLight : Component
{
    static readonly Color Rim = new(0.55f, 1f, 0.95f, 0.95f);

    /// <summary>The brightest the door's own colours glow, at the top of each breath.</summary>
    const float Brightest = 0.6f;

    /// <summary>Seconds from one glow to the next.</summary>
    const float Breath = 2.2f;

    Image? picture;

    /// <summary>Lights the doors lying on a floor, and leaves everything else on it as it was.</summary>
    public static void LightDoorsOn(GameGridInventory floor)
    {
        foreach (var door in floor.childItems.Where(item => item.IsTag(Room.DOOR_TAG)))
            if (door is GameItemElement drawn)
                drawn.background.rectangle.GetOrAdd<DoorLight>();
    }

    /// <summary>How brightly a door glows at this moment of its breath: from nothing up to the brightest and back.</summary>
    public static float GlowAt(float seconds) => Brightest * 0.5f * (1 - MathF.Cos(seconds / Breath * 2 * MathF.PI));

    protected override void OnEnable()
    {
        picture = Node.Get<Image>();
        picture?.Effects.Outline = Rim;
    }

    protected override void Update()
    {
        var glow = GlowAt(Time.UnscaledNow);
        picture?.Effects.Glow = new Color(glow, glow, glow, 1);
    }

    protected override void OnDisable()
    {
        if (picture is null)
            return;
        picture.Effects.Outline = null;
        picture.Effects.Glow = null;
    }
}
