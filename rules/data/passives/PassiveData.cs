namespace QuorvelLib.Data;

/// <summary>The base of every passive's record.</summary>
public class PassiveData : NamedData;
