namespace KALMO;

/// <summary>A cage that a bird waits in until links break it open.</summary>
public class BirdCage : BallLinkable
{
    // The cage's look has four lockers.
    const int LOCKER_COUNT = 4;

    readonly LockerData[] m_lockerDatas = [new(), new(), new(), new()];
    int m_life = LOCKER_COUNT;
    int m_lockerCount = LOCKER_COUNT;

    public LockerData[] lockerDatas => m_lockerDatas;

    /// <summary>The colours the cage can still be linked as; filled only from the level's locker colours.</summary>
    public List<EColor>? lockerColorList { get; private set; }

    public int life => m_life;

    public int lockerCount => m_lockerCount;

    /// <summary>The lockers left; the level gives it as the starting ball's number, which the cage shows as its own.</summary>
    public void SetLife(int life) => value = m_life = m_lockerCount = life;

    /// <summary>Whether the link that ends on the cage breaks its last locker: only the chosen locker and hidden ones keep the mark then.</summary>
    public bool GetLinkedCagesPossibleAllClear() => Array.TrueForAll(m_lockerDatas, locker => locker.isSelected);

    /// <summary>Gives the lockers their colours in order, as many as the cage has lockers.</summary>
    public void SetLockerColor(EColor[] eColors)
    {
        lockerColorList ??= [];
        for (var i = 0; i < eColors.Length && i < m_lockerCount && i < m_lockerDatas.Length; i++)
        {
            m_lockerDatas[i].SetColor(eColors[i]);
            lockerColorList.Add(eColors[i]);
        }
    }
}
