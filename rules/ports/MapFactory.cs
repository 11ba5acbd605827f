namespace QuorvelLib;

/// <summary>A source of maps by name.</summary>
public interface MapFactory
{
    Map CreateMap(string mapName);
}
