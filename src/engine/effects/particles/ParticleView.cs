using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Draws the particle emitters on and under its object as one graphic, so that they are ordered, tinted and clipped like the rest
/// of the UI. Main thread only.
/// </summary>
public class ParticleView : Graphic
{
    public ParticleView() => RaycastTarget = false;

    protected override void Draw(SKCanvas canvas) => DrawBranch(canvas, Transform, Canvas?.Camera?.Projection);

    private void DrawBranch(SKCanvas canvas, Transform branch, in Matrix4x4? projection)
    {
        if (branch.GetComponent<ParticleEmitter>() is { IsActiveAndEnabled: true } emitter)
        {
            canvas.SetMatrix(ScreenSpace.ToDrawingMatrix(branch, projection));
            emitter.Painter.Draw(canvas, DrawColor);
        }

        foreach (var child in branch.Children)
        {
            if (child.Object.IsActive && child.GetComponent<ParticleView>() == null)
                DrawBranch(canvas, child, projection);
        }
    }
}
