namespace LetrasViajeras.Platform;

/// <summary>Someone the backend knows.</summary>
public sealed record CloudUser(string Id, string DisplayName);

/// <summary>The backend's sign-in, which lasts from one run to the next.</summary>
public interface ICloudAuth
{
    /// <summary>Raised on the main thread.</summary>
    event EventHandler? StateChanged;

    CloudUser? CurrentUser { get; }

    Task<CloudUser> SignIn(string socialToken);

    void SignOut();
}
