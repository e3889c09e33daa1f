/*
 * Keeps the timer's count as a shifted number beside its shift, and works out the plain count when
 * it is read. Conversions, sums and differences all end in the constructor, which draws a fresh
 * offset, so two equal counts can hold different fields.
 */
using System.Text.Json.Serialization;

namespace Pelka.PelkaLibs.AntiCheat.Core;

public sealed partial class PelkaTimer
{
    /// <summary>A <see cref="SafeInt"/> without the check string.</summary>
    public struct TimerSafeInt
    {
        // Saved in this order: the property Value would otherwise put its namesake first.
        [JsonInclude, JsonPropertyName("Offset"), JsonPropertyOrder(1)] int offset;
        [JsonInclude, JsonPropertyName("Value"), JsonPropertyOrder(2)] int value;

        public TimerSafeInt(int plain)
        {
            offset = Scrambler<TimerSafeInt>.NextOffset();
            // A count of 120 with offset 500 is stored as 620, and Value takes 500 off again.
            value = plain + offset;
        }

        /// <summary>
        /// A default struct has both fields at 0 and so reads as 0.
        /// </summary>
        [JsonIgnore]
        public readonly int Value => value - offset;

        public static implicit operator TimerSafeInt(int plain) => new(plain);

        public static implicit operator int(TimerSafeInt number) => number.Value;

        public static TimerSafeInt operator +(TimerSafeInt a, TimerSafeInt b) => new(a.Value + b.Value);

        public static TimerSafeInt operator -(TimerSafeInt a, TimerSafeInt b) => new(a.Value - b.Value);

        public override readonly string ToString() => Value.ToString();
    }
}
