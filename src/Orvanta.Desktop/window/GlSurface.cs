using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>Draws into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    private SKSurface? surface;
    private Vector2 surfaceSize;

    /// <summary>Where it can, the back buffer keeps the picture, and only what changed is shown anew.</summary>
    private readonly WindowCopy? copier = WindowCopy.TryCreate(window);

    /// <summary>
    /// Otherwise the picture is kept here: after a swap the window's own buffer holds nothing that can be relied
    /// on, so each frame is drawn here where it changed, and copied there whole.
    /// </summary>
    private KeptFrame? kept;

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // Under X11 every name resolves, and calling what the egl names resolve to crashes.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = 1 << 20 };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public void Present(Vector2 size, Painting draw)
    {
        var isKept = surface is not null && size == surfaceSize;
        if (!isKept)
        {
            // A back buffer that is never swapped learns of the window's new size only at a swap.
            if (copier is not null && surface is not null)
            {
                SDL_GL_SwapWindow(window);
            }

            surface?.Dispose();
            kept?.Dispose();
            kept = copier is null ? KeptFrame.TryCreate(size, context, Rgba8, StencilBits) : null;
            using var target = new GRBackendRenderTarget(
                (int)size.X,
                (int)size.Y,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8));
            (surface, surfaceSize) = (
                kept?.Surface ?? SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888),
                size);
        }

        if (surface is null)
        {
            return;
        }

        // With neither, the picture is drawn whole every time.
        var parts = draw(surface.Canvas, size, isKept && (copier is not null || kept is not null));
        context.Flush();
        if (copier is not null && parts is not null)
        {
            // Only the parts drawn anew are shown, so whatever a swap left in the back buffer never is.
            foreach (var part in parts)
            {
                copier.Show(part, size);
            }
        }
        else
        {
            kept?.CopyToWindow(context);
            SDL_GL_SwapWindow(window);
        }

        // Textures whose pictures have been freed would otherwise linger until the cache is full.
        context.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public void Dispose()
    {
        surface?.Dispose();
        kept?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
