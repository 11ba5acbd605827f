namespace QuorvelLib;

/// <summary>What stands in a cell: high or low cover, a pit or a bush.</summary>
public sealed class Obstacle(byte type)
{
    [Flags]
    public enum Properties
    {
        Impassable = 1,
        Ban = 2,
        ImpassableBanned = Impassable | Ban,
        Damageable = 4,
        LinkHp = 8,
        Single = 16,
        Bush = 32,
    }

    public const byte highType = 0;
    public const byte lowType = 1;
    public const byte pitType = 2;
    public const byte bushType = 3;

    const float MaxPitHeight = 0.01f;
    const float MinCoverHeight = 0.3f;
    const float MaxLowHeight = 1.1f;
    const float BlockingCover = 0.95f;

    public readonly FloatValue height = new(type switch { lowType => 1f, pitType => 0f, _ => 2f });

    public readonly Properties prop =
        Properties.Single | (type == bushType ? Properties.Bush : Properties.ImpassableBanned);

    public AABB3 box { get; internal set; }

    public float Height => height.value;

    public bool Impassable => HaveFlag(Properties.Impassable);

    public bool Banned => HaveFlag(Properties.Ban);

    public bool Bush => HaveFlag(Properties.Bush);

    /// <summary>Whether the type is one of the four above; any other would silently stand as high cover.</summary>
    public static bool IsKnown(byte type) => type <= bushType;

    public static bool High(float height) => height > MaxLowHeight;

    public static bool Low(float height) => height is >= MinCoverHeight and <= MaxLowHeight;

    public static bool Pit(float height) => height < MaxPitHeight;

    public static bool Cover(Obstacle? obstacle) => obstacle is { Bush: false, Height: >= MinCoverHeight };

    /// <summary>Whether this much cover stops a shot or a blast altogether.</summary>
    public static bool BehindTheWall(float cover) => cover >= BlockingCover;

    public bool HaveFlag(Properties flag) => (prop & flag) == flag;
}
