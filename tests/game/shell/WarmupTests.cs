using System.Runtime;
using System.Runtime.CompilerServices;
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

public class WarmupTests
{
    // The store's calls are the kind that preparing a method passes over: each implements an interface's, and they ran
    // compiled in the first frame after the splash.
    [Fact]
    public async Task Compiles_the_methods_that_implement_an_interface_before_their_first_call()
    {
        await Warmup.Compile().WaitAsync(TimeSpan.FromMinutes(1));
        var store = (IStoreCounter)RuntimeHelpers.GetUninitializedObject(typeof(LocalStore));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = store.Products;

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }
}
