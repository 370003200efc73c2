using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A view of the world along its object's z axis that fills the screen. Main thread only.</summary>
public sealed class Camera : Component
{
    /// <summary>Whether things keep their size however far away they are.</summary>
    public bool Orthographic { get; set; }

    /// <summary>How much of the world an orthographic camera sees from the screen's lower edge to its upper.</summary>
    public float ViewHeight { get; set; } = 10;

    /// <summary>The angle in degrees that a perspective camera sees from the screen's lower edge to its upper.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Its place and direction. A scale on its object does not zoom it.</summary>
    internal Matrix4x4 ViewToWorld
    {
        get
        {
            var pose = Transform.LocalToWorld;
            (pose.X, pose.Y, pose.Z) = (Vector4.Normalize(pose.X), Vector4.Normalize(pose.Y), Vector4.Normalize(pose.Z));
            return pose;
        }
    }

    /// <summary>Gives pixels in x and y once they are divided by w, and the depth in z.</summary>
    internal Matrix4x4 Projection
    {
        get
        {
            float zoom = 1 / UnitsPerPixel(1);
            var center = new Vector4(Screen.Size / 2, 0, 1);
            var lens = Matrix4x4.CreateScale(zoom, zoom, 1);
            (lens.Z, lens.W) = Orthographic ? (lens.Z, center) : (lens.Z + center, Vector4.Zero);

            Matrix4x4.Invert(ViewToWorld, out var worldToView);
            return worldToView * lens;
        }
    }

    /// <summary>The point in pixels from the screen's lower-left corner, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var projected = Vector4.Transform(worldPoint, Projection);
        return new Vector3(projected.W == 0 ? Vector2.Zero : projected.AsVector2() / projected.W, projected.Z);
    }

    internal float UnitsPerPixel(float depth) =>
        (Orthographic ? ViewHeight : 2 * depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2)) / Screen.Height;
}
