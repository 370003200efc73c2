/*
 * Pins down the physics maths to the last bit where simulations depend on it, and to a tolerance
 * where only the mathematics matters. The first tests cover rounding and the treatment of special
 * values, which an innocent rewrite of a formula could change. The later ones apply an operation
 * and its inverse, or two routes to the same transform, and expect the same vector.
 */
using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace SkarnVale.Tests.Physics;

public class MathTests : PhysicsTest
{
    [Fact]
    public void EveryProductAndQuotientIsRoundedOnItsOwn()
    {
        // The square is 1 + 2^-11 + 2^-24, whose last term only a fused or wider operation keeps.
        const float X = 1 + 1f / 4096;
        // Both products round to the same float and cancel. A fused operation would keep one of
        // them exact and leave 2^-24.
        Assert.Equal(0, Dot(new Vector2(X, X), new Vector2(X, -X)));
        Assert.Equal(0, Cross(new Vector2(X, X), new Vector2(X, X)));
        Assert.Equal(0, Mul(new Rot { s = X, c = X }, new Vector2(X, X)).X);
        Assert.Equal(Vector2.Zero, Mul(new Mat22(X, X, X, X), new Vector2(X, -X)));

        // Multiplying by the reciprocal would give 0.99999994.
        Assert.Equal(new Vector2(0, 1), Normalize(new Vector2(0, 41)));

        // Multiplying by the radius twice would give 5.309291.
        MassData disc = default;
        new CircleShape(1.3f).ComputeMass(ref disc, 1);
        Assert.Equal(5.3092914f, disc.mass);
    }

    /// <summary>
    /// The literals have more digits than a float holds, so the compiler rounds them to the nearest
    /// float and the comparison can be exact.
    /// </summary>
    [Fact]
    public void ARotationHoldsTheFloatsNearestToItsSineAndCosine()
    {
        // Both lie almost midway between two floats, where a C library's single-precision functions may take the wrong one.
        Assert.Equal(0.186403296762f, new Rot(0.1875f).s);
        Assert.Equal(0.664665727594f, new Rot(0.84375f).c);
    }

    [Fact]
    public void ThePeculiarRulesHold()
    {
        // A vector this short becomes zero and is not divided by its length.
        Assert.Equal(Vector2.Zero, Normalize(new Vector2(0.000009f, 0)));
        // The scalar functions treat NaN differently: Max returns the number, Min returns NaN,
        // whichever side it is on. The vector Min below gives the number when NaN comes first.
        Assert.Equal([1, 1, float.NaN, float.NaN], [Max(float.NaN, 1), Max(1, float.NaN), Min(float.NaN, 1), Min(1, float.NaN)]);
        Assert.Equal(new Vector2(1, 1), Max(new Vector2(float.NaN, 1), new Vector2(1, float.NaN)));
        Assert.Equal(1, Min(new Vector2(float.NaN), Vector2.One).X);
        Assert.True(float.IsNegative(Max(0f, -0f)), "A tie gives the second.");
        // The result is strictly greater than the input, so 4 gives 8, and for the highest bit it
        // overflows to 0.
        Assert.Equal([1u, 8, 8, 16, 0], ((uint[])[0, 4, 5, 8, 1u << 31]).Select(NextPowerOfTwo));
        // The factor weighs the first vector, not the second: 0.25 * (4, 0) + 0.75 * (0, 8) = (1,
        // 6).
        Assert.Equal(new Vector2(1, 6), LerpV2(new Vector2(4, 0), new Vector2(0, 8), 0.25f));
        // These are 2 and 8 degrees in radians; the rotation limit below is 12 pi, and its square
        // is stored separately.
        Assert.Equal((0.034906588f, 0.13962635f), (PhysicsSettings.AngularSlop, PhysicsSettings.MaxAngularCorrection));
        Assert.Equal((37.699112f, 1421.223f), (PhysicsSettings.MaxRotation, PhysicsSettings.MaxRotationSquared));
        Assert.All([-1, 2], index => Assert.Throws<IndexOutOfRangeException>(() => new FixedArray2<float>()[index]));
    }

    [Fact]
    public void InversesUndoAndSingularMatricesGiveZero()
    {
        var (small, v) = (new Mat22(2, 1, -3, 4), new Vector2(5, -7));
        Near(v, small.Solve(Mul(small, v)));
        Near(v, Mul(Mul(small.GetInverse(), small), v));
        Near(v, MulT(new Mat22(0.7f), Mul(new Rot(0.7f), v)));
        // The determinant is 1 * 4 - 2 * 2 = 0, and the answer is zero instead of infinity.
        Assert.Equal(Vector2.Zero, new Mat22(1, 2, 2, 4).Solve(v));

        // The matrix is symmetric because the symmetric inverse requires it.
        Mat33 large = new(new Vector3(4, 1, 2), new Vector3(1, 5, 3), new Vector3(2, 3, 9)), inverse = default;
        var w = new Vector3(1, -2, 3);
        large.GetSymInverse33(ref inverse);
        Assert.True(Vector3.Distance(w, large.Solve33(Mul(large, w))) < 1e-5);
        Assert.True(Vector3.Distance(w, Mul(inverse, Mul(large, w))) < 1e-5);
        // The variable still holds the full inverse, so the check on ez shows that the smaller
        // inverse overwrites the third column.
        large.GetInverse22(ref inverse);
        Near(v, Mul22(inverse, Mul22(large, v)));
        Assert.Equal(Vector3.Zero, inverse.ez);

        Transform2D outer = At(1, 2, 0.5f), inner = At(-3, 1, 2);
        // In a product the right transform applies first. MulT undoes the outer one before the
        // comparison.
        Near(Mul(outer, Mul(inner, v)), Mul(Mul(outer, inner), v));
        Near(MulT(outer, Mul(inner, v)), Mul(MulT(outer, inner), v));
    }

    [Fact]
    public void ASweepTurnsAboutItsCentreAndKeepsItsPathWhenAdvancedOrNormalised()
    {
        // At 0.75 the centre is at x = 6 and the angle is -pi + 1.5 pi, a quarter turn. The origin
        // lies 1 behind the centre in the turned direction, which gives (6, -1).
        var sweep = new Sweep { localCenter = new Vector2(1, 0), c = new Vector2(8, 0), a0 = -MathF.PI, a = MathF.PI };
        Transform2D xf = default;
        sweep.GetTransform(ref xf, 0.75f);
        Near(new Vector2(6, -1), xf.p);

        sweep.Advance(0.25f);
        sweep.Normalize();
        // Advancing takes a time on the original scale, not a share of what is left. From 0.5,
        // half of the rest is again 0.75, so the same transform must come out.
        sweep.Advance(0.5f);
        sweep.GetTransform(ref xf, 0.5f);
        Near(new Vector2(6, -1), xf.p);
        // Normalising shifts both angles by the same full turn, which keeps the rotation between
        // them.
        Assert.Equal(3 * MathF.PI, sweep.a, 1e-5f);
    }
}
