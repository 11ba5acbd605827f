namespace Kestrane.MainMenu;

/// <summary>Circular motion for the menu's cameras.</summary>
public static class Orbit
{
    /// <summary>Carries a node round the vertical axis through a point.</summary>
    public static void TurnAbout(this Node node, Vector3 point, float degrees)
    {
        var turn = Rotations.Around(Vector3.UnitY, degrees);
        node.Position = point + turn.Rotate(node.Position - point);
        node.Rotation = Quaternion.Normalize(turn * node.Rotation);
    }
}
