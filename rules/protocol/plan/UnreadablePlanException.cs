namespace QuorvelLib;

/// <summary>A plan that cannot be read to its end; none of it is taken.</summary>
public sealed class UnreadablePlanException(byte character, byte code, int offset, string reason)
    : Exception(
        $"The plan of character {character} is refused: the action with code {code} at byte {offset} {reason}")
{
    public byte character { get; } = character;
    public byte code { get; } = code;
    public int offset { get; } = offset;
}
