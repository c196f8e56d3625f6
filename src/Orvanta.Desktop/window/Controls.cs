/*
 * Pump drains SDL's event queue and hands each event to Handle, which turns it into calls on the
 * phone or the application. What must outlast an event is kept in fields: the keys that are down,
 * the last pointer position and where a right drag began. Once the queue is empty, Pump works out
 * one tilt from that state, so several events in a frame still give a single tilt.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Orvanta.Desktop;

/// <summary>Turns mouse, keys and window events into what a phone would feel.</summary>
internal sealed class Controls(GameWindow window, Phone phone, IApplication application)
{
    /// <summary>How far a drag with the right button goes for a full tilt, in world units.</summary>
    private const float FullTiltDrag = 0.8f;

    private readonly HashSet<SDL_Scancode> held = [];
    /// <summary>
    /// Where the pointer was when the right button went down; null while no tilt drag is under way.
    /// </summary>
    private Vector2? tiltAnchor;
    private Vector2 pointer;

    /// <summary>Takes in all waiting events, and tells whether the window must be drawn anew.</summary>
    public unsafe bool Pump()
    {
        var exposed = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Collected with an or over the whole queue, so a later event can't cancel an earlier
            // need to redraw.
            exposed |= next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            Handle(next);
        }

        var keys = new Vector2(
            Held(SDL_SCANCODE_RIGHT, SDL_SCANCODE_D) - Held(SDL_SCANCODE_LEFT, SDL_SCANCODE_A),
            Held(SDL_SCANCODE_UP, SDL_SCANCODE_W) - Held(SDL_SCANCODE_DOWN, SDL_SCANCODE_S));
        // With no anchor the lifted subtraction and division yield null, which counts as no drag.
        // A drag 0.4 to the right gives 0.4 / 0.8 = 0.5, and holding D as well makes 1.5.
        phone.Tilt(keys + ((pointer - tiltAnchor) / FullTiltDrag ?? Vector2.Zero));
        return exposed;
    }

    private int Held(SDL_Scancode arrow, SDL_Scancode letter) => held.Contains(arrow) || held.Contains(letter) ? 1 : 0;

    private void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_QUIT:
                application.Quit();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                phone.Move(pointer = window.ToWorld(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                pointer = window.ToWorld(input.button.x, input.button.y);
                HandleButton(input.button.Button, input.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                phone.Wheel(input.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(input.key.scancode, input.key.down);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                phone.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys let go while another window has the focus send no release here, so they
                // would stay held and keep tilting the phone.
                held.Clear();
                tiltAnchor = null;
                phone.SetFocus(false);
                break;
        }
    }

    private void HandleButton(SDLButton button, bool down)
    {
        switch (button, down)
        {
            case (SDLButton.SDL_BUTTON_LEFT, true):
                phone.Press(pointer);
                break;
            case (SDLButton.SDL_BUTTON_LEFT, false):
                phone.Release(pointer);
                break;
            case (SDLButton.SDL_BUTTON_RIGHT, _):
                tiltAnchor = down ? pointer : null;
                break;
        }
    }

    private void HandleKey(SDL_Scancode key, bool down)
    {
        // Key repeat sends further presses of a held key; Add returns false for those, so one long
        // press of space shakes once. Remove likewise returns false for a release whose press was
        // forgotten when focus was lost.
        var changed = down ? held.Add(key) : held.Remove(key);
        if (changed && down && key == SDL_SCANCODE_SPACE)
        {
            phone.Shake();
        }
        else if (changed && !down && key == SDL_SCANCODE_ESCAPE)
        {
            phone.Back();
        }
    }
}
