namespace KALMO;

/// <summary>A ball that shows a number, which may differ from its worth.</summary>
public interface INumber
{
    int currentNumber { get; set; }

    void SetNumber(int number);
}
