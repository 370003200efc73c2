/*
 * Carries one host report through InputFeed's queue until InputState.BeginFrame applies it; What
 * decides which payload property is read, and the ones left unset keep their defaults.
 */
using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>One thing that the host reported, waiting for its frame.</summary>
internal readonly record struct InputReport(InputReport.Kind What)
{
    public enum Kind
    {
        MouseMove,
        MouseLeave,
        MouseDown,
        MouseUp,
        Wheel,
        Touch,
        Keystroke,
        Composition,
    }

    public Vector2 Vector { get; init; }

    public MouseButton Button { get; init; }

    public Touch Touch { get; init; }

    public Keystroke Keystroke { get; init; }

    public string Composition { get; init; } = "";
}
