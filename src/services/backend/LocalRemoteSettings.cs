/*
 * Subscribing to Updated is what loads the file: a healthy service fills Values and calls the
 * handler before the subscription returns.
 */
namespace LetrasViajeras.Services;

/// <summary>Remote settings from remote-settings.json, read once a run.</summary>
sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";

    readonly Health health = Healths.Of("RemoteSettings");

    public event Action Updated
    {
        add
        {
            if (health == Health.Fail)
                throw new ServiceException("The remote settings are set to fail.");
            if (health != Health.Healthy)
                return;
            // Values is replaced first so the handler sees it; the handler is not kept, leaving
            // remove nothing to undo.
            Values = new(ValuesFile.Read(FileName));
            value();
        }
        remove
        {
        }
    }

    public RemoteValues Values { get; private set; } = RemoteValues.None;
}
