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

    public static (int Width, int Height) screenSize => (Screen.Width, Screen.Height);
}
