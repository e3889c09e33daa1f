namespace LetrasViajeras.Tools;

/// <summary>Runs the window's jobs a step a frame, and one at a time, since they share the records.</summary>
sealed class Jobs(WorkFolder data) : Component
{
    /// <summary>A job has ended, well or badly, and may have changed records.</summary>
    public event Action? Ended;

    /// <summary>The title of the job that is running.</summary>
    public string? Running { get; private set; }
    public Progress Progress { get; private set; }

    /// <summary>The last thing there was to tell the author.</summary>
    public (string Text, bool IsProblem) Status { get; private set; } = ("", false);

    /// <summary>Starts a job, whose first step runs at once. Answers the problem, if it is refused or fails there.</summary>
    public string? Start(string title, IEnumerable<Progress> job)
    {
        if (Running is not null)
            return Complain($"Wait: \"{Running}\" is still running.");

        (Running, Progress, Status) = (title, default, ($"{title}…", false));
        var steps = job.GetEnumerator();
        if (Step(steps))
            Run(StepEachFrame(steps));
        return Status.IsProblem ? Status.Text : null;
    }

    /// <summary>Does a job that needs no more than this call.</summary>
    public string? Do(string title, Action action)
    {
        return Start(title, Once());

        IEnumerable<Progress> Once()
        {
            action();
            yield break;
        }
    }

    public string Complain(string problem)
    {
        Status = (problem, true);
        Log.Warning(problem);
        return problem;
    }

    IEnumerator<Wait> StepEachFrame(IEnumerator<Progress> steps)
    {
        do
            yield return Wait.Frame;
        while (Step(steps));
    }

    bool Step(IEnumerator<Progress> steps)
    {
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
            if (goesOn)
                Progress = steps.Current;
            else
                Status = data.TakeMissingInputs() is { } missing ? throw missing : ($"{Running}: done.", false);
        }
        catch (Exception error) when (InputException.IsForTheAuthor(error))
        {
            Complain(error.Message);
        }
        finally
        {
            if (!goesOn)
                End();
        }
        return goesOn;
    }

    void End()
    {
        Running = null;
        data.TakeMissingInputs();
        Ended?.Invoke();
    }
}
