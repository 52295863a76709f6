using Engine;
using Tamber.Utilities;

/// <summary>
/// The thank-you after an interstitial on the way back from a level: one diamond, in the record as the popup opens;
/// it closes by itself after two seconds or when Claim is pressed.
/// </summary>
public sealed class PopupThanks : PopupBase
{
    public const float AutoCloseSeconds = 2f;

    public UIParticleEmitter diamondPi;

    private Coroutine timer;
    private bool closing;

    public override void Open()
    {
        base.Open();
        closing = false;
        DataManager.Instance.ChangeDiamond(1, "watch_inter");
        DataManager.Instance.MarkDirty();
        if (timer is not null) StopCoroutine(timer);
        timer = ScheduleUtils.DelayTask(this, AutoCloseSeconds, () =>
        {
            timer = null;
            Finish();
        });
    }

    public void OnClickClaim()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        if (timer is not null) StopCoroutine(timer);
        timer = null;
        if (closing) return;
        Finish();
        ScreenServices.Current.ButtonPressed("claim_inter_reward", "home", "ads");
    }

    private void Finish()
    {
        if (closing) return;
        closing = true;
        if (diamondPi && RewardFlight.DiamondTarget) RewardFlight.Particles(diamondPi, RewardFlight.DiamondTarget, 4f, null);
        Close(null);
    }
}
