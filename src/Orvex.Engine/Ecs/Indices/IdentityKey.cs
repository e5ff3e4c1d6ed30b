using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// A key compared by the identity of the object it holds. As a struct key it gives a dictionary its own
/// code, with the hash and the comparison inlined, instead of calls through a comparer.
/// </summary>
internal readonly struct IdentityKey : IEquatable<IdentityKey>
{
    readonly object _value;

    public IdentityKey(object value) => _value = value;

    public bool Equals(IdentityKey other) => ReferenceEquals(_value, other._value);

    public override bool Equals(object? obj) => obj is IdentityKey other && Equals(other);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(_value);
}
