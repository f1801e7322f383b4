/*
 * Sorts small indices beside their keys, leaving the items where they were added. Sort once all
 * are added, then read by index.
 */
using System.Runtime.InteropServices;

namespace Valdrake.Desktop.Rendering;

/// <summary>Meshes to draw in one pass, in the order of a key.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<float> keys = [];
    private readonly List<int> order = [];

    public int Count => items.Count;

    /// <summary>
    /// The reference points into the list's storage, so don't keep it across Add or Clear.
    /// </summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index]];

    public void Add(in DrawItem item, float key = 0f)
    {
        order.Add(items.Count);
        keys.Add(key);
        items.Add(item);
    }

    /// <summary>
    /// Ascending; equal keys may change places.
    /// </summary>
    public void Sort() => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        order.Clear();
    }
}
