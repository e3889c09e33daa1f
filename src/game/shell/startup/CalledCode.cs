using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace LetrasViajeras.Game;

/// <summary>
/// Finds, in the instructions of the game's own methods, the code they call that nothing has compiled yet: the framework's
/// generic types and methods over the game's value types and enums, such as a table keyed by one of them, followed through
/// their own calls; generic code of the game's own; and the drawing and window libraries' methods. Preparing the game's
/// methods compiles none of these, and each would otherwise be compiled in the first frame that calls it.
/// </summary>
static class CalledCode
{
    // A table's setter calls its insertion, which calls its resizing: two calls deep covers what the game's first frames
    // compiled, where following the framework further reached thousands of its methods, most of them never run.
    const int FrameworkDepth = 2;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <param name="own">The assemblies whose code is compiled with the methods, and needs no finding.</param>
    public static IEnumerable<MethodBase> From(IEnumerable<MethodBase> methods, IReadOnlyCollection<Assembly> own)
    {
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<(MethodBase Method, int Depth)>(methods.Select(method => (method, 0)));
        while (pending.TryPop(out var caller))
        {
            foreach (var callee in Callees(caller.Method))
            {
                var kind = KindOf(callee, own);
                var depth = InFramework(callee) ? caller.Depth + 1 : 0;
                if (kind == Kind.Compiled || depth > FrameworkDepth || !seen.Add(callee))
                    continue;
                yield return callee;
                if (kind == Kind.Followed)
                    pending.Push((callee, depth));
            }
        }
    }

    public static void Prepare(MethodBase method)
    {
        var instantiation = Arguments(method).Select(type => type.TypeHandle).ToArray();
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Some runtime-provided methods cannot be prepared ahead; they are compiled at their first call.
        }
    }

    enum Kind { Compiled, Prepared, Followed }

    static Kind KindOf(MethodBase callee, IReadOnlyCollection<Assembly> own)
    {
        var type = callee.DeclaringType;
        if (type is null || callee.IsAbstract || callee.ContainsGenericParameters || type.ContainsGenericParameters
            || callee.GetMethodBody() is null)
            return Kind.Compiled;
        var arguments = Arguments(callee).ToList();
        var outsideFramework = !InFramework(callee);
        if (arguments.Count > 0 && (outsideFramework || arguments.Any(argument => argument.IsValueType)))
            return Kind.Followed;
        return outsideFramework && !own.Contains(callee.Module.Assembly) ? Kind.Prepared : Kind.Compiled;
    }

    /// <summary>The type arguments of a method's type, then its own, as preparing a method takes them.</summary>
    static IEnumerable<Type> Arguments(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [])
            .Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);

    // By name, since a self-contained game keeps the framework in its own folder.
    static bool InFramework(MethodBase method) => method.Module.Assembly.GetName().Name is { } name
        && (name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal)
            || name is "mscorlib" or "netstandard");

    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (InvalidOperationException)
        {
            yield break;
        }
        if (code is null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            if (!OpCodesByValue.TryGetValue(value, out var op))
                yield break;
            at += op.Size;
            if (op.OperandType == OperandType.InlineMethod && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
                yield return callee;
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMethodException or BadImageFormatException)
        {
            return null;
        }
    }
}
