using System.Globalization;
using System.Runtime.InteropServices;

namespace LetrasViajeras.Platform;

/// <summary>Facts about the machine and the build.</summary>
public static class Device
{
    const string IdKey = "DeviceId";

    /// <summary>Numbers and dates are written the Spanish way on every machine, like the rest of the text.</summary>
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("es-ES");

    /// <summary>The two-letter code of the user's language.</summary>
    public static string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public static string Model => $"PC {RuntimeInformation.OSArchitecture}";
    public static string SystemVersion => RuntimeInformation.OSDescription;
    public static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public static string AppVersion => typeof(Device).Assembly.GetName().Version!.ToString(3);
    public static string EngineVersion => RuntimeInformation.FrameworkDescription;

    /// <summary>A random id made once per install; it says nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.HasKey(IdKey))
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(IdKey);
        }
    }
}
