namespace LetrasViajeras.Platform;

/// <summary>The common ground of the platform's services, which is started once a run.</summary>
public interface IServicesCore
{
    bool IsInitialized { get; }

    Task Initialize(string environment);
}
