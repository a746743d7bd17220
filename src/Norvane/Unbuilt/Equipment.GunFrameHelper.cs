/*
 * Covers finishing a gun frame with a part: CanFinish refuses any pair, and Finish changes neither
 * item.
 */
namespace Norvane.Equipment;

public static partial class GunFrameHelper
{
    public static bool CanFinish(GameItem frame, GameItem part) => false;

    public static void Finish(GameItem frame, GameItem part) { }

    public static void InitFrame(GameItem frame, string gunIdentifier, int contrabandLevel) { }
}
