using System.Numerics;

namespace SteerShot.Engine.Physics;

/// <summary>
/// When two shapes overlap while the first slides by a straight offset relative to the second,
/// orientations fixed. The overlap of two convex shapes under a straight slide is one open span
/// of the slide fraction u in [0, 1]; every test here finds that span exactly, so nothing thin
/// or fast is missed however far the slide goes. Faces that only touch do not overlap.
/// </summary>
internal static class SweptOverlap
{
    private const double Tiny = 1e-12;

    public static bool Overlap(in WorldShape a, in WorldShape b, Vector3 slide, out double enter, out double exit)
    {
        if (a.IsSphere && b.IsSphere) return SphereSphere(a, b, slide, out enter, out exit);
        if (a.IsSphere) return SphereBox(a, b, slide, out enter, out exit);
        if (b.IsSphere) return SphereBox(b, a, -slide, out enter, out exit);
        return BoxBox(a, b, slide, out enter, out exit);
    }

    public static bool Overlap(in WorldShape a, in WorldShape b) => Overlap(a, b, Vector3.Zero, out _, out _);

    private static bool SphereSphere(in WorldShape a, in WorldShape b, Vector3 slide, out double enter, out double exit)
    {
        var m = a.Center - b.Center;
        double reach = (double)a.Radius + b.Radius;
        double qa = Vector3.Dot(slide, slide);
        double qb = 2.0 * Vector3.Dot(m, slide);
        double qc = (double)Vector3.Dot(m, m) - reach * reach;
        return SolveBelowZero(qa, qb, qc, 0.0, 1.0, out enter, out exit);
    }

    /// <summary>
    /// In the box's frame the squared distance from the sphere's centre to the box is a piecewise
    /// quadratic of u, with pieces split where the centre crosses a face plane; it is convex, so
    /// the spans where it drops below r² on each piece join into one.
    /// </summary>
    private static bool SphereBox(in WorldShape sphere, in WorldShape box, Vector3 slide, out double enter, out double exit)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var p = Vector3.Transform(sphere.Center - box.Center, inverse);
        var v = Vector3.Transform(slide, inverse);
        var h = box.HalfExtents;
        double r2 = (double)sphere.Radius * sphere.Radius;

        // PERF: at most six face crossings plus both ends; kept on the stack.
        Span<double> cuts = stackalloc double[8];
        var count = 0;
        cuts[count++] = 0.0;
        cuts[count++] = 1.0;
        for (var axis = 0; axis < 3; axis++)
        {
            double pi = p[axis], vi = v[axis], hi = h[axis];
            if (Math.Abs(vi) < Tiny) continue;
            var u1 = (hi - pi) / vi;
            var u2 = (-hi - pi) / vi;
            if (u1 > 0.0 && u1 < 1.0) cuts[count++] = u1;
            if (u2 > 0.0 && u2 < 1.0) cuts[count++] = u2;
        }
        for (var i = 1; i < count; i++)
        {
            var key = cuts[i];
            var j = i - 1;
            while (j >= 0 && cuts[j] > key) { cuts[j + 1] = cuts[j]; j--; }
            cuts[j + 1] = key;
        }

        enter = double.MaxValue;
        exit = double.MinValue;
        for (var i = 0; i + 1 < count; i++)
        {
            double from = cuts[i], to = cuts[i + 1];
            if (to <= from) continue;
            var mid = 0.5 * (from + to);
            double qa = 0, qb = 0, qc = -r2;
            for (var axis = 0; axis < 3; axis++)
            {
                double pi = p[axis], vi = v[axis], hi = h[axis];
                var at = pi + vi * mid;
                double offset;
                if (at > hi) offset = pi - hi;
                else if (at < -hi) offset = pi + hi;
                else continue;
                qa += vi * vi;
                qb += 2.0 * vi * offset;
                qc += offset * offset;
            }
            if (!SolveBelowZero(qa, qb, qc, from, to, out var s, out var e)) continue;
            if (s < enter) enter = s;
            if (e > exit) exit = e;
        }
        if (enter < exit) return true;
        enter = exit = 0;
        return false;
    }

    /// <summary>Separating axes: the six face normals and nine edge crossings, each giving the span where the projections overlap.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, Vector3 slide, out double enter, out double exit)
    {
        // PERF: the fifteen candidate axes live on the stack.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = Vector3.Transform(Vector3.UnitX, a.Rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, a.Rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        axes[3] = Vector3.Transform(Vector3.UnitX, b.Rotation);
        axes[4] = Vector3.Transform(Vector3.UnitY, b.Rotation);
        axes[5] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var cross = Vector3.Cross(axes[i], axes[j]);
                var length = cross.Length();
                // Nearly parallel edges give no axis the face normals do not already cover.
                if (length < 1e-5f) continue;
                axes[n++] = cross / length;
            }
        }

        var offset = a.Center - b.Center;
        enter = 0.0;
        exit = 1.0;
        for (var k = 0; k < n; k++)
        {
            var axis = axes[k];
            double reach =
                a.HalfExtents.X * Math.Abs((double)Vector3.Dot(axes[0], axis)) +
                a.HalfExtents.Y * Math.Abs((double)Vector3.Dot(axes[1], axis)) +
                a.HalfExtents.Z * Math.Abs((double)Vector3.Dot(axes[2], axis)) +
                b.HalfExtents.X * Math.Abs((double)Vector3.Dot(axes[3], axis)) +
                b.HalfExtents.Y * Math.Abs((double)Vector3.Dot(axes[4], axis)) +
                b.HalfExtents.Z * Math.Abs((double)Vector3.Dot(axes[5], axis));
            double gap = Vector3.Dot(offset, axis);
            double speed = Vector3.Dot(slide, axis);
            if (Math.Abs(speed) < Tiny)
            {
                if (Math.Abs(gap) >= reach) return Separated(out enter, out exit);
                continue;
            }
            var t1 = (-reach - gap) / speed;
            var t2 = (reach - gap) / speed;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) enter = t1;
            if (t2 < exit) exit = t2;
            if (enter >= exit) return Separated(out enter, out exit);
        }
        return true;
    }

    /// <summary>The span of u in [from, to] where qa·u² + qb·u + qc &lt; 0, for qa ≥ 0.</summary>
    private static bool SolveBelowZero(double qa, double qb, double qc, double from, double to, out double enter, out double exit)
    {
        double lo, hi;
        if (qa < Tiny * Tiny)
        {
            if (Math.Abs(qb) < Tiny * Tiny)
            {
                if (qc >= 0) return Separated(out enter, out exit);
                lo = from;
                hi = to;
            }
            else
            {
                var root = -qc / qb;
                if (qb > 0) { lo = from; hi = Math.Min(to, root); }
                else { lo = Math.Max(from, root); hi = to; }
            }
        }
        else
        {
            var disc = qb * qb - 4.0 * qa * qc;
            if (disc <= 0) return Separated(out enter, out exit);
            var sq = Math.Sqrt(disc);
            lo = Math.Max(from, (-qb - sq) / (2.0 * qa));
            hi = Math.Min(to, (-qb + sq) / (2.0 * qa));
        }
        if (lo >= hi) return Separated(out enter, out exit);
        enter = lo;
        exit = hi;
        return true;
    }

    private static bool Separated(out double enter, out double exit)
    {
        enter = exit = 0;
        return false;
    }
}
