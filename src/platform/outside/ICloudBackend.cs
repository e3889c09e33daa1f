namespace LetrasViajeras.Platform;

public enum DependencyStatus { Available, Unavailable }

/// <summary>The backend behind analytics, remote configuration and the cloud save.</summary>
public interface ICloudBackend
{
    Task<DependencyStatus> CheckDependencies();
}
