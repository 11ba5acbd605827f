namespace Kestrane;

/// <summary>Marks a string that holds a key of the <see cref="Loc"/> table rather than a text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class LocKeyAttribute : Attribute;
