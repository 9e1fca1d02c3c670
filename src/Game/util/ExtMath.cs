namespace Shitu.Util;

/// <summary>Small maths on 32-bit integers and single-precision floats.</summary>
public static class ExtMath
{
    private const float DegreesToRadians = 0.017453292f;

    public static int ToAbs(this int value) => Math.Abs(value);

    public static float ToAbs(this float value) => MathF.Abs(value);

    public static int ToCeilToInt(this int value) => value;

    public static int ToFloorToInt(this int value) => value;

    /// <summary>The smallest whole number not below the value, still as a float.</summary>
    public static float ToCeilToInt(this float value) => MathF.Ceiling(value);

    /// <summary>The largest whole number not above the value; out-of-range values saturate.</summary>
    public static int ToFloorToInt(this float value) => (int)MathF.Floor(value);

    public static float ToSin(this int radians) => MathF.Sin(radians);

    public static float ToSin(this float radians) => MathF.Sin(radians);

    public static float ToCos(this int radians) => MathF.Cos(radians);

    public static float ToCos(this float radians) => MathF.Cos(radians);

    public static float ToTanByRadians(this int radians) => MathF.Tan(radians);

    public static float ToTanByRadians(this float radians) => MathF.Tan(radians);

    public static float ToTanByAngle(this int degrees) => MathF.Tan(degrees * DegreesToRadians);

    public static float ToTanByAngle(this float degrees) => MathF.Tan(degrees * DegreesToRadians);
}
