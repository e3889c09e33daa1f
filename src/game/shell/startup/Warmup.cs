using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Game;

/// <summary>
/// Does, on threads of their own while the splash plays, first-time work that would otherwise fall in the frame in which
/// the game takes over. It changes nothing that the game reads, and runs once a process.
/// </summary>
static class Warmup
{
    // The game's own layers; the program hands over the rest. The authoring tools share the program but not the game's frames.
    static readonly Assembly[] GameAssemblies = [typeof(Warmup).Assembly, typeof(Engine).Assembly, typeof(SafeInt).Assembly];

    static readonly Task Codec = Task.Factory.StartNew(RoundTrip, TaskCreationOptions.LongRunning);
    static readonly Task Casing = Task.Factory.StartNew(CaseAndName, TaskCreationOptions.LongRunning);
    static readonly Lock Gate = new();

    // Once a process: the code it compiles stays compiled.
    static Task? compiling;

    /// <summary>Starts a first round trip through the save codec and a first use of the language's casing and names, if they
    /// have not started yet. Nothing waits for them.</summary>
    public static void Begin() => (_, _) = (Codec, Casing);

    /// <summary>Compiles the game's own code ahead of its first call, for the program alone. The game does not wait for it:
    /// what it has not reached is compiled when first needed.</summary>
    /// <param name="program">The program's own assemblies beyond the game's, such as its host and its services.</param>
    public static Task Compile(IEnumerable<Assembly> program)
    {
        lock (Gate)
            return compiling ??= Task.Factory.StartNew(() => CompileCode([.. GameAssemblies, .. program]), TaskCreationOptions.LongRunning);
    }

    // A default number draws no offset: the scrambler's generator is not safe to share with the frame loop's thread.
    static void RoundTrip() => SerializationHelper<SafeInt>.Deserialize(default(SafeInt).Serialize(), decrypt: true);

    // The first title casing of a city's name, and the first month's name on the calendar, load the language's tables: some
    // ten milliseconds each, in the frame that shows them.
    static void CaseAndName()
    {
        var culture = Device.Culture;
        _ = culture.TextInfo.ToTitleCase("viaje de prueba".ToLower(culture)).ToUpper(culture);
        _ = Clock.Now.ToString("MMMM d, dddd", culture).ToUpper(culture);
        _ = 12345.ToString("N0", culture);
    }

    /// <summary>Compiles these assemblies' own code, the game's first, and what it calls that nothing compiles with it.</summary>
    internal static void CompileCode(IReadOnlyCollection<Assembly> own)
    {
        var methods = own.Distinct().OrderBy(assembly => assembly != typeof(Warmup).Assembly).SelectMany(Compilable).ToList();
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            if (method is MethodInfo { IsVirtual: true, IsFinal: true } implementation)
                PrepareThroughDelegate(implementation);
        }
        foreach (var method in CalledCode.From(methods, own))
            CalledCode.Prepare(method);
        Renderer.RehearseTrimming();
    }

    /// <summary>Preparing passes over a method that implements an interface's, as a store's or a network's calls do; a delegate
    /// to it has it compiled. One whose parameters no generic delegate can carry is left to its first call.</summary>
    static void PrepareThroughDelegate(MethodInfo method)
    {
        var types = method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType).ToArray();
        if (types.Any(type => type.IsByRef || type.IsPointer || type.IsByRefLike))
            return;
        try
        {
            RuntimeHelpers.PrepareDelegate(Delegate.CreateDelegate(Expression.GetDelegateType(types), null, method));
        }
        catch (ArgumentException)
        {
        }
    }

    /// <summary>The methods that can be compiled ahead of their first call: those with a body and no open type parameters.</summary>
    static IEnumerable<MethodBase> Compilable(Assembly assembly)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Instance | BindingFlags.Static;
        return assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);
    }
}
