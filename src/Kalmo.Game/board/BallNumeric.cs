namespace KALMO;

/// <summary>A linkable ball with a number of its own.</summary>
public class BallNumeric : BallLinkable, INumber
{
    protected int m_currentNumber;

    public virtual int currentNumber
    {
        get => m_currentNumber;
        set => m_currentNumber = value;
    }

    public virtual void SetNumber(int number) => m_currentNumber = number;
}
