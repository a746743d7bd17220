using static SDL.SDL_EventType;

namespace Norvane.Desktop;

/// <summary>Hands the system's events to the engine.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    // The mouse stands in for a finger, so that the phone's controls can be tried at a desk.
    private const SDL_FingerID MouseFinger = (SDL_FingerID)ulong.MaxValue;

    // The system's finger numbers are arbitrary; the game's are small, and used again once a finger lifts.
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                App.StopFromOutside();
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.HasFocus = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.ReleaseAll();
                App.HasFocus = false;
                break;
            // In a window smaller than the screen, a tooltip stayed up once the pointer had gone out to another window.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.PointerLeft();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EVENT_WINDOW_ENTER_FULLSCREEN
            or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.ReportScreen();
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED
            or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
            or SDL_EVENT_DISPLAY_DESKTOP_MODE_CHANGED:
                window.ReportMonitor();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(happened.motion.x, happened.motion.y);
                if (fingers.ContainsKey(MouseFinger))
                    Touch(MouseFinger, new Vector2(happened.motion.x, happened.motion.y), TouchPhase.Moved);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when !Screen.CursorLocked || !happened.button.down:
                PressButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                InputFeed.SetKey(KeyMap.Of(happened.key.key), happened.key.down, SecondsOf(happened.key.timestamp));
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(happened.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                Touch(happened.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Touch(happened.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private void MoveMouse(float x, float y)
    {
        if (!Screen.CursorLocked)
            InputFeed.MoveMouse(window.ToScreen(new Vector2(x, y)));
    }

    private void PressButton(in SDL_MouseButtonEvent button)
    {
        MoveMouse(button.x, button.y);
        InputFeed.SetKey(KeyMap.Of(button.Button), button.down, SecondsOf(button.timestamp));

        var actsAsFinger =
            App.Host.IsPhone && button.Button == SDLButton.SDL_BUTTON_LEFT && button.which != SDL_TOUCH_MOUSEID;
        if (actsAsFinger && button.down != fingers.ContainsKey(MouseFinger))
            Touch(MouseFinger, new Vector2(button.x, button.y), button.down ? TouchPhase.Began : TouchPhase.Ended);
    }

    // When the system saw it happen: on a slow frame, the two clicks of a double click are seen frames apart, and only
    // their own times tell them from two single clicks.
    private static double SecondsOf(ulong nanoseconds) => nanoseconds / 1e9;

    private void Touch(in SDL_TouchFingerEvent touch, TouchPhase phase) =>
        Touch(touch.fingerID, new Vector2(touch.x, touch.y) * window.SizeInPoints, phase);

    private void Touch(SDL_FingerID id, Vector2 point, TouchPhase phase)
    {
        if (!fingers.TryGetValue(id, out var finger))
        {
            while (fingers.ContainsValue(finger))
                finger++;
            fingers[id] = finger;
        }
        InputFeed.SetTouch(finger, window.ToScreen(point), phase);
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
            fingers.Remove(id);
    }
}
