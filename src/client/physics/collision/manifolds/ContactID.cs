using System.Runtime.InteropServices;

namespace Tarquell.Physics.Collision;

/// <summary>Names a contact point by the features that make it, so that it can be recognised in the next step.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct ContactID
{
    [FieldOffset(0)]
    public ContactFeature feature;

    /// <summary>The same four bytes as one number.</summary>
    [FieldOffset(0)]
    public uint key;

    internal ContactID(int indexA, byte typeA, int indexB, byte typeB) =>
        feature = new ContactFeature { indexA = (byte)indexA, indexB = (byte)indexB, typeA = typeA, typeB = typeB };

    /// <summary>The same point with the two shapes exchanged.</summary>
    internal readonly ContactID Flipped => new(feature.indexB, feature.typeB, feature.indexA, feature.typeA);

    /// <summary>A vertex or face of each shape.</summary>
    public struct ContactFeature
    {
        public const byte e_vertex = 0;
        public const byte e_face = 1;

        public byte indexA;
        public byte indexB;
        public byte typeA;
        public byte typeB;
    }
}
