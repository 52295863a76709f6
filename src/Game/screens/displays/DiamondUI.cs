using Engine;

public sealed class DiamondUI : CurrencyUI
{
    /// <summary>Diamond pictures that reward screens fly to or from this display.</summary>
    public UIParticleEmitter diamondPi;
    public UIParticleEmitter DiamondPi => diamondPi;

    protected override int CurrentAmount(GameData data) => data.diamondAmount;

    protected override void Listen(DataManager data, bool listen)
    {
        if (listen) data.OnDiamondChanged += DataManager_OnAmountChanged;
        else data.OnDiamondChanged -= DataManager_OnAmountChanged;
    }
}
