/*
 * Owns a frame buffer made of a colour texture and a stencil renderbuffer, wrapped as a Skia
 * surface. TryCreate loads the OpenGL functions, builds the buffer and gives it out only if it is
 * usable; the owner then draws on Surface, flushes, and calls CopyToWindow before swapping. The
 * size is fixed at creation, so a resized window needs a new one. The window's OpenGL context must
 * be current for all of this, and since these calls go behind Skia's back, its record of the
 * OpenGL state is reset after they change bindings.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>
/// An OpenGL frame buffer of the window's size that keeps its picture from frame to frame, and is copied whole to
/// the window's own buffer for each frame shown.
/// </summary>
internal sealed unsafe class KeptFrame : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment = 0x8CE0;
    private const uint StencilAttachment = 0x8D20;
    private const uint StencilIndex8 = 0x8D48;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint ScissorTest = 0x0C11;
    private const uint Texture2D = 0x0DE1;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    /// <summary>
    /// Loaded for each frame buffer made, and used until its disposal.
    /// </summary>
    private readonly Functions gl;
    private readonly int width;
    private readonly int height;
    private uint framebuffer;
    private uint color;
    private uint stencil;

    /// <summary>
    /// Makes the texture and the renderbuffer, attaches both to a new frame buffer, and wraps that
    /// for Skia if the driver accepts the combination. If it doesn't, Surface stays null and the
    /// names remain for Dispose to delete.
    /// </summary>
    private KeptFrame(Functions gl, int width, int height, GRContext context, uint rgba8, int stencilBits)
    {
        (this.gl, this.width, this.height) = (gl, width, height);
        // OpenGL writes each new name through a pointer. A local on the stack has a fixed address,
        // whereas a field of this object would have to be pinned.
        uint name;
        gl.GenTextures(1, &name);
        color = name;
        gl.BindTexture(Texture2D, color);
        // The null pointer reserves storage without uploading anything, so the pixels are
        // undefined until the first frame has been drawn whole.
        gl.TexImage2D(Texture2D, 0, (int)rgba8, width, height, 0, Bgra, UnsignedByte, null);
        gl.BindTexture(Texture2D, 0);
        gl.GenRenderbuffers(1, &name);
        stencil = name;
        gl.BindRenderbuffer(Renderbuffer, stencil);
        // The storage has 8 stencil bits whatever the stencilBits argument says; that number only
        // informs Skia below, so the caller must pass 8.
        gl.RenderbufferStorage(Renderbuffer, StencilIndex8, width, height);
        gl.GenFramebuffers(1, &name);
        framebuffer = name;
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment, Texture2D, color, 0);
        gl.FramebufferRenderbuffer(Framebuffer, StencilAttachment, Renderbuffer, stencil);
        // The check looks at the frame buffer bound now, so it has to come before the window's
        // own, number 0, is bound again.
        var complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        // Skia remembers what it last bound and skips calls it thinks needless. Without the reset
        // it could draw with the bindings changed above.
        context.ResetContext();
        if (complete)
        {
            using var target = new GRBackendRenderTarget(
                width,
                height,
                0,
                stencilBits,
                new GRGlFramebufferInfo(framebuffer, rgba8));
            // OpenGL counts rows from the bottom. The same origin as the window's buffer lets
            // CopyToWindow copy without flipping.
            Surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
    }

    /// <summary>Where the picture is drawn; none if the driver could not make the buffer.</summary>
    public SKSurface? Surface { get; }

    /// <summary>A frame buffer of that size, or none where the driver lacks what it takes.</summary>
    public static KeptFrame? TryCreate(Vector2 size, GRContext context, uint rgba8, int stencilBits)
    {
        if (Functions.Load() is not { } gl)
        {
            return null;
        }

        var frame = new KeptFrame(gl, (int)size.X, (int)size.Y, context, rgba8, stencilBits);
        if (frame.Surface is null)
        {
            // Surface is null both when the buffer is incomplete and when Skia refuses it; in
            // either case the OpenGL objects already exist and must be deleted.
            frame.Dispose();
            return null;
        }

        return frame;
    }

    /// <summary>Copies the picture, drawn and flushed, to the window's own buffer.</summary>
    public void CopyToWindow(GRContext context)
    {
        // A blit is clipped by the scissor rectangle, and Skia may have left one on from its last
        // drawing; then only that part would reach the window.
        gl.Disable(ScissorTest);
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and target are the same size, so no pixel is scaled and the nearest filter copies
        // them exactly. Only colour is copied; the stencil is of use only while drawing.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
        context.ResetContext();
    }

    public void Dispose()
    {
        // Skia's surface goes first, as it draws into the objects deleted below.
        Surface?.Dispose();
        // The delete calls take addresses, hence the local copies. The fields are then zeroed, and
        // OpenGL ignores the name 0, so a second call deletes nothing that has since been given
        // the same name.
        var (f, c, s) = (framebuffer, color, stencil);
        gl.DeleteFramebuffers(1, &f);
        gl.DeleteTextures(1, &c);
        gl.DeleteRenderbuffers(1, &s);
        (framebuffer, color, stencil) = (0, 0, 0);
    }

    /// <summary>The few OpenGL calls that Skia does not make for us.</summary>
    private sealed class Functions
    {
        /// <summary>
        /// Raw addresses, called with no check of their signature: each parameter list must match
        /// the OpenGL function whose name Load looks up for it.
        /// </summary>
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;

        /// <summary>
        /// Looks up every function by name and returns the set only if all were found, so no caller
        /// meets a null pointer.
        /// </summary>
        public static Functions? Load()
        {
            var all = true;
            nint Find(string name)
            {
                var found = SDL_GL_GetProcAddress(name);
                // One missing name turns this false for good, while the remaining lookups still
                // run.
                all &= found != 0;
                return found;
            }

            var functions = new Functions
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus"),
                FramebufferRenderbuffer =
                    (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage"),
                BlitFramebuffer =
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
                        "glBlitFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)Find("glDisable"),
                GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find(
                    "glTexImage2D"),
                FramebufferTexture2D =
                    (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D"),
            };
            return all ? functions : null;
        }
    }
}
