namespace Tarquell.UI;

/// <summary>An entry of a <see cref="UIObjRef{T}"/>.</summary>
public record struct ObjectRef<T>(T? obj, string? key)
    where T : class;
