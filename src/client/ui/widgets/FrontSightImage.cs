using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>
/// The aiming crosshair, a ring that its material's shader draws; the built-in "Materials/FrontSight" is such a material.
/// Crosshairs that share a material share their parameters. Main thread only.
/// </summary>
public class FrontSightImage : EImage
{
    [Setting] private float _radius = 0.49f;
    [Setting] private float _thinkness = 0.1f;
    [Setting] private float _outlineWidth = 0.02f;
    [Setting] private float _maskThinkness = 0.02f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (Store(ref _radius, value) && Enabled)
                UpdateRadius();
        }
    }

    public float Thinkness
    {
        get => _thinkness;
        set
        {
            if (Store(ref _thinkness, value) && Enabled)
                UpdateThinkness();
        }
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set
        {
            if (Store(ref _outlineWidth, value) && Enabled)
                UpdateOutlineWidth();
        }
    }

    public float MaskThinkness
    {
        get => _maskThinkness;
        set
        {
            if (Store(ref _maskThinkness, value) && Enabled)
                UpdateMaskThinkness();
        }
    }

    public static Vector2 Min(Vector2 a, Vector2 b) => Vector2.Min(a, b);

    public static Vector2 Max(Vector2 a, Vector2 b) => Vector2.Max(a, b);

    /// <summary>Writes every property of the material, even while the image is disabled.</summary>
    public void SetRadius(float radius, float thinkness, float outlineWidth, float maskThinkness)
    {
        (_radius, _thinkness, _outlineWidth, _maskThinkness) = (radius, thinkness, outlineWidth, maskThinkness);
        UpdateAll();
    }

    public void UpdateRadius() => Material?.SetFloat("_Radius", _radius);

    public void UpdateThinkness() => Material?.SetFloat("_Thinkness", _thinkness);

    public void UpdateOutlineWidth() => Material?.SetFloat("_OutlineWidth", _outlineWidth);

    public void UpdateMaskThinkness() => Material?.SetFloat("_MaskThinkness", _maskThinkness);

    /// <summary>Tells the material where the sprite lies in its texture and how large the image is.</summary>
    public void UpdateRender()
    {
        Material?.SetVector("_UVRect", Sprite == null ? new Vector4(0, 0, 1, 1) : BoundsOf(Sprite.Uv));
        Material?.SetVector("_ImageSize", new Vector4(LayoutRect.Size, 0, 0));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateAll();
    }

    private static bool Store(ref float parameter, float value)
    {
        bool differs = parameter != value;
        parameter = value;
        return differs;
    }

    private static Vector4 BoundsOf(Vector2[] coordinates)
    {
        var (min, max) = (Vector2.One, Vector2.Zero);
        foreach (var uv in coordinates)
            (min, max) = (Min(min, uv), Max(max, uv));
        return new Vector4(min, max.X, max.Y);
    }

    private void UpdateAll()
    {
        UpdateRadius();
        UpdateThinkness();
        UpdateOutlineWidth();
        UpdateMaskThinkness();
        UpdateRender();
    }
}
