namespace LetrasViajeras.Services;

/// <summary>A services core with nothing to start.</summary>
sealed class LocalServicesCore : IServicesCore
{
    public bool IsInitialized { get; private set; }

    public Task Initialize(string environment) => Healths.Of("ServicesCore").Answer(() => IsInitialized = true);
}
