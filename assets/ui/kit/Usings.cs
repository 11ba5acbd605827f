// The builders are the vocabulary of every layout, so they need no prefix.
global using static Kestrane.Assets.ButtonKit;
global using static Kestrane.Assets.ControlKit;
global using static Kestrane.Assets.LayoutKit;
global using static Kestrane.Assets.PictureKit;
global using static Kestrane.Assets.TextKit;
global using static Kestrane.Assets.WindowKit;
