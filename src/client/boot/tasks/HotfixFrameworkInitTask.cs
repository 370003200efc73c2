using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.Resource;

namespace Tarquell;

/// <summary>Start-up's eighth task: verifies and loads the downloaded modules, and hands over to the game logic.</summary>
public sealed class HotfixFrameworkInitTask : TaskBase
{
    private LoadCookie? loadCookie;
    private AssetHandle<MetadataDlls>? metaHandle;
    private AssetHandle<TextAsset>? loadHandle;

    public override void Activate()
    {
        base.Activate();
        loadCookie = LoadCookie.Create();
        metaHandle = ResourceMgr.LoadAssetSync<MetadataDlls>(MetadataDlls.Location, loadCookie);
    }

    public override void TaskUpdate(float duringTime)
    {
        base.TaskUpdate(duringTime);
        if (loadHandle == null)
        {
            if (Startup.Attempt(MetadataDlls.Location, LoadMetadataModules))
                loadHandle = ResourceMgr.LoadAssetAsync<TextAsset>(ModuleSignature.CodeModule, loadCookie!);
        }
        else if (loadHandle.IsDone && Startup.Attempt(ModuleSignature.CodeModule, LoadCodeModule))
        {
            completeTag = TaskCompleteTag.Complete;
        }
    }

    public override void OnComplete()
    {
        base.OnComplete();
        try
        {
            CLRMgr.InitHF();
        }
        catch
        {
            // The exception goes on to the engine's log. Without the stop, the line would start the module again every frame.
            Startup.StopAndOfferRepair();
            throw;
        }
        finally
        {
            LoadCookie.Recycle(loadCookie);
            (loadCookie, metaHandle, loadHandle) = (null, null, null);
        }
    }

    private void LoadMetadataModules()
    {
        foreach (var module in metaHandle!.Required().values)
        {
            var result = ModuleRuntime.AddMetadata(Verified(module.Name, module.Bytes));
            EngineLog.Info($"Metadata module {module.Name}: {result}");
        }
    }

    private void LoadCodeModule() =>
        CLRMgr.HFAssembly = ModuleRuntime.LoadCode(Verified(ModuleSignature.CodeModule, loadHandle!.Required().Bytes));

    /// <summary>Gives back the very bytes that it checked, so that nothing can change between the check and the load.</summary>
    private byte[] Verified(string moduleName, byte[] module)
    {
        var signature = ResourceMgr.LoadAssetSync<TextAsset>(ModuleSignature.LocationOf(moduleName), loadCookie!).Asset;
        return ModuleSignature.Verify(moduleName, module, signature?.Bytes, BuildSettings.Current.SigningPublicKey)
            ? module
            : throw new KXException($"The module {moduleName} has no valid signature.");
    }
}
