using System.Runtime.InteropServices;

namespace Kalmo.Engine;

/// <summary>
/// The C allocator under the pixels and sounds. Linux's keeps the pages of what was freed for later, so a process that has
/// shown many pictures stays as large as at its largest unless the allocator is told to give them back.
/// </summary>
static class NativeHeap
{
    static bool _cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>Returns the allocator's free pages to the system, where it can; a few milliseconds, so at a change of scene.</summary>
    public static void ReturnFreed()
    {
        if (_cannotTrim)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // An allocator other than the GNU one has no such call, and needs none.
            _cannotTrim = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint keep);
}
