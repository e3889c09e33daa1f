/*
 * Checks that the protected number types behave like plain int, long and bool while holding the
 * number in another form. The tests convert values in, calculate, compare or format them, and
 * convert them back to plain values for the assertions. The stored form is only visible through
 * JSON, so JsonOf serialises a SafeInt and parses the text to reach its members. A number is its
 * stored Value less its Offset.
 */
using System.Text.Json.Nodes;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Tests;

public sealed class ProtectedNumberTests
{
    [Fact]
    public void Numbers_wrap_like_ints_and_refuse_a_long_that_does_not_fit()
    {
        SafeInt largest = int.MaxValue;
        SafeInt fromLong = (long)int.MaxValue;

        // Arithmetic must stay unchecked, so going one past either end comes out at the other.
        Assert.Equal(int.MinValue, (int)(largest + 1));
        Assert.Equal(int.MaxValue, (int)(new SafeInt(int.MinValue) - 1));
        Assert.Equal(int.MaxValue, (int)fromLong);
        // The sum is done in long and gives 2147483648, so only the conversion to SafeInt can
        // throw.
        Assert.Throws<OverflowException>(() => (SafeInt)(int.MaxValue + 1L));
        Assert.Equal(long.MinValue, (long)(new SafeLong(long.MaxValue) + 1));
        Assert.Equal(-3, (int)((PelkaTimer.TimerSafeInt)2 - 5));
    }

    [Fact]
    public void Equal_numbers_are_equal_although_they_are_kept_differently()
    {
        SafeInt[] fives = [.. Enumerable.Range(0, 5).Select(_ => (SafeInt)5)];

        Assert.All(fives, five => Assert.Equal(fives[0], five));
        Assert.All(fives, five => Assert.Equal(5.GetHashCode(), five.GetHashCode()));
        Assert.True(new SafeBool(true).Equals(new SafeBool(true)) && new SafeLong(5).Equals((SafeLong)5));
        // Five copies of the same number must not all share one Offset, yet the checks above need
        // them equal with equal hashes, so neither may be built from the stored members.
        Assert.True(fives.Select(five => JsonOf(five)["Offset"]!.GetValue<int>()).Distinct().Count() > 1);
        // A stored Value of 5 would mean an Offset of zero, leaving the number in plain sight.
        Assert.All(fives, five => Assert.NotEqual(5, JsonOf(five)["Value"]!.GetValue<int>()));
    }

    [Fact]
    public void Comparing_with_nothing_or_another_type_is_false()
    {
        SafeInt five = 5;

        Assert.False(five.Equals(null));
        // The int is boxed here. An Equals overload taking SafeInt would win through the implicit
        // conversion and turn this true.
        Assert.False(five.Equals(5));
        Assert.False(five.Equals(new SafeLong(5)));
        Assert.False(new SafeLong(5).Equals("5"));
        Assert.False(new SafeBool(true).Equals(null));
    }

    [Fact]
    public void Defaults_read_as_zero_and_false_and_numbers_format_as_plain_ones()
    {
        Assert.Equal((0, 0L, false, 0), ((int)default(SafeInt), (long)default(SafeLong), (bool)default(SafeBool),
            (int)default(PelkaTimer.TimerSafeInt)));
        // The comma as group separator depends on the culture, so it is pinned before formatting.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal("1,234,567", new SafeInt(1234567).ToString("N0"));
        Assert.Equal(["-7", "9000000000", "True", "12"],
            [(string)new SafeInt(-7), (string)new SafeLong(9_000_000_000), (string)new SafeBool(true),
                new PelkaTimer.TimerSafeInt(12).ToString()]);
    }

    [Fact]
    public void The_json_form_has_the_saved_members_and_keeps_the_check_string()
    {
        var json = SerializationHelper<SafeInt>.SerializeAsJson(new SafeInt(250));
        // Reads as -5 - 10 = -15. The check string is neither a condition for reading nor
        // recomputed, since "zz" comes back out unchanged.
        var read = SerializationHelper<SafeInt>.Deserialize("""{"CheckSum":"zz","Offset":10,"Value":-5}""", decrypt: false);

        Assert.Equal(["CheckSum", "Offset", "Value"], JsonNode.Parse(json)!.AsObject().Select(member => member.Key));
        Assert.Equal(["Offset", "Value"],
            JsonNode.Parse(SerializationHelper<PelkaTimer.TimerSafeInt>.SerializeAsJson(7))!.AsObject().Select(member => member.Key));
        Assert.Equal(-15, (int)read);
        Assert.Contains("\"CheckSum\":\"zz\"", SerializationHelper<SafeInt>.SerializeAsJson(read));
    }

    static JsonObject JsonOf(SafeInt number) => JsonNode.Parse(SerializationHelper<SafeInt>.SerializeAsJson(number))!.AsObject();
}
