namespace Kestrane.Assets.Scenery;

/// <summary>
/// Merges still models by neighbourhood: few enough meshes to draw quickly, small enough to be culled.
/// </summary>
sealed class Chunks(float size)
{
    readonly Dictionary<(int, int), MeshBuilder> builders = [];

    public MeshBuilder Around(Vector3 point)
    {
        var key = (Index(point.X), Index(point.Z));
        return builders.TryGetValue(key, out var builder) ? builder : builders[key] = new MeshBuilder();
    }

    public List<Mesh> Build() => [.. builders.Values.Select(builder => builder.Build().Trimmed())];

    int Index(float coordinate) => (int)MathF.Floor(coordinate / size);
}
