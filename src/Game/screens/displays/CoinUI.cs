using Engine;

public sealed class CoinUI : CurrencyUI
{
    /// <summary>Coin pictures that reward screens fly to or from this display.</summary>
    public UIParticleEmitter coinPi;
    public UIParticleEmitter CoinPi => coinPi;

    protected override int CurrentAmount(GameData data) => data.coinAmount;

    protected override void Listen(DataManager data, bool listen)
    {
        if (listen) data.OnCoinChanged += DataManager_OnAmountChanged;
        else data.OnCoinChanged -= DataManager_OnAmountChanged;
    }

    /// <summary>The plus button.</summary>
    public void OnClickMore()
    {
        ButtonFeedback.Press(Sound.ClickForward, "more_coin", "home", "tutorial");
        UIManager.Instance.OpenPopupNotEnoughCoin();
    }
}
