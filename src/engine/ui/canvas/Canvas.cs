using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Shows the graphics on and under its object and lets pointers hit them; disabled, it hides that whole branch. A root canvas,
/// one with no other above it, keeps its rectangle over the screen. Main thread only.
/// </summary>
public sealed class Canvas : RectBehaviour
{
    private const float DistanceFromCamera = 10;

    private Camera? _camera;
    private Matrix4x4 _placement;

    /// <summary>
    /// A higher order lies over a lower one. A nested canvas of order 0 keeps its place in the tree; with any other order it
    /// is sorted among the root canvases.
    /// </summary>
    public int Order { get; set; }

    /// <summary>The camera that the root canvas stands in front of; null when it lies directly on the screen.</summary>
    public Camera? Camera
    {
        get => Root._camera is { IsDestroyed: false } camera ? camera : null;
        set => _camera = value;
    }

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Pixels to a unit of the root canvas.</summary>
    public float ScaleFactor => Root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : 1;

    /// <summary>Whether it is drawn as a whole in its own turn, rather than as a part of the canvas around it.</summary>
    internal bool IsLayer => Order != 0 || Outer == null;

    internal bool IsShown => IsActiveAndEnabled && (Outer?.IsShown ?? true);

    private Canvas? Outer => Transform.Parent?.Object.GetComponentInParent<Canvas>();

    internal void FitToScreen()
    {
        if (Outer != null || Transform is not LayoutRect rect)
            return;

        float scale = ScaleFactor;
        Place(rect, Matrix4x4.CreateScale(scale) * PixelsToWorld());
        rect.Pivot = new Vector2(0.5f);
        rect.Size = Screen.Size / scale;
    }

    protected override void OnEnable() => CanvasStack.Add(this);

    protected override void OnDisable() => CanvasStack.Remove(this);

    /// <summary>Takes pixels from the middle of the screen to where they are in the world.</summary>
    private Matrix4x4 PixelsToWorld() => Camera is { } camera
        ? Matrix4x4.CreateScale(camera.UnitsPerPixel(DistanceFromCamera))
            * Matrix4x4.CreateTranslation(0, 0, DistanceFromCamera) * camera.ViewToWorld
        : Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2, 0));

    private void Place(LayoutRect rect, Matrix4x4 placement)
    {
        if (rect.Parent != null && Matrix4x4.Invert(rect.Parent.LocalToWorld, out var worldToParent))
            placement *= worldToParent;

        // Moving a root makes every matrix under it stale, so it is not done on a still screen.
        if (placement == _placement || !Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position))
            return;

        _placement = placement;
        (rect.LocalScale, rect.LocalRotation, rect.LocalPosition) = (scale, rotation, position);
    }
}
