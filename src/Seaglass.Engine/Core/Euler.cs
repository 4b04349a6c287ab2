/*
 * Converts between degree angles and quaternions, with X as pitch, Y as yaw and Z as roll;
 * FromQuaternion passes each angle through Norm.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Euler angles in degrees, applied Z first, then X, then Y; read back in 0..360.</summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathUtil.Deg2Rad, degrees.X * MathUtil.Deg2Rad, degrees.Z * MathUtil.Deg2Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        // The formulas below hold only for unit length.
        q = Quaternion.Normalize(q);
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Beyond about 89.7 degrees of pitch, yaw and roll turn about the same axis and cannot be
        // told apart.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // gimbal lock: fold the roll into the yaw
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Norm(x * MathUtil.Rad2Deg), Norm(y * MathUtil.Rad2Deg), Norm(z * MathUtil.Rad2Deg));
    }

    private static float Norm(float d)
    {
        // The remainder keeps its sign, so -90 becomes 270; -0.0001 would land just under 360 and
        // becomes 0.
        d %= 360f;
        if (d < 0) d += 360f;
        if (d >= 359.9995f) d = 0f;
        return d;
    }
}
