using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>Turns a preview model about the vertical axis, by itself and by mouse. Main thread only.</summary>
public class RotationControl : Behaviour
{
    private const float DegreesPerPixel = -0.1f;

    /// <summary>Degrees per frame, not per second.</summary>
    public float rotateSpeed = 1;

    public bool isAutoRotate;

    private bool isdrag;
    private Vector3 lastposition;

    protected override void OnUpdate()
    {
        if (isAutoRotate)
            Turn(rotateSpeed);
        if (InputState.WasPressed(MouseButton.Left))
            (isdrag, lastposition) = (true, new Vector3(InputState.MousePosition, 0));

        // The distance from the press is a speed: holding the mouse aside keeps the model turning.
        if (isdrag)
            Turn((InputState.MousePosition.X - lastposition.X) * DegreesPerPixel);
        if (InputState.WasReleased(MouseButton.Left))
            isdrag = false;
    }

    private void Turn(float degrees) => Transform.Rotate(new Vector3(0, degrees, 0));
}
