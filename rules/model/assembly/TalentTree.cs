namespace QuorvelLib;

/// <summary>Which of a mercenary's ten talent slots are learned; his design record says what each holds.</summary>
public sealed class TalentTree
{
    public const string mask = "apappappap";
    public const char active = 'a';
    public const char passive = 'p';
    public const int elements = CharacterData.talentSlots;
    public const byte learned = 1;

    public readonly byte[] values;

    public TalentTree(byte[]? values) =>
        this.values = values is { Length: elements }
            ? values
            : throw new ArgumentException("Try to create talent tree with wrong byte array");

    /// <summary>A fresh array each time, since a tree keeps and shares the one it is given.</summary>
    public static byte[] clean => CreateCleanArray();

    public byte this[int slot] => values[slot];

    public static bool IsActive(int slot) => mask[slot] == active;

    public static bool IsPassive(int slot) => mask[slot] == passive;

    public static byte[] CreateCleanArray() => new byte[elements];

    public static byte[] CreateLearnedArray() => [.. Enumerable.Repeat(learned, elements)];

    public byte[] GetValues() => values;

    public IEnumerable<int> LearnedSlots() => Enumerable.Range(0, elements).Where(slot => values[slot] == learned);

    public override string ToString() => string.Join(',', values);
}
