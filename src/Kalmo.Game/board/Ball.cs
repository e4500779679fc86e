namespace KALMO;

/// <summary>The base of every ball on the board.</summary>
public class Ball : AttachTarget
{
    /// <summary>The number that links add up, and the ball's worth in score.</summary>
    public int value;

    /// <summary>The ball area and the spawn point that refill this ball's place; 0 for a ball without a point.</summary>
    public int areaID, spawnPointID;

    EColor m_colorType;
    bool m_isSelected, m_isTutorialDeactivated;

    /// <summary>From the kill until the pool hands the ball out again.</summary>
    public bool isKilled { get; protected set; }

    public bool isInKillList { get; protected set; }

    public bool isDashed { get; private set; }

    public bool isMoveToFront { get; private set; }

    public virtual EColor colorType => m_colorType;

    public virtual Collider? collider2D => Get<Collider>();

    public virtual bool isTutorialDeactivated => m_isTutorialDeactivated;

    public virtual void SetColorType(EColor colorType) => m_colorType = colorType;

    public virtual bool IsSelected() => m_isSelected;

    public virtual void SetIsSelected(bool isSelected) => m_isSelected = isSelected;

    public virtual void SetIsTutorialDeactivated(bool isDeactivated) => m_isTutorialDeactivated = isDeactivated;

    public virtual void SetInKillList(bool inKillList)
    {
        isInKillList = inKillList;
        SetIsDashed(inKillList);
    }

    /// <summary>Shows the dashed outline of a marked ball; an inactive ball stores the flag and reports false.</summary>
    public virtual bool SetIsDashed(bool activate)
    {
        isDashed = activate;
        return activate && gameObject.IsActive;
    }

    /// <summary>Lifts the ball's sprites above the others, or puts them back; only a change does anything.</summary>
    public virtual void SetToFront(bool toFront) => isMoveToFront = toFront;
}
