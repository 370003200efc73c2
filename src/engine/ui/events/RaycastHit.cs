namespace SkarnVale.Engine.UI;

/// <summary>A graphic under a point of the screen, and the camera of its canvas.</summary>
public readonly record struct RaycastHit(Graphic Graphic, Camera? Camera)
{
    public SceneObject Object => Graphic.Object;
}
