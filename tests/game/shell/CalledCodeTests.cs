using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace LetrasViajeras.Tests;

public class CalledCodeTests
{
    // Each of its own, so that nothing else in the process has compiled a table keyed by it.
    enum Side { Left, Right }

    enum Hand { Left, Right }

    static Dictionary<Side, Vector2> TableKeyedByAnEnum() => new() { [Side.Right] = Vector2.One, [Side.Left] = new List<string> { "a" }.Count * Vector2.One };

    static Dictionary<Hand, Vector2> SameTableLeftAlone() => new() { [Hand.Right] = Vector2.One, [Hand.Left] = new List<string> { "a" }.Count * Vector2.One };

    // The table's setter calls its insertion, which calls its resizing: the first call of a table prepared two calls deep
    // compiles at most half of what the same table's does.
    [Fact]
    public void Prepares_most_of_what_a_table_keyed_by_the_games_own_enum_compiles_at_its_first_call_and_leaves_shared_code_alone()
    {
        var found = CalledCode.From([Method(nameof(TableKeyedByAnEnum))], [typeof(CalledCodeTests).Assembly]).ToList();
        foreach (var callee in found)
            CalledCode.Prepare(callee);

        var prepared = CompiledAtFirstCall(nameof(TableKeyedByAnEnum), () => TableKeyedByAnEnum());
        var leftAlone = CompiledAtFirstCall(nameof(SameTableLeftAlone), () => SameTableLeftAlone());

        Assert.True(leftAlone > 0 && 2 * prepared <= leftAlone, $"{prepared} methods were compiled at the first call, against {leftAlone}.");
        Assert.DoesNotContain(found, callee => callee.DeclaringType == typeof(List<string>));
    }

    static MethodInfo Method(string name) => typeof(CalledCodeTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    static long CompiledAtFirstCall(string name, Func<object> call)
    {
        RuntimeHelpers.PrepareMethod(Method(name).MethodHandle);
        RuntimeHelpers.PrepareDelegate(call);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = call();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
