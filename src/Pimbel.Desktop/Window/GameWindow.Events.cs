/*
 * Translates SDL's events into the engine's input and the window's state. The main loop calls
 * PumpEvents once per pass; it first brings SDL's text entry in line with Input.TextArea, then
 * sleeps if the window is minimised, then drains the queue through Handle, which leaves the mouse,
 * wheel and fingers to HandlePointer. Positions arrive in different units, and MouseToScreen and
 * FeedFinger bring them to pixels before the viewport maps them to the game's screen. That relies
 * on the viewport and pixelSize that Measure keeps up to date.
 */
using SDL;
using static SDL.SDL3;

namespace Pimbel.Desktop;

internal sealed unsafe partial class GameWindow
{
    private const int MouseFinger = 0;

    /// <summary>
    /// Letters are absent because KeyOf computes them. Left and right modifiers merge into one key,
    /// and the GUI keys, Command on a Mac, count as Control.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RCTRL] = Key.Control,
        [SDL_Keycode.SDLK_LGUI] = Key.Control,
        [SDL_Keycode.SDLK_RGUI] = Key.Control,
        [SDL_Keycode.SDLK_LALT] = Key.Alt,
        [SDL_Keycode.SDLK_RALT] = Key.Alt,
    };

    // SDL's finger ids are large and never reused; the game expects small ones.
    private readonly SDL_FingerID?[] fingers = new SDL_FingerID?[Input.MaxTouches];
    /// <summary>
    /// Tells a drag from a hover when the mouse moves.
    /// </summary>
    private bool mouseIsDown;
    /// <summary>
    /// The area last told to SDL, or null while text entry is off; FollowTextEntry acts only when
    /// Input.TextArea differs from it.
    /// </summary>
    private (Vector2 Min, Vector2 Max)? textArea;

    public bool IsMinimised { get; private set; }

    /// <summary>Ends the sleep of a minimised window. Callable from any thread.</summary>
    public static void Wake()
    {
        // SDL copies the event into its queue, so a local is enough. No case handles this type;
        // its arrival alone ends the wait.
        var nudge = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&nudge);
    }

    /// <summary>Takes in what has happened since the last call. A minimised window sleeps until something does.</summary>
    public void PumpEvents()
    {
        FollowTextEntry();
        // Given null, SDL_WaitEvent leaves the event in the queue, so the loop below still handles
        // it.
        if (IsMinimised)
            SDL_WaitEvent(null);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Device.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            // A minimised window can also come back maximised, so both events end the sleep.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            // A key that the game does not know fails the guard and falls to HandlePointer, which
            // ignores it.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is var key and not Key.None:
                Input.FeedKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.FeedText(PtrToStringUTF8(e.text.text) ?? "");
                break;
            // Text still being composed in an input method; the finished text arrives as
            // TEXT_INPUT.
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.FeedComposition(PtrToStringUTF8(e.edit.text) ?? "");
                break;
            default:
                HandlePointer(e);
                break;
        }
    }

    private void HandlePointer(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == SDL_BUTTON_LEFT:
                mouseIsDown = e.button.down;
                Input.FeedTouch(MouseFinger, mouseIsDown ? TouchPhase.Began : TouchPhase.Ended, MouseToScreen(e.button.x, e.button.y));
                break;
            // This guarded case must stand before the plain one, which would otherwise take drags
            // as hovering.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mouseIsDown:
                Input.FeedTouch(MouseFinger, TouchPhase.Moved, MouseToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.FeedHover(MouseToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.FeedWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                FeedFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                FeedFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                FeedFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FeedFinger(e.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    /// <summary>
    /// SDL's letter codes are consecutive, so SDLK_C gives Key.A + 2. This needs Key to list its
    /// letters in alphabetical order without gaps.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z ? Key.A + (int)(code - SDL_Keycode.SDLK_A) : Keys.GetValueOrDefault(code);

    /// <summary>
    /// SDL reports the mouse in window units. At a pixel density of 2, (100, 50) becomes pixel
    /// (200, 100) before the viewport maps it.
    /// </summary>
    private Vector2 MouseToScreen(float x, float y) => viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    private void FeedFinger(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A new finger looks for null, the first free slot; later phases look for their own id.
        // With fingers A and B in slots 0 and 1, lifting A frees 0 for the next finger, while B
        // stays in 1.
        var slot = Array.IndexOf(fingers, phase == TouchPhase.Began ? null : finger.fingerID);
        // No slot is found when Input.MaxTouches fingers are already down, or when a finger that
        // got none moves or lifts.
        if (slot < 0)
            return;

        // The slot is freed here, yet its number is still used below to report the end of the
        // touch.
        fingers[slot] = phase is TouchPhase.Ended or TouchPhase.Canceled ? null : finger.fingerID;
        // Finger positions are fractions of the window, so 0.5 across 1080 pixels is 540.
        Input.FeedTouch(slot, phase, viewport.ToScreen(new Vector2(finger.x * pixelSize.Width, finger.y * pixelSize.Height)));
    }

    private void FollowTextEntry()
    {
        if (textArea == Input.TextArea)
            return;

        textArea = Input.TextArea;
        if (textArea is not var (min, max))
        {
            SDL_StopTextInput(window);
            return;
        }

        var density = SDL_GetWindowPixelDensity(window);
        // SDL wants the top left corner in window units with y running down. The top edge is max.Y
        // on the game's screen, and dividing by the density undoes the step to pixels: at density
        // 2, an area 300 by 40 pixels becomes 150 by 20.
        var corner = viewport.ToWindow(new Vector2(min.X, max.Y)) / density;
        var size = (max - min) / density;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        // The area is set before text input starts, so that an input method opening its list
        // already knows the place.
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }
}
