/*
 * Builds an OpenGL program from shader sources embedded in the assembly and sets its uniforms. The
 * constructor puts a shared prelude before both stages, compiles and links them, then looks up
 * uniform locations and ties each sampler to a fixed texture unit. The setters write to whichever
 * program is current, so Use must come before them. Failure to compile or link throws with the
 * driver's log.
 */
using System.Text;

namespace Kestrane.Desktop;

/// <summary>A program linked from the embedded sources, with the uniforms that change from draw to draw.</summary>
sealed unsafe class Shader : IDisposable
{
    /// <summary>
    /// Textures must be bound to these units for the samplers to find them.
    /// </summary>
    public const int PictureUnit = 0;
    public const int ShadowUnit = 1;
    public const int GrainUnit = 2;
    public const int StillDepthUnit = 3;
    public const int StillShadowUnit = 4;

    const int LongestLog = 4096;

    readonly int id = Gl.CreateProgram();
    readonly int models;
    readonly int tint;
    readonly int options;

    public Shader(string vertexFile, string fragmentFile, params string[] defines)
    {
        // The version directive has to come before any other code, so the defines follow it. A
        // define "X" becomes the line "#define X", seen by both stages.
        var prelude = $"#version 330 core\n{string.Concat(defines.Select(name => $"#define {name}\n"))}";
        prelude += Source("view.glsl");
        Attach(Gl.VertexShader, prelude + Source(vertexFile));
        Attach(Gl.FragmentShader, prelude + Source(fragmentFile));
        Gl.LinkProgram(id);
        Check(id, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog);

        (models, tint, options) = (Locate("models"), Locate("tint"), Locate("options"));
        // Uniform1i acts on the current program, so this one is made current before its samplers
        // are set.
        Use();
        Gl.Uniform1i(Locate("picture"), PictureUnit);
        Gl.Uniform1i(Locate("shadowMap"), ShadowUnit);
        Gl.Uniform1i(Locate("grain"), GrainUnit);
        Gl.Uniform1i(Locate("stillDepth"), StillDepthUnit);
        Gl.Uniform1i(Locate("stillShadowMap"), StillShadowUnit);
    }

    public void Use() => Gl.UseProgram(id);

    public void SetTint(Color color) => Gl.Uniform4f(tint, color.R, color.G, color.B, color.A);

    /// <summary>Four numbers whose meaning each shader gives for itself.</summary>
    public void SetOptions(float x, float y = 0, float z = 0, float w = 0) => Gl.Uniform4f(options, x, y, z, w);

    /// <summary>
    /// Sends the renderer's matrices as one array in a single call. They are gathered on the stack,
    /// so the count must stay small and within the shader's array.
    /// </summary>
    public void SetModels(Renderer renderer)
    {
        var count = renderer.MatrixCount;
        var matrices = stackalloc Matrix4x4[count];
        for (var i = 0; i < count; i++)
            matrices[i] = renderer.Matrix(i);
        Gl.UniformMatrix4fv(models, count, Gl.False, matrices);
    }

    public void Dispose() => Gl.DeleteProgram(id);

    static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(Shader).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file));
        return reader.ReadToEnd();
    }

    static void Check(
        int name, int status, delegate* unmanaged<int, int, int*, void> query,
        delegate* unmanaged<int, int, int*, byte*, void> readLog)
    {
        int succeeded;
        query(name, status, &succeeded);
        if (succeeded != Gl.False)
            return;
        // Only a failure gets this far, so the log buffer costs nothing on success. Longer logs
        // are cut to fit.
        var log = stackalloc byte[LongestLog];
        int length;
        readLog(name, LongestLog, &length, log);
        throw new InvalidOperationException($"A shader was refused: {Encoding.UTF8.GetString(log, length)}");
    }

    void Attach(int kind, string source)
    {
        var stage = Gl.CreateShader(kind);
        // The null lengths tell OpenGL to read up to the zero byte that CString appends.
        fixed (byte* text = GlLibrary.CString(source))
            Gl.ShaderSource(stage, 1, &text, null);
        Gl.CompileShader(stage);
        Check(stage, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog);
        Gl.AttachShader(id, stage);
        // The stage is only marked for deletion while attached, and goes when the program is
        // deleted.
        Gl.DeleteShader(stage);
    }

    /// <summary>
    /// An unused uniform gives -1, so shaders need not declare them all.
    /// </summary>
    int Locate(string uniform)
    {
        fixed (byte* name = GlLibrary.CString(uniform))
            return Gl.GetUniformLocation(id, name);
    }
}
