/*
 * Builds one variant of a shader pair by putting a define for each requested feature before the
 * embedded source, then compiling and linking both stages. A failure in either step throws with
 * the driver's log. The setters find uniforms by name through a cache and, for vectors, skip
 * values that the program already holds.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>A linked pair of the embedded shaders. Its setters act on the program in use.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];
    /// <summary>
    /// Last vector sent to each location. Uniforms belong to the program and survive a switch to
    /// another, so this stays true as long as vectors are set only through Set.
    /// </summary>
    private readonly Dictionary<int, Vector4> values = [];

    public ShaderProgram(GL gl, string vertexShader, string fragmentShader, ShaderFeatures features)
    {
        (this.gl, Handle) = (gl, gl.CreateProgram());
        // None is filtered out, as it shares no bit with anything. TwoSided becomes "#define
        // TWO_SIDED".
        var switches = Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // The version must come first in GLSL. The closing line directive restarts the count, so
        // that compile errors give line numbers of the shader's own file.
        var preface = $"#version 330 core\n{string.Concat(switches)}{Read("view.glsl")}\n#line 1\n";
        uint[] shaders =
            [Attach(ShaderType.VertexShader, preface, $"{vertexShader}.vert"), Attach(ShaderType.FragmentShader, preface, $"{fragmentShader}.frag")];
        gl.LinkProgram(Handle);
        // The linked program needs them no more; once detached, their deletion frees them.
        foreach (var shader in shaders)
            gl.DetachShader(Handle, shader);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {fragmentShader} does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public void Set(string name, Vector4 value)
    {
        var location = Locate(name);
        // The location is -1 for a uniform that the linked program lacks, such as one used only
        // under a feature that is off.
        if (location < 0 || (values.TryGetValue(location, out var before) && before == value))
            return;
        values[location] = value;
        gl.Uniform4(location, value);
    }

    /// <summary>
    /// Sent without transposing: rows here become columns there, so the shader multiplies matrix by
    /// vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, in value.M11);

    public void Dispose() => gl.DeleteProgram(Handle);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("The shader is not embedded.", file));
        return reader.ReadToEnd();
    }

    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = gl.GetUniformLocation(Handle, name);

    private uint Attach(ShaderType type, string preface, string file)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, preface + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader {file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        // Only marks the shader for deletion while it is attached; the constructor detaches it
        // after linking.
        gl.DeleteShader(shader);
        return shader;
    }
}
