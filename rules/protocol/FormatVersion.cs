namespace QuorvelLib;

/// <summary>The two version bytes at the head of a map file.</summary>
public readonly record struct FormatVersion(byte major, byte minor);
