namespace Kestrane.Assets;

/// <summary>The sort orders of the game's canvases, from the bottom up.</summary>
public static class UiOrder
{
    public const int Overhead = -100;
    public const int Screen = 0;
    public const int Dialog = 100;
    public const int Options = 200;
    public const int Modal = 300;
    public const int Busy = 400;
    public const int Loading = 500;
    public const int Developer = 600;
}
