/*
 * Compiles and links one of two variants of a GL program, with or without a picture, and feeds it
 * its uniforms. Use makes the program current and sets what a whole view shares; Dress then sets
 * what differs from solid to solid, and must come after Use because uniforms go to the current
 * program.
 */
using Silk.NET.OpenGL;

namespace Zintavo.Engine.Space;

/// <summary>
/// The program that draws solids. Light is worked out for each corner, because software GL pays for every pixel.
/// </summary>
sealed unsafe class SolidShader : IDisposable
{
    /// <summary>
    /// Light runs from the ambient level in light.w up to 1.06 where a face looks straight into it:
    /// with ambient 0.5 and a dot product of 0.5 it is 0.78. Glow pulls that towards 1. Fog at
    /// depth 30 in a range of 20 to 60 is 0.25. For uv, y is flipped, so the top edge at 0.5 reads
    /// row 0 of the picture.
    /// </summary>
    const string Corners = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        uniform mat4 toWorld, toClip;
        uniform vec4 tint, light;
        uniform vec2 fogRange;
        uniform float glow;
        out vec4 shaded;
        out float fog;
        out vec2 uv;
        void main() {
            gl_Position = toClip * (toWorld * vec4(position, 1));
            float lit = mix(light.w, 1.06, max(dot(normalize(mat3(toWorld) * normal), -light.xyz), 0));
            shaded = color * tint * vec4(vec3(mix(lit, 1, glow)), 1);
            fog = (gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x);
            uv = vec2(0.5 + position.x, 0.5 - position.y);
        }
        """;

    /// <summary>
    /// Colour is multiplied by alpha first, and the fog colour likewise, so that a half transparent
    /// solid deep in fog adds only half the fog colour. Fog is clamped here and not at the corners,
    /// where clamping would bend its course across large triangles.
    /// </summary>
    const string Pixels = """
        in vec4 shaded;
        in float fog;
        in vec2 uv;
        uniform vec4 fogColor;
        uniform sampler2D picture;
        out vec4 pixel;
        void main() {
            vec4 own = vec4(shaded.rgb * shaded.a, shaded.a);
        #ifdef PICTURED
            own *= texture(picture, uv);
        #endif
            pixel = vec4(mix(own.rgb, fogColor.rgb * own.a, clamp(fog, 0, 1)), own.a);
        }
        """;

    readonly GL gl;
    readonly uint program;
    /// <summary>
    /// Names must match the uniforms in the sources, as they are looked up by nameof; GL silently
    /// ignores a value sent to a name it did not find. The sampler is not set, so it stays at
    /// texture unit 0.
    /// </summary>
    readonly int toWorld, toClip, tint, light, fogRange, fogColor, glow;

    public SolidShader(GL gl, bool pictured)
    {
        (this.gl, program) = (gl, gl.CreateProgram());
        // The version has to be the first line of a shader, so the define goes after it.
        var header = "#version 330 core\n" + (pictured ? "#define PICTURED\n" : "");
        Compile(ShaderType.VertexShader, header + Corners);
        Compile(ShaderType.FragmentShader, header + Pixels);
        gl.LinkProgram(program);
        // A shader that failed to compile makes linking fail as well, so this check covers both.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(program));
        (toWorld, toClip, tint, light) = (At(nameof(toWorld)), At(nameof(toClip)), At(nameof(tint)), At(nameof(light)));
        (fogRange, fogColor, glow) = (At(nameof(fogRange)), At(nameof(fogColor)), At(nameof(glow)));

        int At(string name) => gl.GetUniformLocation(program, name);
    }

    public void Use(View3D view)
    {
        // System.Numerics multiplies row vectors, so the first step stands on the left. Sent
        // untransposed, its rows become GLSL's columns, which suits the matrix * vector order
        // there.
        var matrix = view.WorldToEye * view.EyeToClip;
        gl.UseProgram(program);
        gl.UniformMatrix4(toClip, 1, false, (float*)&matrix);
        gl.Uniform4(light, new Vector4(Vector3.Normalize(view.Light), view.Ambient));
        gl.Uniform2(fogRange, view.FogStart, view.FogEnd);
        gl.Uniform4(fogColor, view.FogColor.R, view.FogColor.G, view.FogColor.B, 1);
    }

    public void Dress(Matrix4x4 matrix, Color color, float ownGlow)
    {
        gl.UniformMatrix4(toWorld, 1, false, (float*)&matrix);
        gl.Uniform4(tint, color.R, color.G, color.B, color.A);
        gl.Uniform1(glow, ownGlow);
    }

    public void Dispose() => gl.DeleteProgram(program);

    void Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        // Only marks the shader: GL keeps it while it is attached and frees it with the program.
        gl.DeleteShader(shader);
    }
}
