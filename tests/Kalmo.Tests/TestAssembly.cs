using System.Runtime.CompilerServices;

// The game lives in statics, so one runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kalmo.Tests;

/// <summary>Has the game's statics noted before any test can change them.</summary>
static class TestAssembly
{
    [ModuleInitializer]
    internal static void WatchStatics() => GameStatics.Watch(typeof(TestAssembly).Assembly);
}
