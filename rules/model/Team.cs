namespace QuorvelLib;

/// <summary>One side of a battle, with its members in the order they joined.</summary>
public sealed class Team(int id)
{
    public const byte A = 0;
    public const byte B = 1;

    public readonly List<Pers> members = [];

    public int Id { get; } = id;

    public void Add(Pers pers) => members.Add(pers);

    public bool IsMember(Pers pers) => members.Contains(pers);
}
