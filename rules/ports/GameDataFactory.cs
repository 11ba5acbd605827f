namespace QuorvelLib;

/// <summary>A source of the design data.</summary>
public interface GameDataFactory
{
    GameData Create(ILog log);
}
