using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kestrane;

/// <summary>Lets a "$type" tag name the classes of one record family and nothing else.</summary>
/// <remarks>Design data can come from the network, and must not be able to construct arbitrary types.</remarks>
sealed class RecordFamilyBinder(Type family) : ISerializationBinder
{
    readonly string? library = family.Assembly.GetName().Name;
    readonly Type[] members = [.. family.Assembly.GetExportedTypes().Where(family.IsAssignableFrom)];

    public Type BindToType(string? assemblyName, string typeName) =>
        Array.Find(members, member => assemblyName == library && member.FullName == typeName)
        ?? throw new JsonSerializationException($"'{typeName}, {assemblyName}' is not a kind of {family.Name}.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (library, serializedType.FullName);
}
