using System.Buffers;

namespace Tarquell.Physics.Dynamics;

/// <summary>Keeps a field filled with a pooled array while it is needed, and with an empty one otherwise.</summary>
internal static class Scratch
{
    /// <summary>The array may be longer than asked for, and holds stale values.</summary>
    public static void Rent<T>(ref T[] field, int length)
        where T : unmanaged
    {
        Return(ref field);
        field = ArrayPool<T>.Shared.Rent(length);
    }

    // Not cleared: every user writes before it reads, and wiping a world-sized array for each island would take quadratic time.
    public static void Return<T>(ref T[] field)
        where T : unmanaged
    {
        if (field.Length == 0)
            return;

        ArrayPool<T>.Shared.Return(field);
        field = [];
    }
}
