/*
 * Turns pointer events and calls from code into movements of a cap that is either down or up, with
 * a callback and a click sound for each change. Press and Release decide what a press means: a
 * momentary button goes down and comes up again, while a toggle changes over on the press and
 * ignores the release. They end in MoveCap, as do Down and Up, and it alone changes isDown. The
 * press itself is kept apart in isButtonPressed, so a latched toggle can be down with nothing
 * pressing it.
 */
using IndicatorColor = Norvane.Ui.IndicatorElement.IndicatorColor;

namespace Norvane.Ui;

/// <summary>A push button with a cap that lights up. It acts as it goes down and comes up, and may latch.</summary>
public class PushButtonElement : LampElement<PushButtonElement>
{
    public readonly TreeNodeRender buttonNode;
    public readonly TreeNodeRender buttonNode2;
    public readonly TreeNodeRender textNode;
    public readonly TreeNodeRender buttonFrameNode;
    public Action? onDown;
    public Action? onUp;

    bool isToggle;
    bool isDown;
    bool isLocked;
    bool isButtonPressed;

    public PushButtonElement()
        : base("PushButton", size: 32)
    {
        buttonNode = handler.AddChild().ShowSprite(Lens);
        buttonNode2 = handler.AddChild().ShowSprite(Lens);
        textNode = handler.AddText();
        textNode.text.Style = TextStyle.Bold;
        textNode.text.Alignment = Alignment.MiddleCenter;
        buttonFrameNode = handler.AddChild().ShowSprite(Hardware("push_button_frame"));
        buttonFrameNode.image.FillCenter = false;

        var cap = buttonNode.Events;
        cap.mouseDownFunc.Handle(_ => Press(checkLock: true));
        // Entering, leaving and letting go all end a press. Release does nothing without one, so
        // these events may come in any combination.
        foreach (
            var lettingGo in (List<Func<PointerEvent, bool>>[])[cap.mouseEnterFunc, cap.mouseExitFunc, cap.mouseUpFunc]
        )
            lettingGo.Handle(_ => Release(checkLock: true));
        // Validate works on all the nodes made above, so it has to come last.
        Validate();
    }

    public bool IsDown() => isDown;

    public bool IsToggle() => isToggle;

    public bool IsLocked() => isLocked;

    public PushButtonElement SetTextColor(IndicatorColor color)
    {
        currentTextColor = color;
        ValidateSprite();
        return this;
    }

    public PushButtonElement SetText(string text) => SetText(text, forceWidth, forceHeight);

    public PushButtonElement SetSize(int width, int height) => SetText(text, width, height);

    public PushButtonElement SetText(string text, int width, int height)
    {
        (this.text, forceWidth, forceHeight) = (text, width, height);
        Validate();
        return this;
    }

    public PushButtonElement SetToggle(bool isToggle)
    {
        this.isToggle = isToggle;
        // A cap latched down comes up as the latching ends, and onUp runs if it was down.
        if (!isToggle)
            Up();
        return this;
    }

    /// <summary>Keeps the pointer off the button. Code can still work it.</summary>
    public PushButtonElement Lock()
    {
        isLocked = true;
        return this;
    }

    public PushButtonElement Unlock()
    {
        isLocked = false;
        return this;
    }

    public void Press(bool checkLock)
    {
        if (isButtonPressed)
            return;

        // Set even when the lock keeps the cap still, so a second press is ignored until Release
        // has cleared it.
        isButtonPressed = true;
        // Two full clicks on a toggle ask for down, then up. A momentary button is asked for down
        // each time.
        if (!(checkLock && isLocked))
            MoveCap(down: !(isToggle && isDown));
    }

    public void Release(bool checkLock)
    {
        if (!isButtonPressed)
            return;

        isButtonPressed = false;
        if (!(checkLock && isLocked) && !isToggle)
            Up();
    }

    /// <summary>A whole click from code.</summary>
    public void Activate()
    {
        Press(checkLock: false);
        Release(checkLock: false);
    }

    public void Reset()
    {
        // Release leaves toggles alone, so a latched one needs a press to come up. A held
        // momentary button comes up through Release below.
        if (isToggle && isDown)
            Press(checkLock: false);
        Release(checkLock: false);
    }

    /// <summary>
    /// Moves the cap whatever the lock says, and leaves isButtonPressed as it is.
    /// </summary>
    public void Down() => MoveCap(down: true);

    public void Up() => MoveCap(down: false);

    public sealed override void Validate()
    {
        ValidateSprite();
        textNode.text.Text = text;
        (widthPixels, heightPixels) = ButtonSize.Of(text, UISettings.current.fontWidth, forceWidth, forceHeight);
        Inset(buttonFrameNode, 0);
        Inset(textNode, 0);
        Inset(buttonNode, 4);
        Inset(buttonNode2, 5);
    }

    protected sealed override void ValidateSprite()
    {
        buttonNode.image.Sprite = buttonNode2.image.Sprite = Lens;
        textNode.text.Color = RenderHandler.GetColorFromPalette(
            IndicatorElement.ColorText(currentTextColor, IsLight())
        );
    }

    void MoveCap(bool down)
    {
        // Asking for the position the cap already has runs no callback and plays no sound.
        if (isDown == down)
            return;

        // Stored before the callback runs, so a handler that calls IsDown gets the new position.
        isDown = down;
        buttonNode.SetPressedLook(down);
        buttonNode2.SetPressedLook(down);
        (down ? onDown : onUp)?.Invoke();
        AudioHelper.UIAudioClicked();
    }
}
