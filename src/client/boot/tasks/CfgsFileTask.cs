using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell.Core.TaskPipline;
using Tarquell.Resource;

namespace Tarquell;

/// <summary>A start-up task that loads one file of "cfgs" and hands its bytes on.</summary>
public abstract class CfgsFileTask(string location) : TaskBase
{
    private LoadCookie? loadCookie;
    private AssetHandle<TextAsset>? loadHandle;

    public override void Activate()
    {
        base.Activate();
        BeforeLoad();
        ResourceMgr.SetDefaultPackage(ResPackageName.CFGS);
        loadCookie = LoadCookie.Create();
        loadHandle = ResourceMgr.LoadAssetAsync<TextAsset>(location, loadCookie);
    }

    public override void TaskUpdate(float duringTime)
    {
        base.TaskUpdate(duringTime);
        if (loadHandle!.IsDone && Startup.Attempt(location, () => Consume(loadHandle.Required().Bytes)))
            completeTag = TaskCompleteTag.Complete;
    }

    public override void OnComplete()
    {
        base.OnComplete();
        LoadCookie.Recycle(loadCookie);
        (loadCookie, loadHandle) = (null, null);
    }

    /// <summary>What the task does once it has started and before the file is asked for.</summary>
    protected virtual void BeforeLoad()
    {
    }

    protected abstract void Consume(byte[] bytes);
}
