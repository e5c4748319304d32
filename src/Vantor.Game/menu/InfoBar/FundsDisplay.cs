namespace Vantor.Game.Menu;

/// <summary>The cash and premium balances of the info bar.</summary>
public sealed class FundsDisplay : Component
{
    public AnimatedDisplay cashDisplay = null!;
    public AnimatedDisplay premiumDisplay = null!;

    private (int Cash, int Premium, int Versus)? lastBalances;

    public void Refresh()
    {
        PlaySounds();
        cashDisplay.SetAnimated(PlayerData.Cash);
        premiumDisplay.SetAnimated(PlayerData.PremiumCurrency);
    }

    public void RefreshImmediate()
    {
        PlaySounds();
        cashDisplay.SetImmediate(PlayerData.Cash);
        premiumDisplay.SetImmediate(PlayerData.PremiumCurrency);
    }

    /// <summary>Plays the counting sound if any balance has changed, the unseen versus one included.</summary>
    public void PlaySounds()
    {
        var balances = (PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency);
        if (lastBalances is { } last && last != balances)
        {
            MenuAudio.instance?.PlayCurrencyUp();
        }

        lastBalances = balances;
    }
}
