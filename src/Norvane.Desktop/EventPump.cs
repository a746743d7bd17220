using static SDL.SDL_EventType;

namespace Norvane.Desktop;

/// <summary>Hands the system's events to the engine.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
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
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.HasFocus = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.ReleaseAll();
                App.HasFocus = false;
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
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when !Screen.CursorLocked || !happened.button.down:
                MoveMouse(happened.button.x, happened.button.y);
                InputFeed.SetKey(KeyMap.Of(happened.button.Button), happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                InputFeed.SetKey(KeyMap.Of(happened.key.key), happened.key.down);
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

    private void Touch(in SDL_TouchFingerEvent touch, TouchPhase phase)
    {
        if (!fingers.TryGetValue(touch.fingerID, out var finger))
        {
            while (fingers.ContainsValue(finger))
                finger++;
            fingers[touch.fingerID] = finger;
        }
        InputFeed.SetTouch(finger, window.ToScreen(new Vector2(touch.x, touch.y) * window.SizeInPoints), phase);
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
            fingers.Remove(touch.fingerID);
    }
}
