/*
 * Keeps the player's answer about ads in Preferences and derives Status and CanRequestAds from it,
 * from the last update and from the Required setting. The usual order is Update, then LoadForm,
 * then the form; ShowFormIfRequired does the last two by itself when an answer is still needed.
 * Update and LoadForm pass through Answer, which holds them back while the service stalls.
 */
namespace LetrasViajeras.Services;

/// <summary>Consent that is only asked for when the settings require it. It always calls back from another thread.</summary>
sealed class LocalConsent : IConsent
{
    const string AnswerKey = "AdConsent";

    readonly bool required = Settings.Flag("Consent:Required");
    /// <summary>
    /// Null means that no answer is on file, which is not the same as a refusal.
    /// </summary>
    bool? accepted = Preferences.HasKey(AnswerKey) ? Preferences.GetInt(AnswerKey) == 1 : null;
    bool updated;
    Action? held;

    /// <summary>A service that stalls holds its answers until it is set to anything else, and then gives them.</summary>
    public Health Health
    {
        get;
        set
        {
            field = value;
            // The exchange empties the store in one step before the replies run, so each held
            // reply is given once, even if a reply stalls the service again.
            if (value != Health.Stall)
                Interlocked.Exchange(ref held, null)?.Invoke();
        }
    } = Healths.Of("Consent");

    // The answer on file is the player's, and holds even where none is required and whatever an update comes to.
    public ConsentStatus Status => accepted is not null ? ConsentStatus.Obtained
        : !updated ? ConsentStatus.Unknown
        : required ? ConsentStatus.Required
        : ConsentStatus.NotRequired;

    /// <summary>
    /// An answer on file decides alone. Without one, ads need a successful update and no
    /// requirement: updated and not required gives true, updated and required gives false until the
    /// player accepts.
    /// </summary>
    public bool CanRequestAds => accepted ?? (updated && !required);
    public bool IsFormAvailable { get; private set; }

    public void Update(ConsentRequest request, Action<string?> updated) => Answer(() => Reply.LaterFromWorker(() =>
    {
        // The parameter hides the field of the same name, hence "this". A failed update also
        // clears an earlier success.
        this.updated = Health != Health.Fail;
        updated(this.updated ? null : "The consent service is set to fail");
    }));

    public void ShowFormIfRequired(Action<string?> dismissed)
    {
        if (Status == ConsentStatus.Required)
            LoadForm(_ => ShowPrivacyOptions(dismissed));
        else
            Reply.LaterFromWorker(() => dismissed(null));
    }

    public void LoadForm(Action<string?> loaded) => Answer(() => Reply.LaterFromWorker(() =>
    {
        IsFormAvailable = updated && Health != Health.Empty;
        loaded(IsFormAvailable ? null : "There is no consent form");
    }));

    public void ShowPrivacyOptions(Action<string?> dismissed) => Reply.Later(() =>
    {
        if (!IsFormAvailable || Health == Health.FailToShow)
        {
            Reply.FromWorker(() => dismissed("The consent form cannot be shown"));
            return;
        }

        var onFile = accepted switch
        {
            true => "\n\nAhora mismo los tienes aceptados.",
            false => "\n\nAhora mismo los tienes rechazados.",
            null => "",
        };
        // Leaving the dialog without a choice stores the present answer again, so nothing changes,
        // yet the caller still hears that the form has gone.
        SystemDialog.Ask(
            "Tu privacidad",
            "¿Aceptas que el juego muestre anuncios? Son de muestra y ningún dato sale de este equipo. "
            + "Si los rechazas, no verás ninguno, y tampoco habrá vídeos con premio.\n\n"
            + "Puedes cambiar de idea cuando quieras en los ajustes." + onFile,
            () => Answer(accepted),
            ("Rechazar", () => Answer(false)),
            ("Aceptar", () => Answer(true)));

        // Inside this method the name means the player's choice and hides the Answer that holds
        // replies.
        void Answer(bool? answer)
        {
            Store(answer);
            Reply.FromWorker(() => dismissed(null));
        }
    });

    public void Reset() => Store(null);

    void Answer(Action reply)
    {
        if (Health != Health.Stall)
            reply();
        else
            held += reply;
    }

    void Store(bool? answer)
    {
        accepted = answer;
        if (answer is null)
            Preferences.Delete(AnswerKey);
        else
            Preferences.SetInt(AnswerKey, answer.Value ? 1 : 0);
        // Written out at once, before the caller is told, so the answer does not depend on a later
        // save.
        Preferences.Flush();
    }
}
