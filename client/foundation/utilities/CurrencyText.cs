namespace Kestrane;

/// <summary>Prices as rich text; inline sprites 0 and 1 are the soft and the hard currency.</summary>
public static class CurrencyText
{
    public static string Soft(int soft) => $"{soft}<sprite=0>";

    public static string Hard(int hard) => $"{hard}<sprite=1>";

    public static string CreateCostText(int soft, int hard, string join) => (soft > 0, hard > 0) switch
    {
        (true, true) => Soft(soft) + join + Hard(hard),
        (true, false) => Soft(soft),
        (false, true) => Hard(hard),
        (false, false) => "free",
    };
}
