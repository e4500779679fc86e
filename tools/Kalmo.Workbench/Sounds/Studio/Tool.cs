/*
 * Starts a program, feeds it the given bytes and blocks until it exits. A program that cannot be
 * started and one that exits with a nonzero code raise different exceptions.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kalmo.Workbench;

/// <summary>Runs the outside programs that rendering sound needs.</summary>
static class Tool
{
    public const string InstallHint = "install fluidsynth, fluid-soundfont-gm and vorbis-tools.";

    public static void Run(string program, ReadOnlySpan<byte> input, params string[] arguments)
    {
        using var process = Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true });
        process.StandardInput.BaseStream.Write(input);
        // Closing the input signals its end; a program that reads until then would otherwise never
        // exit.
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed with exit code {process.ExitCode}.");
    }

    static Process Start(ProcessStartInfo info)
    {
        try
        {
            return Process.Start(info)!;
        }
        catch (Win32Exception error)
        {
            throw new FileNotFoundException($"{info.FileName} is missing: {InstallHint}", error);
        }
    }
}
