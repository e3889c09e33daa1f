using System.ComponentModel;
using System.Diagnostics;

namespace LetrasViajeras.Services;

/// <summary>The desktop's own notifier, where there is one. The texts go to it as arguments and never as script.</summary>
static class SystemNotifier
{
    const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public static void Show(Notification notification)
    {
        if (OperatingSystem.IsWindows())
            return;
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", MacScript, "--", notification.Title, notification.Text])
            : new ProcessStartInfo("notify-send", ["--", notification.Title, notification.Text]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info("A notification was not shown: this desktop has no notifier");
        }
    }
}
