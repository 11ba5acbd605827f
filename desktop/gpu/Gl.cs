/*
 * Loads OpenGL functions as typed unmanaged pointers and adds a few helpers for common calls. Each
 * pointer field is filled by Find, which receives the field's own name from the compiler, puts
 * "gl" before it and asks GlLibrary for the address. The look-ups run together the first time a
 * static field or method here is used, so a context must be current by then, and one missing
 * function makes the whole class fail to initialize. Calls go straight to the driver and report no
 * errors by themselves.
 */
using System.Runtime.CompilerServices;
using unsafe Image = delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>;
using unsafe InfoLog = delegate* unmanaged<int, int, int*, byte*, void>;
using unsafe Ints1 = delegate* unmanaged<int, void>;
using unsafe Ints10 = delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>;
using unsafe Ints2 = delegate* unmanaged<int, int, void>;
using unsafe Ints3 = delegate* unmanaged<int, int, int, void>;
using unsafe Ints4 = delegate* unmanaged<int, int, int, int, void>;
using unsafe Ints5 = delegate* unmanaged<int, int, int, int, int, void>;
using unsafe LookUp = delegate* unmanaged<int, byte*, int>;
using unsafe Names = delegate* unmanaged<int, int*, void>;
using unsafe Query = delegate* unmanaged<int, int, int*, void>;

namespace Kestrane.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that the renderer makes. The window library's own layer has no multisampled targets, shadow
/// samplers or 32-bit indices.
/// </summary>
static unsafe class Gl
{
    /// <summary>
    /// Constants are compiled into their callers, so reading one does not set off the look-ups.
    /// Booleans are ints here because the pointer types below pass them as int.
    /// </summary>
    public const int False = 0;
    public const int True = 1;
    public const int None = 0;
    public const int One = 1;
    public const int Triangles = 0x0004;
    public const int LessOrEqual = 0x0203;
    public const int Greater = 0x0204;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Clockwise = 0x0900;
    public const int CullFace = 0x0B44;
    public const int DepthTest = 0x0B71;
    public const int Blend = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    public const int PolygonOffsetFill = 0x8037;
    public const int Add = 0x8006;
    public const int ReverseSubtract = 0x800B;
    public const int DepthBit = 0x0100;
    public const int ColorBit = 0x4000;
    public const int RendererName = 0x1F01;

    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Depth = 0x1902;
    /// <summary>
    /// Rgba describes pixels in memory, Rgba8 how the card stores them. GpuTexture.Allocate treats
    /// a format other than Rgba8 as depth, so a new colour format needs a case there.
    /// </summary>
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Depth16 = 0x81A5;
    public const int Depth24 = 0x81A6;

    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// Units are numbered consecutively, so Texture0 + unit selects one: unit 2 gives 0x84C2.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// Blends texels within the one closest mipmap level. It is valid for MinFilter only, since
    /// magnifying never reads smaller levels.
    /// </summary>
    public const int LinearMipmapNearest = 0x2701;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    /// <summary>
    /// The most detailed level that sampling may read. GenerateMipmap also starts from it, which is
    /// why GpuTexture sets it back to 0 before making mipmaps.
    /// </summary>
    public const int BaseLevel = 0x813C;
    /// <summary>
    /// With this set to CompareToTexture, a depth texture read through a shadow sampler yields the
    /// result of a comparison instead of the stored depth.
    /// </summary>
    public const int CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;

    public const int ArrayBuffer = 0x8892;
    public const int ElementBuffer = 0x8893;
    public const int UniformBuffer = 0x8A11;
    /// <summary>
    /// Usage values are hints to the driver about how often data will change; they do not restrict
    /// later uploads.
    /// </summary>
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;

    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;

    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target. These two set one each, which
    /// a blit between two framebuffers needs.
    /// </summary>
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorAttachment = 0x8CE0;
    public const int SecondColorAttachment = 0x8CE1;
    public const int DepthAttachment = 0x8D00;
    public const int Framebuffer = 0x8D40;
    public const int Renderbuffer = 0x8D41;

    /// <summary>
    /// The field name decides which function is loaded: Enable becomes "glEnable", so renaming a
    /// field changes the look-up. The cast is unchecked, so the alias has to match the native
    /// parameters in number, order and kind.
    /// </summary>
    public static readonly Ints1 Enable = (Ints1)Find();
    public static readonly Ints1 Disable = (Ints1)Find();
    public static readonly Ints1 Clear = (Ints1)Find();
    public static readonly Ints1 DepthMask = (Ints1)Find();
    public static readonly Ints1 DepthFunc = (Ints1)Find();
    public static readonly Ints1 FrontFace = (Ints1)Find();
    public static readonly Ints1 ActiveTexture = (Ints1)Find();
    public static readonly Ints1 GenerateMipmap = (Ints1)Find();
    public static readonly Ints1 BindVertexArray = (Ints1)Find();
    public static readonly Ints1 EnableVertexAttribArray = (Ints1)Find();
    public static readonly Ints1 CompileShader = (Ints1)Find();
    public static readonly Ints1 LinkProgram = (Ints1)Find();
    public static readonly Ints1 UseProgram = (Ints1)Find();
    public static readonly Ints1 DeleteShader = (Ints1)Find();
    public static readonly Ints1 DeleteProgram = (Ints1)Find();
    public static readonly Ints1 DrawBuffer = (Ints1)Find();
    public static readonly Ints1 ReadBuffer = (Ints1)Find();
    public static readonly Ints1 BlendEquation = (Ints1)Find();
    public static readonly Ints2 BlendFunc = (Ints2)Find();
    public static readonly Ints2 BindBuffer = (Ints2)Find();
    public static readonly Ints2 BindTexture = (Ints2)Find();
    public static readonly Ints2 BindFramebuffer = (Ints2)Find();
    public static readonly Ints2 BindRenderbuffer = (Ints2)Find();
    public static readonly Ints2 AttachShader = (Ints2)Find();
    public static readonly Ints2 Uniform1i = (Ints2)Find();
    public static readonly Ints3 DrawArrays = (Ints3)Find();
    public static readonly Ints3 TexParameteri = (Ints3)Find();
    public static readonly Ints3 BindBufferBase = (Ints3)Find();
    public static readonly Ints4 Viewport = (Ints4)Find();
    public static readonly Ints4 Scissor = (Ints4)Find();
    public static readonly Ints4 ColorMask = (Ints4)Find();
    public static readonly Ints4 FramebufferRenderbuffer = (Ints4)Find();
    public static readonly Ints5 FramebufferTexture2D = (Ints5)Find();
    public static readonly Ints5 RenderbufferStorageMultisample = (Ints5)Find();
    public static readonly Ints10 BlitFramebuffer = (Ints10)Find();
    /// <summary>
    /// Shares the shape of the Gen and Delete functions, a count and a pointer to ints, but the
    /// ints are attachments such as ColorAttachment, not object names.
    /// </summary>
    public static readonly Names DrawBuffers = (Names)Find();
    public static readonly Names GenBuffers = (Names)Find();
    public static readonly Names DeleteBuffers = (Names)Find();
    public static readonly Names GenVertexArrays = (Names)Find();
    public static readonly Names DeleteVertexArrays = (Names)Find();
    public static readonly Names GenTextures = (Names)Find();
    public static readonly Names DeleteTextures = (Names)Find();
    public static readonly Names GenFramebuffers = (Names)Find();
    public static readonly Names DeleteFramebuffers = (Names)Find();
    public static readonly Names GenRenderbuffers = (Names)Find();
    public static readonly Names DeleteRenderbuffers = (Names)Find();
    public static readonly Query GetShaderiv = (Query)Find();
    public static readonly Query GetProgramiv = (Query)Find();
    public static readonly InfoLog GetShaderInfoLog = (InfoLog)Find();
    public static readonly InfoLog GetProgramInfoLog = (InfoLog)Find();
    /// <summary>
    /// Returns -1 for a uniform that the linked program does not use; setting a uniform at -1 is
    /// silently ignored.
    /// </summary>
    public static readonly LookUp GetUniformLocation = (LookUp)Find();
    /// <summary>
    /// Both image calls take eight ints and a pointer, but in different meanings: TexImage2D takes
    /// a storage format, size and border, TexSubImage2D an offset and size within existing storage.
    /// </summary>
    public static readonly Image TexImage2D = (Image)Find();
    public static readonly Image TexSubImage2D = (Image)Find();

    /// <summary>
    /// Functions with float parameters need their own types, because floats and ints are passed to
    /// native code differently.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find();
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find();
    /// <summary>
    /// The size is in bytes and as wide as a pointer, hence nint.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find();
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer, not an address in
    /// memory.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, int, int, nint, void>)Find();
    /// <summary>
    /// The last argument is a byte offset into the element buffer of the bound vertex array.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find();
    public static readonly delegate* unmanaged<int, int> CreateShader = (delegate* unmanaged<int, int>)Find();
    public static readonly delegate* unmanaged<int> CreateProgram = (delegate* unmanaged<int>)Find();
    public static readonly delegate* unmanaged<int, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<int, int, byte**, int*, void>)Find();
    public static readonly delegate* unmanaged<int, float, float, float, float, void> Uniform4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, int, Matrix4x4*, void>)Find();
    /// <summary>
    /// Reads from the framebuffer bound for reading, so the right one must be bound first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find();
    /// <summary>
    /// Blocks the calling thread until the card has carried out the commands given so far.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find();
    /// <summary>
    /// The text belongs to the driver and ends in a zero byte; callers copy it and must not free
    /// it.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find();

    // Keeps the look-ups above from running before the first use, when there may be no context yet.
    static Gl() { }

    /// <summary>
    /// Works with any Gen function, asking it for one name written to a local on the stack. The
    /// caller owns the name and gives it back through Delete with the matching function.
    /// </summary>
    public static int Create(Names generate)
    {
        int name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter is this call's own copy on the stack, so its address can be taken without
    /// pinning. OpenGL ignores the name 0.
    /// </summary>
    public static void Delete(Names delete, int name) => delete(1, &name);

    /// <summary>
    /// Chooses the function first and then calls it: Switch(Blend, false) becomes
    /// glDisable(0x0BE2).
    /// </summary>
    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// The mask also governs Clear, so colour must be writable again before a colour clear can take
    /// effect.
    /// </summary>
    public static void WriteColor(bool on)
    {
        var mask = on ? True : False;
        ColorMask(mask, mask, mask, mask);
    }

    /// <summary>
    /// As with colour, a depth clear does nothing while depth writing is off.
    /// </summary>
    public static void WriteDepth(bool on) => DepthMask(on ? True : False);

    /// <summary>
    /// Replaces the buffer's whole storage, so the new data may differ in length from the old. The
    /// buffer stays bound to the target afterwards; for ElementBuffer that binding is recorded in
    /// the current vertex array.
    /// </summary>
    public static void Upload<T>(int target, int buffer, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        // An empty span pins as null with a size of 0, which leaves the buffer empty. Otherwise
        // the size is in bytes: three int indices make 12.
        fixed (T* first = data)
            BufferData(target, data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Called without an argument from a field initializer, so the compiler supplies the field's
    /// name.
    /// </summary>
    static nint Find([CallerMemberName] string name = "") => GlLibrary.Find("gl" + name);
}
