namespace LetrasViajeras.Game;

/// <summary>The switch of the tracking-authorisation flow, which is off.</summary>
sealed class IOS14Support : Controller<IOS14Support>
{
    public const bool isIosTrackControlEnabled = false;
    public const string START_CONTROL_VERSION = "14.5";

    protected override bool OutlivesScene => true;
}
