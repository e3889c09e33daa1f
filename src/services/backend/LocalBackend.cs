namespace LetrasViajeras.Services;

/// <summary>A backend that is ready at once, unless the settings say otherwise.</summary>
sealed class LocalBackend : ICloudBackend
{
    readonly Health health = Healths.Of("Backend");

    public Task<DependencyStatus> CheckDependencies() => health is Health.Fail or Health.Empty
        ? Task.FromResult(DependencyStatus.Unavailable)
        : health.Answer(() => DependencyStatus.Available);
}
