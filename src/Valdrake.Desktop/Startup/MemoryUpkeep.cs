namespace Valdrake.Desktop.Startup;

/// <summary>
/// Gives back what loading took once the game has been drawn, and in play keeps the collector's youngest generation
/// small: left to itself, the collector let it take some 20 MB more between its collections.
/// </summary>
internal sealed class MemoryUpkeep
{
    /// <summary>
    /// The frame of a scene with a camera, the game's own rather than the loading screen's, by which the city is built
    /// and the shaders are compiled. It is not yet shown, so the collection it ends with is not seen either.
    /// </summary>
    private const int LoadedFrame = 1;

    /// <summary>What the game may allocate between two collections of the youngest generation.</summary>
    private const long NurseryBytes = 4 << 20;

    private int frames;
    private long collectedAt;

    /// <summary>Call after each frame that a scene with a camera was drawn in, before it is shown.</summary>
    public void AfterFrame()
    {
        frames++;
        if (frames == LoadedFrame)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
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
