using System.Text;

namespace Tarquell.Util;

/// <summary>Empty string builders for reuse. Main thread only.</summary>
public static class StringBuilderPool
{
    private static readonly Stack<StringBuilder> pool = new();

    public static StringBuilder Get() => pool.TryPop(out var sb) ? sb : new StringBuilder();

    public static void Recycle(StringBuilder sb) => pool.Push(sb.Clear());
}
