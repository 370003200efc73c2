using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.Resource;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// A screen that ships inside the application and so works before anything is downloaded. There is one of each, made on first
/// use from the built-in template named after its class. Main thread only.
/// </summary>
public abstract class BuiltInScreen<TScreen> : Behaviour
    where TScreen : BuiltInScreen<TScreen>, new()
{
    private static TScreen? s_instance;

    private Canvas canvas = null!;

    public static bool IsOpen => s_instance.IsAlive() && s_instance.canvas.Enabled;

    /// <summary>Destroys the screen's object; the next use makes a new one.</summary>
    public static new void Destroy()
    {
        s_instance?.Object.Destroy();
        s_instance = null;
    }

    public virtual void Hide() => canvas.Enabled = Enabled = false;

    protected override void OnCreate() => canvas = Part<Canvas>(".");

    private protected static TScreen InstanceUnder(Transform layer)
    {
        if (!s_instance.IsAlive())
        {
            var screen = Instantiate(typeof(TScreen).Name, layer);
            Utils.AddParent(layer, screen.Transform);
            s_instance = screen.AddComponent<TScreen>();
        }

        return s_instance;
    }

    private protected static SceneObject Instantiate(string templateName, Transform parent)
    {
        string path = "Prefab/" + templateName;
        var template = ResourceMgr.LoadResource<Template>(path)
            ?? throw new KXException($"The built-in template {path} is missing.");
        return template.Instantiate(parent);
    }

    private protected static string BuiltInText(string key) => FixedStringAsset.Instance.GetString(key);

    private protected T Part<T>(string path)
        where T : class => Transform.Require<T>(path);

    private protected void Open() => canvas.Enabled = Enabled = true;
}
