/*
 * Stores a flag as 0 or 1 shifted by a random offset, with both numbers kept so that Value can
 * undo the shift. Conversion from bool draws a new offset each time; equality, hash and text all
 * work on the plain flag.
 */
using System.Text.Json.Serialization;

namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>The boolean twin of <see cref="SafeInt"/>.</summary>
public struct SafeBool
{
    // Saved in this order: the property Value would otherwise put its namesake first.
    [JsonInclude, JsonPropertyName("CheckSum"), JsonPropertyOrder(1)] string? checkSum;
    [JsonInclude, JsonPropertyName("Offset"), JsonPropertyOrder(2)] int offset;
    [JsonInclude, JsonPropertyName("Value"), JsonPropertyOrder(3)] int value;

    public SafeBool(bool plain)
    {
        offset = Scrambler<SafeBool>.NextOffset();
        value = (plain ? 1 : 0) + offset;
        checkSum = Scrambler<SafeBool>.CheckSum(offset, value);
    }

    /// <summary>
    /// With offset 700, true is stored as 701 and false as 700, so the difference is 1 or 0. A
    /// default struct reads as false.
    /// </summary>
    [JsonIgnore]
    public readonly bool Value => value - offset > 0;

    public static implicit operator SafeBool(bool plain) => new(plain);

    public static implicit operator bool(SafeBool flag) => flag.Value;

    public static implicit operator string(SafeBool flag) => flag.ToString();

    public override readonly bool Equals(object? obj) => obj is SafeBool other && Value == other.Value;

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();
}
