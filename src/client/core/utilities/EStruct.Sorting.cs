namespace Tarquell;

// The sort is not stable, and callers may depend on the order in which it leaves equal elements. That is why it is spelled
// out here: the library's sort is free to change that order from one version to the next.
public static partial class EStruct
{
    public static void AS3Sort<T>(this IList<T> list, Comparison<T> comparison) => list.QuickSort(0, list.Count - 1, comparison);

    /// <summary>Sorts the elements from lo to hi, both included.</summary>
    public static void QuickSort<T>(this IList<T> list, int lo, int hi, Comparison<T> comparison)
    {
        // The smaller part is always taken first, so no more parts wait than an index has bits.
        Span<StackFrame> waiting = stackalloc StackFrame[sizeof(int) * 8];
        int count = 0;
        waiting[count++] = new StackFrame(lo, hi);

        while (count > 0)
        {
            var segment = waiting[--count];
            if (segment.Length <= 3)
            {
                SortShort(list, segment, comparison);
                continue;
            }

            var (left, right) = Partition(list, segment, comparison);
            bool leftFirst = left.Length < right.Length;
            waiting[count++] = leftFirst ? right : left;
            waiting[count++] = leftFirst ? left : right;
        }
    }

    public static void Swap<T>(this IList<T> list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);

    private static void SortShort<T>(IList<T> list, StackFrame segment, Comparison<T> comparison)
    {
        if (segment.Length >= 2)
            OrderPair(list, segment.lo, comparison);
        if (segment.Length == 3 && OrderPair(list, segment.lo + 1, comparison))
            OrderPair(list, segment.lo, comparison);
    }

    private static bool OrderPair<T>(IList<T> list, int first, Comparison<T> comparison)
    {
        bool misplaced = comparison(list[first], list[first + 1]) > 0;
        if (misplaced)
            list.Swap(first, first + 1);
        return misplaced;
    }

    /// <summary>Splits around the middle element; whatever lies between the two parts equals it.</summary>
    private static (StackFrame Left, StackFrame Right) Partition<T>(IList<T> list, StackFrame segment, Comparison<T> comparison)
    {
        var (lo, hi) = segment;
        list.Swap(lo, lo + segment.Length / 2);
        var pivot = list[lo];

        int i = lo, j = hi + 1;
        while (true)
        {
            do
                i++;
            while (i <= hi && comparison(list[i], pivot) <= 0);
            do
                j--;
            while (j > lo && comparison(list[j], pivot) >= 0);

            if (j < i)
                break;
            list.Swap(i, j);
        }

        list.Swap(lo, j);
        return (new StackFrame(lo, j - 1), new StackFrame(i, hi));
    }

    private readonly record struct StackFrame(int lo, int hi)
    {
        public int Length => hi - lo + 1;
    }
}
