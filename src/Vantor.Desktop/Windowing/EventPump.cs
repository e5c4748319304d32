/*
 * Drains SDL's event queue and sends events one of two ways. Pump acts at once on quitting, focus,
 * pausing and size, and queues the rest; DeliverInput later hands queued events to the world's
 * input up to a given moment, so that several game frames can each get their own share. Pump has
 * to run first for fresh input to be there. Positions are turned into picture coordinates only on
 * delivery, and fingers get small reusable numbers from a list of slots.
 */
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Reads the window's events. Input is kept with its time, so it reaches the frame in which it happened.</summary>
internal sealed unsafe class EventPump(GameWindow window, World world)
{
    private readonly Queue<(SDL_Event Event, string? Text)> input = [];
    /// <summary>
    /// A finger's number is its index here plus one; null marks a slot that the next finger can
    /// take.
    /// </summary>
    private readonly List<SDL_FingerID?> fingerSlots = [];

    /// <summary>
    /// Returns at the first event or after 250 milliseconds. Given null, SDL leaves the event in
    /// its queue, where Pump finds it.
    /// </summary>
    public void WaitForEvent() => SDL_WaitEventTimeout(null, 250);

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    world.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    world.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    world.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    world.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    // The world gets the size of the fitted picture, without the bars around it.
                    world.Resize(window.Picture.Width, window.Picture.Height);
                    break;
                default:
                    // The text is read out now, because the event only points to memory that SDL
                    // owns and may free before delivery.
                    input.Enqueue((e, e.Type == SDL_EventType.SDL_EVENT_TEXT_INPUT ? e.text.GetText() : null));
                    break;
            }
        }
    }

    public void DeliverInput(ulong untilNanoseconds)
    {
        // Stops at the first event that is too late, which keeps the rest in order for a later
        // call. The ulong.MaxValue that FramePacer.EndOf returns for the last frame empties the
        // queue.
        while (input.TryPeek(out var next) && next.Event.common.timestamp <= untilNanoseconds)
        {
            input.Dequeue();
            Deliver(next.Event, next.Text);
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_N => Key.N,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_W => Key.W,
        _ => null,
    };

    private void Deliver(SDL_Event e, string? text)
    {
        InputQueue queue = world.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Press(Touches.MouseFingerId, window.PointToPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Release(Touches.MouseFingerId, window.PointToPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Move(Touches.MouseFingerId, window.PointToPicture(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                queue.Press(FingerOf(e.tfinger), window.ShareToPicture(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                queue.Move(FingerOf(e.tfinger), window.ShareToPicture(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                queue.Release(FingerOf(e.tfinger), window.ShareToPicture(e.tfinger.x, e.tfinger.y));
                // Freed only after the release has gone out under the finger's number. FingerOf
                // gives an unknown finger a slot, so the index is valid even if no press came
                // first.
                fingerSlots[FingerOf(e.tfinger) - 1] = null;
                break;
            // Of the repeats that a held key sends, only those of Backspace pass. Keys that KeyOf
            // doesn't map are dropped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key && (!e.key.repeat || key == Key.Backspace):
                queue.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                queue.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when text is not null:
                queue.Type(text);
                break;
        }
    }

    /// <summary>The lowest free number after the mouse's, for as long as the finger is down.</summary>
    private int FingerOf(SDL_TouchFingerEvent touch)
    {
        // With slots A, null, C, a new finger takes index 1 and becomes number 2, while A and C
        // stay 1 and 3. The list grows only when no slot is free.
        if (!fingerSlots.Contains(touch.fingerID))
        {
            if (!fingerSlots.Contains(null))
            {
                fingerSlots.Add(null);
            }

            fingerSlots[fingerSlots.IndexOf(null)] = touch.fingerID;
        }

        return fingerSlots.IndexOf(touch.fingerID) + 1;
    }
}
