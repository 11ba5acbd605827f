using Kestrane.Assets;
using Kestrane.Desktop;
using Kestrane.Engine;

using var window = new WindowHost("Kestrane", onlyCopy: true);
GameAssets.Register();
Scenes.Load(0);
window.Run();
