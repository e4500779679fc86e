using System.Runtime.InteropServices;

namespace Kalmo.Engine;

/// <summary>
/// The C allocator under the pixels and sounds. Linux's keeps the pages of what was freed for later, so a process that has
/// shown many pictures stays as large as at its largest unless the allocator is told to give them back, or to hand large
/// blocks straight back.
/// </summary>
static class NativeHeap
{
    static bool _cannotTrim = !OperatingSystem.IsLinux();

    // The allocator's setting for the size from which a block is mapped from the system on its own, and given back the
    // moment it is freed. Left to itself, the allocator raises it for good whenever such a block is freed.
    const int MmapThreshold = -3;
    const int LargeBlock = 128 << 10;

    /// <summary>
    /// Once, at launch: the allocator keeps to its first threshold for blocks of their own. A picture's pixels are such
    /// blocks; with the threshold raised, each picture rasterised after the first one freed would go into the shared heap,
    /// whose pages stay with the process, scattered between smaller blocks, once the picture is let go of.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (_cannotTrim)
            return;
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // An allocator other than the GNU one has no such setting, and needs none.
            _cannotTrim = true;
        }
    }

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

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint keep);
}
