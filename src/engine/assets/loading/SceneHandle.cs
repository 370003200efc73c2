namespace SkarnVale.Engine.Assets;

/// <summary>
/// The load of a scene; it is done when the scene's objects are in place. The scene keeps its assets until another replaces
/// it. Main thread only.
/// </summary>
public sealed class SceneHandle : PackageOperation
{
    private static readonly List<AssetHandle> s_standing = [];

    private bool _isSuspended;

    internal SceneHandle(AssetHandle<Template> scene, SceneLoadMode mode, bool suspended)
    {
        _isSuspended = suspended;
        Run(() => LoadAsync(scene, mode));
    }

    /// <summary>Lets a scene that was loaded suspended take its place.</summary>
    public void Resume() => _isSuspended = false;

    private async Task LoadAsync(AssetHandle<Template> scene, SceneLoadMode mode)
    {
        try
        {
            // Never in the caller's own frame: the caller may be among the objects that the scene replaces.
            await Wait.NextFrame();
            await Wait.Until(() => scene.IsDone && (!_isSuspended || scene.Asset == null));
            Scenes.Load(scene.Asset ?? throw new PackageException(scene.Error), mode);
        }
        catch (Exception e)
        {
            scene.Release();
            if (e is TemplateException)
                PackageManager.Logger.Error(e.Message);
            throw;
        }

        if (mode == SceneLoadMode.Single)
        {
            s_standing.ForEach(replaced => replaced.Release());
            s_standing.Clear();
        }

        s_standing.Add(scene);
    }
}
