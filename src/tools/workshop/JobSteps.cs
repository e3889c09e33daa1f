namespace LetrasViajeras.Tools;

/// <summary>Running a job without a frame loop.</summary>
static class JobSteps
{
    /// <summary>Runs every step, and says how many frames the window would have waited.</summary>
    public static int RunToEnd(this IEnumerable<Progress> steps) => steps.Count();
}
