namespace LetrasViajeras.Services;

/// <summary>A social network of one local profile, named in the settings. It asks for no password and contacts nobody.</summary>
sealed class LocalSocialNetwork : ISocialNetwork
{
    /// <summary>A token is this and the profile's name. It guards nothing: the cloud folder's own permissions do.</summary>
    public const string TokenPrefix = "local-token:";

    const string ProfileKey = "LocalSocialProfile";

    static readonly SocialResult Cancelled = new("cancelled", Cancelled: true);
    static readonly SocialResult Failed = new("failed", Error: "The social network is not available.");

    /// <summary>May change during a run: a network that was fine may begin to fail or stall, though it stays initialised.</summary>
    public Health Health { get; set; } = Healths.Of("Social");
    Action<bool>? gameShown;

    public bool IsInitialized { get; private set; }
    public string? AccessToken => Preferences.HasKey(ProfileKey) ? TokenPrefix + Preferences.GetString(ProfileKey) : null;

    public void Initialize(Action ended, Action<bool> gameShown)
    {
        if (Health == Health.Stall)
            return;
        (IsInitialized, this.gameShown) = (Health == Health.Healthy, gameShown);
        ended();
    }

    public void ReportActivation()
    {
    }

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> ended)
    {
        var profile = Settings.Text("Cloud:Profile");
        const string Message = "Este inicio de sesión es local: no pide contraseña ni contacta con ninguna red social. "
            + "Tu progreso se guarda en una carpeta que puedes compartir entre tus equipos.";
        Ask("Inicio de sesión local", Message, $"Entrar como {profile}", ended, () =>
        {
            Preferences.SetString(ProfileKey, profile);
            Preferences.Flush();
            return new("logged in");
        });
    }

    public void LogOut()
    {
        Preferences.Delete(ProfileKey);
        Preferences.Flush();
    }

    public void Invite(string message, string filter, Action<SocialResult> ended) =>
        Ask("Invitar a un amigo", $"«{message}»\n\nCopia la invitación y envíala a quien quieras.", "Copiar invitación", ended, () =>
        {
            Outside.Get<IOpener>().Share(message);
            return new("copied");
        });

    void Ask(string title, string message, string yes, Action<SocialResult> ended, Func<SocialResult> agreed)
    {
        if (Health == Health.Stall)
            return;
        if (!IsInitialized || Health == Health.Fail)
        {
            Toast.Show("No se ha podido conectar");
            ended(Failed);
            return;
        }

        gameShown?.Invoke(false);
        SystemDialog.Show(title, message, Cancel, (yes, () => End(agreed())), ("Cancelar", Cancel));

        void Cancel() => End(Cancelled);

        void End(SocialResult result)
        {
            gameShown?.Invoke(true);
            ended(result);
        }
    }
}
