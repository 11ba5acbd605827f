global using Kestrane.Character;
global using Kestrane.Planning;
global using Kestrane.Playback;
global using Kestrane.UI;
