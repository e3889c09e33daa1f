using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

public class WarmupTests
{
    // The store's calls are the kind that preparing a method passes over: each implements an interface's, and they ran
    // compiled in the first frame after the splash. A copy of the services of its own has code that no other test has run.
    [Fact]
    public void Compiles_the_methods_that_implement_an_interface_before_their_first_call()
    {
        var services = new AssemblyLoadContext("services never run").LoadFromAssemblyPath(typeof(LocalServices).Assembly.Location);
        Warmup.CompileCode([services]);
        var store = (IStoreCounter)RuntimeHelpers.GetUninitializedObject(services.GetType(typeof(LocalStore).FullName!)!);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = store.Products;

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }
}
