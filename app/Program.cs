/*
 * Starts background work before the window opens, and registers the scenes before loading the
 * first.
 */
using Kestrane.Assets;
using Kestrane.Desktop;
using Kestrane.Engine;

Warmup.Begin();
using var window = new WindowHost("Kestrane", onlyCopy: true);
GameAssets.Register();
Scenes.Load(0);
window.Run();
