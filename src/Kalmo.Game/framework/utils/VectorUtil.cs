/*
 * Finds the point at a given share of a quadratic Bezier curve, in space or in the plane, by
 * blending two blends.
 */
namespace QZ;

/// <summary>Moves things along curves.</summary>
public static class VectorUtil
{
    public static Vector3 LerpQuadraticBezierMovement(float percent, Vector3 startPos, Vector3 curvePoint, Vector3 endPos)
    {
        // Progress past either end rests on that end point.
        float t = Math.Clamp(percent, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(startPos, curvePoint, t), Vector3.Lerp(curvePoint, endPos, t), t);
    }

    public static Vector2 LerpQuadraticBezierMovement(float percent, Vector2 startPos, Vector2 curvePoint, Vector2 endPos)
    {
        float t = Math.Clamp(percent, 0f, 1f);
        return Vector2.Lerp(Vector2.Lerp(startPos, curvePoint, t), Vector2.Lerp(curvePoint, endPos, t), t);
    }
}
