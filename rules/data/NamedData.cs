namespace QuorvelLib.Data;

/// <summary>A design record with a display name, which is also its text form.</summary>
public abstract class NamedData
{
    public string name = "";

    public override string ToString() => name;

    // A record of the wrong class still loads; the empty entry fails where it is first used.
    internal T As<T>() where T : NamedData => (this as T)!;
}
