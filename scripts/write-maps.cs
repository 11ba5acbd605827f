// Rewrites content/Data/Maps/ from content/MapSources/. From the repository's root: dotnet run scripts/write-maps.cs
#:project ../assets/Kestrane.Assets.csproj
#:property PublishAot=false

using Kestrane.Assets.Scenery;

try
{
    Console.WriteLine($"Wrote {string.Join(", ", MapCompiler.WriteAll("content"))}.");
    return 0;
}
catch (Exception error) when (error is FormatException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
