using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>The native window, drawn through OpenGL where there is any.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The share of the display's height that the window takes at first.</summary>
    private const float OpeningShare = 0.9f;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;

    /// <param name="size">In the display's units.</param>
    public GameWindow(Vector2 size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlSurface.TryCreate(window) is { } gl)
        {
            surface = gl;
        }
        else
        {
            SDL_DestroyWindow(window);
            window = Create(size, 0);
            surface = window is not null
                ? new RasterSurface(window)
                : throw new StartException($"Orvanta could not open its window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(window, Viewport.Width / 2, Viewport.Height / 2);
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Connects to the display, and returns the window size that fits it.</summary>
    public static Vector2 Connect()
    {
        SDL_SetAppMetadata("Orvanta", DesktopApplication.BuildVersion, "games.orvanta");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartException("Orvanta needs a display, and found none.");
        }

        SDL_Rect room;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Viewport.Fit(new Vector2(room.w, room.h) * OpeningShare).Scale
            : 1;
        return Vector2.Round(new Vector2(Viewport.Width, Viewport.Height) * scale);
    }

    /// <summary>From the coordinates of a mouse event to the world.</summary>
    public Vector2 ToWorld(float x, float y) =>
        Viewport.Fit(PixelSize).ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public void SetIcon(SKImage icon)
    {
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            bitmap.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>Has a frame drawn, and shows it.</summary>
    public void Present(Painting draw) => surface.Present(PixelSize, draw);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
    }

    private static SDL_Window* Create(Vector2 size, SDL_WindowFlags flags) => SDL_CreateWindow(
        "Orvanta",
        (int)size.X,
        (int)size.Y,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
}

/// <summary>Draws a frame on the window's canvas.</summary>
/// <param name="canvas">Where to draw.</param>
/// <param name="size">The canvas, in pixels.</param>
/// <param name="kept">Whether the canvas still holds the last frame.</param>
/// <returns>The parts drawn on, in pixels from the top left; none if all of the canvas.</returns>
public delegate IReadOnlyList<Rect>? Painting(SKCanvas canvas, Vector2 size, bool kept);

internal interface IWindowSurface : IDisposable
{
    /// <summary>Draws on a canvas that is kept from frame to frame, and shows it.</summary>
    void Present(Vector2 size, Painting draw);
}
