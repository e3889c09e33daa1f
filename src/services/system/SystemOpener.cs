using System.ComponentModel;
using System.Diagnostics;

namespace LetrasViajeras.Services;

/// <summary>Opens web and mail addresses with the desktop's own programs, and shares through the clipboard.</summary>
/// <param name="launch">Starts the system's opener on an address that has been checked.</param>
sealed class SystemOpener(Func<Uri, bool> launch) : IOpener
{
    const string StoreLink = "market://details";

    static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool Launch(Uri address)
    {
        // On Windows this asks the system for the address's handler; no command interpreter is involved on any system.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    public bool Open(string address)
    {
        // A desktop has no store app, so the store's web page stands in.
        if (address.StartsWith($"{StoreLink}?", StringComparison.Ordinal))
            address = Settings.Text("Links:StorePage") + address[StoreLink.Length..];

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Log.Info("A link was not opened: it is neither a web nor a mail address");
            return false;
        }

        if (Healths.Of("Opener") == Health.Healthy && launch(uri))
            return true;
        Toast.Show("No se ha podido abrir el enlace");
        return false;
    }

    public void Share(string text)
    {
        Outside.Get<IClipboard>().Text = text;
        Toast.Show("Copiado al portapapeles");
    }
}
