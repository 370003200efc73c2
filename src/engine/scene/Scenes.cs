using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>The world of scene objects. Main thread only.</summary>
public static class Scenes
{
    /// <summary>The objects without a parent, oldest first.</summary>
    public static ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(RootList);

    internal static List<Transform> RootList { get; } = [];

    /// <summary>
    /// Loads a scene: a template whose children become roots. They come to life one after another, in file order.
    /// </summary>
    public static void Load(Template scene, SceneLoadMode mode = SceneLoadMode.Single)
    {
        // Built first, so that a faulty scene leaves the present one standing.
        var holder = scene.BuildInactive();
        if (mode == SceneLoadMode.Single)
            DestroyRoots(root => root != holder && !root.IsKeptAcrossScenes);

        foreach (var root in holder.Transform.Children.ToArray())
            root.SetParent(null);
        holder.DestroyNow();
    }

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().Find(candidate => candidate.Name == name);

    /// <summary>Calls a method by name on the behaviours of the named object; a message that nobody takes is an error.</summary>
    public static void SendMessage(string objectName, string method, string text)
    {
        if (Find(objectName)?.SendMessage(method, text) != true)
            EngineLog.Error($"The message {method} to {objectName} has no receiver.");
    }

    /// <summary>
    /// Has the behaviours of all active objects draw their annotations. For an editor; the running game never does.
    /// </summary>
    public static void Annotate() => Broadcast(Callback.Annotate);

    /// <summary>A snapshot of the active objects, parents first.</summary>
    internal static List<SceneObject> ActiveObjects()
    {
        List<SceneObject> found = [];
        Collect(Roots);
        return found;

        void Collect(ReadOnlySpan<Transform> level)
        {
            foreach (var transform in level)
            {
                if (!transform.Object.IsActive)
                    continue;

                found.Add(transform.Object);
                Collect(transform.Children);
            }
        }
    }

    internal static void Broadcast(Callback callback)
    {
        foreach (var sceneObject in ActiveObjects())
            sceneObject.Notify(callback);
    }

    internal static void DestroyAll() => DestroyRoots(_ => true);

    private static void DestroyRoots(Func<SceneObject, bool> which)
    {
        foreach (var root in RootList.Select(transform => transform.Object).Where(which).ToArray())
            root.DestroyNow();
    }
}
