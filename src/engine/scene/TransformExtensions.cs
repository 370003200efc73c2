namespace SkarnVale.Engine;

/// <summary>Lookups for code that cannot do without a piece of its template.</summary>
public static class TransformExtensions
{
    /// <summary>The component of the descendant at the path.</summary>
    /// <exception cref="TemplateException">There is no such object, or it has no such component.</exception>
    public static T Require<T>(this Transform parent, string path)
        where T : class =>
        parent.Find(path)?.GetComponent<T>()
            ?? throw new TemplateException(parent.Name, $"there is no {typeof(T).Name} at \"{path}\"");
}
