using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>Scales the root canvas beside it, so that one layout fits any screen. Main thread only.</summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = new(1136, 640);

    /// <summary>At 0 the canvas is as wide as the reference, at 1 as high; values between share the difference.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    internal float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / Vector2.Max(ReferenceResolution, Vector2.One);
            return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        }
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (IsActiveAndEnabled)
            GetComponent<Canvas>()?.FitToScreen();
    }
}
