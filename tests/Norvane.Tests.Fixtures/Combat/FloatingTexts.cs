using Norvane.Combat;

namespace Norvane.Tests.Combat;

/// <summary>The words floating over a fight or a screen of the voyage, and their plates, in the order they are drawn.</summary>
public static class FloatingTexts
{
    public static IReadOnlyList<Node> OnShow =>
        RenderHandler.current.overlayRoot.rectangle.Find(SplashTextManager.LayerName)?.Children ?? [];
}
