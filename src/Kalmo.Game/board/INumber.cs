namespace KALMO;

/// <summary>A ball that shows a number.</summary>
public interface INumber
{
    int currentNumber { get; }

    void SetNumber(int number);
}
