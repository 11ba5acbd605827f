using System.Runtime.InteropServices;

namespace Kestrane.Engine;

/// <summary>One corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, PackedColor color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public PackedColor Color = color;

    /// <summary>The index of the one bone that carries this vertex.</summary>
    public byte Bone;

    /// <summary>0 is matt, 255 polished.</summary>
    public byte Gloss;

    /// <summary>0 takes the scene's light, 255 shines in its own colour.</summary>
    public byte Glow;
}
