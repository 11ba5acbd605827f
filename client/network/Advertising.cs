namespace Kestrane;

/// <summary>The advertising service, which the desktop does not have.</summary>
public static class Advertising
{
    public static bool IsSupported => false;
}
