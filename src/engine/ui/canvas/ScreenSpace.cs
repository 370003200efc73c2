using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Converts between an object's own coordinates and pixels from the screen's lower-left corner. The camera is that of the
/// object's canvas; where there is none, the world is the screen. Main thread only.
/// </summary>
public static class ScreenSpace
{
    /// <summary>The point of the object's plane under the pixel; not a number when the object is flat or seen edge on.</summary>
    public static Vector2 ScreenToLocal(this Transform transform, Vector2 screenPoint, Camera? camera)
    {
        // The pixel is (x, y, 1) * m divided by its w, which makes two linear equations in x and y.
        var m = ToScreen(transform, camera?.Projection);
        var alongX = m.X.AsVector2() - screenPoint * m.M14;
        var alongY = m.Y.AsVector2() - screenPoint * m.M24;
        var offset = screenPoint * m.M44 - m.W.AsVector2();

        float area = Vector2.Cross(alongX, alongY);
        return area == 0 ? Vector2.NaN : new Vector2(Vector2.Cross(offset, alongY), Vector2.Cross(alongX, offset)) / area;
    }

    public static Vector2 LocalToScreen(this Transform transform, Vector2 localPoint, Camera? camera)
    {
        var projected = Vector4.Transform(localPoint, ToScreen(transform, camera?.Projection));
        return projected.AsVector2() / projected.W;
    }

    public static bool ContainsScreenPoint(this LayoutRect rect, Vector2 screenPoint, Camera? camera) =>
        rect.Rect.Contains(rect.ScreenToLocal(screenPoint, camera));

    /// <summary>The same mapping for Skia, whose y points down both in the object and on the screen.</summary>
    internal static SKMatrix ToDrawingMatrix(Transform transform, in Matrix4x4? projection)
    {
        var m = ToScreen(transform, projection);
        float height = Screen.Height;
        return new SKMatrix(
            m.M11, -m.M21, m.M41,
            height * m.M14 - m.M12, m.M22 - height * m.M24, height * m.M44 - m.M42,
            m.M14, -m.M24, m.M44);
    }

    private static Matrix4x4 ToScreen(Transform transform, in Matrix4x4? projection) =>
        projection is { } lens ? transform.LocalToWorld * lens : transform.LocalToWorld;
}
