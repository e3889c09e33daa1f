using System.Runtime.InteropServices;

namespace LetrasViajeras.Tests;

public sealed class DependencyTests
{
    // A package that brings its own copy of a library that the framework also ships makes the runtime compile that copy
    // at start-up, method by method, instead of using the framework's precompiled one: for the JSON library, a third of a
    // second before the first board.
    [Fact]
    public void No_package_replaces_a_library_of_the_framework()
    {
        var framework = RuntimeEnvironment.GetRuntimeDirectory();
        var replaced = Directory.GetFiles(AppContext.BaseDirectory, "*.dll")
            .Select(Path.GetFileName)
            .Where(name => File.Exists(Path.Combine(framework, name!)));

        Assert.Empty(replaced);
    }
}
