namespace Rollick.Game.Shop;

/// <summary>Which of an entry's buttons show, and the use button's look. A null flag leaves that button as it is.</summary>
public readonly record struct ShopButtons(bool? TryFree, bool? AdsFree, bool Use, bool Using, bool Buy)
{
    public string UseLabel => Using ? "USING" : "USE";
}
