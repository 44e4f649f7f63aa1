/*
 * Sorts each SDL event by type and either changes the engine's state directly, for quit and focus,
 * or queues an input event for it. Mouse and finger positions reach the stage's coordinates by
 * different routes, because SDL reports them in different units. The only state kept between
 * events is the table of fingers, which gives each touch a steady small number while it lasts.
 */
using System.Numerics;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Chimerush.Desktop;

/// <summary>Turns SDL's events into the engine's input, focus and quit.</summary>
internal sealed unsafe class EventTranslator(Engine engine, SDL_Window* window)
{
    // SDL's finger ids are arbitrary; the game's are small, and count from 1.
    private readonly List<SDL_FingerID?> fingers = [];

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                engine.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                engine.HasFocus = false;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.HasFocus = true;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Send(InputEvent.Pointer(InputKind.PointerMove, MouseAt(e.motion.x, e.motion.y)));
                break;
            // The condition covers both patterns, so the other mouse buttons match no case and are
            // dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var button = InputEvent.Pointer(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, MouseAt(e.button.x, e.button.y));
                Send(button with { WithControl = (SDL_GetModState() & SDL_Keymod.SDL_KMOD_CTRL) != 0 });
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Both axes merge into one number, with the vertical one reversed: y = -1 gives 1
                // notch, and x = 1 does too.
                Send(new InputEvent(InputKind.Wheel) { Position = MouseAt(e.wheel.mouse_x, e.wheel.mouse_y), Notches = e.wheel.x - e.wheel.y });
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger);
                break;
            // Keys that KeyOf does not list come back as None, fail the condition and are dropped.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(e.key) is not Key.None and var key:
                Send(InputEvent.OfKey(!e.key.down ? InputKind.KeyUp : e.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown, key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Send(new InputEvent(InputKind.Text) { Text = e.text.GetText() });
                break;
            case SDL_EVENT_TEXT_EDITING:
                Send(new InputEvent(InputKind.Composition) { Text = e.edit.GetText() });
                break;
        }
    }

    private void Send(InputEvent input) => engine.Input.Enqueue(input);

    /// <summary>
    /// Mouse events come in window coordinates, so the density turns them into pixels before the
    /// stage converts them.
    /// </summary>
    private Vector2 MouseAt(float x, float y) => engine.Stage.FromPixels(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        var kind = touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => InputKind.PointerDown,
            SDL_EVENT_FINGER_MOTION => InputKind.PointerMove,
            SDL_EVENT_FINGER_UP => InputKind.PointerUp,
            _ => InputKind.PointerCancel,
        };
        // Guarantees a free slot, so that the search for null below cannot return -1.
        if (!fingers.Contains(null))
            fingers.Add(null);
        // A known finger keeps its slot and a new one takes the first that is free. With A and B
        // down as pointers 1 and 2, lifting A empties slot 0; a third finger then becomes pointer
        // 1 while B remains 2.
        int slot = fingers.IndexOf(touch.fingerID) is >= 0 and var known ? known : fingers.IndexOf(null);
        // Lifting or cancelling frees the slot, yet the event sent below still carries its number,
        // so the engine can tell which pointer ended.
        fingers[slot] = kind is InputKind.PointerDown or InputKind.PointerMove ? touch.fingerID : null;

        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // SDL gives touches as fractions of the window, so they are multiplied by its size in
        // pixels and need no density.
        Send(InputEvent.Pointer(kind, engine.Stage.FromPixels(new Vector2(touch.x * width, touch.y * height)), slot + 1));
    }

    /// <summary>
    /// Paste goes by the letter that the keyboard layout puts on the key, all others by physical
    /// position. It is tested first, so it wins even where the layout puts V on another listed key.
    /// Without the modifier, V goes on to the position tests like any other key.
    /// </summary>
    private static Key KeyOf(in SDL_KeyboardEvent key) => key.scancode switch
    {
        _ when key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_F => Key.F,
        SDL_SCANCODE_J => Key.J,
        SDL_SCANCODE_K => Key.K,
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        _ => Key.None,
    };
}
