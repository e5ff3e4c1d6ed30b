using System.Globalization;
using Orvex.Engine.Mathematics;

namespace Orvex.Common;

/// <summary>
/// An integer kept masked in memory: stored XOR a key drawn once per instance (from the system's key generator, as
/// the key is no game chance), so the plain value is never in a field. Setting the value keeps the key.
/// </summary>
public sealed class SecureInt
{
    private readonly int _key;
    private int _secureValue;

    public SecureInt()
        : this(0)
    {
    }

    public SecureInt(int value)
        : this(System.Security.Cryptography.RandomNumberGenerator.GetInt32(1, int.MaxValue), value)
    {
    }

    /// <summary>With the key drawn from <paramref name="random"/>, for repeatable runs.</summary>
    public SecureInt(RandomSource random, int value = 0)
        : this(KeyFrom((random ?? throw new ArgumentNullException(nameof(random))).Value), value)
    {
    }

    private SecureInt(int key, int value)
    {
        _key = key;
        _secureValue = value ^ key;
    }

    public int Value
    {
        get => _secureValue ^ _key;
        set => _secureValue = value ^ _key;
    }

    public static implicit operator int(SecureInt secure) => (secure ?? throw new ArgumentNullException(nameof(secure))).Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The whole part of <paramref name="unit"/> (0 to 1) times 2^31, wrapped into 32 bits at the very top.</summary>
    private static int KeyFrom(float unit) => unchecked((int)(long)(unit * 2147483648d));
}
