using System.Runtime.CompilerServices;

namespace Kestrane;

/// <summary>Guards references that cannot be <c>required</c>, because their objects come to be later.</summary>
public static class Wired
{
    public static T Get<T>(T? reference, [CallerMemberName] string name = "") where T : class =>
        reference ?? throw new InvalidOperationException($"'{name}' is used before it has been wired.");
}
