namespace Tidewick;

/// <summary>Marks a control that stands for a number of pieces. Every trade is one piece at a time, so it changes nothing.</summary>
public sealed class MultBuySell : Component
{
    public int quantity;

    public void SetQuantity(int quantity)
    {
    }
}
