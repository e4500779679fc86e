using System.Runtime.InteropServices;

namespace KALMO;

/// <summary>What a feedback report tells of the computer it came from; nothing in it names the player or the machine.</summary>
public static class DeviceFacts
{
    public static string model => "Desktop computer";

    public static string platform =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Other";

    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static string graphicsDevice => "OpenGL";

    public static int systemMemoryMB => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int processorCount => Environment.ProcessorCount;

    /// <summary>The first processor's clock in MHz as the system reports it; 0 where the system does not say.</summary>
    public static int processorFrequencyMHz => _FREQUENCY ??= ReadProcessorFrequency();

    static int? _FREQUENCY;

    static int ReadProcessorFrequency()
    {
        try
        {
            return OperatingSystem.IsLinux() && File.Exists("/proc/cpuinfo") ? FrequencyFromCpuInfo(File.ReadAllText("/proc/cpuinfo")) : 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>The first "cpu MHz" line of a processor listing, rounded to whole MHz; 0 when there is none.</summary>
    public static int FrequencyFromCpuInfo(string listing)
    {
        foreach (var line in listing.Split('\n'))
        {
            var parts = line.Split(':', 2);
            if (parts.Length == 2 && parts[0].Trim().Equals("cpu MHz", StringComparison.OrdinalIgnoreCase)
                && double.TryParse(parts[1].Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var mhz)
                && mhz is > 0 and < int.MaxValue)
                return (int)Math.Round(mhz);
        }
        return 0;
    }

    public static (int Width, int Height) screenSize => (Screen.Width, Screen.Height);
}
