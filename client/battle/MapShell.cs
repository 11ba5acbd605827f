namespace Kestrane;

/// <summary>
/// Ties the rules' grid to the scene: cells to positions and back, the ground's height and its sound.
/// </summary>
public sealed class MapShell : Component
{
    public const int roofLayer = 9;
    public const int groundLayer = 10;

    const byte NoSound = byte.MaxValue;
    /// <summary>Keeps what stands on the ground from flickering against it.</summary>
    public const float GroundClearance = 0.01f;

    const float RayStart = 20;
    const float RayLength = 40;

    Map? grid;
    byte[] soundMap = [];

    /// <summary>The grid's corner at cell (0, 0); its y is the height of flat cell positions.</summary>
    public Vector3 startPos { get; init; }

    public int width { get; init; } = 100;
    public int height { get; init; } = 100;
    public List<FootstepSoundSet> footstepSoundSets { get; init; } = [];
    public List<CellSound> cellSounds { get; init; } = [];

    public Map map => Wired.Get(grid);

    public void Initialize(Map map)
    {
        grid = map;
        soundMap = new byte[map.Count];
        Array.Fill(soundMap, NoSound);
        foreach (var sound in cellSounds)
            soundMap[map.Index(sound.x, sound.y)] = sound.type;
    }

    public Vector3 GetPosition(Cell c) => GetPosition(c.x, c.y);

    public Vector3 GetPosition(int x, int y) => startPos + new Vector3(x + Cell.hSize, 0, y + Cell.hSize);

    /// <summary>The cell under a point, or null beside the grid.</summary>
    public Cell? CellByPosition(Vector3 p) => map.Get(GetX(p.X), GetY(p.Z));

    public int GetCellId(Cell c) => map.Index(c.x, c.y);

    /// <summary>The grid's rectangle in the ground plane: (x, z).</summary>
    public Rect GetBounds() => new(startPos.X, startPos.Z, width, height);

    public Vector3 TerrainPos(Cell c, float dy) => OnGround(GetPosition(c), dy);

    public Vector3 TerrainPos(int cellId) => TerrainPos(map.GetDirectly(cellId), GroundClearance);

    public Vector3 TerrainPos(Vector3 p) => OnGround(p, GroundClearance);

    public FootstepSoundSet? SoundSetByPos(Vector3 p)
    {
        if (CellByPosition(p) is { } cell)
            return soundMap[cell.id] is var type and not NoSound ? footstepSoundSets[type] : null;
        Log.Error("No boundaries! WTF???");
        return null;
    }

    public int GetX(float x) => (int)(x - startPos.X);

    public int GetY(float z) => (int)(z - startPos.Z);

    public float SnapX(float x) => startPos.X + GetX(x) + Cell.hSize;

    public float SnapZ(float z) => startPos.Z + GetY(z) + Cell.hSize;

    public Vector3 GetSnappedPos(Vector3 p) => new(SnapX(p.X), p.Y, SnapZ(p.Z));

    static Vector3 OnGround(Vector3 p, float dy) =>
        Physics.Raycast(new Ray(p.WithY(RayStart), -Vector3.UnitY), out var hit, RayLength, 1 << groundLayer)
            ? hit.Point + Vector3.UnitY * dy
            : p;
}
