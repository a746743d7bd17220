/*
 * Shorthands that send fixed identifiers to the present scene's AudioManager, which is made on
 * first use. The interface clicks, the shuttle jump and the siren share the voice behind Play, so
 * each cuts off the one before it; the water and dropper sounds share Play2 and leave that first
 * voice alone.
 */
namespace Norvane.Settings;

/// <summary>The vocabulary of sound: identifiers, presets for items, and a few sounds played from many places.</summary>
public static partial class AudioHelper
{
    public static void UIAudioClicked() => AudioManager.Instance.Play(INTERFACE_CLICK);

    public static void UIAudioVintageClicked() => AudioManager.Instance.Play(CLICK_VINTAGE);

    public static void ShuttleJump() => AudioManager.Instance.Play(SHUTTLE_JUMP);

    public static void AlarmSiren() => AudioManager.Instance.Play(ALARM_SIREN);

    public static void PourWater() => AudioManager.Instance.Play2(POUR_WATER2);

    public static void DumpWater() => AudioManager.Instance.Play2(DUMP_WATER);

    public static void DropperDraw() => AudioManager.Instance.Play2(INJECTOR_USE);

    public static void DropperDrop() => AudioManager.Instance.Play2(POUR_WATER2);

    public static void UseFaucet() => AudioManager.Instance.Play2(USE_FAUCET);

    public static void UseWaterFilter() => AudioManager.Instance.Play2(USE_WATER_FILTER);
}
