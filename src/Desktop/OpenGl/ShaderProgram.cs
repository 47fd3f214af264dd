/*
 * Builds a program from embedded shader text and looks up its uniforms by name. The constructor
 * puts a shared header before each source, compiles both stages, links them and ties the view
 * block to slot 0. Use must come before any uniform is set, since the indexer only finds locations
 * and keeps them for later calls.
 */
using System.IO;
using Silk.NET.OpenGL;

namespace Newel.Desktop;

/// <summary>A vertex and a fragment shader from the embedded sources, linked, with the view block bound.</summary>
internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertex, string fragment, params string[] defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The shaders take these sizes from the constants here, so their arrays cannot drift from
        // the data sent.
        string[] all = [$"SKY_STOPS {ViewBlock.SkyStops}", $"MAX_BONES {MeshRenderer.MaxBones}", .. defines];
        // GLSL wants the version ahead of everything but comments and blank space, so the header
        // leads.
        var header = "#version 330 core\n" + string.Concat(all.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header + Source("view.glsl") + Source(vertex));
        Attach(ShaderType.FragmentShader, header + Source(fragment));
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Refused(gl.GetProgramInfoLog(_handle));
        }

        // GLSL 3.30 cannot name the slot in the source itself. GlDevice binds its buffer to the
        // same 0.
        gl.UniformBlockBinding(_handle, gl.GetUniformBlockIndex(_handle, "View"), 0);
    }

    /// <summary>The location of a uniform.</summary>
    public int this[string name] =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    public void Use() => _gl.UseProgram(_handle);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw Refused(_gl.GetShaderInfoLog(shader));
        }

        _gl.AttachShader(_handle, shader);
        // Only marks it: the driver keeps an attached shader until the program lets go.
        _gl.DeleteShader(shader);
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static LaunchException Refused(string log) => new($"The graphics driver refused a shader: {log}");
}
