namespace KALMO;

/// <summary>Sits under a spawn point and turns an angle into the gravity of the balls that it makes.</summary>
public sealed class GravityObject : Component
{
    float m_angle = 180f;
    bool m_disableGravity;
    bool m_staticGravity;

    /// <summary>Degrees about the z axis; 180 points the gravity straight down.</summary>
    public float gravityAngle => m_angle;

    public bool disableGravity => m_disableGravity;

    /// <summary>The balls of this spawn point do not move at all.</summary>
    public bool staticGravity => m_staticGravity;

    /// <summary>The object's world up.</summary>
    public Vector2 gravity => transform.Up;

    public void SetGravityAngle(float angle, bool disableGravity, bool staticGravity)
    {
        m_angle = angle;
        transform.Angle = angle;
        (m_disableGravity, m_staticGravity) = (disableGravity, staticGravity);
    }

    /// <summary>Turns the object to its stored angle, as editing the angle does.</summary>
    public void OnValidate() => SetGravityAngle(m_angle, m_disableGravity, m_staticGravity);
}
