namespace Valdrake.Desktop.Startup;

/// <summary>
/// Gives back what loading took once the game has been drawn, and in play keeps the collector's youngest generation
/// small: left to itself, the collector let it take some 20 MB more between its collections.
/// </summary>
internal sealed class MemoryUpkeep
{
    /// <summary>
    /// Frames of a scene with a camera, the game's own rather than the loading screen's: by the first the city is
    /// built; by the last the shaders are compiled.
    /// </summary>
    private const int BuiltFrame = 1;

    private const int LoadedFrame = 16;

    /// <summary>What the game may allocate between two collections of the youngest generation.</summary>
    private const long NurseryBytes = 4 << 20;

    private int frames;
    private long collectedAt;

    /// <summary>Call after each frame that a scene with a camera was drawn in.</summary>
    public void AfterFrame()
    {
        frames++;
        if (frames is BuiltFrame or LoadedFrame)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            if (frames == LoadedFrame)
                NativeHeap.ReleaseShaderCompiler();
            collectedAt = GC.GetTotalAllocatedBytes();
        }
        else if (frames > LoadedFrame && GC.GetTotalAllocatedBytes() - collectedAt > NurseryBytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            collectedAt = GC.GetTotalAllocatedBytes();
        }
    }
}
