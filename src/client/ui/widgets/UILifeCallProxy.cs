using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>Sits on the UI root and tells when it changes size. Main thread only.</summary>
public class UILifeCallProxy : RectBehaviour
{
    public delegate void DimensionsChange();

    public event DimensionsChange? dimensionsChange;

    public static UILifeCallProxy? instance { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnRectResized() => dimensionsChange?.Invoke();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
