/*
 * Moves, resizes, reparents and reorders elements through the PixelElement interface. The position
 * and size setters pass a request to the element and return what it settled on, which may differ
 * from what was asked. Parenting here changes only the node tree, under the parent's inner node,
 * without calling Attach or Detach.
 */
using System.Runtime.CompilerServices;

namespace Norvane.Ui;

/// <summary>What every pixel element does in the same way.</summary>
public static class PixelElementExtensions
{
    extension(PixelElement element)
    {
        // Makes the interface's default member reachable from variables typed as an implementing
        // class.
        public Node rectangle => element.rectangle;

        // With the default XClamp, asking for 50 moves the element to 0 and returns 0. Y stays,
        // minus any fraction, which the cast drops.
        public int SetXClamp(int x)
        {
            var accepted = element.XClamp(x);
            element.handler.MoveTo(accepted, (int)element.rectangle.AnchoredPosition.Y);
            element.Validate();
            return accepted;
        }

        public int SetYClamp(int y)
        {
            var accepted = element.YClamp(y);
            element.handler.MoveTo((int)element.rectangle.AnchoredPosition.X, accepted);
            element.Validate();
            return accepted;
        }

        public int SetWidthPixelsClamp(int width)
        {
            element.ResizePixels(width, element.heightPixels);
            return element.widthPixels;
        }

        public int SetHeightPixelsClamp(int height)
        {
            element.ResizePixels(element.widthPixels, height);
            return element.heightPixels;
        }

        // A null parent is still handed to SetParent; only the result, false, tells the cases
        // apart.
        public bool SetRenderingParent(PixelElement? parent)
        {
            element.handler.SetParent(parent?.inner);
            return parent is not null;
        }

        public bool IsRenderingChildOf(PixelElement? parent) =>
            parent is not null && element.handler.parent == parent.inner;

        public bool RemoveRenderingParent(PixelElement? parent)
        {
            // An element that has since moved under another parent is left where it is.
            if (!element.IsRenderingChildOf(parent))
                return false;
            element.handler.ResetParent();
            return true;
        }

        public void ToFront() => element.rectangle.SetAsLastSibling();

        public void ToBack() => element.rectangle.SetAsFirstSibling();

        /// <summary>Lets the grid or window around the element follow its new size.</summary>
        public void ValidateEnclosing() => element.handler.parent?.FindParentElement<GraphNodeStorage>()?.Validate();

        /// <summary>The error for an operation that makes no sense on this kind of element.</summary>
        public NotSupportedException Unsupported([CallerMemberName] string operation = "") =>
            new($"{element.GetType().Name} does not support {operation}.");
    }
}
