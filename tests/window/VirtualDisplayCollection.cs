namespace Kestrane.Desktop.Tests;

/// <summary>One X server for all the tests of this project.</summary>
[CollectionDefinition(nameof(VirtualDisplay))]
public sealed class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>;
