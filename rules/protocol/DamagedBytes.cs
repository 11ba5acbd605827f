namespace QuorvelLib;

/// <summary>Tells what reading damaged bytes throws from what a fault of the game's own throws.</summary>
public static class DamagedBytes
{
    /// <summary>
    /// Readers refuse a value that does not fit with the one, and a record that ends too soon with the other;
    /// anything else thrown while reading is a fault of ours and must show as one.
    /// </summary>
    public static bool Threw(Exception error) => error is InvalidDataException or EndOfStreamException;
}
