using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>The atlases that a screen holds on to. They are reached by position only. Main thread only.</summary>
public class UIAtlasRef : UIObjRef<SpriteAtlas>
{
    protected override void OnCreate()
    {
    }
}
