using Tarquell;

/// <summary>Start-up's seventh task: reads the icon atlas dictionary.</summary>
public sealed class AtlasInitTask() : CfgsFileTask(ICON_ATLAS_F_URL)
{
    public const string ICON_ATLAS_F_URL = "Assets/HotfixRes/TextAssets/Cfgs/iconatlasdic.bytes";

    protected override void Consume(byte[] bytes) => AtlasMgr.InitAtlasSprite(bytes);
}
