/*
 * Turns, drags and flies a camera node by mouse and keyboard, scaled by the frame's real time, so
 * Steer expects one call a frame. The right button turns it, and the middle one drags it only
 * while the right is up; keys and wheel move it either way.
 */
namespace Kestrane;

/// <summary>The developers' free camera. It runs on real time, so it also flies through a paused battle.</summary>
sealed class FreeFlight
{
    const float LookSpeed = 20;
    const float DragSpeed = 2.5f;
    const float WheelSpeed = 20;
    const float moveStep = 0.2f;
    const float scaleStep = 0.2f;

    float animMoveSpeed = 2.5f;
    float animScaleSpeed = 2.5f;

    public void Steer(Node camera)
    {
        var dt = Clock.RealDelta;
        var mouse = Input.MouseDelta * dt;
        if (Input.Held(MouseButton.Right))
        {
            var (pitch, yaw) = (camera.Rotation.Pitch(), camera.Rotation.Yaw());
            camera.Rotation = Rotations.Euler(pitch - mouse.Y * LookSpeed, yaw + mouse.X * LookSpeed);
        }
        else if (Input.Held(MouseButton.Middle))
        {
            camera.Position -= camera.Rotation.Rotate(new Vector3(mouse, 0)) * DragSpeed;
        }

        // Counts presses, not time held: one press of 2 takes 2.5 to 2.7.
        animMoveSpeed += Presses(Key.Digit1, Key.Digit2) * moveStep;
        animScaleSpeed += Presses(Key.Digit3, Key.Digit4) * scaleStep;
        var sideways = Holds(Key.A, Key.D) * animMoveSpeed;
        var ahead = Holds(Key.S, Key.W) * animScaleSpeed + Input.Wheel * WheelSpeed;
        camera.Position += (camera.Right * sideways + camera.Forward * ahead) * dt;
    }

    static int Presses(Key less, Key more) => Input.Pressed(less) ? -1 : Input.Pressed(more) ? 1 : 0;

    /// <summary>
    /// With both keys down, less wins: -1, not 0.
    /// </summary>
    static int Holds(Key less, Key more) => Input.Held(less) ? -1 : Input.Held(more) ? 1 : 0;
}
