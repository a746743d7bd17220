/*
 * Base for after-hour places: subclasses supply Id and title, while lookups and modifiers are
 * shared.
 */
namespace Norvane.Days;

public abstract partial class AfterhourLocation
{
    public bool AllowsHazardousWaste => false;

    /// <summary>
    /// Null means there is no position to place a counter at, so test before reading coordinates.
    /// </summary>
    public Vector2? GetBackCounterPosition(int canvasWidth, int canvasHeight) => null;

    public Vector2? GetFrontCounterPosition(int canvasWidth, int canvasHeight) => null;

    public abstract string Id { get; }

    public abstract string GetTitle();

    public static List<AfterhourLocation> GetAll() => [];

    /// <summary>
    /// Returns null for any id, including the constants below.
    /// </summary>
    public static AfterhourLocation? Get(string id) => null;

    public const string DUMPING_GROUND = "dumping_ground";

    public const string DR_VAREVUR = "dr_varevur";

    public float GetModifier(string modifierId) => 0;
}
