namespace Norvane.Settings;

// World cameras keep the whole screen and are zoomed out until their framing fits between the bars.
public sealed partial class LetterboxManager
{
    readonly Dictionary<Camera, WorldCamState> worldCams = [];

    void MaintainWorldCameras()
    {
        for (var i = 0; i < Camera.AllEnabled.Count; i++)
            if (Camera.AllEnabled[i] is { ShowsWorld: true } camera && !worldCams.ContainsKey(camera))
                worldCams[camera] = new WorldCamState(camera.Node.Get<PixelPerfectCamera>());

        foreach (var (camera, state) in worldCams)
        {
            if (camera.IsDestroyed)
                worldCams.Remove(camera);
            else
                Maintain(camera, state);
        }
    }

    void Maintain(Camera camera, WorldCamState state)
    {
        // Whole-pixel zoom would round away the very fit we are after.
        if (barsActive && state.ppc is { Enabled: true })
        {
            Debug.Log(
                $"[Letterbox] Pixel-perfect zoom of '{Norvane.Mods.ModLoader.OneLine(camera.Node.Name)}' is off while there are bars."
            );
            state.ppc.Enabled = false;
            state.ppcSuppressed = true;
        }

        // Any size but the one we left is the scene's own doing, and the new framing to keep.
        if (state.lastApplied is not { } ours || !Numbers.Approximately(camera.OrthographicSize, ours))
            state.baseOrtho = camera.OrthographicSize;
        state.lastApplied = camera.OrthographicSize = state.baseOrtho * ((float)appliedSize.Y / Math.Max(1, gameH));
    }

    void RestorePixelPerfectCameras()
    {
        foreach (var state in worldCams.Values.Where(state => state.ppcSuppressed))
        {
            state.ppcSuppressed = false;
            if (NorvaneOption.Exists && state.ppc == NorvaneEntry.InstanceOrNull?.pixelPerfectCamera)
                NorvaneOption.Instance.ApplyPixelPerfectCamera();
            else
                state.ppc?.Enabled = true;
        }
    }

    sealed class WorldCamState(PixelPerfectCamera? ppc)
    {
        public readonly PixelPerfectCamera? ppc = ppc;
        public float baseOrtho;
        public float? lastApplied;
        public bool ppcSuppressed;
    }
}
