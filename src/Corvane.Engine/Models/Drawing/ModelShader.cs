/*
 * Builds one OpenGL program, with or without a texture, and feeds it its uniforms. The constructor
 * puts one header before both sources, compiles and links them, then looks the uniforms up. For
 * drawing, Use comes first, since it makes the program current and sets the lens and lights of a
 * list; Place then writes the matrix and tint of one item into whichever program is current.
 */
using Silk.NET.OpenGL;

namespace Corvane.Engine;

/// <summary>
/// The program that lights models. Faces are flat, so it lights their corners only, which spares a software rasteriser.
/// </summary>
internal sealed unsafe class ModelShader
{
    /// <summary>
    /// Lighting happens in the eye's space, with the eye at the origin, so light directions must be
    /// given in that space and point towards the light. The 0.85 and 0.15 let light wrap past the
    /// edge: a face side-on to a light still gets 0.15 of it. Three squarings and a last product
    /// raise the highlight to the 16th power. A glow of 1 leaves the base colour unlit. The colour
    /// leaves multiplied by its alpha, so blending must expect premultiplied colour.
    /// </summary>
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 uvGlossGlow;
        uniform mat4 toEye;
        uniform mat4 projection;
        uniform vec4 tint;
        uniform vec3 lightDirections[LIGHTS];
        uniform vec3 lightColors[LIGHTS];
        out vec4 shade;
        #ifdef TEXTURED
        out vec2 uv;
        #endif

        const vec3 Ground = vec3(0.38, 0.37, 0.54);
        const vec3 Sky = vec3(0.54, 0.52, 0.66);
        const vec3 LeftRim = vec3(0.25, 0.70, 1.00);
        const vec3 RightRim = vec3(0.95, 0.35, 0.85);

        void main()
        {
            vec4 seen = toEye * vec4(position, 1.0);
            vec3 n = normalize(mat3(toEye) * normal);
            vec3 toViewer = normalize(-seen.xyz);
            vec3 diffuse = vec3(0.0);
            vec3 shine = vec3(0.0);
            for (int i = 0; i < LIGHTS; i++)
            {
                diffuse += lightColors[i] * max(dot(n, lightDirections[i]) * 0.85 + 0.15, 0.0);
                float mirrored = max(dot(n, normalize(lightDirections[i] + toViewer)), 0.0);
                mirrored *= mirrored;
                mirrored *= mirrored;
                mirrored *= mirrored;
                shine += lightColors[i] * mirrored * mirrored;
            }

            vec3 base = color.rgb * tint.rgb;
            // Shadows deepen a colour instead of greying it: gold turns amber, not olive.
            vec3 hue = base / max(max(base.r, base.g), max(base.b, 0.01));
            vec3 deepened = base * mix(hue, vec3(1.0), min(0.35 + diffuse.g * 0.7, 1.0));
            float grazing = 1.0 - abs(dot(n, toViewer));
            vec3 rim = mix(LeftRim, RightRim, step(0.0, n.x)) * grazing * grazing * abs(n.x) * 0.7;
            vec3 lit = deepened * (mix(Ground, Sky, n.y * 0.5 + 0.5) + diffuse * vec3(0.50, 0.48, 0.38))
                + shine * uvGlossGlow.z * (0.14 + 0.2 * base) + rim * (0.55 + 0.45 * base);
            float alpha = color.a * tint.a;
            shade = vec4(min(mix(lit, base, uvGlossGlow.w), 1.0) * alpha, alpha);
            gl_Position = projection * seen;
        #ifdef TEXTURED
            uv = uvGlossGlow.xy;
        #endif
        }
        """;

    /// <summary>
    /// A textured pixel whose final alpha is below 0.1 is discarded and so writes neither colour
    /// nor depth. The tint's alpha counts here too.
    /// </summary>
    private const string FragmentSource = """
        in vec4 shade;
        out vec4 pixel;
        #ifdef TEXTURED
        in vec2 uv;
        uniform sampler2D picture;

        void main()
        {
            pixel = shade * texture(picture, uv);
            if (pixel.a < 0.1) discard;
        }
        #else
        void main() { pixel = shade; }
        #endif
        """;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _toEye;
    private readonly int _projection;
    private readonly int _tint;
    private readonly int _lightDirections;
    private readonly int _lightColors;

    public ModelShader(GL gl, bool textured)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        // GLSL wants #version ahead of all other code, so the header leads. LIGHTS comes from the
        // constant that also sets the count in Use, which keeps the shader's arrays and the upload
        // equal in size.
        var header = $"#version 330 core\n#define LIGHTS {DrawList.MostLights}\n{(textured ? "#define TEXTURED\n" : "")}";
        Attach(ShaderType.VertexShader, header + VertexSource);
        Attach(ShaderType.FragmentShader, header + FragmentSource);
        gl.LinkProgram(_program);
        // OpenGL reports a failed link through this status, not by an exception.
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The model shader does not link: {gl.GetProgramInfoLog(_program)}");
        }

        // Locations exist only after linking. A name that the program lacks gives -1, and OpenGL
        // silently ignores writes to it, so rename a uniform in both places.
        _toEye = gl.GetUniformLocation(_program, "toEye");
        _projection = gl.GetUniformLocation(_program, "projection");
        _tint = gl.GetUniformLocation(_program, "tint");
        _lightDirections = gl.GetUniformLocation(_program, "lightDirections");
        _lightColors = gl.GetUniformLocation(_program, "lightColors");
    }

    public void Use(DrawList list, Matrix4x4 projection)
    {
        _gl.UseProgram(_program);
        // No transpose: Matrix4x4 stores rows for row vectors, which in memory equals the columns
        // that GLSL expects.
        _gl.UniformMatrix4(_projection, 1, false, &projection.M11);
        // Reads MostLights vectors on from the first, so both arrays need that many. The shader
        // adds up every slot; an unused one must be black to add nothing.
        _gl.Uniform3(_lightDirections, DrawList.MostLights, in list.LightDirections[0].X);
        _gl.Uniform3(_lightColors, DrawList.MostLights, in list.LightColors[0].X);
    }

    public void Place(Matrix4x4 toEye, Color tint)
    {
        _gl.UniformMatrix4(_toEye, 1, false, &toEye.M11);
        _gl.Uniform4(_tint, tint.R, tint.G, tint.B, tint.A);
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The model shader does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_program, shader);
        // Only marks the shader for deletion; it lives on while attached to the program.
        _gl.DeleteShader(shader);
    }
}
