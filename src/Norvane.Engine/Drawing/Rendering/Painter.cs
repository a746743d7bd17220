using System.Numerics;

namespace Norvane.Engine.Drawing;

/// <summary>Something that cameras see in the world.</summary>
interface IWorldLayer
{
    int SortingOrder { get; }
    long Serial { get; }

    void Paint(DrawList list, Matrix3x2 worldToScreen);
}

/// <summary>Turns the scene into quads: each camera with its world and its canvases, then the remaining canvases.</summary>
public static class Painter
{
    internal static readonly List<IWorldLayer> World = [];

    private static long serial;

    public static void Paint(DrawList list)
    {
        list.Begin(Screen.Width, Screen.Height);
        Sort(Camera.Active, Camera.DrawOrder);
        Canvas.SortActive();
        for (var i = 0; i < Camera.Active.Count; i++)
            PaintView(Camera.Active[i], list);
        list.UseScreenPixels();
        PaintCanvases(camera: null, list);
    }

    internal static long NextSerial() => ++serial;

    /// <summary>An insertion sort: stable, and a single pass over a list that has not changed since the last frame.</summary>
    internal static void Sort<T>(List<T> items, Comparison<T> compare)
    {
        for (var next = 1; next < items.Count; next++)
        for (var i = next; i > 0 && compare(items[i - 1], items[i]) > 0; i--)
            (items[i - 1], items[i]) = (items[i], items[i - 1]);
    }

    private static void PaintView(Camera camera, DrawList list)
    {
        list.UseScreenPixels();
        list.Clip = Rect.Between(DrawList.Snap(camera.PixelRect.Min), DrawList.Snap(camera.PixelRect.Max));
        if (camera.Background is { } background)
            list.Add(camera.PixelRect, background);
        if (camera.ShowsWorld)
        {
            Sort(World, static (a, b) => (a.SortingOrder, a.Serial).CompareTo((b.SortingOrder, b.Serial)));
            var view = camera.View;
            for (var i = 0; i < World.Count; i++)
                World[i].Paint(list, view);
        }
        PaintCanvases(camera, list);
        list.UseScreenPixels();
        camera.RaiseDrawn(list);
    }

    private static void PaintCanvases(Camera? camera, DrawList list)
    {
        for (var i = 0; i < Canvas.Active.Count; i++)
            if (Canvas.Active[i] is { Root: { InWorld: false } root } canvas && root.Camera == camera)
                canvas.Paint(list, Matrix3x2.Identity);
    }
}
