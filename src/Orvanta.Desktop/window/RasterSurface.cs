/*
 * Keeps a bitmap from frame to frame, has the painting draw on it, then converts the whole bitmap
 * into the window's surface and shows that.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>Draws on the processor and copies the result to the window, where there is no OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? frame;

    public void Present(Vector2 size, Painting draw)
    {
        // Asked for on each frame, because SDL replaces the surface when the window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            return;
        }

        // A new bitmap holds no earlier picture, so the painting is told to draw everything.
        var kept = frame is not null && frame.Width == target->w && frame.Height == target->h;
        if (!kept)
        {
            frame?.Dispose();
            frame = new SKBitmap(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using (var canvas = new SKCanvas(frame))
        {
            draw(canvas, new Vector2(frame!.Width, frame.Height), kept);
        }

        // The fourth byte of each pixel is passed as unused, so alpha plays no part in the copy.
        SDL_ConvertPixels(
            frame.Width, frame.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, frame.GetPixels(), frame.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => frame?.Dispose();
}
