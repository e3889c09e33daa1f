namespace LetrasViajeras.Services;

/// <summary>What one sample ad says and shows.</summary>
sealed record Sample(string Icon, string Headline, string Line);

/// <summary>The sample ads, which sell nothing, handed out in turn.</summary>
sealed class Samples
{
    public const string Notice = "ANUNCIO DE MUESTRA";
    public const string NetworkName = "Sample";

    public static readonly Color NoticeColor = Color.Hex(0x9FB0DC);

    static readonly Sample[] All =
    [
        new("tasks", "Cada día, un crucigrama nuevo", "Unos minutos de calma y un puñado de palabras."),
        new("book", "Una palabra lleva a otra", "Abre un libro y deja que te lleve de viaje."),
        new("bulb", "Las buenas ideas llegan sin prisa", "Respira hondo, estira la espalda y mira a lo lejos."),
        new("passport", "El mundo cabe en unas letras", "Siempre queda una ciudad por descubrir."),
    ];

    int served;

    /// <summary>Why a network in that health delivers no ad; null when it does.</summary>
    public static string? LoadError(Health health) => health switch
    {
        Health.Empty => "No fill",
        Health.Fail => "The network is set to fail",
        _ => null,
    };

    public static Slider ProgressBar() => new(Color.White.WithAlpha(0.16f), Color.Hex(0xFFC233));

    /// <summary>What pressing a sample does.</summary>
    public static void Explain() => Toast.Show("Es solo un anuncio de muestra");

    public Sample Next() => All[served++ % All.Length];
}
