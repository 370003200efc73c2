using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A material that all texts of one font and outline share. Main thread only.</summary>
public class OutLineMaterial
{
    public required Material material;
    public float width;
    public Color color;
    public int fontInstanceID;
    public List<EText> eTexts = [];
}
