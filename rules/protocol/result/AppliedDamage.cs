using System.Globalization;

namespace QuorvelLib;

/// <summary>Hit points actually lost, in tenths. A knock-down is lethal too.</summary>
public readonly record struct AppliedDamage(short damage, bool lethal)
{
    public const int byteLength = 3;

    public AppliedDamage(ByteReader reader)
        : this(reader.ReadShort(), reader.ReadBool())
    {
    }

    // Dividing gives the float nearest to the decimal, so 124 prints as 12.4; multiplying by 0.1 does not.
    public float realDamage => damage / 10f;

    public void Write(ByteBuilder builder)
    {
        builder.AddShort(damage);
        builder.AddBool(lethal);
    }

    public override string ToString() => realDamage.ToString(CultureInfo.InvariantCulture) + (lethal ? "[dead]" : "");
}
