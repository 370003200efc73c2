namespace Tarquell.Physics.Common;

/// <summary>The tuning of the simulation. Recorded games replay only as long as every value here stays as it is.</summary>
public static class PhysicsSettings
{
    public const float MaxFloat = float.MaxValue;

    /// <summary>The smallest positive float, not the machine epsilon: "below Epsilon" means zero or less.</summary>
    public const float Epsilon = float.Epsilon;

    public const float Pi = 3.1415927f;

    public const int MaxManifoldPoints = 2;
    public const int MaxPolygonVertices = 32;

    /// <summary>The margin that lets a shape move a little without its place in the tree changing.</summary>
    public const float AabbExtension = 0.1f;

    /// <summary>How many steps of its present motion a moved box is stretched ahead.</summary>
    public const float AabbMultiplier = 2;

    /// <summary>The overlap that is left uncorrected, so that a resting contact does not flicker.</summary>
    public const float LinearSlop = 0.005f;

    public const float AngularSlop = 2f / 180 * Pi;

    /// <summary>The skin around a polygon, within which continuous collision stops it.</summary>
    public const float PolygonRadius = 2 * LinearSlop;

    public const int MaxSubSteps = 8;
    public const int MaxTOIContacts = 32;

    /// <summary>Bodies that meet slower than this do not bounce.</summary>
    public const float VelocityThreshold = 1;

    public const float MaxLinearCorrection = 0.2f;
    public const float MaxAngularCorrection = 8f / 180 * Pi;

    /// <summary>The farthest that a body moves in one step.</summary>
    public const float MaxTranslation = 192;

    public const float MaxTranslationSquared = MaxTranslation * MaxTranslation;

    /// <summary>The farthest that a body turns in one step.</summary>
    public const float MaxRotation = 12 * Pi;

    public const float MaxRotationSquared = MaxRotation * MaxRotation;

    /// <summary>The share of an overlap that one position pass removes.</summary>
    public const float Baumgarte = 0.2f;

    /// <summary>The same share at the moment of an impact.</summary>
    public const float ToiBaugarte = 0.75f;

    public const float TimeToSleep = 0.5f;
    public const float LinearSleepTolerance = 0.01f;
    public const float AngularSleepTolerance = 2f / 180 * Pi;

    public static PhysicsVersion Version = new() { major = 2, minor = 2, revision = 1 };

    /// <summary>States a precondition for the reader. It never fails: a battle is not stopped over one.</summary>
    public static void Assert(bool condition)
    {
    }

    /// <summary>The version of the simulation's rules.</summary>
    public struct PhysicsVersion
    {
        public int major;
        public int minor;
        public int revision;
    }
}
