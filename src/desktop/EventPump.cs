/*
 * Drains SDL's queue once for each pass of the game loop, turning events into calls on the input
 * queue, the window or the painter. Mouse and touch share one set of finger numbers: a touch keeps
 * its number until it lifts, is cancelled or the window loses focus. The held mouse buttons and
 * the numbers in use are remembered between events, as a later event is judged by them.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Hands SDL's events to the engine: touches as they are, and the mouse as a finger while any button is held.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime)
{
    // The mouse is finger 0; a touch takes the first free number after it.
    private const int MouseFinger = 0;

    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    private readonly HashSet<byte> buttons = [];

    private InputQueue Input => runtime.InputQueue;

    /// <summary>False once the player has closed the window.</summary>
    public bool Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Events queued behind the quit stay unread, as the game loop ends at once.
            if (e.Type == SDL_EVENT_QUIT) return false;
            Handle(e);
        }
        return true;
    }

    /// <summary>
    /// Null keeps the key-down case from matching, so other keys are ignored.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_P => Key.P,
        SDL_Keycode.SDLK_R => Key.R,
        SDL_Keycode.SDLK_S => Key.S,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.FitScreen();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN:
                runtime.Painter.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                runtime.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // A release may go unreported while another window has the focus, and a button
                // left here would keep the mouse finger down. A finger-up that does come later
                // finds no entry and does nothing.
                buttons.Clear();
                fingers.Clear();
                runtime.SetFocus(false);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN:
                buttons.Add(e.button.button);
                Input.Press(MouseFinger, MousePoint(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Move(MouseFinger, MousePoint(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP:
                buttons.Remove(e.button.button);
                // With left and right both held, letting go of one leaves the other in the set, so
                // the finger lifts only with the last.
                if (buttons.Count == 0) Input.Release(MouseFinger);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.Type, e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key:
                Input.Type(key);
                break;
        }
    }

    private void HandleFinger(SDL_EventType type, in SDL_TouchFingerEvent e)
    {
        // SDL gives touches as fractions of the window: 0.5 across a window 800 pixels wide is
        // pixel 400.
        var (id, at) = ((e.touchID, e.fingerID), Screen.FromWindow(e.x * Screen.WindowWidth, e.y * Screen.WindowHeight));
        if (type == SDL_EVENT_FINGER_DOWN)
        {
            // With 1 and 3 in use, a new touch gets 2. A touch already known is refused by TryAdd,
            // so it is not pressed twice.
            var free = MouseFinger + 1;
            while (fingers.ContainsValue(free)) free++;
            if (fingers.TryAdd(id, free)) Input.Press(free, at);
        }
        else if (type == SDL_EVENT_FINGER_MOTION)
        {
            if (fingers.TryGetValue(id, out var finger)) Input.Move(finger, at);
        }
        else if (fingers.Remove(id, out var finger))
        {
            if (type == SDL_EVENT_FINGER_UP) Input.Release(finger);
            else Input.Cancel(finger);
        }
    }

    /// <summary>
    /// The mouse comes in desktop points: at density 2, x 300 becomes pixel 600, the same unit as
    /// touches.
    /// </summary>
    private Vec2 MousePoint(float x, float y) => Screen.FromWindow(x * window.Density, y * window.Density);
}
