using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tarquell.Physics.Common;

/// <summary>Two elements stored inline, one for each point that a contact can have.</summary>
public struct FixedArray2<T>
{
    public const int Length = 2;

    public T Value0;
    public T Value1;

    [UnscopedRef]
    public ref T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= Length)
                ThrowOutOfRange();
            return ref index == 0 ? ref Value0 : ref Value1;
        }
    }

    [DoesNotReturn]
    private static void ThrowOutOfRange() => throw new IndexOutOfRangeException();
}
