using System.Globalization;

namespace LetrasViajeras.Tools;

/// <summary>What every tool needs to know about the letters of a word. Letters compare by code: Í is not I.</summary>
static class Letters
{
    public static readonly CultureInfo Spanish = CultureInfo.GetCultureInfo("es-ES");
    public static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>Whether <paramref name="other"/> can be spelled from <paramref name="s1"/>, using each letter once.</summary>
    public static bool isStringContainsOtherString(string s1, string other)
    {
        if (other.Length > s1.Length)
            return false;
        for (var i = 0; i < other.Length; i++)
        {
            if (s1.AsSpan().Count(other[i]) < other.AsSpan(i).Count(other[i]))
                return false;
        }
        return true;
    }

    /// <summary>The same text for all anagrams of a word.</summary>
    public static string Sorted(string word) => new([.. word.Order()]);

    public static bool AreAllLetters(string word) => word.All(char.IsLetter);

    public static string Shuffled(string letters, Random random)
    {
        var order = letters.ToCharArray();
        for (var n = order.Length; n > 1; n--)
        {
            var k = random.Next(n);
            (order[k], order[n - 1]) = (order[n - 1], order[k]);
        }
        return new(order);
    }
}
