/*
 * Drains SDL's event queue and passes what it finds to the input router, the host or the window.
 * Successive mouse moves collapse into _movedTo, which is handed over before any other event, so
 * the router still sees moves and presses in the order they happened. A mouse button event ends
 * the drain early and leaves the rest queued for the next call. OfferTextEntry compares the
 * router's focus with _typingInto and restarts SDL's text input when it differs, while _composing
 * decides whether key presses reach the game.
 */
using SDL;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>Turns the window's events into the game's: the mouse is a finger, Escape is the back key, minimising is pausing.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, InputRouter input, Host host)
{
    /// <summary>A wait for the monitor may already have paced the frame; sleeping off so little would only miss the next refresh.</summary>
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromMilliseconds(1.5);

    /// <summary>
    /// The focus that text input was last set up for, or null. It need not be a Component, in which
    /// case text input stays off.
    /// </summary>
    private IFocusable? _typingInto;
    /// <summary>
    /// True while the input method holds unfinished text. Key presses are withheld meanwhile,
    /// because Enter, Backspace or the arrows then belong to the input method.
    /// </summary>
    private bool _composing;
    private Vector2? _movedTo;

    public static void Sleep(TimeSpan time)
    {
        // Being strictly above a positive limit also keeps a negative time, as of a frame that ran
        // late, from reaching the unsigned cast below.
        if (time > ShortestSleep)
        {
            SDL_DelayNS((ulong)time.TotalNanoseconds);
        }
    }

    /// <summary>Sleeps until an event arrives, but no longer than <paramref name="time"/>.</summary>
    public static void WaitForAny(TimeSpan time) => SDL_WaitEventTimeout(null, Math.Max((int)time.TotalMilliseconds, 0));

    /// <summary>Hands the game the events that are waiting.</summary>
    /// <returns>Whether there were any.</returns>
    public bool Deliver()
    {
        var any = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            any = true;
            if (next.Type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
            {
                // A gaming mouse reports many moves a frame, and each would cost a ray cast.
                _movedTo = window.ToScreen(next.motion.x, next.motion.y);
                continue;
            }

            // Ten moves and then a press become one PointerMove to the last place, followed by the
            // PointerDown.
            DeliverMove();
            Deliver(next);

            // Game code that looks once a frame must get to see even the quickest press, and typing must follow the focus.
            if (next.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
            {
                OfferTextEntry();
                // A press and its release that were queued together therefore arrive in two calls.
                break;
            }
        }

        // Moves at the end of the queue have no later event to push them out. After a break
        // nothing is pending and this does nothing.
        DeliverMove();
        return any;
    }

    /// <summary>Keeps the system's input method switched on, and placed, for whatever has the keyboard.</summary>
    public void OfferTextEntry()
    {
        // Without this test each call would stop text input and cut off a composition under way.
        if (input.Focused == _typingInto)
        {
            return;
        }

        (_typingInto, _composing) = (input.Focused, false);
        // Stopping comes first, so that focus passing to nothing, or to something that is not a
        // Component, leaves text input off.
        SDL_StopTextInput(window.Handle);
        if (_typingInto is Component field)
        {
            var area = window.ToWindow(field.Node.ScreenBounds());
            SDL_SetTextInputArea(window.Handle, &area, 0);
            SDL_StartTextInput(window.Handle);
        }
    }

    /// <summary>
    /// Null means the game gets no key press. The repeat test covers only Escape and the back key,
    /// so holding Escape goes back once, while holding Backspace goes on deleting.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !key.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // The command key is Cmd on macOS and Ctrl elsewhere. Together with Alt it does not count
        // as Control, since AltGr can arrive as Ctrl+Alt and is used to type characters.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    private void DeliverMove()
    {
        if (_movedTo is { } point)
        {
            // Cleared before the call, so that a handler that throws does not get the same move
            // again.
            _movedTo = null;
            input.PointerMove(point);
        }
    }

    private void Deliver(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // "is var point" matches whatever comes and only names the converted position.
                // Presses outside the screen's rectangle are dropped.
                if (window.ToScreen(e.button.x, e.button.y) is var point && new Rect(Vector2.Zero, Screen.Size).Contains(point))
                {
                    input.PointerDown(point);
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release counts anywhere, so a drag that ends outside the
                // screen still ends.
                input.PointerUp(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !_composing && KeyOf(e.key) is { } key:
                input.KeyDown(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Finished text closes the composition, so keys pass again.
                _composing = false;
                input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var unfinished = e.edit.GetText() ?? "";
                // An empty text means that the composition is over, which lets keys through again.
                _composing = unfinished.Length > 0;
                input.Compose(unfinished);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                host.HasFocus = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window once focus is lost, so a press under way is
                // called off here.
                input.CancelPointer();
                host.HasFocus = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                host.IsPaused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                host.IsPaused = false;
                window.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Invalidate();
                break;
        }
    }
}
