using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>What all draws of one view share. It mirrors the block in view.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct ViewUniforms(in View view, Lighting light, in View sun)
{
    public readonly Matrix4x4 WorldToClip = view.WorldToClip;
    public readonly Matrix4x4 WorldToSun = sun.WorldToClip;
    public readonly Vector4 Eye = view.Lens.IsFlat ? new(-view.Forward, 0) : new(view.Position, 1);
    public readonly Vector4 ToSun = new(-light.SunDirection, sun.PixelSize(0));
    public readonly Vector4 Sunlight = new(Linear(light.SunColor) * light.SunStrength, 1 / sun.Size.X);
    public readonly Vector4 SkyLight = new(Linear(light.SkyLight), light.Rim);
    public readonly Vector4 GroundLight = new(Linear(light.GroundLight), 0);
    public readonly Vector4 Fog = new(Rgb(light.FogColor), light.Fog ? light.FogDensity * HazeCrossed(view) : 0);
    public readonly Vector4 Zenith = new(Rgb(light.Zenith), 0);
    public readonly Vector4 Forward = new(view.Forward, 0);
    public readonly Vector4 Right = new(view.Right * view.Lens.HalfHeightAt(1) * view.Aspect, 0);
    public readonly Vector4 Up = new(view.Up * view.Lens.HalfHeightAt(1), 0);
    public readonly Matrix4x4 ClipToWorld = Matrix4x4.Invert(view.WorldToClip, out var inverse) ? inverse : default;

    /// <summary>Haze hugs the ground, so a camera that looks down sees through little of it.</summary>
    static float HazeCrossed(in View view) => 1 - 0.7f * MathF.Pow(view.Forward.Y, 4);

    static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    static Vector3 Linear(Color color) => Rgb(color) * Rgb(color);
}
