using System.ComponentModel;
using System.Diagnostics;

namespace Mudhaul.Engine;

/// <summary>
/// Opens an address with the desktop's opener. The address goes as one argument to the opener itself, never
/// through a shell, so nothing in it can become a command. The opener's own output is kept off our standard output.
/// </summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    /// <summary>The program that opens an address in the user's browser.</summary>
    public string Opener { get; init; } = "xdg-open";

    public bool Launch(Uri address)
    {
        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process == null)
            {
                Log.Warn($"could not open {address.AbsoluteUri}: {Opener} did not start");
                return false;
            }
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.EnableRaisingEvents = true;
            process.Exited += static (sender, _) => ((Process)sender!).Dispose();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
