namespace Norvane.Days;

public partial class AfterhourLocation
{
    public bool AllowsHazardousWaste => false;

    public Vector2? GetBackCounterPosition(int canvasWidth, int canvasHeight) => null;

    public Vector2? GetFrontCounterPosition(int canvasWidth, int canvasHeight) => null;
}
