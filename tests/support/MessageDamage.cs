using Quorvel.Common;

namespace Kestrane.Tests;

/// <summary>The ways in which a server message is damaged on its way, and the mark that shows how far it was read.</summary>
public static class MessageDamage
{
    static readonly EventCode[] AllCodes = Enum.GetValues<EventCode>();

    /// <summary>No event has this code, so the client logs it as unknown, and that marks how far it has read.</summary>
    public static readonly byte Sentinel =
        (byte)Enumerable.Range(1, byte.MaxValue).First(b => !Enum.IsDefined((EventCode)b));

    public static readonly string SentinelHeard = $"Unknown message ID {Sentinel} ";

    /// <summary>Any code but the given one.</summary>
    public static EventCode OtherCode(EventCode code, Random noise)
    {
        var other = AllCodes[noise.Next(AllCodes.Length - 1)];
        return other == code ? AllCodes[^1] : other;
    }

    public static byte[] Noise(Random noise, int longest)
    {
        var bytes = new byte[noise.Next(1, longest)];
        noise.NextBytes(bytes);
        return bytes;
    }

    public static byte[] Flip(byte[] message, int bit)
    {
        var copy = message.ToArray();
        copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }
}
