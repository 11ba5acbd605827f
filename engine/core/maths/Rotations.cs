namespace Kestrane.Engine;

/// <summary>Rotations in degrees. Yaw 90 faces +x and positive pitch looks down.</summary>
public static class Rotations
{
    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegToRad);

    /// <summary>The upright rotation that faces a direction; none for the zero vector.</summary>
    public static Quaternion Look(Vector3 direction) => Euler(PitchOf(direction), YawOf(direction));

    /// <summary>-180 to 180.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z + 0f) * Maths.RadToDeg;

    public static float PitchOf(Vector3 direction) =>
        MathF.Atan2(-direction.Y, direction.WithY(0).Length()) * Maths.RadToDeg;

    public static float Yaw(this Quaternion rotation) => YawOf(rotation.Rotate(Vector3.UnitZ));

    public static float Pitch(this Quaternion rotation) => PitchOf(rotation.Rotate(Vector3.UnitZ));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));
}
