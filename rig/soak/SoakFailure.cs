namespace LetrasViajeras.Rig;

/// <summary>Something that must always hold did not.</summary>
sealed class SoakFailure(string message) : Exception(message)
{
    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool holds, Func<string> otherwise)
    {
        if (!holds)
            throw new SoakFailure(otherwise());
    }

    /// <summary>A broken rule speaks for itself; any other exception needs its stack.</summary>
    public static string Explain(Exception error) =>
        error is AggregateException { InnerException: { } first } ? Explain(first) : error is SoakFailure ? error.Message : $"{error}";
}
