using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>
/// Copies parts of the window's back buffer to the screen, where X11 and a software renderer allow it. A frame
/// drawn in parts then shows just those parts, and the screen keeps the rest: a software renderer pays for every
/// pixel it copies, and for a whole window that is a millisecond or more.
/// </summary>
internal sealed unsafe class WindowCopy
{
    private const uint Renderer = 0x1F01;

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    private WindowCopy(nint display, nint drawable, nint copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>None where the window is no X11 one drawn through GLX, or a graphics card does the drawing.</summary>
    public static WindowCopy? TryCreate(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var name = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        if (display == 0 || drawable == 0 || query is null || name is null)
        {
            return null;
        }

        // Under GLX every name resolves, so what the driver has is read from its lists.
        var extensions = Marshal.PtrToStringUTF8(query(display, screen));
        var renderer = Marshal.PtrToStringUTF8(name(Renderer));
        var isSoftware = renderer is not null
            && (renderer.Contains("llvmpipe", StringComparison.Ordinal)
                || renderer.Contains("softpipe", StringComparison.Ordinal)
                || renderer.Contains("swrast", StringComparison.Ordinal));
        return isSoftware && extensions?.Split(' ').Contains("GLX_MESA_copy_sub_buffer") == true
            ? new WindowCopy(display, drawable, SDL_GL_GetProcAddress("glXCopySubBufferMESA"))
            : null;
    }

    /// <summary>Shows a part of the back buffer, drawn and flushed, given in pixels from the top left.</summary>
    public void Show(Rect part, Vector2 size) => copy(
        display,
        drawable,
        (int)part.Min.X,
        (int)(size.Y - part.Max.Y),
        (int)part.Size.X,
        (int)part.Size.Y);
}
