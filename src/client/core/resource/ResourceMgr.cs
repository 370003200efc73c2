using SkarnVale.Engine;
using SkarnVale.Engine.Assets;

namespace Tarquell.Resource;

/// <summary>The one door to assets: the two resource packages and the built-in resources. Main thread only.</summary>
public static class ResourceMgr
{
    private const int FewestSimulatedFrames = 1;
    private const int MostSimulatedFrames = 8;

    /// <summary>True once both packages' initialisations have ended, whether they succeeded or not.</summary>
    public static bool isInitSucceed { get; private set; }

    /// <summary>Called once, after the play mode and the asset servers' addresses have been settled.</summary>
    public static void Init()
    {
        PackageManager.Initialize(new ResourceLogger());
        isInitSucceed = false;
        int pending = 2;

        if (PackageManager.Find(ResPackageName.CFGS) == null)
            Create(ResPackageName.CFGS);
        if (PackageManager.Find(ResPackageName.DEFAULT_PACKAGE_NAME) == null)
            PackageManager.Default = Create(ResPackageName.DEFAULT_PACKAGE_NAME);

        AssetPackage Create(string name)
        {
            var package = PackageManager.Create(name);
            InitPackage(package)?.Completed += operation => OnPackageInitialized(operation, isLast: --pending == 0);
            return package;
        }
    }

    /// <summary>Starts the package's initialisation for the current play mode; null for an unknown mode.</summary>
    public static PackageOperation? InitPackage(AssetPackage package)
    {
        var remote = new RemoteServices(Configuration.defaultHostAssetServer, Configuration.fallbackHostAssetServer);
        var source = SkarnValeMain.AssetPlayMode switch
        {
            PlayMode.EditorSimulation =>
                PackageSource.Simulated(SimulatedBuild.Run(package.Name), FewestSimulatedFrames, MostSimulatedFrames),
            PlayMode.Offline => PackageSource.Offline(),
            PlayMode.Host => PackageSource.Host(remote),
            PlayMode.Web => PackageSource.Web(remote),
            _ => null,
        };
        return source == null ? null : package.Initialize(source);
    }

    public static void SetDefaultPackage(string packageName) => PackageManager.Default = PackageManager.Get(packageName);

    public static AssetHandle<T> LoadAssetAsync<T>(string location, LoadCookie loadCookie, uint priority = 0)
        where T : Asset => Record(loadCookie, () => PackageManager.Default.LoadAsync<T>(location, priority));

    public static AssetHandle<T> LoadAssetSync<T>(string location, LoadCookie loadCookie)
        where T : Asset => Record(loadCookie, () => PackageManager.Default.Load<T>(location));

    public static AssetHandle<T> LoadAssetSync<T>(string packageName, string location, LoadCookie loadCookie)
        where T : Asset => Record(loadCookie, () => PackageManager.Get(packageName).Load<T>(location));

    /// <summary>Null when there is no such asset of that type, or when the cookie was recycled meanwhile.</summary>
    public static async Task<T?> LoadAssetAwaitable<T>(string location, LoadCookie loadCookie, uint priority = 0)
        where T : Asset
    {
        var handle = LoadAssetAsync<T>(location, loadCookie, priority);
        await handle;
        return handle.Asset;
    }

    public static async Task<T?> LoadSubAssetAwaitable<T>(
        string location, string subassetName, LoadCookie loadCookie, uint priority = 0)
        where T : Asset
    {
        var handle = Record(loadCookie, () => PackageManager.Default.LoadSubAssetsAsync(location, priority));
        await handle;
        return handle.Get<T>(subassetName);
    }

    /// <summary>Loads a built-in resource of the application package; null when there is none.</summary>
    public static T? LoadResource<T>(string resPath)
        where T : Asset
    {
        T? resource;
        try
        {
            resource = BuiltInResources.Load<T>(resPath);
        }
        catch (InvalidDataException e)
        {
            // A file that is another kind of asset, or is damaged, holds no T, as a package load answers too. It exists, so
            // the line says what is wrong with it instead of asking whether it is there.
            EDebug.Log($"加载资源出错,{resPath} 资源无法加载: {e.Message}");
            return null;
        }

        if (resource == null)
            EDebug.Log($"加载资源出错,请核实 {resPath} 资源是否存在");
        return resource;
    }

    public static SceneHandle LoadSceneAsync(
        string location, SceneLoadMode sceneMode = SceneLoadMode.Single, bool suspendLoad = false, uint priority = 0) =>
        PackageManager.Default.LoadSceneAsync(location, sceneMode, suspendLoad, priority);

    private static void OnPackageInitialized(PackageOperation operation, bool isLast)
    {
        if (isLast)
        {
            EDebug.Log("资源初始化完成！");
            isInitSucceed = true;
        }

        if (operation.Succeeded)
            EDebug.Log("资源包初始化成功！");
        else
            EDebug.LogError("资源包初始化失败：" + operation.Error);
    }

    private static THandle Record<THandle>(LoadCookie loadCookie, Func<THandle> load)
        where THandle : AssetHandle
    {
        // Checked before the load starts, or its handle would have no owner to release it.
        ArgumentNullException.ThrowIfNull(loadCookie);
        var handle = load();
        loadCookie.AddRef(handle);
        return handle;
    }

    /// <summary>The addresses of a file on the main and on the fallback content server.</summary>
    public sealed class RemoteServices(string defaultHostServer, string fallbackHostServer) : IRemoteServices
    {
        private readonly string _defaultHostServer = defaultHostServer;
        private readonly string _fallbackHostServer = fallbackHostServer;

        public string GetRemoteMainURL(string fileName) => $"{_defaultHostServer}/{fileName}";

        public string GetRemoteFallbackURL(string fileName) => $"{_fallbackHostServer}/{fileName}";
    }
}
