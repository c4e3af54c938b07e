/*
 * Drains SDL's event queue when the display is pumped and passes each event on to the host or its
 * InputFeed. Mouse and finger positions both go through InLayout, which undoes the letterbox that
 * GlWindow draws with. The object also owns the accelerometer it opens, and keeps SDL's text input
 * in step with the focus of text fields.
 */
using SDL;
using static SDL.SDL3;

namespace Zintavo.Engine.Display;

/// <summary>Turns the window's events into the host's input, in layout units.</summary>
sealed unsafe class WindowEvents : IDisposable
{
    /// <summary>
    /// The mouse shares the touch path with fingers, under this id of its own.
    /// </summary>
    const long Mouse = -1;

    /// <summary>
    /// Pairs keys by name, ignoring case: Key.Escape finds SDL_SCANCODE_ESCAPE. A new Key whose
    /// name has no such scancode makes Enum.Parse throw, and then no WindowEvents can be created.
    /// </summary>
    static readonly Dictionary<SDL_Scancode, Key> Keys =
        Enum.GetValues<Key>().ToDictionary(key => Enum.Parse<SDL_Scancode>($"SDL_SCANCODE_{key}", ignoreCase: true));

    readonly SDL_Window* window;
    readonly SDL_Sensor* accelerometer;
    /// <summary>
    /// The state last asked of SDL, so that Pump calls it only on a change.
    /// </summary>
    bool typing;

    public WindowEvents(SDL_Window* window)
    {
        this.window = window;
        // Without sensors the accelerometer stays null and tilt comes from the arrow keys alone.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR)) return;
        using var sensors = SDL_GetSensors();
        // Stops at the first accelerometer that opens; a null list ends the loop at once, as its
        // count compares false.
        for (var i = 0; i < sensors?.Count && accelerometer is null; i++)
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_ACCEL) accelerometer = SDL_OpenSensor(sensors[i]);
    }

    public void Pump(Host host)
    {
        // Text input is on only while a field wants it: on a touch screen it brings up the keyboard.
        if (typing != TextField.AnyFocused)
        {
            typing = !typing;
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e, host);
    }

    public void Dispose()
    {
        // The sensor must be closed while its subsystem still runs.
        if (accelerometer is not null) SDL_CloseSensor(accelerometer);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
    }

    void Handle(SDL_Event e, Host host)
    {
        var input = host.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                host.SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetBackground(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Touch(e.button.down ? TouchPhase.Began : TouchPhase.Ended, InLayout(e.button.x, e.button.y), Mouse);
                break;
            // Sent with the button up too: the tracker drops such moves, but InputFeed.Pointer
            // still follows them.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Touch(TouchPhase.Moved, InLayout(e.motion.x, e.motion.y), Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // SDL gives finger positions as fractions of the window, so 0.5 in a window 800
                // wide is 400.
                var at = new Vector2(e.tfinger.x, e.tfinger.y) * WindowSize();
                input.Touch(PhaseOf(e.Type), InLayout(at.X, at.Y), (long)e.tfinger.fingerID);
                break;
            // Held keys repeat their down event. Only Backspace lets repeats through, and each
            // sets the key's pressed state again, so holding it goes on deleting.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.scancode,
                out var key):
                if (!e.key.repeat || key == Key.Backspace) input.SetKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            // Dividing by standard gravity also turns metres per second squared into gravities: a
            // reading of 9.80665 becomes -1.
            case SDL_EventType.SDL_EVENT_SENSOR_UPDATE:
                // The sensor feels the push against gravity; games want the pull.
                input.Accelerometer(new Vector2(e.sensor.data[0], e.sensor.data[1]) / -SDL_STANDARD_GRAVITY);
                break;
        }
    }

    static TouchPhase PhaseOf(SDL_EventType finger) => finger switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        _ => TouchPhase.Cancelled,
    };

    /// <summary>
    /// With a view that starts at x 100 and is 600 wide, x 400 gives (400 - 100) / 600 = 0.5, the
    /// middle of the layout. Points on the black bars aren't clamped and fall outside the layout.
    /// </summary>
    Vector2 InLayout(float x, float y)
    {
        var view = GlWindow.Letterbox(WindowSize());
        return (new Vector2(x, y) - view.Min) / view.Size * Screen.Size;
    }

    /// <summary>
    /// In window coordinates, as SDL reports the mouse, and not in the pixels that GlWindow paints,
    /// which can be denser.
    /// </summary>
    Vector2 WindowSize()
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return new Vector2(width, height);
    }
}
