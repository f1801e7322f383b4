using System.Runtime.InteropServices;

namespace Valdrake.Engine.Graphics;

/// <summary>The enabled drawables of one kind, in no order. Adding and removing take constant time.</summary>
public sealed class DrawableList<T>
    where T : Drawable
{
    private readonly List<T> items = [];

    public ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(items);

    internal void Add(T item)
    {
        item.Slot = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        var last = items[^1];
        items[item.Slot] = last;
        last.Slot = item.Slot;
        item.Slot = -1;
        items.RemoveAt(items.Count - 1);
    }
}
