namespace Rollick.Game.Popups;

/// <summary>The coin-shortfall popup, as the revive and booster offers open it by path: told how many coins are missing.</summary>
public interface INotEnoughCoinsBox
{
    void SetMissing(int coins);
}
