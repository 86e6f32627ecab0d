/*
 * Renders a turning, shaded ball with raw OpenGL into a texture that Skia can draw as an image.
 * The constructor builds the program, the vertices and the framebuffer once, and each Render
 * redraws that same texture and returns the same image. Compile and CreateTarget work on the
 * program and framebuffer fields, so those names are generated before either is called. Skia
 * shares the OpenGL context, so Render sets the state it depends on and afterwards tells Skia that
 * its record of that state is stale.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Driver;

/// <summary>A lit ball of 20,000 triangles that turns in a texture. It goes with its context.</summary>
internal sealed unsafe class ReferenceModel : IDisposable
{
    private const int Side = 300;

    /// <summary>Around and from pole to pole, with two triangles to a cell.</summary>
    private const int Cells = 100;

    /// <summary>
    /// The ball has radius 1 about the origin, so a turned position is also its normal. There is no
    /// projection, and the 0.9 keeps the ball inside the clip volume.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        uniform mat4 turn;
        out vec3 normal;
        void main()
        {
            normal = mat3(turn) * position;
            gl_Position = vec4(normal * 0.9, 1.0);
        }
        """;

    /// <summary>
    /// Where light is 0, 0.3 of the colour remains: (0.06, 0.15, 0.3).
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        in vec3 normal;
        out vec4 pixel;
        void main()
        {
            float light = max(dot(normalize(normal), normalize(vec3(-0.5, -0.6, -0.7))), 0.0);
            pixel = vec4(vec3(0.2, 0.5, 1.0) * (0.3 + 0.7 * light), 1.0);
        }
        """;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _vertices;
    private readonly uint _framebuffer;
    private readonly SKImage _image;

    public ReferenceModel(Gpu gpu)
    {
        (_gpu, _gl) = (gpu, gpu.Gl);
        (_program, _vertices, _framebuffer) = (_gl.CreateProgram(), _gl.GenVertexArray(), _gl.GenFramebuffer());
        Compile(ShaderType.VertexShader, VertexSource);
        Compile(ShaderType.FragmentShader, FragmentSource);
        _gl.LinkProgram(_program);

        // The vertex array must be bound first, as it records the attribute set up below, and the
        // pointer call takes whichever buffer is bound then. Stride 0 means tightly packed
        // vectors.
        _gl.BindVertexArray(_vertices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, Ball(), BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 0, null);

        var info = new GRGlTextureInfo((uint)TextureTarget.Texture2D, CreateTarget(), (uint)InternalFormat.Rgba8);
        // This only describes the OpenGL texture, so disposing of it leaves the texture alive for
        // the image, which borrows it.
        using var texture = new GRBackendTexture(Side, Side, mipmapped: false, info);
        _image = SKImage.FromTexture(gpu.Skia, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>
    /// The image stays the model's own: a caller must not dispose of it, and the next call changes
    /// what it shows.
    /// </summary>
    public SKImage Render(float turn)
    {
        var matrix = Matrix4x4.CreateFromYawPitchRoll(turn, 0.4f, 0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, Side, Side);
        // Clearing obeys the scissor and the depth mask, so both are set before Clear. Otherwise,
        // what Skia left behind could keep part of the last frame.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.DepthMask(true);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        _gl.UseProgram(_program);
        // Matrix4x4 is laid out by rows for row vectors. OpenGL reads the same 16 floats by
        // columns, which is the transpose that the shader's column vectors need, hence false.
        _gl.UniformMatrix4(_gl.GetUniformLocation(_program, "turn"), 1, false, &matrix.M11);
        _gl.BindVertexArray(_vertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, Cells * Cells * 6);
        _gpu.Skia.ResetContext();
        return _image;
    }

    public void Dispose() => _image.Dispose();

    /// <summary>
    /// Six points to a cell, with no index buffer. Point 605 is corner 5, (1, 1), of cell 100, the
    /// first cell of the second row: around and down are both 0.02 of pi, or 3.6 degrees. At the
    /// poles the sine is 0, so one triangle of each cell there has no area.
    /// </summary>
    private static Vector3[] Ball()
    {
        ReadOnlySpan<(int Around, int Down)> corners = [(0, 0), (0, 1), (1, 0), (1, 0), (0, 1), (1, 1)];
        var points = new Vector3[Cells * Cells * corners.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (cell, corner) = (i / corners.Length, corners[i % corners.Length]);
            var around = float.SinCosPi(2f * ((cell % Cells) + corner.Around) / Cells);
            var down = float.SinCosPi((float)((cell / Cells) + corner.Down) / Cells);
            points[i] = new Vector3(down.SinPi * around.CosPi, down.CosPi, -down.SinPi * around.SinPi);
        }

        return points;
    }

    private void Compile(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }

    /// <summary>Gives the framebuffer a depth buffer, and the texture that is returned.</summary>
    private uint CreateTarget()
    {
        var (texture, depth) = (_gl.GenTexture(), _gl.GenRenderbuffer());
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Side, Side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, Side, Side);
        // The attachments go to the framebuffer bound here. Colour and depth share the size Side,
        // which Render's viewport must match.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        return texture;
    }
}
