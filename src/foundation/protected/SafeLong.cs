/*
 * Stores a 64-bit number shifted by a random int offset and subtracts that offset on reading. Sums
 * and differences are worked out on plain values and wrapped again through the constructor, so
 * each result gets an offset of its own.
 */
using System.Text.Json.Serialization;

namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>The 64-bit twin of <see cref="SafeInt"/>.</summary>
public struct SafeLong
{
    // Saved in this order: the property Value would otherwise put its namesake first.
    [JsonInclude, JsonPropertyName("CheckSum"), JsonPropertyOrder(1)] string? checkSum;
    [JsonInclude, JsonPropertyName("Offset"), JsonPropertyOrder(2)] int offset;
    [JsonInclude, JsonPropertyName("Value"), JsonPropertyOrder(3)] long value;

    public SafeLong(long plain)
    {
        offset = Scrambler<SafeLong>.NextOffset();
        value = plain + offset;
        checkSum = Scrambler<SafeLong>.CheckSum(offset, value);
    }

    [JsonIgnore]
    public readonly long Value => value - offset;

    /// <summary>
    /// Only int converts implicitly; a long has to be passed to the constructor.
    /// </summary>
    public static implicit operator SafeLong(int plain) => new(plain);

    public static implicit operator long(SafeLong number) => number.Value;

    public static implicit operator string(SafeLong number) => number.ToString();

    public static SafeLong operator +(SafeLong a, SafeLong b) => new(a.Value + b.Value);

    public static SafeLong operator -(SafeLong a, SafeLong b) => new(a.Value - b.Value);

    /// <summary>
    /// Compares plain numbers, because 5 may be stored as 105 in one copy and 905 in another.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is SafeLong other && Value == other.Value;

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();
}
