using System.Security.Cryptography;
using System.Text;

namespace LetrasViajeras.Services;

/// <summary>Signs in with the local social network's token. A profile has the same id on every machine.</summary>
sealed class LocalCloudAuth : ICloudAuth
{
    const string UserKey = "LocalCloudUser";

    /// <summary>May change during a run, as a service that was fine begins to fail or stall.</summary>
    public Health Health { get; set; } = Healths.Of("CloudAuth");

    public event EventHandler? StateChanged;

    public CloudUser? CurrentUser => Preferences.HasKey(UserKey) ? UserOf(Preferences.GetString(UserKey)) : null;

    public static CloudUser UserOf(string profile) =>
        new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(profile)))[..24], profile);

    public Task<CloudUser> SignIn(string socialToken) => Health == Health.Empty
        ? Task.FromCanceled<CloudUser>(new(canceled: true))
        : Health.Answer(() =>
        {
            if (!socialToken.StartsWith(LocalSocialNetwork.TokenPrefix, StringComparison.Ordinal))
                throw new ServiceException("The token is not valid.");
            Preferences.SetString(UserKey, socialToken[LocalSocialNetwork.TokenPrefix.Length..]);
            Announce();
            return CurrentUser!;
        });

    public void SignOut()
    {
        Preferences.Delete(UserKey);
        Announce();
    }

    void Announce()
    {
        Preferences.Flush();
        StateChanged?.Invoke(this, EventArgs.Empty);
    }
}
