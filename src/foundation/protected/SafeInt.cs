using System.Text.Json.Serialization;

namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>A whole number that never shows as itself in memory or in a save: it is kept shifted by a random offset.</summary>
public struct SafeInt
{
    // Saved in this order: the property Value would otherwise put its namesake first.
    [JsonInclude, JsonPropertyName("CheckSum"), JsonPropertyOrder(1)] string? checkSum;
    [JsonInclude, JsonPropertyName("Offset"), JsonPropertyOrder(2)] int offset;
    [JsonInclude, JsonPropertyName("Value"), JsonPropertyOrder(3)] int value;

    public SafeInt(int plain)
    {
        offset = Scrambler<SafeInt>.NextOffset();
        value = plain + offset;
        checkSum = Scrambler<SafeInt>.CheckSum(offset, value);
    }

    [JsonIgnore]
    public readonly int Value => value - offset;

    public static implicit operator SafeInt(int plain) => new(plain);

    public static implicit operator SafeInt(long plain) => new(checked((int)plain));

    public static implicit operator int(SafeInt number) => number.Value;

    public static implicit operator long(SafeInt number) => number.Value;

    public static implicit operator string(SafeInt number) => number.ToString();

    public static SafeInt operator +(SafeInt a, SafeInt b) => new(a.Value + b.Value);

    public static SafeInt operator -(SafeInt a, SafeInt b) => new(a.Value - b.Value);

    // Without these the compiler could not choose between comparing as numbers and as text.
    public static bool operator ==(SafeInt a, SafeInt b) => a.Value == b.Value;

    public static bool operator !=(SafeInt a, SafeInt b) => a.Value != b.Value;

    public override readonly bool Equals(object? obj) => obj is SafeInt other && this == other;

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string format) => Value.ToString(format);
}
