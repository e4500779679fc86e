namespace KALMO;

/// <summary>A ball that shows a number, which links add up in place of its worth.</summary>
public interface INumber
{
    int currentNumber { get; set; }

    void SetNumber(int number);
}
