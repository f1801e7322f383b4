namespace Valdrake.Desktop.Rendering;

/// <summary>Keeps the GPU's copies of meshes or textures, and lets go of those that are no longer drawn.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, (TCopy Copy, bool Used)> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many copies have been made, counting again those made after a sweep let one go.</summary>
    public int Uploads { get; private set; }

    public TCopy this[TSource source]
    {
        get
        {
            if (copies.TryGetValue(source, out var entry) && entry.Used)
                return entry.Copy;

            var copy = entry.Copy ?? Upload(source);
            copies[source] = (copy, true);
            return copy;
        }
    }

    private TCopy Upload(TSource source)
    {
        Uploads++;
        return upload(source);
    }

    /// <summary>Deletes what has not been asked for since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (source, (copy, used)) in copies)
        {
            if (used)
            {
                copies[source] = (copy, false);
                continue;
            }

            copy.Dispose();
            copies.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
