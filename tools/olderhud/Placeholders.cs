namespace Kestrane.Tools.OlderHud;

/// <summary>What is left of a turning helper: it has no behaviour.</summary>
public sealed class SmoothRotation;

/// <summary>Marks the backdrop of a lootbox; it has no behaviour.</summary>
public sealed class LootBoxBackground : Component;
