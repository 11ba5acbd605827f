namespace QuorvelLib;

/// <summary>A team's start rectangle; the maxima lie just outside it.</summary>
public readonly record struct Zone(int xMin, int yMin, int xMax, int yMax);
