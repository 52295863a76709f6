/*
 * Keeps the heart count between 0 and MAX_HEART and runs two clocks: one gives back a heart at a
 * time, the other suspends losses. Each clock is a flag in the record plus an in-memory DateTime
 * that counts only while its flag is set. LoadHeartData restores both at start-up, then the two
 * Update methods compare them with the game clock. Regained hearts go through ChangeHeart, which
 * also starts and stops the regeneration clock.
 */
using System;
using Engine;

public partial class DataManager
{
    /// <summary>Adds hearts (negative to take them); losses are ignored while hearts are unlimited.</summary>
    public void ChangeHeart(int amount, string place = null)
    {
        if (amount < 0 && gameData.isHeartUnlimited) return;
        int hearts = ClampedSum(gameData.heartAmount, amount);
        if (hearts < 0)
        {
            hearts = 0;
            Debug.LogError("Error: Heart amount < 0");
        }
        else if (hearts > MAX_HEART) hearts = MAX_HEART;
        gameData.heartAmount = hearts;
        MarkDirty();

        if (gameData.isHeartRegening)
        {
            if (hearts == MAX_HEART) gameData.isHeartRegening = false;
        }
        else if (amount < 0)
        {
            // Only the first loss starts the clock; a further loss while it runs leaves the due
            // time alone, so the wait is not lengthened.
            gameData.isHeartRegening = true;
            heartRegenTimestamp = GameClock.Now + GameConstants.HEART_REGEN_DURATION;
        }

        OnHeartAmountChanged?.Invoke(hearts);
        if (amount > 0 && !string.IsNullOrEmpty(place)) Analytics.HeartEarned(place);
    }

    /// <summary>Starts unlimited hearts for <paramref name="timeSpan"/>, or lengthens them when they already run.</summary>
    public void ChangeHeartUnlimitedTimestamp(TimeSpan timeSpan)
    {
        MarkDirty();
        if (gameData.isHeartUnlimited)
        {
            heartUnlimitedOverTimestamp += timeSpan;
            return;
        }
        gameData.isHeartUnlimited = true;
        heartUnlimitedOverTimestamp = GameClock.Now + timeSpan;
        OnHeartUnlimitedChanged?.Invoke(true);
    }

    private void UpdateHeartRegen(DateTime now)
    {
        if (!gameData.isHeartRegening) return;
        (heartRegenTimestamp - now).TryConvertToSeconds(out int secondsLeft);
        if (secondsLeft <= 0)
        {
            // Set before ChangeHeart, which clears the flag if this heart fills the count;
            // otherwise the next full wait counts from now.
            heartRegenTimestamp = now + GameConstants.HEART_REGEN_DURATION;
            ChangeHeart(1);
        }
        else OnHeartRegenTimeChanged?.Invoke(secondsLeft);
    }

    private void UpdateHeartUnlimited(DateTime now)
    {
        if (!gameData.isHeartUnlimited) return;
        (heartUnlimitedOverTimestamp - now).TryConvertToSeconds(out int secondsLeft);
        if (secondsLeft <= 0)
        {
            gameData.isHeartUnlimited = false;
            MarkDirty();
            OnHeartUnlimitedChanged?.Invoke(false);
        }
        else OnHeartUnlimitedTimeChanged?.Invoke(secondsLeft);
    }

    /// <summary>Gives the hearts that came due while the game was closed and restores the two heart times.</summary>
    private void LoadHeartData(DateTime now)
    {
        if (gameData.isHeartRegening)
        {
            DateTime due = GameTime.FromTimestamp(gameData.heartRegenTimestamp);
            heartRegenTimestamp = due;
            if (now >= due)
            {
                double elapsed = (now - due).TotalSeconds;
                double regen = GameConstants.HEART_REGEN_DURATION.TotalSeconds;
                // The cap is applied before the cast, so a very long absence cannot exceed the int
                // range.
                ChangeHeart((int)Math.Min(Math.Round(elapsed / regen, MidpointRounding.ToEven), MAX_HEART));
                if (gameData.isHeartRegening)
                {
                    // Still below the maximum: the time past the last whole interval is taken off
                    // the next wait. With a 100 s interval and 230 s elapsed, 30 s are used up and
                    // the next heart is due in 70 s.
                    double intoCurrent = Math.Round(elapsed, MidpointRounding.ToEven) % regen;
                    heartRegenTimestamp = now + TimeSpan.FromSeconds(regen - intoCurrent);
                }
            }
        }
        if (gameData.isHeartUnlimited)
        {
            heartUnlimitedOverTimestamp = GameTime.FromTimestamp(gameData.heartUnlimitedOverTimestamp);
            if (now >= heartUnlimitedOverTimestamp)
            {
                // No MarkDirty here: TryLoadRecord marks the record once loading succeeds.
                gameData.isHeartUnlimited = false;
                OnHeartUnlimitedChanged?.Invoke(false);
            }
        }
    }

    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held within the int range instead of wrapping round.</summary>
    private static int ClampedSum(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
