namespace LetrasViajeras.Services;

/// <summary>How a local service behaves, set under "Services" in the settings so that every failure can be tried out.</summary>
/// <remarks><see cref="FailToShow"/> is for ads, forms, reviews and purchases: they get ready, and fail at the last step.</remarks>
enum Health { Healthy, Fail, Stall, Empty, FailToShow }

static class Healths
{
    public static Health Of(string service) =>
        Enum.TryParse(Settings.Text($"Services:{service}"), ignoreCase: true, out Health health) ? health : Health.Healthy;

    /// <summary>The answer of a service in that health: a fault, a task that never ends, or what the work gives.</summary>
    public static Task<T> Answer<T>(this Health health, Func<T> work)
    {
        if (health == Health.Stall)
            return new TaskCompletionSource<T>().Task;
        try
        {
            return health == Health.Fail ? throw new ServiceException("The service is set to fail.") : Task.FromResult(work());
        }
        catch (Exception error) when (error is ServiceException || Files.IsFailure(error))
        {
            return Task.FromException<T>(error);
        }
    }
}
