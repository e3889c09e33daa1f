namespace LetrasViajeras.Services;

/// <summary>Attribution events, written to the event file under their tokens.</summary>
sealed class LocalAttribution : IAttribution
{
    readonly Health health = Healths.Of("Attribution");

    public void Track(string eventToken)
    {
        if (health == Health.Fail)
            throw new ServiceException("Attribution is set to fail.");
        if (health == Health.Healthy)
            EventFile.Append("attribution", eventToken);
    }
}
