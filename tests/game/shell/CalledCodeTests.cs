using System.Reflection;

namespace LetrasViajeras.Tests;

public class CalledCodeTests
{
    enum Side { Left, Right }

    static Dictionary<Side, Vector2> TableKeyedByAnEnum() => new() { [Side.Right] = Vector2.One, [Side.Left] = new List<string> { "a" }.Count * Vector2.One };

    [Fact]
    public void Finds_the_frameworks_code_over_the_games_own_types_down_to_what_it_calls_and_leaves_shared_code_alone()
    {
        var method = typeof(CalledCodeTests).GetMethod(nameof(TableKeyedByAnEnum), BindingFlags.NonPublic | BindingFlags.Static)!;

        var found = CalledCode.From([method]).ToList();

        var table = found.Where(callee => callee.DeclaringType == typeof(Dictionary<Side, Vector2>)).Select(callee => callee.Name).ToList();
        Assert.Contains("set_Item", table);
        Assert.Contains("TryInsert", table);
        Assert.DoesNotContain(found, callee => callee.DeclaringType == typeof(List<string>));
        foreach (var callee in found)
            CalledCode.Prepare(callee);
    }
}
